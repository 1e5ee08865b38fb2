namespace Quinteth.Graphics.Text;

public sealed class TextMetrics : ITextMetrics
{
    /// <exception cref="TypeInitializationException">A font is faulty, as the inner <see cref="AssetException"/> says.</exception>
    public TextMetrics() => Fonts.Check();

    public float Width(string text, TextStyle style) => TextLayout.AtFullSize(text, style, float.PositiveInfinity).Width;

    public float Height(string text, TextStyle style, float width) => TextLayout.AtFullSize(text, style, width).Height;
}
