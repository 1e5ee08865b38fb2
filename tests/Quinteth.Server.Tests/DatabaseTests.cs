/*
 * Checks how the game server treats its SQLite file, server.db, when that file is old, newer than
 * the server, damaged, locked against writing, left mid-change, or on a disk that is full,
 * read-only or failing. Most tests follow one path: register players through the fixture's server,
 * stop it, alter the file by SQL or by its raw bytes, start a server again and judge the refusal,
 * the replies and the log. The stop comes first so that the file is at rest while it is read or
 * changed. Open, Run, Scalar and Plan reach the file by SQL, while LeafOfRow and Varint walk its
 * pages by hand to place damage exactly. Tests of faulty disks stop the fixture's server and start
 * their own on a folder of that disk.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quinteth.Server.Storage;
using Quinteth.Tests.Shared;
using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class DatabaseTests : ApiFixture
{
    /// <summary>
    /// Within this class the name hides System.IO.File, which is why the static file methods are
    /// written out in full below.
    /// </summary>
    private string File => Path.Combine(Home, "server.db");

    [Fact]
    public async Task A_file_of_the_first_layout_opens_with_all_that_it_holds()
    {
        // Made by the server before the arena had a table of its own. Maren has a legal arena deck, Odile none.
        await Stop();
        // The fixture's server has been using this path, so the copy has to overwrite what is
        // there.
        System.IO.File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "first-layout.db"), File, overwrite: true);
        await InitializeAsync();

        // The token of this new login is swapped for a fixed one, so the profile read below
        // depends on a login that the copied file already held, not on one made after the upgrade.
        var maren = (await Guest.LogIn("Maren")) with { LoginToken = "ZXhdPDxTsg_qA26gNIzjnzgEsrzdXaWGr9ljr1yUz1s" };
        var odile = await Guest.LogIn("Odile");
        Assert.Equal(70, (int?)(await maren.StoredProfile())["electrum"]);
        // FirstAsync throws if none of the draws gives Maren, so the upgrade must have put her
        // stored deck into the arena.
        var drawn = await Draws(odile).FirstAsync(reply => $"{reply["username"]}" == "Maren");
        string[] keys = ["arenaT50Deck", "arenaT50Mark", "playerScore", "arenaWins", "arenaLoses", "arenaRank"];
        Assert.Equal(["Xo1i0X41i1X23ghX", "8", "40", "3", "4", "1"], keys.Select(key => $"{drawn[key]}"));

        // Saves go on reaching the arena: one without a legal deck leaves it.
        await maren.Save(Profile());
        Assert.False(await Draws(odile).AnyAsync(reply => $"{reply["username"]}" == "Maren"));

        // What a login looks up has an index in the file brought up to date, as in a new one.
        await Stop();
        using var file = Open(File);
        string[] lookups = ["DELETE FROM logins WHERE expires_at <= 0", "DELETE FROM logins WHERE account_id = 1 AND id <> 2"];
        // EXPLAIN QUERY PLAN only plans the deletion and removes nothing. A plan that read the
        // whole table would begin with SCAN instead of SEARCH, and so fail the match.
        Assert.All(lookups, lookup => Assert.Matches("^SEARCH logins USING (COVERING )?INDEX logins_by_", Plan(file, lookup)));
    }

    [Theory]
    [InlineData("one page in the middle")]
    [InlineData("the whole file")]
    public async Task A_damaged_file_is_refused_with_its_name_and_left_as_it_was(string damage)
    {
        // Thirty accounts give the file enough pages for the middle one to lie past the first,
        // which holds the file's header.
        await Task.WhenAll(Enumerable.Range(0, 30).Select(i => Guest.Register($"player{i}", Profile(("electrum", i)))));
        await Stop();
        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        if (damage == "the whole file")
        {
            bytes = "This is no database, though it is long enough to be taken for one."u8.ToArray();
        }
        else
        {
            const int PageSize = 4096;
            // The first division drops any odd remainder and the second rounds down to a whole
            // page. A file of 86,016 bytes has 21 pages, 21 / 2 gives 10, and 10 * 4096 puts the
            // damage at byte 40,960, exactly where the eleventh page begins.
            var middle = bytes.Length / PageSize / 2 * PageSize;
            Array.Fill(bytes, (byte)0x5A, middle, PageSize);
        }

        await System.IO.File.WriteAllBytesAsync(File, bytes);

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(Home));

        Assert.StartsWith($"{File} is damaged (", refusal.Message);
        Assert.EndsWith("has been left as it was. Put back a copy from before the damage, or move it away to start again "
            + "without its accounts.", refusal.Message);
        // The comparison is with the damaged bytes, not with those from before the damage: a
        // refused start may neither repair nor change anything.
        Assert.Equal(bytes, await System.IO.File.ReadAllBytesAsync(File));
    }

    [Fact]
    public async Task A_stored_profile_that_cannot_be_read_refuses_its_account_alone_saying_so_and_is_logged_once()
    {
        // This client keeps the token from registering, so that after the restart the account can
        // be tried by token as well as by password.
        var marenElsewhere = await Guest.Register("Maren", Profile(("petName", "Marker-of-Maren")));
        var odile = await Guest.Register("Odile", Profile(("electrum", 12)));
        await Guest.Register("Piet");
        await Stop();
        using (var file = Open(File))
        {
            // A blob literal stays a blob in a text column, so Piet's row is damaged in another
            // column than Maren's and without harm to the structure of the file.
            Run(file, "UPDATE accounts SET email = x'00ff' WHERE username = 'Piet'");
        }

        // Bytes of the profile overwritten, as by a failing disk, where SQLite's own check of the file sees nothing amiss.
        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        // The name is unusual enough to be found by a search of the raw bytes. If it were missing,
        // the index of -1 would make the fill below throw, so the test cannot pass without doing
        // its damage.
        var marker = bytes.AsSpan().IndexOf("Marker-of-Maren"u8);
        // The 40 bytes just before the pet's name are overwritten in place. The length of the row
        // stays the same.
        Array.Fill(bytes, (byte)'Z', marker - 40, 40);
        await System.IO.File.WriteAllBytesAsync(File, bytes);
        await InitializeAsync();
        // The token stays, but the address must be that of the server just started, since the one
        // the client registered with has stopped.
        marenElsewhere = marenElsewhere with { Server = Guest.Server };

        // Maren's account is met four ways, by name, by name in other case, by resuming and by an
        // ordinary request, and Piet's once. That makes five refusals for two damaged accounts,
        // which the count of log lines below relies on.
        Reply[] refused =
        [
            await Guest.TryLogIn("Maren"), await Guest.TryLogIn("MAREN"), await marenElsewhere.Resume(),
            await marenElsewhere.Send("GET", "achievements"), await Guest.TryLogIn("Piet"),
        ];

        // The expected sentence is 71 characters long, so only the start of the error is compared
        // and more may follow it. A shorter error makes the slice throw, which fails the test too.
        Assert.All(refused, reply => Assert.Equal(
            (500, "The stored progress of this account is damaged, so it cannot be played."),
            (reply.Status, $"{reply["error"]}"[..71])));
        // A wrong password is turned down as such, so the damage is not told to someone who does
        // not know the password.
        Assert.Equal(401, (await Guest.TryLogIn("Maren", "Wr0ng-pass")).Status);
        // Two lines for five refusals: one for Maren's account and one for Piet's, however often
        // each is met.
        Assert.Equal(2, LogLines.Count(line => line.Contains("stored of account")));
        // Frames of a .NET stack trace begin with these spaces and "at", so this shows that the
        // log has no trace in it.
        Assert.DoesNotContain(LogLines, line => line.Contains("   at "));

        var odileAgain = await Guest.LogIn("Odile");
        Assert.Equal(12, (int?)(await odileAgain.StoredProfile())["electrum"]);
        Assert.True((bool)(await odileAgain.Save(Profile(("electrum", 13))))["wasSuccess"]);
    }

    /// <summary>
    /// Each damage is the SET part of an UPDATE run on the account of the same name. "Twice" leaves
    /// an object with two keys that differ only in case, and it works only while the profile of a
    /// fresh account has the text "electrum":0 in it. Where the replacement found nothing, the
    /// account would stay whole and the test would fail for want of a refusal.
    /// </summary>
    [Fact]
    public async Task Damage_in_an_account_is_told_only_to_its_password_and_a_profile_that_no_save_would_store_is_damage()
    {
        // Each account is changed in the file as a failing disk or another program could, past what a save would store.
        (string Name, string Damage)[] damages =
        [
            ("Email", "email = x'00ff'"),
            ("Hash", "password_hash = 'not*a*hash'"),
            ("HashBytes", "password_hash = x'00ff'"),
            ("Element", "profile = json_set(profile, '$.markElement', 77)"),
            ("Mark", "profile = json_set(profile, '$.arenaT50Mark', 12)"),
            ("Count", "profile = json_set(profile, '$.electrum', 100000000)"),
            ("DeckCode", "profile = json_set(profile, '$.currentDeck', 'no code')"),
            ("Twice", "profile = replace(profile, '\"electrum\":0', '\"electrum\":0,\"Electrum\":5')"),
        ];
        var players = new Dictionary<string, ApiClient>();
        foreach (var (name, _) in damages)
        {
            // The clients are kept by name because their tokens are needed after the restart.
            players[name] = await Guest.Register(name);
        }

        await Guest.Register("Odile");
        // Taken as a measure: a wrong password on a damaged account must give the same status as a
        // name that no account has.
        var unknownName = await Guest.TryLogIn("Nobody", "Wr0ng-pass");
        await Stop();
        using (var file = Open(File))
        {
            foreach (var (name, damage) in damages)
            {
                Run(file, $"UPDATE accounts SET {damage} WHERE username = '{name}'");
            }
        }

        await InitializeAsync();
        foreach (var (name, _) in damages)
        {
            var player = players[name] with { Server = Guest.Server };
            // Covers both "Hash" and "HashBytes", the two accounts whose password can no longer be
            // checked.
            var isHashDamaged = name.StartsWith("Hash", StringComparison.Ordinal);

            // A hash that cannot be read cannot tell a wrong password from the right one; anything else can.
            var wrong = await Guest.TryLogIn(name, "Wr0ng-pass");
            // With a readable hash the wrong password is answered as for an unknown name, with no
            // word of damage. With an unreadable one the reply is 500 and speaks of damage,
            // whatever the password.
            Assert.Equal(
                isHashDamaged ? (500, true) : (unknownName.Status, false), (wrong.Status, wrong.Text.Contains("damaged")));
            // The login token stands in for the password, so only the hash keeps a device from logging in by token.
            Reply[] refused = isHashDamaged ? [await Guest.TryLogIn(name)] : [await Guest.TryLogIn(name), await player.Resume()];
            // The name stands on both sides only so that a failure shows which account it came
            // from.
            Assert.All(refused, reply => Assert.Equal(
                (name, 500, "The stored progress of this account is damaged, so it cannot be played."),
                (name, reply.Status, $"{reply["error"]}"[..71])));
        }

        // Resuming does not need the password hash, and the rest of this account is whole, so its
        // token still lets it in.
        Assert.Equal(200, (await (players["Hash"] with { Server = Guest.Server }).Resume()).Status);
        // One line for each of the eight accounts, though each was refused twice: by password and
        // by token, or, where the hash is damaged, with the wrong password and with the right one.
        Assert.Equal(damages.Length, LogLines.Count(line => line.Contains("stored of account")));
        Assert.DoesNotContain(LogLines, line => line.Contains("   at "));
        Assert.Equal(200, (await Guest.TryLogIn("Odile")).Status);
    }

    [Fact]
    public async Task A_shared_server_on_a_damaged_file_refuses_only_what_meets_the_damage_saying_so_and_logs_it_once()
    {
        // Profiles of a kilobyte, so that the accounts take several pages and one page holds only a few of them. Player 7
        // comes first, so that a copy of its row lingers in the page that was the whole table before it grew, and is now the
        // root that every login passes through: the damage goes to the one page that holds the row.
        var marker = "Marker-07-" + new string('p', 1000);
        await Guest.Register("player7", Profile(("petName", marker)));
        // Player 7 is left out because it is already registered, and a second registration of the
        // name would not be a new account.
        await Task.WhenAll(Enumerable.Range(0, 30).Where(i => i != 7).Select(
            i => Guest.Register($"player{i}", Profile(("petName", $"Marker-{i:00}-" + new string('p', 1000))))));
        await Stop();
        long root, id;
        using (var file = Open(File))
        {
            // SQLite keeps the number of the page where each table's tree begins in its schema
            // table. LeafOfRow needs it as its starting point.
            root = Scalar(file, "SELECT rootpage FROM sqlite_schema WHERE name = 'accounts'");
            id = Scalar(file, "SELECT id FROM accounts WHERE username = 'player7'");
        }

        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        var page = LeafOfRow(bytes, (int)root, id);
        // Guards the setup: the page found must really hold the row, marker and all, before it is
        // wiped.
        Assert.True(page.Span.IndexOf(Encoding.UTF8.GetBytes(marker)) >= 0);
        // The page is a view into the array of bytes and not a copy, so filling it changes what is
        // written back next.
        page.Span.Fill(0x5A);
        await System.IO.File.WriteAllBytesAsync(File, bytes);

        // The server that an operator runs does not read the whole file at its start, which takes long on a large one.
        using var process = StartAlone();
        List<Reply> logins;
        try
        {
            var guest = new ApiClient(await ListeningAddress(process));
            // Task.WhenAll gives the results in the order of its tasks, whichever ends first, so
            // logins[7] below is the reply to player7.
            logins = [.. await Task.WhenAll(Enumerable.Range(0, 30).Select(i => guest.TryLogIn($"player{i}")))];
        }
        finally
        {
            // The process would run on by itself. It has to end before its output is read to the
            // end, since that read waits until the output is closed.
            process.Kill();
            await process.WaitForExitAsync();
        }

        var refused = logins.Where(reply => reply.Status != 200).ToList();
        Assert.Contains(logins[7], refused);
        // Each row takes over 1,000 bytes, so a page of 4,096 holds at most four. A count above
        // five would mean that the damage spread to accounts on other pages.
        Assert.InRange(refused.Count, 1, 5);
        // The expected sentence is 65 characters long, and whatever follows it is left out of the
        // comparison.
        Assert.All(refused, reply => Assert.Equal(
            (500, "Part of what the server keeps is damaged, so this cannot be done."),
            (reply.Status, $"{reply["error"]}"[..65])));
        var output = await process.StandardOutput.ReadToEndAsync();
        // A single line for the whole file, even when several logins met the damaged page.
        Assert.Single(output.Split('\n'), line => line.Contains("The database is damaged"));
        Assert.DoesNotContain("   at ", output);
    }

    [Theory]
    [InlineData("a journal that is a folder", "server.db-journal beside it cannot be used: it is a folder")]
    [InlineData("a journal that is a pipe", "server.db-journal beside it cannot be used: it is a pipe")]
    [InlineData("a log that is a folder", "server.db-wal beside it cannot be used: it is a folder")]
    [InlineData("a newer format", "is of a newer format of SQLite than this server can write, and has been left as it was")]
    [InlineData("a layout that cannot be brought up to date", "cannot be brought up to date (SQLite Error 1: 'index ")]
    public async Task A_start_names_what_it_refuses_and_gives_the_advice_that_fits(string fault, string told)
    {
        await Guest.Register("Maren");
        await Stop();
        var stored = await System.IO.File.ReadAllBytesAsync(File);
        switch (fault)
        {
            case "a journal that is a folder":
                Directory.CreateDirectory(File + "-journal");
                break;
            case "a journal that is a pipe":
                UnboundedFile.Make(File + "-journal", UnboundedFile.Pipe, 0);
                break;
            case "a log that is a folder":
                // A folder cannot be made where a file of that name exists. The deletion does
                // nothing if there is none.
                System.IO.File.Delete(File + "-wal");
                Directory.CreateDirectory(File + "-wal");
                break;
            case "a newer format":
                // The version of the file format that SQLite may write, in the file's header.
                var bytes = stored.ToArray();
                // The known values are 1 for a rollback journal and 2 for a write-ahead log.
                // SQLite opens a file with a higher one for reading only.
                bytes[18] = 3;
                await System.IO.File.WriteAllBytesAsync(File, bytes);
                break;
            default:
                // Says that it is of the first layout, though it holds the second.
                using (var file = Open(File))
                {
                    // The server then takes the step up from the first layout and tries to create
                    // an index that the file already has, which is the SQLite error that the
                    // refusal must quote.
                    Run(file, "PRAGMA user_version = 1");
                }

                break;
        }

        // Read after the fault is in place, so the comparison at the end shows only what the
        // refused start did to the file.
        var before = await System.IO.File.ReadAllBytesAsync(File);

        // GetResult rethrows the exception of the start itself, where Wait or Result would wrap it
        // in an AggregateException.
        var refusal = await UnboundedFile.Refusal<InvalidDataException>(
            () => GameServer.StartAsync(Home).GetAwaiter().GetResult());

        Assert.StartsWith($"{File} ", refusal.Message);
        Assert.Contains(told, refusal.Message);
        // This opens the advice about permissions, as the test of a file that cannot be made
        // shows. None of the faults here is a missing permission, so that advice would mislead.
        Assert.DoesNotContain("Let the user", refusal.Message);
        Assert.Equal(before, await System.IO.File.ReadAllBytesAsync(File));
    }

    [Fact]
    public async Task A_server_run_alone_on_a_damaged_arena_names_its_file()
    {
        // Each profile has a legal arena deck, so the arena's table has rows that the server
        // reads.
        await Task.WhenAll(Enumerable.Range(0, 3).Select(
            i => Guest.Register($"player{i}", Profile(("arenaT50Deck", "Xo1i0X41i1X23ghX"), ("arenaT50Mark", 8)))));
        await Stop();
        long page;
        using (var file = Open(File))
        {
            // Moves everything from the write-ahead log into the file and empties the log. A newer
            // copy of the page left in the log would be read in place of the damaged one.
            Run(file, "PRAGMA wal_checkpoint(TRUNCATE)");
            using var command = file.CreateCommand();
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = 'arena_entries'";
            page = (long)command.ExecuteScalar()!;
        }

        const int PageSize = 4096;
        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        // SQLite counts pages from 1, so page 5 begins at byte 4 * 4096 = 16,384.
        Array.Fill(bytes, (byte)0x5A, (int)(page - 1) * PageSize, PageSize);
        await System.IO.File.WriteAllBytesAsync(File, bytes);

        using var process = StartAlone();
        // The process is not killed here, because it has to end by itself. Reading before waiting
        // keeps it from blocking on a full pipe.
        var told = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(1, process.ExitCode);
        Assert.StartsWith($"The server cannot start: {File} is damaged (", told);
    }

    [UnwritableFact]
    public async Task A_file_that_cannot_be_written_is_refused_with_its_name_and_left_as_it_was()
    {
        await Guest.Register("Maren");
        await Stop();
        var bytes = await System.IO.File.ReadAllBytesAsync(File);
        // From here to Release no write to the file can succeed. Release stands in a finally so
        // that the protection ends even when a check fails.
        UnwritableFactAttribute.Protect(File);
        try
        {
            var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(Home));

            Assert.StartsWith($"{File} cannot be written:", refusal.Message);
            Assert.Equal(bytes, await System.IO.File.ReadAllBytesAsync(File));
        }
        finally
        {
            UnwritableFactAttribute.Release(File);
        }
    }

    [ReadOnlyMountFact]
    public async Task On_a_read_only_disk_the_refusal_says_so_and_not_that_a_permission_is_missing()
    {
        await Guest.Register("Maren");
        await Stop();
        // Made before the mount, since no folder can be created in Home once it is read-only.
        var empty = Directory.CreateDirectory(Path.Combine(Home, "empty")).FullName;

        using (new ReadOnlyMount(Home))
        {
            // The same cause meets two cases: Home has a database that cannot be written, and the
            // empty folder has none, so one would have to be made. The whole message is compared,
            // which leaves no room for advice about permissions.
            foreach (var (home, failing) in new[] { (Home, "cannot be written"), (empty, "cannot be made") })
            {
                var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(home));

                Assert.Equal($"{Path.Combine(home, "server.db")} {failing}: its disk is read-only.", refusal.Message);
            }
        }
    }

    [FailingDiskFact]
    public async Task A_disk_that_turns_read_only_under_the_server_is_told_to_each_request_that_writes_and_logged_once()
    {
        await Stop();
        using var disk = new FailingDisk();
        var log = new LogRecorder();
        ApiClient maren;
        // The block ends with the server stopped, before the disk is mended and a second server
        // opens the same file. The client is declared outside it because its token is used again
        // afterwards.
        await using (var server = await GameServer.StartAsync(disk.Folder, logging: log))
        {
            maren = await new ApiClient(server.Uri).Register("Maren", Profile(("electrum", 70)));
            disk.TurnReadOnly();
            var refused = await EveryKindOfWrite(maren);

            const string Told = "The server's disk takes no changes just now, so it cannot save anything or log anyone in.";
            // Only the beginning is compared, as a flag beside the status, so the error may go on
            // to say more.
            Assert.All(refused, reply => Assert.Equal((503, true), (reply.Status, $"{reply["error"]}".StartsWith(Told))));
            Assert.Single(log.Lines, line => line.Contains("read-only"));
            Assert.DoesNotContain(log.Lines, line => line.Contains("   at "));
        }

        // Nothing that was refused reached the file.
        disk.Mend();
        await using (var server = await GameServer.StartAsync(disk.Folder))
        {
            // Still the 70 of the registration, and not the 5 or 6 of the refused saves.
            Assert.Equal(70, (int?)(await (maren with { Server = server.Uri }).StoredProfile())["electrum"]);
        }
    }

    [FailingDiskFact]
    public async Task A_disk_that_fails_to_write_under_the_server_is_told_to_each_request_that_meets_it_and_logged_once()
    {
        await Stop();
        using var disk = new SickDisk();
        var log = new LogRecorder();
        await using var server = await GameServer.StartAsync(disk.Folder, logging: log);
        // Registering needs a write, so the account has to exist before the disk begins to fail.
        var maren = await new ApiClient(server.Uri).Register("Maren", Profile(("electrum", 70)));
        disk.Fail();
        var refused = await EveryKindOfWrite(maren);

        // What needs no write is served on, from what the system still holds of the file.
        Assert.Equal(200, (await maren.Send("GET", "achievements")).Status);
        Assert.All(refused, reply => Assert.Equal(
            (503, "The server's disk failed to read or write, so this could not be done. Try again later."),
            (reply.Status, $"{reply["error"]}")));
        Assert.Single(log.Lines, line => line.Contains("input/output error"));
        Assert.DoesNotContain(log.Lines, line => line.Contains("   at "));
    }

    [UnwritableFact]
    public async Task A_file_that_cannot_be_made_is_refused_with_its_name()
    {
        await Stop();
        var folder = Directory.CreateDirectory(Path.Combine(Home, "closed")).FullName;
        UnwritableFactAttribute.Protect(folder);
        try
        {
            var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(folder));

            // The path is escaped because its dots and backslashes would mean something else in a
            // pattern. The reason in the middle is left open, but the advice at the end must be
            // there word for word.
            Assert.Matches(
                $"^{Regex.Escape(Path.Combine(folder, "server.db"))} cannot be made: .+ Let the user that runs the server read and "
                + "write it and its folder.$",
                refusal.Message);
        }
        finally
        {
            UnwritableFactAttribute.Release(folder);
        }
    }

    [Fact]
    public async Task A_file_whose_writer_was_killed_mid_change_is_rolled_back_and_used()
    {
        await Guest.Register("Maren", Profile(("electrum", 70)));
        await Stop();

        // A change too large for the cache reaches the file before its commit; a copy taken then is as a writer killed then.
        using (var writer = Open(File))
        {
            // With a rollback journal, changed pages go into the file itself and their old
            // contents into the journal; a write-ahead log would leave the file untouched. The
            // cache of one page makes them spill before the commit. BEGIN stays open on this
            // connection for the calls that follow.
            Run(writer, "PRAGMA journal_mode = DELETE; PRAGMA cache_size = 1; BEGIN;");
            var pet = new string('p', 200_000);
            // The name alone fills about 49 pages of 4,096 bytes, far beyond the cache.
            Run(writer, $"UPDATE accounts SET profile = json_set(profile, '$.electrum', 5, '$.petName', '{pet}')");
            System.IO.File.Copy(File, File + ".killed");
            System.IO.File.Copy(File + "-journal", File + ".killed-journal");
            // Ends the change in the real file and deletes its journal, so the copied journal can
            // be moved to that name below without overwriting.
            Run(writer, "ROLLBACK");
        }

        // The pair must be named alike, since SQLite looks for a journal under the file's own name
        // with "-journal" added. Finding one left behind, it restores the old pages at the next
        // access.
        System.IO.File.Move(File + ".killed", File, overwrite: true);
        System.IO.File.Move(File + ".killed-journal", File + "-journal");
        await InitializeAsync();

        // The 70 comes back from the journal. A 5 would mean that the change was kept though it
        // was never committed.
        Assert.Equal(70, (int?)(await Guest.TryLogIn("Maren"))["savedData"]["electrum"]);
        Assert.False(System.IO.File.Exists(File + "-journal"));
    }

    [Theory]
    [InlineData(Database.Layout + 1)]
    [InlineData(99)]
    public async Task A_file_of_a_newer_layout_is_refused_before_anything_is_written_to_it(int layout)
    {
        await Guest.Register("Maren");
        await Stop();
        using (var newer = Open(File))
        {
            // Leaving the write-ahead log brings all content into the file and marks the change of
            // mode in its header. A refused start that switched the mode back would therefore show
            // in the comparison of bytes.
            Run(newer, $"PRAGMA journal_mode = DELETE; PRAGMA user_version = {layout};");
        }

        var bytes = await System.IO.File.ReadAllBytesAsync(File);

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(Home));

        Assert.StartsWith($"{File} was written by a newer version of the server", refusal.Message);
        Assert.Equal(bytes, await System.IO.File.ReadAllBytesAsync(File));
    }

    [FullDiskFact]
    public async Task On_a_full_disk_the_server_starts_and_refuses_a_save_saying_why()
    {
        await Stop();
        using var disk = new SmallDisk();
        var home = disk.Folder;
        ApiClient maren;
        // The first server makes the file and the account while there is still room, and is
        // stopped before the disk is filled.
        await using (var server = await GameServer.StartAsync(home))
        {
            maren = await new ApiClient(server.Uri).Register("Maren", Profile(("electrum", 70)));
        }

        disk.Fill();
        var log = new LogRecorder();
        await using (var server = await GameServer.StartAsync(home, logging: log))
        {
            maren = maren with { Server = server.Uri };
            // Three saves at once, so that the single log line checked below stands for several
            // failures.
            var saves = await Task.WhenAll(Enumerable.Range(0, 3).Select(i => maren.Save(Profile(("electrum", i)))));

            Assert.All(saves, reply => Assert.Equal(507, reply.Status));
            Assert.Contains("disk is full", $"{saves[0]["error"]}");
            Assert.Single(log.Lines, line => line.Contains("disk of the database is full"));
            Assert.DoesNotContain(log.Lines, line => line.Contains("   at "));
            Assert.Equal(200, (await maren.Send("GET", "achievements")).Status);
        }

        disk.Empty();
        await using (var server = await GameServer.StartAsync(home))
        {
            // None of the refused saves, which carried 0, 1 and 2, may have replaced the stored
            // 70.
            Assert.Equal(70, (int?)(await new ApiClient(server.Uri).TryLogIn("Maren"))["savedData"]["electrum"]);
        }
    }

    [FullDiskFact]
    public async Task A_disk_with_room_for_no_more_files_is_told_so_and_not_as_a_missing_permission()
    {
        await Stop();
        using var disk = new SmallDisk(files: 16);
        try
        {
            // Has no end condition: the exception thrown when no further file can be made is what
            // ends it. The files are empty, so what runs out is the number of files and not the
            // space for data.
            for (var i = 0; ; i++)
            {
                System.IO.File.Create(Path.Combine(disk.Folder, $"empty{i}")).Dispose();
            }
        }
        catch (IOException)
        {
            // Every file that the disk can hold is there.
        }

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(disk.Folder));

        Assert.Equal(
            $"{Path.Combine(disk.Folder, "server.db")} cannot be made: the disk has no room for another file. Make room on it, "
            + "then start again.",
            refusal.Message);
    }

    [FullDiskFact]
    public async Task A_file_put_back_without_its_log_files_starts_on_a_full_disk()
    {
        await Stop();
        using var disk = new SmallDisk();
        var home = disk.Folder;
        var file = Path.Combine(home, "server.db");
        ApiClient maren;
        await using (var server = await GameServer.StartAsync(home))
        {
            maren = await new ApiClient(server.Uri).Register("Maren", Profile(("electrum", 70)));
        }

        // A backup holds the file alone, which has all the saves once the server has stopped.
        System.IO.File.Delete(file + "-wal");
        System.IO.File.Delete(file + "-shm");
        disk.Fill();
        await using (var server = await GameServer.StartAsync(home))
        {
            maren = maren with { Server = server.Uri };
            var achievements = (await maren.Send("GET", "achievements"))["achievements"].AsArray();
            // Checks the content as well as the reply, so that the file put back is shown to be
            // read with the saves it held.
            Assert.Equal(14, (int?)achievements.Single(item => $"{item?["name"]}" == "Nest Egg")?["completionPercent"]);

            // A login needs its token stored, and a registration its account, which the player is told in plain words.
            var guest = new ApiClient(server.Uri);
            var registration = new { username = "Odile", password = Password };
            Reply[] refused = [await guest.TryLogIn("Maren"), await guest.Send("POST", "register/new", registration)];
            // The expected text is 70 characters long and is only the beginning of the error.
            Assert.All(refused, reply => Assert.Equal(
                (507, "The server's disk is full, so it cannot save anything or log anyone in"),
                (reply.Status, $"{reply["error"]}"[..70])));

            Assert.Equal(507, (await maren.Save(Profile(("electrum", 5)))).Status);
        }

        // Where not even the log files can be made, the start says that the disk is full.
        using var fewFiles = new SmallDisk(files: 16);
        var backup = Path.Combine(fewFiles.Folder, "server.db");
        // The backup must be in place before the disk is filled. It comes from the first disk once
        // its server has stopped, so the file alone has everything in it.
        System.IO.File.Copy(file, backup);
        fewFiles.Fill();
        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(fewFiles.Folder));
        Assert.Equal($"{backup} cannot be opened: the disk is full. Make room on it, then start again.", refusal.Message);
    }

    /// <summary>
    /// Without pooling, disposing of the connection really closes the file. A pooled one would keep
    /// it open behind the tests, which go on to read, overwrite or move the file and start a server
    /// on it. A missing file would be created, as that is the default mode.
    /// </summary>
    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Gives one line for each step of the plan, taken from the fourth column, which holds the
    /// readable description.
    /// </summary>
    private static string Plan(SqliteConnection connection, string statement)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"EXPLAIN QUERY PLAN {statement}";
        using var reader = command.ExecuteReader();
        var plan = "";
        while (reader.Read())
        {
            plan += $"{reader.GetString(3)}\n";
        }

        return plan;
    }

    /// <summary>Two saves of Maren's, a login and a redemption of hers, and a registration: each writes.</summary>
    private static async Task<Reply[]> EveryKindOfWrite(ApiClient maren) =>
    [
        await maren.Save(Profile(("electrum", 5))), await maren.Save(Profile(("electrum", 6))),
        await new ApiClient(maren.Server).TryLogIn("Maren"),
        await maren.Send("PUT", "save-data/redeem", new { redeemCode = "FIRSTLIGHT" }),
        await new ApiClient(maren.Server).Send("POST", "register/new", new { username = "Odile", password = Password }),
    ];

    /// <summary>
    /// SQLite integers arrive as long, so the query must give an integer. If it finds no row, the
    /// result is null and the cast throws.
    /// </summary>
    private static long Scalar(SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The leaf page of a table that holds the row of <paramref name="id"/>, found as SQLite finds it: down the table's tree
    /// from its root, each interior cell naming a child and the highest id below it. A leaf of a table belongs to that table
    /// alone. The bytes of a row may also linger where a page no longer uses them, so a search for them can land anywhere.
    /// </summary>
    private static Memory<byte> LeafOfRow(byte[] file, int root, long id)
    {
        const byte InteriorOfTable = 5, LeafOfTable = 13;
        // The header keeps the page size at byte 16, highest byte first. Sizes from 512 to 32,768
        // are stored as they are.
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        for (var number = root; ;)
        {
            var page = file.AsMemory((number - 1) * pageSize, pageSize);
            // The first page begins with the file's header.
            var header = page.Span[(number == 1 ? 100 : 0)..];
            if (header[0] == LeafOfTable)
            {
                return page;
            }

            // A page of another kind, such as one of an index, fails here instead of being misread
            // as a list of children.
            Assert.Equal(InteriorOfTable, header[0]);
            // The rightmost child is taken first as the answer for an id above every cell's key.
            // The loop replaces it if a cell fits.
            number = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
            for (var cell = 0; cell < BinaryPrimitives.ReadUInt16BigEndian(header[3..]); cell++)
            {
                // The list of cell offsets begins after the 12 bytes of an interior page's header.
                // The offsets count from the start of the page, even on the first page, so they
                // are applied to the page and not to the header.
                var at = page.Span[BinaryPrimitives.ReadUInt16BigEndian(header[(12 + (2 * cell))..])..];
                // A cell is four bytes of child page number, then its key. Keys ascend, so the
                // first one not below the id leads to the row. With keys 10 and 20, id 15 takes
                // the second cell's child, and id 25 the rightmost.
                if (Varint(at[4..]) >= id)
                {
                    number = BinaryPrimitives.ReadInt32BigEndian(at);
                    break;
                }
            }
        }
    }

    // Seven bits a byte, the highest first, while the top bit is set; the ninth byte gives all its eight.
    private static long Varint(ReadOnlySpan<byte> bytes)
    {
        long value = 0;
        for (var i = 0; i < 8; i++)
        {
            // For the bytes 0x81 0x01 the first gives 1 and goes on, and the second gives (1 << 7)
            // | 1 = 129 and ends it.
            value = (value << 7) | (bytes[i] & 0x7FL);
            if (bytes[i] < 0x80)
            {
                return value;
            }
        }

        // Eight bytes have given 56 bits by now, and the ninth fills the 64 of a long.
        return (value << 8) | bytes[8];
    }

    /// <summary>
    /// The text may hold several statements parted by semicolons, which run in order. A transaction
    /// begun in one call stays open for the next on the same connection.
    /// </summary>
    private static void Run(SqliteConnection connection, string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    /// <summary>Enough for every place of a field of twelve, but for odds below 1 in 10 million.</summary>
    private static async IAsyncEnumerable<Reply> Draws(ApiClient player)
    {
        // Requests are sent only as the caller asks for replies, so a search that finds its player
        // stops early, and one that finds nobody sends all 200.
        for (var i = 0; i < 200; i++)
        {
            yield return await player.Send("GET", "arena/t50opponent");
        }
    }
}
