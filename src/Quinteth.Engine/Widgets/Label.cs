namespace Quinteth.Engine.Widgets;

public sealed class Label(Rect bounds, string text, TextStyle style) : SceneObject("", bounds)
{
    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    public Colour Colour
    {
        get => Style.Colour;
        set => Style = Style.Colour == value ? Style : Style.In(value);
    }

    /// <summary>The width of the text on one line at full size.</summary>
    public float TextWidth => Runtime.Current.Host.Text.Width(Text, Style);

    /// <summary>Makes the label as tall as its text needs at full size.</summary>
    public Label FitHeight()
    {
        Bounds = Bounds with { Height = MathF.Ceiling(Runtime.Current.Host.Text.Height(Text, Style, Bounds.Width)) };
        return this;
    }

    public override string ToString() => $"Label \"{Text}\"";
}
