using Quinteth.Presentation.Animations;

namespace Quinteth.Presentation;

/// <summary>Veils the board and proclaims how the duel ended, with an emblem over a ribbon.</summary>
public sealed class VerdictView : Component
{
    private static readonly BoxStyle Veil = new() { Fill = Theme.Night.WithAlpha(0.86f) };

    public required Image glow;
    public required Image emblem;
    public required Label gameOverText;

    /// <param name="y">The height of the middle of the emblem and ribbon.</param>
    /// <param name="below">What is shown under them, placed within the window.</param>
    public static VerdictView Build(float y, params IEnumerable<SceneObject> below)
    {
        var ribbon = Ui.Picture(Rect.Around(new(800, y + 110), 900, 130), "Animations/Banner/03");
        var view = new VerdictView
        {
            glow = Ui.Picture(Rect.Around(new(800, y - 60), 760, 560), "Glow"),
            emblem = new Image(Rect.Around(new(800, y - 80), 230, 230)),
            gameOverText = Ui.Text(ribbon.Bounds.Inset(120, 22), "", Theme.Title.Sized(64)),
        };
        return new Modal(Veil).With([view.glow, view.emblem, ribbon, view.gameOverText, .. below]).Hidden().Attach(view);
    }

    public void Show(string text, string silhouette, Colour colour)
    {
        (gameOverText.Text, gameOverText.Colour) = (text, colour);
        (emblem.Sprite, emblem.Tint) = (new Sprite($"Sprites/Icons/{silhouette}"), colour);
        glow.Tint = colour.WithAlpha(0.35f);
        Node.Active = true;
        StartRoutine(Tween.FadeIn(Node));
        StartRoutine(Tween.Pop(emblem));
    }
}
