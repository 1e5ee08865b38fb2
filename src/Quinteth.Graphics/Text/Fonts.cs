using SkiaSharp;

namespace Quinteth.Graphics.Text;

/// <summary>The game's typefaces, and which of them sets a character.</summary>
internal static class Fonts
{
    /// <summary>The size at which the fonts are measured; widths scale with the size, since nothing is hinted.</summary>
    private const float MeasuringSize = 256;

    private const float DigitScale = 0.9f;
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
        var (face, scale) = font switch
        {
            Font.Display => (Display.ContainsGlyph(character) ? Display : BodyBold, 1),

            // The text face has old-style figures, whose 0 and 1 pass for letters on a card.
            _ when char.IsAsciiDigit(character) => (Display, DigitScale),

            // Its own blank is so narrow that small words run together.
            _ when character == ' ' => (Body, BlankScale),
            Font.BodyBold => (BodyBold, 1),
            _ => (Body, 1f),
        };
        var id = face.GetGlyph(face.ContainsGlyph(character) ? character : '?');
        return new(face.Typeface, id, scale, face.MeasureText([id]) * scale / MeasuringSize);
    }

    private static SKFont Load(string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name + ".ttf");
        var typeface = SKTypeface.FromFile(file) ?? throw new AssetException($"fonts/{name}.ttf", "the font cannot be read.");
        return Create(typeface, MeasuringSize);
    }
}

/// <summary>A character's shape; its scale and advance are multiples of the text size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Scale, float Advance);
