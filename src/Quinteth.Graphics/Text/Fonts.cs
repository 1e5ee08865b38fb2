using System.Buffers.Binary;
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
    private static readonly SKFont Body = Create(Load(Folder, "Alegreya_500Medium"), MeasuringSize);
    private static readonly SKFont BodyBold = Create(Load(Folder, "Alegreya_700Bold"), MeasuringSize);
    private static readonly Dictionary<(Font, char), Glyph> Glyphs = [];

    public static SKTypeface DisplayTypeface => Display.Typeface;

    /// <summary>Reads the fonts, if they are not read yet, so that a faulty one stops the start, not the first frame.</summary>
    /// <exception cref="TypeInitializationException">A font is faulty, as the inner <see cref="AssetException"/> says.</exception>
    public static void Check() => GC.KeepAlive(Display);

    /// <summary>The typeface of a font file, which must be whole: a font cut short draws nothing of what it has lost.</summary>
    /// <exception cref="AssetException">The file is missing, cut short, or no font.</exception>
    public static SKTypeface Load(string folder, string name)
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

        if (TablesFault(bytes) is { } fault)
        {
            throw new AssetException(file, fault);
        }

        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data) ?? throw new AssetException(file, "the font cannot be read");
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

    /// <summary>
    /// Why a font's list of tables does not fit in its file, if it does not. The list opens the file: each entry gives a table's
    /// offset and length after its name and check sum, in numbers of four bytes, most significant byte first.
    /// </summary>
    private static string? TablesFault(ReadOnlySpan<byte> font)
    {
        const int ListStart = 12;
        const int EntryBytes = 16;
        if (font.Length < ListStart || !(font[..4].SequenceEqual(new byte[] { 0, 1, 0, 0 }) || font[..4].SequenceEqual("OTTO"u8)
            || font[..4].SequenceEqual("true"u8)))
        {
            return "it is no font";
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (ListStart + (tables * EntryBytes) > font.Length)
        {
            return "the font is cut short";
        }

        for (var entry = ListStart; entry < ListStart + (tables * EntryBytes); entry += EntryBytes)
        {
            var (offset, length) = (BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 8)..]),
                BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 12)..]));
            if ((long)offset + length > font.Length)
            {
                return "the font is cut short";
            }
        }

        return null;
    }
}

/// <summary>A character's shape; its advance is a multiple of the text size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
