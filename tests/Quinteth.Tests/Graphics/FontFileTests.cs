/*
 * Checks that loading a font either succeeds or fails with a message that names the font and its
 * fault. Both tests take a shipped font, write a damaged copy to a temporary folder and load it
 * from there. The first damages the file as a whole; the second damages one table, found through
 * the font's own list of tables by Entry and Find. Mend then makes the check sum fit the damage
 * where a test must get past that check to the next one.
 */
using System.Buffers.Binary;
using System.Text;
using Quinteth.Graphics.Text;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Graphics;

public sealed class FontFileTests : IDisposable
{
    private const string Name = "Alegreya_500Medium";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quinteth-fonts-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut short", "the font is cut short")]
    [InlineData("cut by four bytes", "the font is cut short")]
    [InlineData("a page", "it is no font")]
    [InlineData(UnboundedFile.Pipe, "it is a pipe, where the file should be")]
    [InlineData(UnboundedFile.DanglingLink, "it is a link to a file that is not there")]
    [InlineData(UnboundedFile.Unreadable, UnboundedFile.UnreadableTold)]
    public async Task A_font_is_read_whole_or_refused_by_its_file_before_anything_is_drawn_with_it(string kind, string? told)
    {
        var path = Path.Combine(_folder.FullName, Name + ".ttf");
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", Name + ".ttf"));
        switch (kind)
        {
            case "whole":
                File.WriteAllBytes(path, shipped);
                break;
            case "cut short":
                File.WriteAllBytes(path, shipped[..(shipped.Length / 2)]);
                break;
            case "cut by four bytes":
                // So small a cut leaves nearly the whole font in place, and must still be told as
                // a cut.
                File.WriteAllBytes(path, shipped[..^4]);
                break;
            case "a page":
                File.WriteAllText(path, "<html><body>Not found</body></html>");
                break;
            default:
                UnboundedFile.Make(path, kind, 0);
                break;
        }

        var exception = await UnboundedFile.Read(() => Record.Exception(() => Fonts.Load(_folder.FullName, Name).Dispose()));

        // The message names the font by its place among the assets, not by the folder it was
        // loaded from.
        Assert.Equal(told is null ? null : $"assets/fonts/{Name}.ttf: {told}", exception?.Message);
    }

    [Theory]
    [InlineData("Cinzel_700Bold", "loca", "zeroed", "the font is damaged in its table 'loca'")]
    [InlineData("Alegreya_500Medium", "hmtx", "zeroed", "the font is damaged in its table 'hmtx'")]
    [InlineData("Alegreya_700Bold", "glyf", "two bytes inserted", "the font is damaged in its table 'glyf'")]
    [InlineData("Alegreya_500Medium", "cmap", "two bytes inserted", "the font is damaged in its table 'cmap'")]
    [InlineData("Cinzel_700Bold", "head", "two bytes inserted", "the font is damaged in its table 'head'")]
    [InlineData("Cinzel_700Bold", "loca", "zeroed, its sum mended", "the font draws nothing for '!'")]
    [InlineData("Alegreya_700Bold", "hmtx", "zeroed, its sum mended", "the font gives ' ' no width")]
    [InlineData("Alegreya_500Medium", "maxp", "more glyphs, its sum mended", "the font is damaged in its table 'hmtx'")]
    [InlineData("Cinzel_700Bold", "cmap", "named otherwise", "the font has no table 'cmap'")]
    [InlineData("Cinzel_700Bold", null, "one byte more at its end", null)] // no longer the file shipped, so checked whole
    [InlineData("Alegreya_500Medium", null, "one byte more at its end", null)]
    [InlineData("Alegreya_700Bold", null, "one byte more at its end", null)]
    public void A_damaged_font_is_refused_by_its_damaged_table_or_by_a_letter_it_would_draw_blank(
        string name, string? table, string damage, string? told)
    {
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name + ".ttf"));
        // Without a table the damage is a byte at the end, which needs neither place nor entry.
        var (offset, length) = table is null ? (shipped.Length, 0) : Find(shipped, table);
        var entry = table is null ? 0 : Entry(shipped, table);
        // Offset 4 of 'maxp' holds the number of glyphs, here raised to 65535. The renamed table
        // becomes "cmaX" in the list, its contents untouched. Two bytes inserted halfway move what
        // follows, while the list keeps the old offsets and lengths.
        byte[] damaged = damage switch
        {
            "zeroed" or "zeroed, its sum mended" => [.. shipped[..offset], .. new byte[length], .. shipped[(offset + length)..]],
            "more glyphs, its sum mended" => [.. shipped[..(offset + 4)], 0xFF, 0xFF, .. shipped[(offset + 6)..]],
            "named otherwise" => [.. shipped[..(entry + 3)], (byte)'X', .. shipped[(entry + 4)..]],
            "two bytes inserted" => [.. shipped[..(offset + (length / 2))], 0, 0, .. shipped[(offset + (length / 2))..]],
            _ => [.. shipped, 0],
        };
        if (damage.EndsWith("its sum mended"))
        {
            // Only after the damage, as the sum is taken over the damaged bytes. These damages
            // keep the font's size, so the list still leads to the table.
            Mend(damaged, table!);
        }

        File.WriteAllBytes(Path.Combine(_folder.FullName, name + ".ttf"), damaged);

        var exception = Record.Exception(() => Fonts.Load(_folder.FullName, name).Dispose());

        // The cases write single quotes for legibility, where the message has double ones.
        Assert.Equal(told is null ? null : $"assets/fonts/{name}.ttf: {told.Replace('\'', '"')}", exception?.Message);
    }

    // Where a table lies in a font: its list of tables follows a header of twelve bytes, sixteen bytes to an entry.
    private static (int Offset, int Length) Find(byte[] font, string table)
    {
        var entry = Entry(font, table);
        // An entry holds the tag, the sum, the offset and the length, four bytes each, with the
        // high byte first.
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8)),
            (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 12)));
    }

    // Writes the table's check sum, the sum of its numbers of four bytes, so that only what the table says can fault it.
    private static void Mend(byte[] font, string table)
    {
        var (offset, length) = Find(font, table);
        var sum = 0u;
        for (var at = offset; at < offset + length; at += 4)
        {
            // The last group may be short and is filled up with zeros: a table of 6 bytes ends in
            // a group of 2 and two zeros. Only the first four bytes are read, so the padding does
            // no harm to a full group. The sum wraps around at 32 bits.
            sum += BinaryPrimitives.ReadUInt32BigEndian([.. font.AsSpan(at, Math.Min(4, offset + length - at)), 0, 0, 0]);
        }

        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Entry(font, table) + 4), sum);
    }

    private static int Entry(byte[] font, string table)
    {
        // The header has the number of tables at byte 4. With two of them the entries start at 12
        // and 28, and the search ends at 44.
        for (var entry = 12; entry < 12 + (16 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4))); entry += 16)
        {
            if (font.AsSpan(entry, 4).SequenceEqual(Encoding.ASCII.GetBytes(table)))
            {
                return entry;
            }
        }

        // Thrown so that a case with a wrong table name fails here, and not by damaging some other
        // place.
        throw new ArgumentException($"The font has no table {table}.", nameof(table));
    }
}
