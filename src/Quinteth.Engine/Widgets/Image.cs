namespace Quinteth.Engine.Widgets;

/// <summary>Shows a sprite, or nothing while it has none.</summary>
public sealed class Image(Rect bounds, Sprite? sprite = null) : SceneObject("", bounds)
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies the sprite's colours and opacity.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public float CornerRadius { get; set; }

    /// <summary>The share of the picture that is shown, from the left.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Dissolves the picture in patches: 1 is whole and 0 is gone.</summary>
    public float Fade { get; set; } = 1;

    /// <summary>How fine the patches of the dissolve are.</summary>
    public float FadeScale { get; set; } = 25;

    /// <summary>The colour of the dissolving edge.</summary>
    public Colour EdgeColour { get; set; } = Colour.White;
}
