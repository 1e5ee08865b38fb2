using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

/// <summary>What a web page in the player's browser could send to the game's own server, which is refused.</summary>
public sealed class GateTests : ApiFixture
{
    private static readonly object Registration = new { username = "Maren", password = Password };

    [Fact]
    public async Task A_body_that_is_not_json_is_refused_and_changes_nothing()
    {
        // What a page may send anywhere without asking the server first, and a body with no type at all.
        string?[] types = ["text/plain", "application/x-www-form-urlencoded", "multipart/form-data; boundary=b", null,
            "application/json; charset=latin1", "application/jsonp"];
        foreach (var type in types)
        {
            Assert.Equal((type, 415), (type, (await Guest.Send("POST", "register/new", Registration, type)).Status));
            Assert.Equal((type, 415), (type, (await Guest.Send("POST", "login/credential", Registration, type)).Status));
        }

        // Neither made the account, nor used up the name's ten tries.
        Assert.Equal(401, (await Guest.TryLogIn("Maren")).Status);
        Assert.Equal(200, (await Guest.Send("POST", "register/new", Registration, "Application/JSON; charset=UTF-8")).Status);
        var quoted = new { username = "Odile", password = Password };
        Assert.Equal(200, (await Guest.Send("POST", "register/new", quoted, "application/json; charset=\"utf-8\"")).Status);
        var maren = await Guest.LogIn("Maren");

        // A change by a signed-in player, which a page could send with the player's token if it had one.
        (string Path, object Body)[] changes =
        [
            ("save-data/update", new { savedData = Profile(("electrum", 900)) }),
            ("save-data/reset", new { savedData = Profile() }),
            ("save-data/redeem", new { redeemCode = "FIRSTLIGHT" }),
            ("user-data/update", new { password = Password, newUsername = "Robbed", newPassword = "N3w-pass-word" }),
        ];
        foreach (var (path, body) in changes)
        {
            Assert.Equal((path, 415), (path, (await maren.Send("PUT", path, body, "text/plain")).Status));
        }

        Assert.Equal((200, "Maren"), ((await Guest.TryLogIn("Maren")).Status, $"{(await maren.StoredProfile())["username"]}"));
        Assert.Equal(0, (int?)(await maren.StoredProfile())["electrum"]);
        var redeemed = await maren.Send("PUT", "save-data/redeem", new { redeemCode = "FIRSTLIGHT" });
        Assert.Equal(150, (int)redeemed["electrumRewards"]);
    }

    [Fact]
    public async Task A_server_on_loopback_serves_only_loopback_names()
    {
        var port = Guest.Server.Port;
        foreach (var host in new[] { "attacker.example", $"attacker.example:{port}", "127.0.0.1.nip.example", "localhost.evil" })
        {
            var reply = await Guest.Send("POST", "register/new", Registration, "application/json", host);
            Assert.Equal((host, 421), (host, reply.Status));
            Assert.Equal((host, 421), (host, (await Guest.Send("GET", "game-news/all", null, null, host)).Status));
        }

        Assert.Equal(401, (await Guest.TryLogIn("Maren")).Status);
        foreach (var host in new[] { $"localhost:{port}", "LOCALHOST", $"127.0.0.1:{port}", $"[::1]:{port}" })
        {
            Assert.Equal((host, 200), (host, (await Guest.Send("GET", "game-news/all", null, null, host)).Status));
        }
    }

    [Fact]
    public async Task A_server_given_its_names_serves_those_alone_though_on_loopback_behind_a_proxy()
    {
        await Stop();
        using var process = StartAlone("--AllowedHosts", "games.example;play.example");
        try
        {
            var guest = new ApiClient(await ListeningAddress(process));
            async Task<int> Status(string host) => (await guest.Send("GET", "game-news/all", null, null, host)).Status;

            Assert.Equal((200, 200), (await Status("games.example"), await Status("PLAY.example:8443")));
            // Refused by ASP.NET Core's own filter of host names, which reads the setting.
            Assert.Equal((400, 400), (await Status("localhost"), await Status("other.example")));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }
}
