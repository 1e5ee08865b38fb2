/*
 * Exercises a running server over HTTP to pin down how its tokens live and die. A login holds two:
 * the bearer token, sent with each request, and the login token, which Resume trades for a fresh
 * bearer token. Clients are records, so the tests use `with` to build one that holds a stale,
 * swapped or made-up token, and then read only the status or the error that comes back. Wait lets
 * hours or days go by for the server. Where the API cannot show or create a state, a test calls
 * Stop and opens server.db under Home itself.
 */
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class TokenTests : ApiFixture
{
    [Fact]
    public async Task One_account_can_neither_read_nor_write_another()
    {
        // The 70 electrum mark Maren's profile, so that the check at the end can tell it from
        // anything that was written over it.
        var victim = await Guest.Register("Maren", Profile(("electrum", 70)));
        var thief = await Guest.Register("Odile");
        // In turn: a valid token of another account, no login at all, a wrong token, the login
        // token in place of the bearer token, and the right token without its account.
        ApiClient[] intruders =
        [
            thief with { AccountId = victim.AccountId }, Guest with { AccountId = victim.AccountId },
            victim with { Token = "guess" }, victim with { Token = victim.LoginToken }, victim with { AccountId = "" },
        ];
        (string Verb, string Path)[] guarded =
        [
            ("PUT", "save-data/update"), ("PUT", "save-data/reset"), ("PUT", "save-data/redeem"), ("PUT", "game-stats/update"),
            ("PUT", "user-data/update"), ("GET", "achievements"), ("POST", "viewed-news/has-seen"),
            ("POST", "viewed-news/update"), ("POST", "refresh"),
        ];

        foreach (var (verb, path) in guarded)
        {
            foreach (var intruder in intruders)
            {
                // The path stands on both sides of the comparison only so that a failure names the
                // request that got through. One body serves all the paths, since the token has to
                // be refused whatever the body holds.
                Assert.Equal((path, 401), (path, (await intruder.Send(verb, path, new { savedData = Profile() })).Status));
            }
        }

        // Nor does it help to name the victim inside a request of one's own.
        await thief.Save(Profile(("id", int.Parse(victim.AccountId)), ("username", "Maren")));
        await thief.Send("PUT", "user-data/update", new { username = "Maren", password = Password, newUsername = "Robbed" });

        var stored = await victim.StoredProfile();
        Assert.Equal(("Maren", 70), ((string?)stored["username"], (int?)stored["electrum"]));
        Assert.Equal(401, (await intruders[0].Send("GET", "arena/t50opponent")).Status);
        // The reverse of the swap among the intruders: a bearer token cannot stand in for a login
        // token either.
        Assert.Equal(401, (await (victim with { LoginToken = victim.Token }).Resume()).Status);
    }

    [Fact]
    public async Task A_replaced_token_lapses_only_some_time_after_its_successor_has_saved()
    {
        var first = await Guest.Register("Maren");
        await first.Save(Profile());
        // The successor that the save above returned is never used, so the first token must still
        // work after five hours. If it did not, the next two saves would return no token and the
        // last check would fail.
        Wait(TimeSpan.FromHours(5));

        // That answer was lost, so the game still holds the first token, and now sends two saves at once.
        var second = first with { Token = $"{(await first.Save(Profile()))["newToken"]}" };
        // This save also carries the first token, after a successor was issued for it, so issuing
        // one must not end the first token.
        var twin = first with { Token = $"{(await first.Save(Profile()))["newToken"]}" };
        // A save with a successor is what starts the first token's last minutes. The check that
        // follows comes at once, and the token still has to be admitted.
        await twin.Save(Profile());
        Assert.True(await first.IsAdmitted());

        // Eleven minutes are enough for the first token to lapse. The second token has never
        // saved, and must outlive it all the same.
        Wait(TimeSpan.FromMinutes(11));
        Assert.Equal((false, true, true), (await first.IsAdmitted(), await second.IsAdmitted(), await twin.IsAdmitted()));
    }

    [Fact]
    public async Task A_login_token_is_tried_only_so_often_and_leaves_few_bearer_tokens_alive()
    {
        var maren = await Guest.Register("Maren");
        var odile = await Guest.Register("Odile");

        // One login token allows ten tries, so of twelve sent together two get 429. Only the
        // totals are checked, as the order in which they arrive is not fixed.
        var resumes = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => maren.Resume()));

        Assert.Equal((10, 2), (resumes.Count(reply => reply.Status == 200), resumes.Count(reply => reply.Status == 429)));
        var bearers = resumes.Where(reply => reply.Status == 200).Select(reply => maren with { Token = $"{reply["token"]}" });
        // Eleven bearer tokens are tried, the one from registering and ten from the resumes, and
        // five of them are still alive.
        var admitted = await Task.WhenAll(bearers.Prepend(maren).Select(client => client.IsAdmitted()));
        Assert.Equal(5, admitted.Count(isAdmitted => isAdmitted));
        // Odile comes from the same address but has her own allowance, which Maren's tries have
        // not touched.
        Assert.Equal(200, (await odile.Resume()).Status);

        // Wrong tokens use up the address's allowance of failures, as wrong passwords do.
        await Task.WhenAll(Enumerable.Range(0, 29).Select(i => (odile with { LoginToken = $"guess{i}" }).Resume()));
        // The tuple is evaluated from left to right, so this guess is the thirtieth failure and
        // still gets 401. The next try is refused with 429 although its token is right.
        Assert.Equal((401, 429), ((await (odile with { LoginToken = "guess" }).Resume()).Status, (await odile.Resume()).Status));
        Assert.Equal(429, (await Guest.TryLogIn("Odile")).Status);
    }

    [Fact]
    public async Task An_address_logs_in_by_token_only_so_often_whatever_the_tokens_that_it_holds()
    {
        var players = new List<ApiClient>();
        foreach (var name in new[] { "Maren", "Odile", "Tamsin", "Bertil", "Ysolde", "Corwen", "Halvard" })
        {
            players.Add(await Guest.Register(name));
        }

        // Nine tries of each of seven tokens stay within each token's allowance, but not within the address's.
        var resumes = await Task.WhenAll(players.SelectMany(player => Enumerable.Range(0, 9).Select(_ => player.Resume())));

        // Seven times nine makes 63 tries: 60 pass and 3 are refused, while no token comes near
        // its own limit of ten.
        Assert.Equal((60, 3), (resumes.Count(reply => reply.Status == 200), resumes.Count(reply => reply.Status == 429)));
    }

    [Fact]
    public async Task A_login_that_saves_without_end_keeps_no_more_tokens_than_one_that_saved_once()
    {
        var first = await Guest.Register("Maren");
        var latest = first;
        for (var i = 0; i < 40; i++)
        {
            // Each save is made with the token that the one before it returned, so the chain
            // breaks if any of the forty is refused.
            latest = latest with { Token = $"{(await latest.Save(Profile()))["newToken"]}" };
        }

        // No time is made to pass here, so the first token has ended because of the number of its
        // successors, not their age.
        Assert.Equal((false, true), (await first.IsAdmitted(), await latest.IsAdmitted()));
        await Stop();
        using var database = new SqliteConnection($"Data Source={Path.Combine(Home, "server.db")};Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText = "SELECT count(*) FROM bearer_tokens";
        // SQLite returns a count as a boxed long, which can be unboxed only as long. Five is also
        // the number of bearer tokens that stay alive after many resumes.
        Assert.InRange((long)count.ExecuteScalar()!, 1, 5);
    }

    [Fact]
    public async Task A_refused_token_says_which_of_the_reasons_ended_its_login_beside_what_older_games_read()
    {
        var oldest = await Guest.Register("Maren");
        var changedElsewhere = await Guest.LogIn("Maren");
        var changing = await Guest.LogIn("Maren");
        // Registering and the two logins above make three, so these eight bring the account to
        // eleven, one more than is kept.
        foreach (var _ in Enumerable.Range(0, 8))
        {
            await Guest.LogIn("Maren");
        }

        // The eleventh login ends the oldest; a new password every other but its own.
        var ended = await oldest.Send("GET", "achievements");
        await changing.Send("PUT", "user-data/update", new { password = Password, newPassword = "N3w-secret" });
        var changed = await changedElsewhere.Send("GET", "achievements");
        var changedAtResume = await changedElsewhere.Resume();

        // The login that changed the password survived the change, so only the eight idle days can
        // have ended it.
        Wait(TimeSpan.FromDays(8));
        var lapsed = await changing.Send("GET", "achievements");

        Assert.All([ended, changed, changedAtResume, lapsed], reply => Assert.Equal(401, reply.Status));
        Assert.Equal(4, (int?)changedAtResume["errorMessage"]);
        Assert.Equal(
            [
                "This login has ended: the account was logged in on ten other devices since, and only ten logins are kept.",
                "This login has ended: the password of the account was changed on another device.",
                "This login has ended: the password of the account was changed on another device.",
                "This login has ended: it went unused for a week or more.",
            ],
            [.. new[] { ended, changed, changedAtResume, lapsed }.Select(reply => $"{reply["error"]}")]);
        // Guest has no login whose end could be explained, so it gets the general message.
        Assert.Equal("The token is missing or not valid.", $"{(await Guest.Send("GET", "achievements"))["error"]}");
    }

    [Fact]
    public async Task Tokens_expire_unless_they_are_renewed()
    {
        var maren = await Guest.Register("Maren");
        Wait(TimeSpan.FromDays(6));
        var refreshed = maren with { Token = $"{(await maren.Send("POST", "refresh"))["newToken"]}" };
        Wait(TimeSpan.FromDays(2));
        // The first token is now eight days old and has lapsed, while the refreshed one is two
        // days old.
        Assert.Equal((false, true), (await maren.IsAdmitted(), await refreshed.IsAdmitted()));

        // The login token's time starts again at each resume: it passes after 80 days and after 80
        // more, but not after 91 idle days.
        foreach (var (days, status) in new[] { (80, 200), (80, 200), (91, 401) })
        {
            Wait(TimeSpan.FromDays(days));
            Assert.Equal(status, (await maren.Resume()).Status);
        }
    }

    [Fact]
    public async Task A_request_whose_body_is_held_back_does_not_outlive_its_token()
    {
        var owner = await Guest.Register("Maren", Profile(("electrum", 70)));
        var thief = await Guest.LogIn("Maren");
        // ToJsonString escapes characters outside ASCII by default, so the length in characters is
        // also the length in bytes that Content-Length needs.
        var body = $$"""{"savedData":{{Profile().ToJsonString()}}}""";
        using var connection = new TcpClient(Guest.Server.Host, Guest.Server.Port);
        var (writer, reader) = (new StreamWriter(connection.GetStream()), new StreamReader(connection.GetStream()));
        // Without this the headers would stay in the writer's buffer, and the read below would
        // wait for an answer to a request never sent.
        writer.AutoFlush = true;

        // The server asks for the body once it has accepted the token.
        await writer.WriteAsync(
            $"PUT /save-data/reset HTTP/1.1\r\nHost: 127.0.0.1\r\nAuthorization: Bearer {thief.Token}\r\n"
            + $"Account: {thief.AccountId}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n"
            + "Expect: 100-continue\r\n\r\n");
        // The blank line ends the interim answer. It has to be read too, or it would be taken for
        // the final status line.
        Assert.Equal(("HTTP/1.1 100 Continue", ""), (await reader.ReadLineAsync(), await reader.ReadLineAsync()));
        // The token is revoked between its acceptance and the arrival of the body, so the server
        // must check it again before it writes.
        await thief.Send("POST", "logout", new { accessToken = thief.LoginToken });
        await writer.WriteAsync(body);

        Assert.Equal("HTTP/1.1 401 Unauthorized", await reader.ReadLineAsync());
        Assert.Equal(70, (int?)(await owner.StoredProfile())["electrum"]);
    }

    [Fact]
    public async Task Lapsed_logins_are_cleared_a_few_at_each_login_so_that_none_waits_for_them_all()
    {
        // Odile's logins lapsed long ago; Maren logs in.
        await Guest.Register("Maren");
        await Guest.Register("Odile");
        await Stop();
        var file = Path.Combine(Home, "server.db");
        using (var database = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 250)
                INSERT INTO logins (account_id, token_hash, expires_at) SELECT 2, randomblob(32), 0 FROM n
                """;
            command.ExecuteNonQuery();
        }

        // Starts the server again on the same database, now with the planted rows in it.
        await InitializeAsync();
        int Lapsed()
        {
            using var database = new SqliteConnection($"Data Source={file};Pooling=false;Mode=ReadOnly");
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = "SELECT count(*) FROM logins WHERE expires_at = 0";
            return Convert.ToInt32(command.ExecuteScalar());
        }

        List<int> left = [];
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(200, (await Guest.TryLogIn("Maren")).Status);
            left.Add(Lapsed());
        }

        // Each login clears at most 100 lapsed rows, here those of another account: 250 becomes
        // 150, then 50, then 0.
        Assert.Equal([150, 50, 0], left);
    }

    [Fact]
    public async Task Logout_revokes_the_tokens_of_that_device_only()
    {
        var here = await Guest.Register("Maren");
        var elsewhere = await Guest.LogIn("Maren");

        // The request is authorised by the bearer token and names the login token in its body, so
        // both can be revoked, as the next check requires.
        Assert.True((bool)(await here.Send("POST", "logout", new { AccessToken = here.LoginToken }))["WasSuccess"]);

        Assert.Equal((401, false), ((await here.Resume()).Status, await here.IsAdmitted()));
        Assert.Equal((200, true), ((await elsewhere.Resume()).Status, await elsewhere.IsAdmitted()));
    }
}
