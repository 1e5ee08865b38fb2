/*
 * Lays out the title screen and hands SplashScreen what it animates: the logo, a hint, twelve
 * emblems that wait above the window, and twelve places in a ring round the logo. Emblems and
 * places pair up by index, so their counts must agree.
 */
namespace Quinteth.Screens.Splash;

internal static class SplashScene
{
    private const float EmblemSize = 96;

    private static readonly Vector2 Middle = new(800, 430);
    private static readonly Vector2 RingRadii = new(590, 325);

    public static SceneObject Build()
    {
        // The emblem spans y from -144 to -48, and its glow, 46 larger on each side, ends at -2,
        // still out of view.
        var aboveTheWindow = Rect.Around(new(Middle.X, -EmblemSize), EmblemSize, EmblemSize);
        var splash = new SplashScreen
        {
            imageObjects = [.. Elements.Twelve.Select(element => Emblem(aboveTheWindow, element))],
            finalPositions = [.. Enumerable.Range(0, 12).Select(PlaceInRing)],
            titleImage = Ui.Picture(Rect.Around(Middle, 880, 220), "Logo"),
            hint = Ui.Text(new(600, 836, 400, 36), "", Theme.Caption.Sized(22).Centred()),
        };
        splash.titleImage.EdgeColour = Theme.Paper;
        return Ui.Backdrop("Menu").With(splash.titleImage, splash.hint).With(splash.imageObjects).With(splash);
    }

    /// <summary>
    /// Index 0 is at the top and the rest follow clockwise: index 3 gives sin 1, cos 0 and so
    /// (1390, 430).
    /// </summary>
    private static Vector2 PlaceInRing(int index)
    {
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / 12);
        return Vector2.Round(Middle + (RingRadii * new Vector2(sin, -cos)));
    }

    private static SceneObject Emblem(Rect bounds, Element element)
    {
        var glow = Ui.Picture(bounds.Local.Inset(-46), "Glow");
        glow.Tint = ElementColours.GetElementColour(element).Mix(Theme.Paper, 0.2f);
        return Ui.Group(bounds, glow, new Image(bounds.Local, Theme.ElementIcons[(int)element]));
    }
}
