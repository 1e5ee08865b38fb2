namespace Quinteth.Engine.Widgets;

/// <summary>How a box is painted. A colour that is left out is not painted.</summary>
public sealed record BoxStyle
{
    public static readonly BoxStyle None = new();

    public Colour Fill { get; init; }

    /// <summary>When set, the fill shades from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public Colour? FillBottom { get; init; }

    public Colour Border { get; init; }

    public float BorderWidth { get; init; } = 1;

    public float Radius { get; init; }

    /// <summary>A soft halo outside the box; in black it is a shadow.</summary>
    public Colour Glow { get; init; }

    public float GlowSize { get; init; } = 10;
}

/// <summary>A filled, framed or glowing rectangle.</summary>
public class Box(Rect bounds, BoxStyle style) : SceneObject("", bounds)
{
    public BoxStyle Style { get; set; } = style;
}
