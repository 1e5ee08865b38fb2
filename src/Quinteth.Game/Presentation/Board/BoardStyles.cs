/*
 * Holds the shared styles from which the slots, tiles and tags of the board are drawn. Many are
 * derived from one another or from Radius, so a change to Figure or Radius spreads to the others.
 * Static fields are set in the order in which they are written, so a style must stand below the
 * one it is derived from.
 */
using Quinteth.Presentation.Cards;

namespace Quinteth.Presentation.Board;

/// <summary>The surfaces and lettering of the board and the small cards on it.</summary>
internal static class BoardStyles
{
    public const float Radius = 6;

    public static readonly BoxStyle EmptySlot = new()
    {
        Fill = Theme.Night.WithAlpha(0.16f),
        Border = Theme.Paper.WithAlpha(0.07f),
        Radius = Radius,
    };

    /// <summary>The slots that a flood does not reach.</summary>
    public static readonly BoxStyle Island = new()
    {
        Fill = Theme.Slate.Mix(Theme.Gold, 0.2f),
        FillBottom = Theme.Slate.Mix(Theme.Gold, 0.08f),
        Border = Theme.Gold.WithAlpha(0.5f),
        Radius = 10,
    };

    /// <summary>
    /// The tiles draw their glows 2 outside the card, so the corner radius grows by the same 2 to
    /// stay parallel to the card's edge; CardTile's GlowMargin must change with it.
    /// </summary>
    public static readonly BoxStyle UsableGlow = Theme.Glow(Theme.Usable, Radius + 2);
    public static readonly BoxStyle TargetGlow = Theme.Glow(Theme.Target, Radius + 2);
    public static readonly BoxStyle Shade = new() { Fill = Theme.Night.WithAlpha(0.55f), Radius = Radius };
    public static readonly BoxStyle Pill = new() { Fill = Theme.Night.WithAlpha(0.82f), Radius = 99 };
    /// <summary>
    /// One less than the card's radius, for a surface that lies just within its edge.
    /// </summary>
    public static readonly BoxStyle Strip = new() { Fill = Theme.Night.WithAlpha(0.74f), Radius = Radius - 1 };

    public static readonly BoxStyle GiltPlate = new()
    {
        Fill = Theme.Gold.Mix(Colour.White, 0.7f),
        FillBottom = Theme.Gold,
        Radius = Radius - 1,
    };

    public static readonly TextStyle Name = new(Font.BodyBold, 16, Colour.White);
    public static readonly TextStyle UpgradedName = Name.In(Colour.Black);
    public static readonly TextStyle Ability = new(Font.BodyBold, 15, Theme.Paper) { Align = Align.Centre };
    public static readonly TextStyle Figure = new(Font.Display, 20, Colour.White) { Align = Align.Centre };
    public static readonly TextStyle SmallFigure = Figure.Sized(15);
    public static readonly TextStyle Counter = Figure.Sized(16).In(Theme.Gold);
    public static readonly TextStyle Stats = Figure.Sized(26) with { Outline = Theme.Night };

    /// <summary>
    /// One frame for each element, built once and shared by the tiles. Enum.GetValues sorts by
    /// value, so the index in Frame fits only while the values of Element run from 0 without a gap
    /// or a duplicate.
    /// </summary>
    private static readonly BoxStyle[] Frames =
    [
        .. Enum.GetValues<Element>()
            .Select(element => new BoxStyle { Border = CardStyles.EdgeColour(element), BorderWidth = 1.25f, Radius = Radius }),
    ];

    public static BoxStyle Frame(Element element) => Frames[(int)element];
}
