/*
 * Listens for DisplayCardPlayedEvent, fills a centred panel with the card's name, picture and
 * element header, and hides it again after a delay. Build creates the panel hidden and hands its
 * parts to the component, so the handler only swaps contents and visibility.
 */
namespace Quinteth.Presentation.Cards;

/// <summary>Holds up, for a moment, the card that the opponent has just played.</summary>
public sealed class CardPlayedDisplay : Listener
{
    private const float SecondsShown = 0.5f;

    private static readonly BoxStyle Frame = Theme.Dialog with { Glow = Theme.Gold.WithAlpha(0.45f), GlowSize = 16 };

    public required Label cardName;
    public required Image cardImage;
    public required Image headerBackground;
    public required SceneObject container;

    public static CardPlayedDisplay Build(Vector2 centre)
    {
        var header = new Image(new(10, 10, 240, 36)) { CornerRadius = CardStyles.InnerRadius };
        var name = Ui.Text(header.Bounds.Inset(6, 0), "", CardStyles.Name);
        var picture = new Image(new(10, 50, 240, 178)) { CornerRadius = CardStyles.InnerRadius };
        var container = new Box(Rect.Around(centre, 260, 238), Frame).With(header, name, picture).Named("Card played").Hidden();
        // The component sits on the full-screen group, not on the panel, so hiding the panel does
        // not disable the listener.
        return Ui.Group(Rect.Screen, container).Attach(new CardPlayedDisplay
        {
            cardName = name,
            cardImage = picture,
            headerBackground = header,
            container = container,
        });
    }

    protected override void OnEnable() => Listen<DisplayCardPlayedEvent>(ShowCardPlayed);

    private void ShowCardPlayed(DisplayCardPlayedEvent e)
    {
        container.Active = true;
        cardName.Text = e.CardName;
        cardImage.Sprite = e.Sprite;
        headerBackground.Sprite = ImageHelper.GetCardHeadBackground(e.Element);

        // Each card gets its whole time, however soon it follows the last.
        StopAllRoutines();
        // Must follow the stop above, or it would be cancelled too. With a second card 0.3 seconds
        // after the first, the panel hides at 0.8 seconds, not at 0.5.
        Invoke(HideCardPlayed, SecondsShown);
    }

    private void HideCardPlayed() => container.Active = false;
}
