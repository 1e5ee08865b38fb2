namespace Quinteth.Engine.Platform;

/// <summary>Measures plain text at its style's full size, in design units.</summary>
public interface ITextMetrics
{
    /// <summary>The width of the text on one line.</summary>
    float Width(string text, TextStyle style);

    /// <summary>The height of the text when it is wrapped at a width.</summary>
    float Height(string text, TextStyle style, float width);
}
