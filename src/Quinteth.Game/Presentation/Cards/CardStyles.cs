/*
 * Holds the fixed looks of a card face in design units, and works out the edge colour for an
 * element. CardFace scales the radii, border widths and text sizes to the face's real width.
 * Several styles are copies of another with a few values changed, so a change to Shadow or Window
 * spreads to those built on it.
 */
namespace Quinteth.Presentation.Cards;

/// <summary>The surfaces and lettering of a card face, for a face of <see cref="CardFace.DesignWidth"/>.</summary>
internal static class CardStyles
{
    public const float Radius = 13;
    public const float InnerRadius = 7;

    public static readonly BoxStyle Shadow = new() { Radius = Radius, Glow = Colour.Black.WithAlpha(0.75f) };
    /// <summary>
    /// Static fields are set from top to bottom, so a style has to stand below the one it copies.
    /// </summary>
    public static readonly BoxStyle Halo = Shadow with { Glow = Theme.Gold.WithAlpha(0.5f), GlowSize = 7 };
    /// <summary>
    /// Has no border colour of its own; CardFace puts in the result of EdgeColour whenever it shows
    /// a card.
    /// </summary>
    public static readonly BoxStyle Edge = new() { Radius = Radius, BorderWidth = 2 };
    public static readonly BoxStyle Window =
        new() { Radius = InnerRadius, Border = Theme.Night.WithAlpha(0.85f), BorderWidth = 1.5f };

    public static readonly BoxStyle RareWindow = Window with
    {
        Border = Theme.Gold.Mix(Theme.Paper, 0.3f),
        BorderWidth = 2.5f,
        Glow = Theme.Gold.WithAlpha(0.55f),
        GlowSize = 4,
    };

    /// <summary>
    /// Keeps the radius of 7 and the border width of 1.5 from Window, and replaces the fill and
    /// border colours.
    /// </summary>
    public static readonly BoxStyle GiltPlate = Window with
    {
        Fill = Theme.Gold.Mix(Colour.White, 0.7f),
        FillBottom = Theme.Gold,
        Border = Theme.Gold.Mix(Theme.Ink, 0.55f),
    };

    public static readonly BoxStyle Parchment = Window with
    {
        Fill = Theme.Paper.Mix(Colour.White, 0.25f),
        FillBottom = Theme.Paper.Mix(Theme.Gold, 0.3f),
    };

    public static readonly BoxStyle Pill = new()
    {
        Fill = Theme.Slate.WithAlpha(0.88f),
        FillBottom = Theme.Night.WithAlpha(0.92f),
        Border = Theme.Gold.WithAlpha(0.55f),
        Radius = 99,
    };

    public static readonly TextStyle Name = new(Font.BodyBold, 23, Colour.White) { Align = Align.Centre };
    /// <summary>
    /// On a face 208 wide, a zoom of 0.8 turns this 25 into 20, unless TextStyle.SmallestSize is
    /// larger.
    /// </summary>
    public static readonly TextStyle Number = new(Font.Display, 25, Colour.White) { Align = Align.Centre };
    public static readonly TextStyle Kind = new(Font.BodyBold, 17, Theme.Paper) { Align = Align.Centre };

    public static readonly TextStyle Rules = new(Font.Body, 19, Theme.Ink)
    {
        Align = Align.Centre,
        Wraps = true,
        InlineSprites = Theme.ElementIcons,
    };

    // The colour of Other is a random one, and looking at a card must not draw on the duel's chance.
    public static Colour EdgeColour(Element element) =>
        (element == Element.Other ? Theme.Faint : ElementColours.GetElementColour(element)).Mix(Theme.Paper, 0.35f);
}
