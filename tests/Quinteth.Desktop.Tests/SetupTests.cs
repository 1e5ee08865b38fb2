/*
 * Covers what the game does before its window opens: choosing the server's address, reading
 * settings.json, locking the saves, opening the log, wrapping a failure for a message box and
 * making web requests. Some tests call these steps directly, while others start the whole program
 * through GameProcess and judge it by its exit code, error output and log. Those processes are
 * given no display, so even a start that gets past the tested step ends with code 1. The tests
 * work in a temporary home, whose files have to be in place before the step or process that reads
 * them starts.
 */
using System.Net;
using Quinteth.Core;
using Quinteth.Desktop.Setup;
using Quinteth.Desktop.Tests.Fixtures;
using Quinteth.Desktop.Windowing;
using Quinteth.Tests.Shared;

namespace Quinteth.Desktop.Tests;

public sealed class SetupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case of a test, so no case finds the
    /// files, lock or log of another.
    /// </summary>
    private readonly TemporaryHome _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Neither case supplies a display, so the second also shows that the address is checked before
    /// the display is looked for.
    /// </summary>
    [Theory]
    [InlineData("", "there is no display")]
    [InlineData("http://example.org/", "QUINTETH_API_URL must be an https:// address")]
    public void A_game_that_cannot_start_says_why_in_one_line_and_exits_with_a_failure(string address, string reason)
    {
        using var game = new GameProcess(_home, (ApiAddress.Variable, address));

        var (code, errorOutput) = game.WaitForExit();

        Assert.Equal(1, code);
        // Single fails on a second line, so a stack trace after the reason would fail the test.
        Assert.StartsWith($"Quinteth cannot start: {reason}", Assert.Single(errorOutput.Trim().Split('\n')));
        Assert.Contains($"ERROR Quinteth cannot start: {reason}", _home.Log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void A_failure_is_shown_in_lines_that_fit_a_message_box_and_keep_all_it_says(int longWord)
    {
        // With 0 the longest run is an ordinary word. With 10,000 it is 10,001 letters and a
        // colon, which has no space to break at and must be cut inside the word to stay within 70
        // characters.
        var message = $"Quinteth cannot start: assets/cards/fire.json: card 5f0, x{new string('x', longWord)}: there is no such "
            + "field, which is a fault that whoever edited the file can mend";

        var lines = GameWindow.Wrap(message).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 70));
        // Wrapping may turn a space into a line break, so both sides are compared without spaces.
        // A lost letter or an added hyphen would still show.
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void A_second_copy_on_the_same_saves_says_that_the_game_is_running_and_writes_nothing()
    {
        _home.With((PreferenceKeys.SaveData, "{}"));
        File.WriteAllText(_home.PathOf("settings.json"), "{}");
        // The test itself plays the first copy and holds the lock until it returns. The lock is
        // taken before the files are listed, so that the lock file counts in both lists.
        using var running = InstanceLock.Take(_home.Folder, out _);
        var before = Files();

        using var second = new GameProcess(_home);
        var (code, errorOutput) = second.WaitForExit();

        Assert.Equal(1, code);
        Assert.Contains("Quinteth is already running", errorOutput);
        Assert.Contains("ERROR Quinteth cannot start: a copy of Quinteth is already running", _home.Log);
        Assert.Equal(before, Files());

        // Each file's size and the moment it was last written, the log apart.
        List<string> Files() =>
        [
            .. new DirectoryInfo(_home.Folder).GetFiles().Where(file => file.Extension != ".log").OrderBy(file => file.Name)
                .Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc:O}"),
        ];
    }

    [UnwritableFact]
    public void A_lock_file_that_cannot_be_written_is_held_all_the_same_and_a_folder_that_takes_no_file_needs_none()
    {
        var lockFile = _home.PathOf(InstanceLock.FileName);
        File.WriteAllText(lockFile, "");
        UnwritableFactAttribute.Protect(lockFile);
        try
        {
            // The lock is held only inside this block, so it is released before the file is
            // deleted below.
            using var first = InstanceLock.Take(_home.Folder, out _);
            Assert.NotNull(first);
            Assert.Throws<LaunchException>(() => InstanceLock.Take(_home.Folder, out _));
        }
        finally
        {
            UnwritableFactAttribute.Release(lockFile);
        }

        // A lock file left here could still be held, as the first half shows, and an unwritable
        // folder would not let it be deleted. It therefore goes before the folder is protected.
        File.Delete(lockFile);
        UnwritableFactAttribute.Protect(_home.Folder);
        try
        {
            Assert.Null(InstanceLock.Take(_home.Folder, out var fault));
            Assert.Equal($"The game is not allowed to write in the folder of your saves, {_home.Folder}.", fault);
        }
        finally
        {
            // Runs even when an assertion fails, so that the protection does not outlast the test.
            UnwritableFactAttribute.Release(_home.Folder);
        }
    }

    [ReadOnlyMountFact]
    public void A_read_only_disk_of_saves_is_no_second_copy_and_the_game_gets_past_its_lock()
    {
        var lockFile = _home.PathOf(InstanceLock.FileName);
        _home.With((PreferenceKeys.HasSeenSplash, 1d));
        foreach (var isLockLeft in (bool[])[false, true])
        {
            // Each round sets up its lock file while the disk still takes writes, since nothing
            // can be added or removed once the mount is in place. Deleting a file that is not
            // there does nothing.
            File.Delete(lockFile);
            if (isLockLeft)
            {
                File.WriteAllText(lockFile, "");
            }

            using (new ReadOnlyMount(_home.Folder))
            {
                using (var instance = InstanceLock.Take(_home.Folder, out var fault))
                {
                    // A lock file left from an earlier run can still be held, and then keeps a second copy off.
                    Assert.Equal(isLockLeft ? null : "The disk that holds your saves is read-only.", fault);
                    Assert.Equal(isLockLeft, instance is not null);
                    if (instance is not null)
                    {
                        Assert.Throws<LaunchException>(() => InstanceLock.Take(_home.Folder, out _));
                    }
                }

                // The log cannot be written either, so all of it reaches the error output. Only the display is missing.
                var log = new LogFile(_home.PathOf("quinteth.log"), TextWriter.Null);
                // The console of this log is TextWriter.Null, so the refused line is dropped, and
                // only WritableFile tells that no file took it.
                log.Write(Severity.Info, "A line that the disk refuses.");
                Assert.Null(log.WritableFile);
                using var game = new GameProcess(_home);
                var (code, errorOutput) = game.WaitForExit();
                Assert.Equal(1, code);
                Assert.Contains("Quinteth cannot start: there is no display", errorOutput);
                // The warning belongs to the round without a lock file. With one left over, the
                // lock is held and the game has nothing to warn of.
                Assert.Equal(!isLockLeft, errorOutput.Contains("cannot be locked, so nothing will be saved"));
            }
        }
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("", "https://example.org/api", "https://example.org/api/")]
    [InlineData("http://localhost:5000", "https://example.org/", "http://localhost:5000/")]
    [InlineData("http://[::1]:5000/", null, "http://[::1]:5000/")]
    public void The_environment_comes_before_the_settings_and_an_address_ends_in_a_slash(
        string? variable, string? setting, string? chosen)
    {
        Assert.Equal(chosen, ApiAddress.Choose(variable, new() { ApiUrl = setting })?.AbsoluteUri);
    }

    /// <summary>
    /// The near misses are a private network address, a host that only begins with "localhost", and
    /// a loopback address that stands as the user name before the real host, example.org. The last
    /// two have another scheme and no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("http://192.168.1.5/")]
    [InlineData("http://localhost.example.org/")]
    [InlineData("http://127.0.0.1@example.org/")]
    [InlineData("file:///srv/api")]
    [InlineData("example.org")]
    public void An_address_that_is_neither_https_nor_loopback_is_refused(string address)
    {
        Assert.Throws<LaunchException>(() => ApiAddress.Choose(null, new() { ApiUrl = address }));
    }

    [Fact]
    public void Settings_may_be_missing_or_written_loosely()
    {
        var file = _home.PathOf("settings.json");
        Assert.Null(SettingsFile.Read(file).ApiUrl);

        // The looseness is a comment, a trailing comma and a capital in SupportLinks, each of
        // which strict JSON reading with exact names would refuse or miss.
        File.WriteAllText(file, """{ "apiKey": "k", /* ours */ "SupportLinks": { "Mail": "mailto:a@example.org" }, }""");
        var settings = SettingsFile.Read(file);

        Assert.Equal(("k", "mailto:a@example.org"), (settings.ApiKey, settings.SupportLinks["Mail"]));
    }

    /// <summary>
    /// Lines and characters count from 1. In the first case the second line opens with "apiKey" in
    /// quotes, which takes 8 characters, then a colon and a space, so the bare word breaks the JSON
    /// at character 11. Names that differ only in case count as the same field, and the message
    /// then gives both spellings.
    /// </summary>
    [Theory]
    [InlineData("{\n\"apiKey\": secret }", "settings.json is damaged: the JSON breaks at line 2, character 11.")]
    [InlineData("{\n\"supportLinks\": null }", "settings.json is damaged at line 2.")]
    [InlineData("{\"apiUrl\":\"https://quinteth.example/\",\n\"apiUrl\":\"\"}", "damaged: apiUrl: the field is given twice.")]
    [InlineData("{\"apiKey\":\"k\",\n\"ApiKey\":\"\"}", "damaged: ApiKey: the field is given twice, first as \"apiKey\".")]
    [InlineData("null", "settings.json is damaged: it must be an object of settings.")]
    public void Damaged_settings_are_reported_by_file_and_line_without_quoting_them(string content, string told)
    {
        File.WriteAllText(_home.PathOf("settings.json"), content);

        var message = Assert.Throws<LaunchException>(() => SettingsFile.Read(_home.PathOf("settings.json"))).Message;

        Assert.EndsWith($"{told} Mend it or remove it.", message);
    }

    /// <summary>
    /// Kinds supplies each kind of file with the words expected for it. Opening a pipe that has no
    /// writer would block, so the kind has to be found out before the content is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnboundedFile.Kinds), MemberType = typeof(UnboundedFile))]
    public async Task Settings_that_are_no_bounded_file_are_refused_unread(string kind, string told)
    {
        var file = _home.PathOf("settings.json");
        UnboundedFile.Make(file, kind, SettingsFile.MostBytes);

        var refusal = await UnboundedFile.Refusal<LaunchException>(() => SettingsFile.Read(file));

        Assert.Contains($"settings.json is damaged: {told}", refusal.Message);
    }

    [Fact]
    public void Settings_that_cannot_be_read_are_told_as_such_and_not_as_damaged()
    {
        var file = _home.PathOf("settings.json");
        UnboundedFile.Make(file, UnboundedFile.Unreadable, 0);

        var refusal = Assert.Throws<LaunchException>(() => SettingsFile.Read(file));

        // The whole message is compared, so the word "damaged" cannot slip in for a file whose
        // content was never seen.
        Assert.Equal($"{file}: {UnboundedFile.UnreadableTold}.", refusal.Message);
    }

    [Fact]
    public void The_log_keeps_its_latest_entries_in_two_bounded_files_and_no_message_can_forge_an_error()
    {
        var log = new LogFile(_home.PathOf("quinteth.log"), TextWriter.Null);
        for (var i = 0; i < 200; i++)
        {
            log.Write(Severity.Info, new string('x', 10_000));
        }

        // The text after the line break has the form of a real entry: date, time, level. Written
        // unchanged, it would pass for an error of its own.
        log.Write(Severity.Warning, "A name:\n2026-01-01 00:00:00.000 ERROR forged");
        log.Write(Severity.Error, "Real");

        var files = new DirectoryInfo(_home.Folder).GetFiles();
        Assert.Equal(_home.PathOf("quinteth.log"), log.WritableFile);
        Assert.Equal(2, files.Length);
        // A file may pass FullSize by the entry that fills it, here 10,000 characters and what the
        // log puts before them, hence the 11,000 to spare.
        Assert.All(files, file => Assert.InRange(file.Length, 1, LogFile.FullSize + 11_000));
        var lines = File.ReadLines(_home.PathOf("quinteth.log"));
        // Split at spaces, an entry has its date at 0, its time at 1 and its level at 2. Single
        // therefore fails if the forged line counts as an error beside the real one.
        Assert.EndsWith("Real", Assert.Single(lines, line => line.Split(' ')[2] == "ERROR"));
    }

    [Fact]
    public void A_log_that_is_a_pipe_stops_the_start_at_once_by_its_name_before_the_saves_are_locked()
    {
        var file = _home.PathOf("quinteth.log");
        UnboundedFile.Make(file, UnboundedFile.Pipe, 0);

        using var game = new GameProcess(_home);
        var (code, errorOutput) = game.WaitForExit();

        // What the log did not take goes to the error output, the refusal last.
        Assert.Equal(1, code);
        Assert.Equal(
            $"Quinteth cannot start: {file} cannot hold its log: it is a pipe, where the file should be. Remove it, and the "
                + "game will make a new one.",
            errorOutput.Trim().Split('\n')[^1]);
        // The absent lock file shows the order of the start: the log is opened first, and its
        // refusal ends the game before the saves are touched.
        Assert.False(File.Exists(_home.PathOf(InstanceLock.FileName)));
    }

    [Theory]
    [InlineData(UnboundedFile.Pipe, "it is a pipe, where the file should be")]
    [InlineData(UnboundedFile.Folder, "it is a folder, where the file should be")]
    [InlineData(UnboundedFile.EndlessDevice, "it is a device, where the file should be")]
    public async Task A_log_that_is_no_file_takes_no_entry_and_says_what_it_is_at_once(string kind, string told)
    {
        var file = _home.PathOf("quinteth.log");
        UnboundedFile.Make(file, kind, 0);
        using var console = new StringWriter();
        var log = new LogFile(file, console);

        await UnboundedFile.Read(() =>
        {
            log.Write(Severity.Info, "An entry.");
            return 0;
        });

        // The refused entry reaches the console as its bare message, without date or level.
        Assert.Equal((null, told, "An entry."), (log.WritableFile, log.Refusal, console.ToString().Trim()));
    }

    [Fact]
    public async Task A_request_to_this_computer_does_not_go_through_the_system_proxy()
    {
        var systemProxy = HttpClient.DefaultProxy;
        await using var server = await Server.GameServer.StartAsync(_home.Folder);
        // The default proxy belongs to the whole process, so it is set before the client is
        // created and put back in the finally block. A request sent through this one would not
        // reach the test's server.
        HttpClient.DefaultProxy = new WebProxy("http://127.0.0.1:1/");
        try
        {
            using var http = WebAccess.CreateClient();
            using var answer = await http.GetAsync(new Uri(server.Uri, "no-such-page"));
            // A 404 is enough, because it is an answer from the server itself. A failed proxy
            // connection would throw instead.
            Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        }
        finally
        {
            HttpClient.DefaultProxy = systemProxy;
        }
    }
}
