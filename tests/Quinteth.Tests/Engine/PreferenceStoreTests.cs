/*
 * Checks that preferences survive restarts, damage, refused writes and a killed process. Each test
 * works on preferences.json in a temporary folder of its own, which Dispose deletes. Some tests
 * use PreferenceStore directly: set a key, call SaveChanges, then read the file through a new
 * store. Others go through HeadlessHost and the static Preferences, where the host saves at the
 * end of a frame. Damage is moved to another file and the store starts empty; a file that cannot
 * be read is left alone and saving is switched off.
 */
using System.Diagnostics;
using System.Text;
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Testing;
using Quinteth.Tests.Shared;

namespace Quinteth.Tests.Engine;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A profile of this length makes a write large enough for a kill to fall in the middle of it.
    /// </summary>
    private const int ProfileLength = 200_000;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-");
    private readonly List<Severity> _logged = [];

    private string FileName => Path.Combine(_home.FullName, "preferences.json");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void Changes_are_on_disk_by_the_end_of_their_frame_for_their_owner_only()
    {
        using (var host = new HeadlessHost(new() { Preferences = Open() }))
        {
            Preferences.SetInt("int", int.MinValue);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetString("text", "\"Zoë\"\n");
            Preferences.SetString("token", "secret");
            // There is no explicit save: the frame writes the changes. The token is on disk by
            // then, so its deletion has to be written by the second frame.
            host.Step();
            Preferences.DeleteKey("token");
            Assert.Throws<ArgumentOutOfRangeException>(() => Preferences.SetFloat("float", float.NaN));
            host.Step();
        }

        // A new store knows only what the file holds. The lowest integer, 0.1f and a text with
        // quotes, an accent and a line break must come back exactly.
        using var restarted = new HeadlessHost(new() { Preferences = Open() });
        Assert.Equal(
            (int.MinValue, 0.1f, "\"Zoë\"\n"),
            (Preferences.GetInt("int"), Preferences.GetFloat("float"), Preferences.GetString("text")));
        Assert.False(Preferences.HasKey("token"));
        // The file must be readable and writable by its owner and closed to group and others.
        // Windows has no such mode bits to ask for.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FileName));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"a": 1, "b": "cut o""")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_beside_any_earlier_one_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(FileName, "earlier damage");
        // Opening moves the first damaged file out of the way and tells where it went. The second
        // damage must then get another name, or it would overwrite the first.
        var earlier = Open().DamagedFile;
        File.WriteAllText(FileName, damaged);

        var store = Open();
        // Numbers are held as doubles, so the tests write and expect 1d.
        store["new"] = 1d;
        store.SaveChanges();

        Assert.Null(store["a"]);
        Assert.Equal(("earlier damage", damaged), (File.ReadAllText(earlier!), File.ReadAllText(store.DamagedFile!)));
        Assert.Equal(1d, Open()["new"]);
    }

    [Theory]
    [InlineData(UnboundedFile.Pipe)]
    [InlineData(UnboundedFile.EndlessDevice)]
    [InlineData(UnboundedFile.TooLong)]
    [InlineData(UnboundedFile.Empty)]
    [InlineData(UnboundedFile.DanglingLink)]
    [InlineData(UnboundedFile.LinkLoop)]
    [InlineData("a key given twice")]
    [InlineData("a key given twice in another case")]
    public async Task A_file_that_is_no_bounded_set_of_preferences_is_set_aside_without_being_read_whole(string kind)
    {
        // Windows has no such pipes or devices in its file system, so these two kinds pass there
        // without being tried.
        if (OperatingSystem.IsWindows() && kind is UnboundedFile.Pipe or UnboundedFile.EndlessDevice)
        {
            return;
        }

        if (kind.StartsWith("a key given twice", StringComparison.Ordinal))
        {
            // The second would replace the guest's progress with an empty profile, or stand beside it to mislead whoever mends
            // the file.
            var again = kind.EndsWith("case", StringComparison.Ordinal) ? "saveData" : "SaveData";
            File.WriteAllText(FileName, $$"""{"SaveData":"{\"electrum\":70}","{{again}}":"{}"}""");
        }
        else
        {
            UnboundedFile.Make(FileName, kind, PreferenceStore.MostBytes);
        }

        var store = await UnboundedFile.Read(Open);
        store["new"] = 1d;
        store.SaveChanges();

        Assert.Null(store[PreferenceKeys.SaveData]);
        // What was set aside may be a pipe or a link and not an ordinary file, so the check is for
        // a path of any kind.
        Assert.True(Path.Exists(store.DamagedFile));
        Assert.Equal(1d, Open()["new"]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_file_of_exactly_the_largest_size_is_read_and_one_a_byte_longer_is_set_aside(int beyond, bool isRead)
    {
        var (frame, length) = ("""{"a":1,"text":""}""", PreferenceStore.MostBytes + beyond);
        // The filler goes between the last two quotes, two characters before the end. The frame
        // has 17 characters and the filler makes up the rest; being plain ASCII, characters equal
        // bytes, which the next check confirms.
        File.WriteAllText(FileName, frame.Insert(frame.Length - 2, new string('x', length - frame.Length)));
        Assert.Equal(length, new FileInfo(FileName).Length);

        var store = Open();

        Assert.Equal((isRead, !isRead), (store["a"] is 1d, store.DamagedFile is not null));
    }

    [Fact]
    public void The_largest_profile_with_many_damaged_copies_beside_it_is_far_within_the_bound_of_a_file()
    {
        using (var host = new HeadlessHost(new() { Preferences = Open() }))
        {
            var ids = CardDatabase.Instance.FullCardList.ConvertAll(card => card.Id);
            // Real card ids are repeated in turn until the deck, the inventory and the arena deck
            // each hold the greatest number allowed.
            var full = Enumerable.Range(0, ProfileBounds.MostCards).Select(i => ids[i % ids.Count]);
            var profile = new PlayerData
            {
                username = new string('n', 1024),
                email = new string('e', 1024),
                savedDecks = [.. Enumerable.Repeat(new string('d', 512), 50)],
            };
            (profile.completedQuests, profile.nextFalseGod, profile.petName) = (profile.username, profile.username, profile.username);
            profile.SetDeck(full);
            profile.SetInventory(full);
            profile.SetArenaTFifty(full);
            Preferences.SetString(PreferenceKeys.SaveData, profile.ToJson());
            // With the profile itself this makes 21 full copies in one file. They must take up at
            // most a quarter of the bound, since a file over it would be set aside and the
            // progress lost from view.
            foreach (var copy in Enumerable.Range(1, 20))
            {
                Preferences.SetString($"{PreferenceKeys.DamagedSaveData}{copy}", profile.ToJson());
            }

            host.Step();
        }

        Assert.InRange(new FileInfo(FileName).Length, 1, PreferenceStore.MostBytes / 4);
        Assert.NotNull(Open()[PreferenceKeys.SaveData]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_in_place_of_the_file_cannot_be_read_so_nothing_is_saved_and_the_folder_is_left_as_it_is(bool isLink)
    {
        // In one case the folder bears the file's name, in the other a link of that name leads to
        // it. Both must count as unreadable, not as damaged, or the folder would be moved away.
        var folder = Directory.CreateDirectory(isLink ? Path.Combine(_home.FullName, "elsewhere") : FileName);
        File.WriteAllText(Path.Combine(folder.FullName, "kept"), "kept");
        if (isLink)
        {
            File.CreateSymbolicLink(FileName, folder.FullName);
        }

        var store = Open();
        store["new"] = 1d;
        store.SaveChanges();

        Assert.Equal(($"{FileName} cannot be read, so nothing will be saved this time.", null), (store.Fault, store.DamagedFile));
        Assert.True(Directory.Exists(FileName));
        Assert.Equal(["kept"], Directory.GetFileSystemEntries(folder.FullName).Select(Path.GetFileName));
        // One entry for the folder, or two for folder and link. A further one would be a temporary
        // or set-aside file that should not have been made.
        Assert.Equal(isLink ? 2 : 1, Directory.GetFileSystemEntries(_home.FullName).Length);
    }

    [Fact]
    public void A_file_that_the_system_gives_no_bytes_of_is_no_damage_so_it_is_left_as_it_is_and_nothing_is_saved()
    {
        // The name becomes a link to the process's own memory, as checked below: it can be found,
        // but reading from its start fails. Such a failure says nothing about the content, so the
        // link must stay where it is.
        UnboundedFile.Make(FileName, UnboundedFile.Unreadable, 0);

        var store = Open();
        store["new"] = 1d;
        store.SaveChanges();

        Assert.Equal(($"{FileName} cannot be read, so nothing will be saved this time.", null), (store.Fault, store.DamagedFile));
        Assert.Equal("/proc/self/mem", new FileInfo(FileName).LinkTarget);
        Assert.Single(Directory.GetFileSystemEntries(_home.FullName));
    }

    [Fact]
    public void A_store_that_may_not_write_reads_the_file_says_why_and_leaves_even_a_damaged_file_as_it_is()
    {
        File.WriteAllText(FileName, """{"a": 1}""");
        var store = new PreferenceStore(FileName, (severity, _) => _logged.Add(severity), readOnly: "No lock.");
        // The change is kept in memory for this run, while the file keeps its old value. The
        // reason given for read-only use is what Fault reports.
        store["a"] = 2d;
        store.SaveChanges();

        Assert.Equal((2d, "No lock."), (store["a"], store.Fault));
        Assert.Equal("""{"a": 1}""", File.ReadAllText(FileName));

        File.WriteAllText(FileName, "damaged");
        Assert.Null(new PreferenceStore(FileName, (_, _) => { }, readOnly: "No lock.").DamagedFile);
        // One file with the same content means that it was neither moved nor copied.
        Assert.Equal(["damaged"], Directory.GetFiles(_home.FullName).Select(File.ReadAllText));
    }

    [Fact]
    public void A_byte_order_mark_left_by_a_text_editor_is_no_damage()
    {
        File.WriteAllText(FileName, """{"a": 1}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(1d, Open()["a"]);
    }

    [Fact]
    public void A_refused_write_is_logged_once_keeps_the_old_file_and_is_made_up_for_at_closing()
    {
        File.WriteAllText(FileName, """{"a": 1}""");
        using var host = new HeadlessHost(new() { Preferences = Open() });
        // The store writes to this name first, so a folder there makes each attempt fail while the
        // real file remains untouched.
        var obstacle = Directory.CreateDirectory(FileName + ".tmp");

        Preferences.SetInt("a", 2);
        // Five frames give several chances to complain, yet one warning is allowed. The new value
        // is already visible in memory, and a second store still reads the old one from disk.
        host.Step(5);
        Assert.Equal([Severity.Warning], _logged);
        Assert.Equal((2, 1d), (Preferences.GetInt("a"), Open()["a"]));

        obstacle.Delete();
        // With the obstacle gone nothing new is set, so only the save at closing can bring the
        // value 2 to the disk.
        host.Quit();
        Assert.Equal(2d, Open()["a"]);
    }

    [Fact]
    public void A_player_whose_progress_cannot_be_stored_is_told_once_and_plays_on()
    {
        // It stands where each write begins.
        Directory.CreateDirectory(FileName + ".tmp");
        using var host = new HeadlessHost(new() { Preferences = Open(), Scene = SceneNames.LoginScreen });

        host.Click("Play as Guest");
        host.Step();
        Assert.True(host.Shows("Progress Not Saved"));
        host.Click("OK");
        host.Hover("Water");
        host.Click("Start");
        host.RunUntilScene(SceneNames.Dashboard);
        // Choosing an element and reaching the dashboard changes the progress again, and those
        // saves fail too. The notice must not return, and the log must stay short.
        host.Step(3);

        Assert.False(host.Shows("Progress Not Saved"));
        Assert.Equal(Element.Water, PlayerData.Shared.markElement);
        Assert.InRange(_logged.Count, 2, 10);
    }

    [Fact]
    public void A_process_killed_while_it_writes_leaves_a_whole_file_with_all_that_it_had_saved()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The test assembly itself is started as a program with the file's path as its argument,
        // and its output is read to learn which saves were completed.
        var start = new ProcessStartInfo(dotnet, [typeof(Program).Assembly.Location, FileName]) { RedirectStandardOutput = true };
        for (var round = 0; round < 12; round++)
        {
            using var writer = Process.Start(start)!;
            // Waiting for the first line guarantees one finished save. The pause then grows by 3
            // milliseconds a round, from 0 to 33, so that the kills fall at different points of a
            // write.
            var first = writer.StandardOutput.ReadLine();
            Thread.Sleep(round * 3);
            writer.Kill();
            writer.WaitForExit();
            var lastSaved = double.Parse($"{first}\n{writer.StandardOutput.ReadToEnd()}".Trim().Split('\n')[^1]);

            var store = Open();
            Assert.Null(store.DamagedFile);
            // The process may die after a save but before reporting it, so the file can be one
            // ahead of the last number printed, but not behind it.
            Assert.InRange((double)store["count"]!, lastSaved, lastSaved + 1);
            // Both keys are changed together, so a profile that does not match the count would
            // mean a mixture of two saves.
            Assert.Equal(ProfileOf((double)store["count"]!), store["profile"]);
        }
    }

    /// <summary>The life of the process that is killed. It reports each save, and gives up in time if nobody kills it.</summary>
    internal static void SaveRepeatedly(string file)
    {
        // A logged problem becomes an exception and ends the process, so that a failed save is not
        // reported as a good one.
        var store = new PreferenceStore(file, (_, message) => throw new IOException(message));
        for (var count = 1d; count < 10_000; count++)
        {
            (store["count"], store["profile"]) = (count, ProfileOf(count));
            // The number is printed only after the save has returned. Printing it first would let
            // the reader expect a save that is not on disk.
            store.SaveChanges();
            Console.WriteLine(count);
        }
    }

    /// <summary>
    /// Fills up with x on the left: for 12 there are 199,998 of them and then "12". The length
    /// stays the same while the content tells which save it came from.
    /// </summary>
    private static string ProfileOf(double count) => $"{count}".PadLeft(ProfileLength, 'x');

    /// <summary>
    /// Reads the file anew at each call, and may move a damaged one aside as it does so. The
    /// severities of its messages are collected in _logged.
    /// </summary>
    private PreferenceStore Open() => new(FileName, (severity, _) => _logged.Add(severity));
}
