/*
 * Checks that a start-up file of the wrong kind ends in an `InvalidDataException` that names its
 * path, and that a leading byte order mark does no harm. `Cases` pairs the file names with the
 * kinds of `UnboundedFile`; a test puts such a thing in the temporary folder, and `Read` hands it
 * to the loader that the name selects. The name must therefore be the same where the thing is made
 * and where it is read.
 */
using Quinteth.Server.Content;
using Quinteth.Server.Storage;
using Quinteth.Tests.Shared;

namespace Quinteth.Server.Tests;

/// <summary>Each file that the server reads at its start, replaced by what is no file, or with a byte order mark.</summary>
public sealed class FileKindTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each starts with an empty folder and meets
    /// nothing that another case left.
    /// </summary>
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-server-files-");

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var file in new[] { "house-decks.json", "operator.json", "fire.json", "server.db" })
        {
            foreach (var (kind, told) in UnboundedFile.Kinds.Select(row => ((string)row[0], (string)row[1])))
            {
                // A file too long is the one reader's own case, since the bound of a data file is many megabytes. An empty
                // database is a new one, and the card files are those of the folder, in which a folder is none.
                if (kind != UnboundedFile.TooLong && (file, kind) is not (("server.db", UnboundedFile.Empty)
                    or ("fire.json", UnboundedFile.Folder)))
                {
                    cases.Add(file, kind, told);
                }
            }
        }

        return cases;
    }

    public void Dispose() => _home.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task What_is_no_file_stops_the_start_by_its_name_rather_than_hanging(string file, string kind, string told)
    {
        var path = Path.Combine(_home.FullName, file);
        UnboundedFile.Make(path, kind, 0);

        var refusal = await UnboundedFile.Refusal<InvalidDataException>(() => Read(file));

        // The space after the path makes the message name exactly this path, not a longer one that
        // begins alike.
        Assert.StartsWith($"{path} ", refusal.Message);
        Assert.Contains(told, refusal.Message);
    }

    [Theory]
    [InlineData("house-decks.json")]
    [InlineData("operator.json")]
    [InlineData("fire.json")]
    public void A_file_that_cannot_be_read_is_named_and_told_as_unreadable_not_as_invalid(string file)
    {
        var path = Path.Combine(_home.FullName, file);
        UnboundedFile.Make(path, UnboundedFile.Unreadable, 0);

        var refusal = Assert.Throws<InvalidDataException>(() => Read(file));

        // The whole message is compared, so a word added about invalid content would fail the test
        // too.
        Assert.Equal($"{path}: {UnboundedFile.UnreadableTold}.", refusal.Message);
    }

    [Fact]
    public void A_byte_order_mark_is_read_as_the_text_that_it_marks()
    {
        _home.CreateSubdirectory("cards");
        foreach (var (file, shipped) in new[]
        {
            ("house-decks.json", ServerJson.AssetPath("server", "house-decks.json")),
            ("operator.json", ServerJson.AssetPath("server", "operator.json")),
            ("cards/fire.json", ServerJson.AssetPath("cards", "fire.json")),
        })
        {
            // EF BB BF is the UTF-8 byte order mark; the shipped file's bytes follow it unchanged.
            File.WriteAllBytes(Path.Combine(_home.FullName, file), [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(shipped)]);
        }

        // Passes by not throwing, while the two loads after it also check that content came
        // through.
        Read("operator.json");
        Assert.NotEmpty(HouseDeck.Load(Path.Combine(_home.FullName, "house-decks.json"), CardList.Load()));
        Assert.True(CardList.Load(Path.Combine(_home.FullName, "cards")).Has("5f0"));
    }

    /// <summary>
    /// Two loaders take the folder and two the file's own path. A name without a case here is
    /// opened as a database, so a new file in `Cases` needs its own.
    /// </summary>
    private void Read(string file)
    {
        var path = Path.Combine(_home.FullName, file);
        switch (file)
        {
            case "house-decks.json":
                HouseDeck.Load(path, CardList.Load());
                break;
            case "operator.json":
                OperatorFile.Load(_home.FullName, CardList.Load());
                break;
            case "fire.json":
                CardList.Load(_home.FullName);
                break;
            default:
                new Database(path, checkWhole: false).Dispose();
                break;
        }
    }
}
