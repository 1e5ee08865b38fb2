using System.Diagnostics;
using System.Net.Http.Json;
using Microsoft.Data.Sqlite;
using Quinteth.Server;

namespace Quinteth.Bench.Server;

/// <summary>
/// Times SQLite's checks of a whole server.db as large as a shared server's, and the start of the game's own server, which
/// runs the full check, on it. Every account is a copy of one registered through the API, with its login, arena entry and
/// duels, so the file has the layout and the proportions of a real one.
/// </summary>
internal static class CheckCommand
{
    // 24 Fire pillars, four of a Fire creature and two of its upgrade.
    private const string LegalDeck = "Xo1i0X41i1X23ghX";

    public static int Run(Arguments arguments)
    {
        var accounts = arguments.Number("accounts") ?? 100_000;
        var home = Directory.CreateTempSubdirectory("quinteth-bench-").FullName;
        try
        {
            return Task.Run(() => Measure(home, accounts)).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static async Task<int> Measure(string home, int accounts)
    {
        await Seed(home);
        var file = Path.Combine(home, "server.db");
        Grow(file, accounts);
        Console.WriteLine($"server.db: {accounts:N0} accounts, {new FileInfo(file).Length / (1024.0 * 1024):0.0} MB");

        foreach (var check in new[] { "integrity_check(1)", "quick_check(1)" })
        {
            // The file has just been written, so both runs read it from the system's cache; from a cold disk it takes longer.
            var times = Enumerable.Range(0, 2).Select(_ => Time(() => Run(file, $"PRAGMA {check}"))).ToList();
            Console.WriteLine($"PRAGMA {check}, the file in the system's cache: {times[0]:0} ms, again {times[1]:0} ms");
        }

        var start = Stopwatch.GetTimestamp();
        await using (await GameServer.StartAsync(home))
        {
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine($"start of the game's own server, with the full check: {time:0} ms");
        }

        return 0;
    }

    /// <summary>One account with a profile of a few kilobytes, a place in the arena and a login.</summary>
    private static async Task Seed(string home)
    {
        await using var server = await GameServer.StartAsync(home);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var profile = new
        {
            currentDeck = LegalDeck,
            inventoryCards = LegalDeck,
            arenaT50Deck = LegalDeck,
            arenaT50Mark = 8,
            electrum = 1200,
            savedDecks = Enumerable.Range(0, 5).Select(i => $"deck{i}:".PadRight(512, 'a')).ToArray(),
        };
        using var reply = await http.PostAsJsonAsync(
            new Uri(server.Uri, "register/link"), new { username = "seed", password = "Tr1cky-pass", dataToLink = profile });
        reply.EnsureSuccessStatusCode();
    }

    private static void Grow(string file, int accounts)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        Run(connection, $"""
            BEGIN;
            CREATE TEMP TABLE numbers AS
                WITH RECURSIVE n(i) AS (SELECT 2 UNION ALL SELECT i + 1 FROM n WHERE i < {accounts}) SELECT i FROM n;
            INSERT INTO accounts (id, username, email, password_hash, profile, last_seen_news, profile_version)
                SELECT i, 'player' || i, email, password_hash, profile, last_seen_news, i % 50
                FROM numbers, accounts WHERE id = 1;
            INSERT INTO arena_entries
                SELECT i, i % 5000, deck, mark, i % 40, i % 30 FROM numbers, arena_entries WHERE account_id = 1;
            INSERT INTO logins (account_id, token_hash, expires_at, profile_version)
                SELECT i, randomblob(32), expires_at, i % 50 FROM numbers, logins WHERE account_id = 1;
            INSERT INTO bearer_tokens (login_id, token_hash, replaces_id, expires_at)
                SELECT logins.id, randomblob(32), 0, logins.expires_at FROM logins WHERE account_id <> 1;
            INSERT INTO duel_results
                SELECT i, level, i % 20, i % 10 FROM numbers, (SELECT 0 AS level UNION SELECT 1 UNION SELECT 6);
            COMMIT;
            PRAGMA wal_checkpoint(TRUNCATE);
            """);
    }

    private static void Run(string file, string statement)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        Run(connection, statement);
    }

    private static void Run(SqliteConnection connection, string statement)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.CommandTimeout = 0;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
        }
    }

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
