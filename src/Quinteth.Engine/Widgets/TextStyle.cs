namespace Quinteth.Engine.Widgets;

public enum Font
{
    /// <summary>Capitals, for headings and numbers.</summary>
    Display,

    Body,
    BodyBold,
}

public enum Align
{
    /// <summary>Left, or top.</summary>
    Start,

    Centre,

    /// <summary>Right, or bottom.</summary>
    End,
}

/// <summary>How text is set. Text that is too large for its box shrinks, down to <see cref="SmallestSize"/>.</summary>
public sealed record TextStyle(Font Font, float Size, Colour Colour)
{
    public const float SmallestSize = 13;

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public const float LineHeight = 1.18f;

    public Align Align { get; init; } = Align.Start;

    public Align VerticalAlign { get; init; } = Align.Centre;

    /// <summary>Whether lines break between words. A line break in the text always breaks.</summary>
    public bool Wraps { get; init; }

    public Colour Outline { get; init; }

    /// <summary>What the tag "&lt;sprite=n&gt;" draws. Without it, the text is plain and never read for tags.</summary>
    public IReadOnlyList<Sprite>? InlineSprites { get; init; }

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle In(Colour colour) => this with { Colour = colour };

    public TextStyle Centred() => this with { Align = Align.Centre };

    public TextStyle RightAligned() => this with { Align = Align.End };
}
