/*
 * Checks what the readers of data files accept, how they word a refusal and how a quoted value is
 * shown in one. DataFile gives the bytes of a file, DataJson parses them and explains faults, and
 * DataText quotes values. Tests that need a file put it at FileName, in a temporary folder that
 * each test case makes anew and deletes at its end. The messages are compared to the letter in
 * most cases, so a change of wording must be made here too.
 */
using System.Text;
using System.Text.Json;
using Quinteth.Testing;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Files;

/// <summary>The one reader of data files that the game, its pictures and its server share.</summary>
public sealed class DataFileTests : IDisposable
{
    private const int Bound = 1 << 10;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quinteth-files-");

    /// <summary>
    /// Nothing lies here until a test makes it.
    /// </summary>
    private string FileName => Path.Combine(_folder.FullName, "data.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(UnboundedFile.Kinds), MemberType = typeof(UnboundedFile))]
    public async Task Only_a_regular_file_within_its_bound_is_read_and_anything_else_is_refused_unopened(
        string kind, string told)
    {
        UnboundedFile.Make(FileName, kind, Bound);

        var refusal = await UnboundedFile.Refusal<DataFileException>(() => DataJson.Read(FileName, Bound)?.Dispose());

        Assert.StartsWith(told, refusal.Message);
    }

    [Fact]
    public void Nothing_at_all_is_no_file_and_a_link_to_a_file_is_the_file()
    {
        // A missing file gives null and no exception, so callers must tell it from an empty one.
        Assert.Null(DataFile.Read(FileName));

        File.WriteAllText(FileName + ".real", """{ "a": 1 }""");
        File.CreateSymbolicLink(FileName, FileName + ".real");
        using var document = DataJson.Read(FileName)!;

        Assert.Equal(1, document.RootElement.GetProperty("a").GetInt32());
    }

    /// <summary>
    /// Looking at a path and then opening it are two steps, and the file behind it may change
    /// between them. The loop swaps the link as fast as it can while the path is read 20,000 times,
    /// so that some swaps fall between the two.
    /// </summary>
    [Fact]
    public async Task A_link_swapped_for_a_pipe_between_looking_and_reading_is_refused_and_never_waited_on()
    {
        var (file, pipe, next) = (FileName + ".real", FileName + ".pipe", FileName + ".next");
        File.WriteAllText(file, "{}");
        UnboundedFile.Make(pipe, UnboundedFile.Pipe, 0);
        using var stop = new CancellationTokenSource();
        var swapping = Task.Run(() =>
        {
            for (var turn = 0; !stop.IsCancellationRequested; turn++)
            {
                File.Delete(next);
                File.CreateSymbolicLink(next, turn % 2 == 0 ? pipe : file);
                // Moving a finished link over the old one leaves no moment without a file, as
                // deleting and making it in place would.
                File.Move(next, FileName, overwrite: true);
            }
        });
        try
        {
            // Gathers the distinct outcomes. A read before the first swap finds no file, gives
            // null and counts as "read" too.
            var told = await UnboundedFile.Read(() => Enumerable.Range(0, 20_000)
                .Select(_ => Record.Exception(() => DataFile.Read(FileName))?.Message ?? "read").ToHashSet());

            // Both must have occurred, and nothing else: a run that met only files or only pipes
            // would fail.
            Assert.Equal(["it is a pipe, where the file should be", "read"], told.Order());
        }
        finally
        {
            // The swapping must have ended before Dispose deletes the folder it writes to.
            // Awaiting it also brings out an exception of its own.
            await stop.CancelAsync();
            await swapping;
        }
    }

    [Fact]
    public void What_the_opened_file_holds_is_read_to_its_end_or_one_byte_past_the_bound_whatever_size_it_was_said_to_have()
    {
        // The system says that these files hold nothing, and fills them as they are read, as a file that grows meanwhile is.
        File.CreateSymbolicLink(FileName, "/proc/self/status");
        Assert.StartsWith("Name:", Encoding.UTF8.GetString(DataFile.Read(FileName)!));
        // Trusting the stated size of 0 would let the file pass a bound of 16, so the bound must
        // be held against the bytes that come.
        var tooLong = Assert.Throws<DataFileException>(() => DataFile.Read(FileName, 16));
        Assert.StartsWith("it is larger than 16 bytes", tooLong.Message);

        UnboundedFile.Make(FileName, UnboundedFile.Unreadable, 0);
        var refusal = Assert.Throws<UnreadableFileException>(() => DataJson.Read(FileName));
        Assert.Equal((UnboundedFile.UnreadableTold, false), (refusal.Message, refusal.IsForbidden));
    }

    [Theory]
    [InlineData("\uFEFF{ \"a\": [1] }", null)]
    [InlineData("{ \"a\": 1, \"a\": 2 }", "a: the field is given twice")]
    [InlineData("[{ \"x\": [{}, { \"K\": 1, \"k\": 2 }] }]", "record 1, x, item 2, k: the field is given twice, first as \"K\"")]
    [InlineData("{ \"a\": { \"b\": 1 }, \"b\": 2 }", null)]
    [InlineData("{\n  \"a\": [\n    1,", "the file is cut short: it ends at line 3 before its JSON is complete")]
    [InlineData("{\n \"é\": x }", "the JSON breaks at line 2, character 7")]
    [InlineData("{ \"a\": 1 } // ours", "the JSON breaks at line 1, character 12")]
    [InlineData("{\n\"a\": \"\\u00e9\",\n\"b\": \"#\" }", "line 3 holds bytes that are not UTF-8")]
    public void The_text_is_read_as_its_mark_says_with_each_key_once_and_a_fault_told_by_its_line_from_1(
        string text, string? fault)
    {
        // A "#" stands for a byte that is not UTF-8.
        File.WriteAllBytes(FileName, [.. Encoding.UTF8.GetBytes(text).Select(b => b == '#' ? (byte)0xFF : b)]);

        var exception = Record.Exception(() => DataJson.Read(FileName)?.Dispose());

        Assert.Equal(fault, exception?.Message);
    }

    [Fact]
    public void A_file_of_settings_may_hold_comments_and_a_comma_after_its_last_item()
    {
        // The strict reading above refuses a comment.
        using var document = DataJson.Parse("{ \"a\": 1, /* ours */ }", lenient: true);

        Assert.Equal(1, document.RootElement.GetProperty("a").GetInt32());
    }

    [Fact]
    public void A_shipped_file_cut_short_is_refused_at_the_line_where_it_ends()
    {
        var shipped = File.ReadAllBytes(Path.Combine(new HostOptions().AssetFolder, "cards", "fire.json"));
        // The cut falls inside the JSON, and its line is one more than the line breaks before it.
        File.WriteAllBytes(FileName, shipped[..5000]);
        var lines = shipped[..5000].Count(b => b == '\n') + 1;

        var refusal = Assert.Throws<DataFileException>(() => DataJson.Read(FileName));

        Assert.Equal($"the file is cut short: it ends at line {lines} before its JSON is complete", refusal.Message);
    }

    [Theory]
    [InlineData("#3A42\u000060", "#3A42\\u000060")]
    [InlineData("\u202Egnp.exe\u202C", "\\u202Egnp.exe\\u202C")]
    [InlineData("a\r\nb\u2028c\u0085", "a\\u000D\\u000Ab\\u2028c\\u0085")]
    [InlineData("Fi\u200Bre\u00AD\u2060\uFEFF", "Fi\\u200Bre\\u00AD\\u2060\\uFEFF")]
    [InlineData("a\u034Fb\uFE0F\u3164\uE000\uFFFF", "a\\u034Fb\\uFE0F\\u3164\\uE000\\uFFFF")]
    [InlineData("tag\U000E0041\U000E0100", "tag\\uDB40\\uDC41\\uDB40\\uDD00")]
    [InlineData("Zoë 🐉 Ω", "Zoë 🐉 Ω")]
    public void A_quoted_value_shows_every_character_that_would_cut_or_turn_the_message_as_an_escape(
        string value, string shown)
    {
        Assert.Equal(shown, DataText.Quote(value));
    }

    [Fact]
    public void A_long_quoted_value_is_cut_between_characters_and_escapes_and_never_within_one()
    {
        var dragons = string.Concat(Enumerable.Repeat("🐉", 30));
        var nuls = new string('\0', 30);

        // At most 40 units are shown, or 37 and the dots. A dragon takes two, so 18 of them make
        // 36 and a nineteenth would be split.
        Assert.Equal(string.Concat(Enumerable.Repeat("🐉", 18)) + "...", DataText.Quote(dragons));
        // The length counts after escaping: 30 characters become 180, and six escapes of six fit
        // into 37.
        Assert.Equal(string.Concat(Enumerable.Repeat("\\u0000", 6)) + "...", DataText.Quote(nuls));
        Assert.Equal(new string('x', 40), DataText.Quote(new string('x', 40)));
        Assert.Equal(new string('x', 37) + "...", DataText.Quote(new string('x', 41)));
        Assert.Equal("lone \\uD800 half", DataText.Quote("lone \uD800 half"));
    }

    [Fact]
    public void A_fault_of_the_serializer_is_told_with_its_line_from_1_in_the_words_of_the_game()
    {
        var fault = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<int[]>("[\n1,\n\"two\"]"));
        var cut = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<int[]>("[\n1,\n"));

        Assert.Matches(@"^record 2: .+ \(line 3\)$", DataJson.Explain(fault));
        var deep = new JsonException("Said.", "$.codes[1]['a b'][0]", 0, 0);
        // An index below the top is an "item", not a "record", and without lines the line is left
        // out though the exception has one.
        Assert.Equal("codes, item 2, a b, item 1: Said", DataJson.Explain(deep, hasLines: false));
        Assert.Equal("the file is cut short before its JSON is complete (line 3)", DataJson.Explain(cut));
    }
}
