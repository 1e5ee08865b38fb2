namespace Quinteth.Graphics.Text;

public sealed class TextMetrics : ITextMetrics
{
    public float Width(string text, TextStyle style) => TextLayout.AtFullSize(text, style, float.PositiveInfinity).Width;

    public float Height(string text, TextStyle style, float width) => TextLayout.AtFullSize(text, style, width).Height;
}
