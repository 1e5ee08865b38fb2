/*
 * Turns a string into symbols, breaks them into lines and finds a text size that suits a box. Read
 * makes the symbols; the constructor then cuts them into lines through BreakLine and measures the
 * widest. AtFullSize does this once at the style's size, while Fit reads once and lays the same
 * symbols out again at smaller and smaller sizes. The lines are segments of that one symbol array,
 * not copies.
 */
using System.Globalization;

namespace Quinteth.Graphics.Text;

/// <summary>A character or an inline picture.</summary>
internal readonly record struct Symbol(char Character, Glyph Glyph, Sprite? Icon)
{
    public const float IconAdvance = 1.08f;

    /// <summary>As a multiple of the text size.</summary>
    public float Advance => Icon is null ? Glyph.Advance : IconAdvance;
}

/// <summary>Text broken into lines at one size, in design units.</summary>
internal sealed class TextLayout
{
    private const string TagStart = "<sprite=";
    private const float ShrinkStep = 0.5f;
    private const float Slack = 0.5f;

    private readonly bool _splitsWord;

    private TextLayout(Symbol[] symbols, float size, float wrapWidth)
    {
        Size = size;
        for (var start = 0; start < symbols.Length;)
        {
            // Advances are multiples of the text size, so the width is divided by it: 200 units at
            // size 20 are room for 10.
            var (end, next) = BreakLine(symbols, start, wrapWidth / size);
            Lines.Add(new(symbols, start, end - start));
            // A break at a blank or '\n' skips that symbol, so next is end + 1. When the two are
            // equal before the end of the text, a word was cut.
            _splitsWord |= next == end && end < symbols.Length;
            start = next;
        }

        Width = Lines.Count == 0 ? 0 : Lines.Max(WidthOf);
    }

    public float Size { get; }

    public List<ArraySegment<Symbol>> Lines { get; } = [];

    public float Width { get; }

    public float Height => Lines.Count * Size * TextStyle.LineHeight;

    public static TextLayout AtFullSize(string text, TextStyle style, float width) =>
        new(Read(text, style), style.Size, style.Wraps ? width : float.PositiveInfinity);

    /// <summary>
    /// The text at the largest size that fits a box with every word whole; failing that, the largest that fits; failing that,
    /// the smallest.
    /// </summary>
    public static TextLayout Fit(string text, TextStyle style, Vector2 box)
    {
        var symbols = Read(text, style);
        TextLayout? largest = null;
        for (var size = style.Size; ; size -= ShrinkStep)
        {
            var layout = new TextLayout(symbols, size, style.Wraps ? box.X : float.PositiveInfinity);
            if (layout.Fits(box))
            {
                if (!layout._splitsWord)
                {
                    return layout;
                }

                // Sizes only fall, so the first layout that fits is the largest.
                largest ??= layout;
            }

            if (size - ShrinkStep < TextStyle.SmallestSize)
            {
                return largest ?? layout;
            }
        }
    }

    /// <summary>The space between lines is not needed above the first or below the last.</summary>
    public bool Fits(Vector2 box) => Width <= box.X + Slack && Height - (Size * (TextStyle.LineHeight - 1)) <= box.Y + Slack;

    public float WidthOf(ArraySegment<Symbol> line) => line.Sum(symbol => symbol.Advance) * Size;

    /// <summary>Where a line ends and the next begins. A word too long for a line is split.</summary>
    private static (int End, int Next) BreakLine(Symbol[] symbols, int start, float room)
    {
        var (width, lastBlank) = (0f, -1);
        for (var i = start; i < symbols.Length; i++)
        {
            if (symbols[i].Character == '\n')
            {
                return (i, i + 1);
            }

            lastBlank = symbols[i].Character == ' ' ? i : lastBlank;
            width += symbols[i].Advance;
            // Even a symbol wider than the room stays if it is the line's first; otherwise the
            // line would be empty and the constructor's loop would not advance.
            if (width > room && i > start)
            {
                // "ab cd" that overflows at 'd' gives (2, 3), which drops the blank. A blank that
                // opens the line is no place to break, since nothing would stand before it.
                return lastBlank > start ? (lastBlank, lastBlank + 1) : (i, i);
            }
        }

        return (symbols.Length, symbols.Length);
    }

    private static Symbol[] Read(string text, TextStyle style)
    {
        text = text.Replace("\n ", "\n");
        var symbols = new List<Symbol>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // A tag whose index is beyond the style's sprites is kept as plain characters.
            if (style.InlineSprites is { } icons && ReadTag(text.AsSpan(i)) is var (index, length) && index < icons.Count)
            {
                symbols.Add(new(default, default, icons[index]));
                // The loop adds the last step: "<sprite=3>" has length 10, so i moves by 9 here.
                i += length - 1;
            }
            else if (text[i] == '\n' || !char.IsControl(text[i]))
            {
                symbols.Add(new(text[i], Fonts.GlyphOf(style.Font, text[i]), null));
            }
        }

        return [.. symbols];
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign or blank makes it no tag and the index is
    /// never negative.
    /// </summary>
    private static (int Index, int Length)? ReadTag(ReadOnlySpan<char> text) =>
        text.StartsWith(TagStart) && text.IndexOf('>') is > 0 and var end
        && int.TryParse(text[TagStart.Length..end], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            ? (index, end + 1)
            : null;
}
