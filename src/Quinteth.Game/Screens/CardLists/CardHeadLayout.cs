namespace Quinteth.Screens.CardLists;

/// <summary>Where the parts of a <see cref="CardHead"/> lie. A part without a place is not shown.</summary>
public sealed record CardHeadLayout(Rect Whole, Rect Picture, Rect Name, TextStyle NameStyle, Rect Cost, Rect Rare)
{
    /// <summary>A small card, with a line at its foot for a price or a limit.</summary>
    public static readonly CardHeadLayout Tile = new(
        Whole: new(0, 0, 130, 156),
        Picture: new(4, 40, 122, 88),
        Name: new(4, 4, 122, 34),
        NameStyle: new(Font.BodyBold, 17, Colour.White) { Align = Align.Centre, Wraps = true },
        Cost: new(6, 42, 46, 24),
        Rare: new(100, 42, 24, 24))
    {
        Count = new(6, 104, 38, 22),
        Values = new(78, 104, 46, 22),
        Footer = new(4, 130, 122, 22),
    };

    public Rect Count { get; private init; }

    /// <summary>A creature's attack and defence, or the badge of another type.</summary>
    public Rect Values { get; private init; }

    public Rect Footer { get; private init; }

    /// <summary>A strip with picture, name and cost, so that a whole deck can be seen at once.</summary>
    public static CardHeadLayout Row(float width, float height) => new(
        Whole: new(0, 0, width, height),
        Picture: new(2, 2, height - 4, height - 4),
        Name: new(height, 2, width - height - 48, height - 4),
        NameStyle: new(Font.BodyBold, MathF.Round(height * 0.38f), Colour.White) { Wraps = true },
        Cost: new(width - 47, (height - 24) / 2, 44, 24),
        Rare: new(0, 0, 18, 18));
}
