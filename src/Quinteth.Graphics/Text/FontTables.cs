using System.Buffers.Binary;

namespace Quinteth.Graphics.Text;

/// <summary>
/// Checks the tables of a font. Its list of tables must fit in its file. Each table carries a check sum, the sum of its
/// numbers of four bytes, so that a table zeroed, overwritten or shifted by bytes put in or taken out is found; the tables
/// that set text must be there, and where the glyphs lie and how wide they are must fit what the font says it holds.
/// </summary>
internal static class FontTables
{
    private const int ListStart = 12;
    private const int EntryBytes = 16;

    // The tables that outlines, widths and the letters of characters are read from.
    private static readonly string[] Needed = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <summary>Why the font's tables cannot set text, if they cannot.</summary>
    /// <param name="isShipped">The file is the one shipped, which the tests check whole: only its list of tables is read.</param>
    public static string? Fault(byte[] font, bool isShipped) => ListFault(font) ?? (isShipped ? null : TableFault(font));

    /// <summary>Why a table is damaged, missing or at odds with another, if one is, in a font whose list fits its file.</summary>
    private static string? TableFault(byte[] font)
    {
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        var damaged = new List<(int Offset, string Name)>();
        var end = ListStart + (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)) * EntryBytes);
        for (var entry = ListStart; entry < end; entry += EntryBytes)
        {
            var name = string.Concat(font[entry..(entry + 4)].Select(letter => (char)letter));
            var (offset, length) = ((int)Number(font, entry + 8), (int)Number(font, entry + 12));
            tables[name] = (offset, length);
            if (Sum(font.AsSpan(offset, length), isHead: name == "head") != Number(font, entry + 4))
            {
                damaged.Add((offset, name));
            }
        }

        // Bytes put in or taken out spoil every table after them, so the damage begins in the first of those.
        if (damaged.Count > 0)
        {
            return Damaged(damaged.Min().Name);
        }

        // A font of the other kind keeps its outlines, and where they lie, in a table of its own.
        var isCompact = tables.ContainsKey("CFF ") || tables.ContainsKey("CFF2");
        var missing = Needed.FirstOrDefault(name => !tables.ContainsKey(name) && !(isCompact && name is "glyf" or "loca"));
        return missing is null ? LayoutFault(font, tables, isCompact) : $"the font has no table \"{missing}\"";
    }

    /// <summary>
    /// Why a font's list of tables does not fit in its file, if it does not. The list opens the file: each entry gives a table's
    /// offset and length after its name and check sum, in numbers of four bytes, most significant byte first.
    /// </summary>
    private static string? ListFault(ReadOnlySpan<byte> font)
    {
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

    /// <summary>Why the places of the glyphs or their widths do not fit the number of glyphs, if they do not.</summary>
    private static string? LayoutFault(byte[] font, Dictionary<string, (int Offset, int Length)> tables, bool isCompact)
    {
        var head = Table("head");
        var hhea = Table("hhea");
        var maxp = Table("maxp");
        if (head.Length < 54)
        {
            return Damaged("head");
        }

        if (hhea.Length < 36)
        {
            return Damaged("hhea");
        }

        if (maxp.Length < 6)
        {
            return Damaged("maxp");
        }

        var glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        var widths = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (widths == 0 || widths > glyphs || Table("hmtx").Length < (4 * widths) + (2 * (glyphs - widths)))
        {
            return Damaged("hmtx");
        }

        if (isCompact)
        {
            return null;
        }

        // Each glyph's outline lies in glyf from its place in loca to the next glyph's, in units of two bytes or of one.
        var loca = Table("loca");
        var glyf = Table("glyf");
        var isLong = BinaryPrimitives.ReadInt16BigEndian(head[50..]) == 1;
        if (loca.Length < (glyphs + 1) * (isLong ? 4 : 2))
        {
            return Damaged("loca");
        }

        var previous = 0L;
        for (var glyph = 0; glyph <= glyphs; glyph++)
        {
            long place = isLong
                ? BinaryPrimitives.ReadUInt32BigEndian(loca[(glyph * 4)..])
                : 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(glyph * 2)..]);
            if (place < previous || place > glyf.Length)
            {
                return Damaged("loca");
            }

            previous = place;
        }

        return null;

        ReadOnlySpan<byte> Table(string name) => font.AsSpan(tables[name].Offset, tables[name].Length);
    }

    private static uint Number(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));

    private static string Damaged(string table) => $"the font is damaged in its table \"{table}\"";

    // The head table's own sum leaves out the number that makes the whole file's sum come right, as that number depends on it.
    private static uint Sum(ReadOnlySpan<byte> table, bool isHead)
    {
        var sum = 0u;
        for (var at = 0; at < table.Length; at += 4)
        {
            var word = 0u;
            for (var i = 0; i < 4; i++)
            {
                word = (word << 8) | (at + i < table.Length ? table[at + i] : 0u);
            }

            sum += isHead && at == 8 ? 0 : word;
        }

        return sum;
    }
}
