/*
 * Runs four measurements one after another, each with a server folder of its own under one
 * temporary folder: wrong passwords, redemptions, lapsed logins, and the ladder with its repeated
 * saves. Each times a bystander's saves through TimeSaves while other tasks load the server or a
 * login runs, and three of them time the bystander alone first. Player holds one login and sends
 * its requests; a save replaces its token, so the saves of one Player must follow one another.
 * Background tasks are started before the timing, then cancelled, and only then awaited.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quinteth.Server;

namespace Quinteth.Bench.Server;

/// <summary>
/// Times one player's saves while others do their worst within the rules: a flood of wrong passwords from many logins,
/// redemptions from a few logins without pause, a ladder of the largest profiles drawn from without pause, and one login
/// saved thousands of times; and the first login after many logins have lapsed. Everything goes to a server of its own on
/// loopback, so the flood comes from the bystander's own address.
/// </summary>
internal static class ServerCommand
{
    private const string Password = "Tr1cky-pass";

    // 24 Fire pillars, four of a Fire creature and two of its upgrade.
    private const string LegalDeck = "Xo1i0X41i1X23ghX";

    private const int Ladder = 51;
    /// <summary>
    /// Taken from the front of the ladder's list, so a number above Ladder would add no clients.
    /// </summary>
    private const int Drawers = 10;

    /// <summary>
    /// Shared by all players of all measurements. At most 64 connections go to one server, so with
    /// 200 logins guessing at once the rest wait in the client, and a timed save includes any such
    /// wait.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 });

    public static int Run(Arguments arguments)
    {
        var decks = arguments.Number("decks") ?? 50;
        var deckLength = arguments.Number("deck-length") ?? 512;
        var seconds = arguments.Number("seconds") ?? 20;
        // Must be at least 100, since the report slices the first and the last hundred times out
        // of the list.
        var saves = arguments.Number("saves") ?? 6000;
        var textLength = arguments.Number("text-length") ?? 1024;
        var flood = new Flood(arguments.Number("flood-logins") ?? 200, arguments.Number("flood-guesses") ?? 10);
        var redeemers = arguments.Number("redeemers") ?? 8;
        var lapsed = arguments.Number("lapsed") ?? 100_000;

        var home = Directory.CreateTempSubdirectory("quinteth-bench-").FullName;
        try
        {
            // With the default 20 seconds the ladder is timed for 20 and its quiet part for 5; the
            // redemptions get half of each, 10 and 2.5.
            var span = TimeSpan.FromSeconds(seconds);
            // Blocks until the measurement is over, so that none loads the machine during the
            // next. GetResult throws the original exception, not an AggregateException, and a
            // failure skips the measurements that remain.
            Task.Run(() => MeasureFlood(Path.Combine(home, "flood"), flood)).GetAwaiter().GetResult();
            Task.Run(() => MeasureRedemptions(Path.Combine(home, "codes"), redeemers, span / 2)).GetAwaiter().GetResult();
            Task.Run(() => MeasureLapsed(Path.Combine(home, "lapsed"), lapsed)).GetAwaiter().GetResult();
            return Task.Run(() => Measure(Path.Combine(home, "ladder"), decks, deckLength, textLength, span, saves))
                .GetAwaiter().GetResult();
        }
        finally
        {
            // Runs after a failure too. Each measurement disposes its server before it returns, so
            // none should still be using the folder.
            Directory.Delete(home, recursive: true);
        }
    }

    private static async Task<int> Measure(string home, int decks, int deckLength, int textLength, TimeSpan span, int saves)
    {
        await using var server = await GameServer.StartAsync(home);
        var bystander = await Player.Register(server.Uri, "bystander", Profile(electrum: 1));
        var quiet = await TimeSaves(bystander, span / 4, CancellationToken.None);
        Report("bystander's saves, alone", quiet);

        var saver = await Player.Register(server.Uri, "saver", Profile(electrum: 1));
        var times = new List<double>(saves);
        for (var i = 0; i < saves; i++)
        {
            // One save at a time, each with the token that the last one returned, so the login's
            // history grows to the full count before the two reports compare its ends.
            times.Add(await saver.Save());
        }

        Report("the first 100 saves of one login", times[..100]);
        // With 6000 saves this covers 5901 to 6000. Below 200 saves the two groups overlap.
        Report($"saves {saves - 99} to {saves} of that login", times[^100..]);

        // At the defaults the decks alone come to 50 × 512 = 25,600 characters, and the three
        // texts below add 3 × 1024.
        var large = Profile(electrum: 1, decks, deckLength);
        large["arenaT50Deck"] = LegalDeck;
        large["arenaT50Mark"] = 8;
        foreach (var text in new[] { "completedQuests", "nextFalseGod", "petName" })
        {
            large[text] = new string('t', textLength);
        }

        var ladder = new List<Player>();
        for (var i = 0; i < Ladder; i++)
        {
            // The same object is changed on each pass. That works because Register copies it, so
            // the players keep scores from 1,000,000 to 1,000,050.
            large["playerScore"] = 1_000_000 + i;
            ladder.Add(await Player.Register(server.Uri, $"ladder{i}", large));
        }

        Console.WriteLine($"The ladder: {Ladder} profiles of {large.ToJsonString().Length / 1024} kB, each with {decks} saved"
            + $" decks of {deckLength} characters and texts of {textLength}.");
        using var stop = new CancellationTokenSource();
        // ToList starts the drawing here. Without it the query would stay unrun until WhenAll,
        // after the stop, and the bystander would be timed beside no load.
        var draws = ladder.Take(Drawers).Select(player => Draw(player, stop.Token)).ToList();
        var busy = await TimeSaves(bystander, span, CancellationToken.None);
        // Must come before the wait below, since Draw ends only when it is told to stop.
        await stop.CancelAsync();
        var drawn = (await Task.WhenAll(draws)).Sum();
        Report($"bystander's saves, beside {Drawers} clients drawing", busy);
        Console.WriteLine($"  draws answered: {drawn} in {span.TotalSeconds:0} s");
        ReportMemory();
        return 0;
    }

    /// <summary>
    /// Many logins, each sending wrong passwords to a change of name at once, while a bystander saves. The logins come from
    /// a few accounts, since a name may log in only so often, on a server of their own, since an address may register only
    /// so many.
    /// </summary>
    private static async Task MeasureFlood(string home, Flood flood)
    {
        const int LoginsPerName = 10;
        await using var server = await GameServer.StartAsync(home);
        var bystander = await Player.Register(server.Uri, "bystander", Profile(electrum: 1));
        var logins = new List<Player>();
        // Registering gives a name its first login and the inner loop adds up to nine. So 200
        // logins take 20 names, and 25 take three, with 10, 10 and 5.
        for (var name = 0; logins.Count < flood.Logins; name++)
        {
            var first = await Player.Register(server.Uri, $"guesser{name}", Profile(electrum: 1));
            logins.Add(first);
            for (var i = 1; i < LoginsPerName && logins.Count < flood.Logins; i++)
            {
                logins.Add(await first.LogInAgain($"guesser{name}"));
            }
        }

        using var stop = new CancellationTokenSource();
        Report("bystander's saves, alone", await TimeSaves(bystander, TimeSpan.FromSeconds(2), CancellationToken.None));
        // Started but not awaited, so it runs beside the guesses. The cancellation ends it once
        // all guesses are answered; the ten minutes are only an upper limit.
        var saves = TimeSaves(bystander, TimeSpan.FromMinutes(10), stop.Token);
        var clock = Stopwatch.StartNew();
        // WhenAll runs through the query and so starts every login's guessing together; within one
        // login the guesses go one by one.
        var answers = (await Task.WhenAll(logins.Select(login => login.Guess(flood.Guesses)))).SelectMany(list => list).ToList();
        var elapsed = clock.Elapsed;
        await stop.CancelAsync();
        Report($"bystander's saves, beside {flood.Logins} logins sending {flood.Guesses} wrong passwords each", await saves);
        // A status of 200 is counted as a guess that was hashed and refused, and 429 as one turned
        // away before that.
        Console.WriteLine($"  guesses: {answers.Count(status => status == 200)} hashed and refused as wrong, "
            + $"{answers.Count(status => status == 429)} refused before hashing, "
            + $"{answers.Count(status => status is not (200 or 429))} other, in {elapsed.TotalSeconds:0.0} s");
        ReportMemory();
    }

    /// <summary>A few logins of a few accounts redeeming codes as fast as they are answered, while a bystander saves.</summary>
    private static async Task MeasureRedemptions(string home, int redeemers, TimeSpan span)
    {
        await using var server = await GameServer.StartAsync(home);
        var bystander = await Player.Register(server.Uri, "bystander", Profile(electrum: 1));
        var logins = new List<Player>();
        for (var i = 0; i < redeemers; i++)
        {
            logins.Add(await Player.Register(server.Uri, $"redeemer{i}", Profile(electrum: 1)));
        }

        Report("bystander's saves, alone", await TimeSaves(bystander, span / 4, CancellationToken.None));
        using var stop = new CancellationTokenSource();
        // ToList sets all the redeemers going before the bystander's timing starts.
        var flood = logins.Select(login => login.Redeem(stop.Token)).ToList();
        var busy = await TimeSaves(bystander, span, CancellationToken.None);
        await stop.CancelAsync();
        var statuses = (await Task.WhenAll(flood)).SelectMany(list => list).ToList();
        Report($"bystander's saves, beside {redeemers} logins redeeming without pause", busy);
        Console.WriteLine($"  redemptions: {statuses.Count(status => status == 200)} answered, "
            + $"{statuses.Count(status => status == 429)} refused as too many, "
            + $"{statuses.Count(status => status is not (200 or 429))} other, {statuses.Count / span.TotalSeconds:0} a second");
    }

    /// <summary>The first login after many logins have lapsed, and a save beside it.</summary>
    private static async Task MeasureLapsed(string home, int lapsed)
    {
        Player bystander;
        // The block ends before the database is opened directly, so the server is stopped while
        // the rows go in. The bystander is declared outside because its login is used again on the
        // second server.
        await using (var server = await GameServer.StartAsync(home))
        {
            bystander = await Player.Register(server.Uri, "bystander", Profile(electrum: 1));
            await Player.Register(server.Uri, "returning", Profile(electrum: 1));
            await Player.Register(server.Uri, "long-gone", Profile(electrum: 1));
        }

        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(home, "server.db"), Pooling = false };
        using (var connection = new SqliteConnection(settings.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Account 3 is "long-gone", the third registered in this new database, so the order of
            // the registrations above matters. The recursive query counts from 1 to the number
            // asked for, and each row gets a random token hash and an expiry of 0.
            command.CommandText = $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {lapsed})
                INSERT INTO logins (account_id, token_hash, expires_at) SELECT 3, randomblob(32), 0 FROM n
                """;
            command.ExecuteNonQuery();
        }

        await using (var server = await GameServer.StartAsync(home))
        {
            bystander = bystander.At(server.Uri);
            // The bystander saves one save after another while the login is under way.
            using var stop = new CancellationTokenSource();
            // Runs beside the login until cancelled. Its first save starts before this call
            // returns, so the list has at least one time for Max below.
            var saves = TimeSaves(bystander, TimeSpan.FromMinutes(1), stop.Token);
            var clock = Stopwatch.StartNew();
            await Player.LogIn(server.Uri, "returning");
            var login = clock.Elapsed.TotalMilliseconds;
            await stop.CancelAsync();
            var beside = await saves;
            Console.WriteLine($"the first login after {lapsed} logins lapsed: {login:0} ms; the slowest of the {beside.Count} "
                + $"saves beside it: {beside.Max():0.0} ms");
            List<double> logins = [];
            // A name may log in ten times a minute.
            for (var i = 0; i < 9; i++)
            {
                // With the timed login above, these nine make ten for the name, which is the
                // limit.
                var start = Stopwatch.GetTimestamp();
                await Player.LogIn(server.Uri, "returning");
                logins.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            Console.WriteLine($"  the 9 logins after it: slowest {logins.Max():0} ms");
        }
    }

    /// <summary>
    /// Looks at the clock and the cancellation only between saves. A save under way is finished and
    /// its new token kept, so the run can outlast the span by one save, and the player stays
    /// usable.
    /// </summary>
    private static async Task<List<double>> TimeSaves(Player player, TimeSpan span, CancellationToken cancel)
    {
        var clock = Stopwatch.StartNew();
        List<double> times = [];
        while (clock.Elapsed < span && !cancel.IsCancellationRequested)
        {
            times.Add(await player.Save());
        }

        return times;
    }

    /// <summary>
    /// Counts every answer, whatever its status, including the one still under way when the stop
    /// comes.
    /// </summary>
    private static async Task<int> Draw(Player player, CancellationToken stop)
    {
        var count = 0;
        while (!stop.IsCancellationRequested)
        {
            await player.Send("GET", "arena/t50opponent", null);
            count++;
        }

        return count;
    }

    /// <summary>
    /// The peak covers the whole life of this process, so the ladder's figure can't be lower than
    /// the flood's. The heap is measured after a forced collection. Shifting by 20 bits divides by
    /// 1,048,576.
    /// </summary>
    private static void ReportMemory()
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"  memory: peak working set {process.PeakWorkingSet64 >> 20} MB, "
            + $"managed heap {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB");
    }

    /// <summary>
    /// Needs at least one time. A share is turned into an index rounded down: of 100 times, p50 is
    /// index 49 (0.5 × 99 = 49.5) and p99 is index 98 (98.01).
    /// </summary>
    private static void Report(string what, List<double> times)
    {
        var sorted = times.Order().ToList();
        double At(double share) => sorted[(int)(share * (sorted.Count - 1))];
        Console.WriteLine(
            $"{what}: {sorted.Count} saves, p50 {At(0.5):0.0} ms, p99 {At(0.99):0.0} ms, slowest {sorted[^1]:0.0} ms");
    }

    /// <summary>
    /// Each saved deck is its name filled up with the letter a: "deck0:" has 6 characters, so a
    /// length of 512 adds 506. PadRight never shortens, so a smaller length leaves the name whole.
    /// </summary>
    private static JsonObject Profile(int electrum, int decks = 0, int deckLength = 0) => new()
    {
        ["currentDeck"] = LegalDeck,
        ["inventoryCards"] = LegalDeck,
        ["electrum"] = electrum,
        ["savedDecks"] = new JsonArray(
            [.. Enumerable.Range(0, decks).Select(i => (JsonNode)$"deck{i}:".PadRight(deckLength, 'a'))]),
    };

    /// <summary>
    /// One login of one account on one server, with the profile that it sends in each save.
    /// </summary>
    private sealed class Player(Uri server, JsonObject profile)
    {
        /// <summary>
        /// Sent with every request and replaced after each save, so two saves at once on one Player
        /// could send the same token.
        /// </summary>
        private string _token = "";
        private string _account = "";

        public static async Task<Player> Register(Uri server, string username, JsonObject profile)
        {
            // A JSON node can have only one parent, so the request gets a copy of its own. The
            // player's copy keeps it apart from later changes to the caller's object.
            var player = new Player(server, (JsonObject)profile.DeepClone());
            var request = new JsonObject
            {
                ["username"] = username,
                ["password"] = Password,
                ["dataToLink"] = profile.DeepClone(),
            };
            var (status, answer) = await player.Send("POST", "register/link", request);
            if (status != 200)
            {
                throw new InvalidOperationException($"{username} was not registered: {status} {answer}");
            }

            player._token = $"{answer!["token"]}";
            player._account = $"{answer["accountId"]}";
            return player;
        }

        /// <summary>Another login of the same account, as from a second device.</summary>
        public async Task<Player> LogInAgain(string username)
        {
            // Shares the profile object with this player, which does no harm because Save sends a
            // copy.
            var other = new Player(server, profile);
            var (status, answer) = await Send("POST", "login/credential", new JsonObject
            {
                ["username"] = username,
                ["password"] = Password,
            });
            if (status != 200)
            {
                throw new InvalidOperationException($"{username} could not log in: {status} {answer}");
            }

            other._token = $"{answer!["token"]}";
            other._account = $"{answer["accountId"]}";
            return other;
        }

        /// <summary>The same login, on a server started again at another address.</summary>
        public Player At(Uri other) => new(other, profile) { _token = _token, _account = _account };

        /// <summary>
        /// The first Player only carries the request; the one returned holds the new login.
        /// </summary>
        public static async Task<Player> LogIn(Uri server, string username) =>
            await new Player(server, Profile(electrum: 1)).LogInAgain(username);

        /// <summary>Redeems a code that is not there, one request after another, until stopped.</summary>
        /// <returns>The status of each answer.</returns>
        public async Task<List<int>> Redeem(CancellationToken stop)
        {
            List<int> statuses = [];
            while (!stop.IsCancellationRequested)
            {
                statuses.Add((await Send("PUT", "save-data/redeem", new JsonObject { ["redeemCode"] = "NOSUCHCODE" })).Status);
            }

            return statuses;
        }

        /// <summary>Sends wrong passwords with a change of name, one after another.</summary>
        /// <returns>The status of each answer.</returns>
        public async Task<List<int>> Guess(int count)
        {
            List<int> statuses = [];
            for (var i = 0; i < count; i++)
            {
                // The password changes with each guess, and none equals the one the accounts were
                // registered with.
                var guess = new JsonObject { ["password"] = $"Wr0ng-guess{i}", ["newUsername"] = "taken_over" };
                statuses.Add((await Send("PUT", "user-data/update", guess)).Status);
            }

            return statuses;
        }

        /// <returns>How long the save took, in milliseconds.</returns>
        public async Task<double> Save()
        {
            var start = Stopwatch.GetTimestamp();
            // The time includes copying the profile, writing it as JSON and reading the whole
            // answer, not only the server's work.
            var (status, answer) = await Send("PUT", "save-data/update", new JsonObject { ["savedData"] = profile.DeepClone() });
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (status != 200)
            {
                throw new InvalidOperationException($"A save was refused: {status} {answer}");
            }

            // The next request must carry the new token, so it is stored before the caller can go
            // on.
            _token = $"{answer!["newToken"]}";
            return time;
        }

        /// <summary>
        /// Returns a refusal as a status instead of throwing, so that each caller decides what
        /// counts as failure. An empty answer gives null; text that is not JSON throws.
        /// </summary>
        public async Task<(int Status, JsonNode? Answer)> Send(string verb, string path, JsonNode? body)
        {
            using var request = new HttpRequestMessage(HttpMethod.Parse(verb), new Uri(server, path));
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {_token}");
            request.Headers.TryAddWithoutValidation("Account", _account);
            request.Content = body is null ? null : new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
            using var response = await Http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            return ((int)response.StatusCode, text.Length > 0 ? JsonNode.Parse(text) : null);
        }
    }

    /// <summary>
    /// Guesses are per login, so the defaults send 200 × 10 = 2000.
    /// </summary>
    private sealed record Flood(int Logins, int Guesses);
}
