using SkiaSharp;

namespace Quinteth.Graphics.Text;

/// <summary>The game's typefaces, and which of them sets a character.</summary>
internal static class Fonts
{
    /// <summary>The size at which the fonts are measured; widths scale with the size, since nothing is hinted.</summary>
    private const float MeasuringSize = 256;

    /// <summary>
    /// The text face's 0 and 1 pass for letters on a card. Its full-height figures have no characters of their own; in the
    /// version that package.json pins, they follow the ordinary ten.
    /// </summary>
    private const ushort LiningFigureOffset = 10;

    /// <summary>The text face's blank is so narrow that small words run together.</summary>
    private const float BlankScale = 1.3f;

    private static readonly SKFont Display = Load("Cinzel_700Bold");
    private static readonly SKFont Body = Load("Alegreya_500Medium");
    private static readonly SKFont BodyBold = Load("Alegreya_700Bold");
    private static readonly Dictionary<(Font, char), Glyph> Glyphs = [];

    public static SKTypeface DisplayTypeface => Display.Typeface;

    public static Glyph GlyphOf(Font font, char character)
    {
        if (!Glyphs.TryGetValue((font, character), out var glyph))
        {
            Glyphs[(font, character)] = glyph = Find(font, character);
        }

        return glyph;
    }

    public static SKFont Create(SKTypeface typeface, float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };

    private static Glyph Find(Font font, char character)
    {
        var face = font switch
        {
            Font.Display when Display.ContainsGlyph(character) => Display,
            Font.Body => Body,
            _ => BodyBold,
        };
        var id = face.GetGlyph(face.ContainsGlyph(character) ? character : '?');
        var isTextFace = face != Display;
        if (isTextFace && char.IsAsciiDigit(character))
        {
            id += LiningFigureOffset;
        }

        var advance = face.MeasureText([id]) / MeasuringSize;
        return new(face.Typeface, id, isTextFace && character == ' ' ? advance * BlankScale : advance);
    }

    private static SKFont Load(string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name + ".ttf");
        var typeface = SKTypeface.FromFile(file) ?? throw new AssetException($"fonts/{name}.ttf", "the font cannot be read.");
        return Create(typeface, MeasuringSize);
    }
}

/// <summary>A character's shape; its advance is a multiple of the text size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
