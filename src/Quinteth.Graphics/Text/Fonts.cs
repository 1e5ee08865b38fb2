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

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly SKFont Display = Create(Load(Folder, "Cinzel_700Bold"), MeasuringSize);
    private static readonly SKFont Body = Create(Load(Folder, "Alegreya_500Medium", LiningFigureOffset), MeasuringSize);
    private static readonly SKFont BodyBold = Create(Load(Folder, "Alegreya_700Bold", LiningFigureOffset), MeasuringSize);
    private static readonly Dictionary<(Font, char), Glyph> Glyphs = [];

    public static SKTypeface DisplayTypeface => Display.Typeface;

    /// <summary>Reads the fonts, if they are not read yet, so that a faulty one stops the start, not the first frame.</summary>
    /// <exception cref="TypeInitializationException">A font is faulty, as the inner <see cref="AssetException"/> says.</exception>
    public static void Check() => GC.KeepAlive(Display);

    /// <summary>
    /// The typeface of a font file, which must be whole: a font cut short or damaged draws nothing of what it has lost. A file
    /// that is not the one shipped is checked table by table, and for an outline and a width of every letter, figure and sign
    /// of plain English text.
    /// </summary>
    /// <param name="figureOffset">How far the figures that the game sets lie from the font's own, for the check.</param>
    /// <exception cref="AssetException">The file is missing, cut short, damaged, no font, or lacks a letter.</exception>
    public static SKTypeface Load(string folder, string name, ushort figureOffset = 0)
    {
        var file = $"fonts/{name}.ttf";
        byte[]? bytes;
        try
        {
            bytes = DataFile.Read(Path.Combine(folder, name + ".ttf"));
        }
        catch (DataFileException exception)
        {
            throw new AssetException(file, exception.Message);
        }

        if (bytes is null)
        {
            throw new AssetException(file, "the file is missing");
        }

        var isShipped = ShippedFiles.IsShipped(file, bytes);
        if (FontTables.Fault(bytes, isShipped) is { } fault)
        {
            throw new AssetException(file, fault);
        }

        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data) ?? throw new AssetException(file, "the font cannot be read");
        if (!isShipped && LetterFault(typeface, figureOffset) is { } missing)
        {
            typeface.Dispose();
            throw new AssetException(file, missing);
        }

        return typeface;
    }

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

    /// <summary>Why some character of plain English text would be drawn blank, or take no room, if one would.</summary>
    private static string? LetterFault(SKTypeface typeface, ushort figureOffset)
    {
        using var font = Create(typeface, MeasuringSize);
        for (var character = ' '; character <= '~'; character++)
        {
            var id = font.GetGlyph(character);
            var quoted = $"\"{character}\"";
            if (id == 0)
            {
                return $"the font has no {quoted}";
            }

            foreach (var drawn in char.IsAsciiDigit(character) ? [id, (ushort)(id + figureOffset)] : (ushort[])[id])
            {
                if (!(font.MeasureText([drawn]) > 0))
                {
                    return $"the font gives {quoted} no width";
                }

                using var outline = font.GetGlyphPath(drawn);
                if (character != ' ' && (outline is null || outline.IsEmpty))
                {
                    return $"the font draws nothing for {quoted}";
                }
            }
        }

        return null;
    }
}

/// <summary>A character's shape; its advance is a multiple of the text size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
