using System.Diagnostics;
using System.Text.Json.Nodes;
using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class SaveTests : ApiFixture
{
    [Fact]
    public async Task A_malformed_or_oversized_save_is_refused_and_changes_nothing()
    {
        var maren = await Guest.Register("Maren", Profile(("electrum", 70)));
        (string, JsonNode?)[] faults =
        [
            ("electrum", -1), ("electrum", "many"), ("electrum", 1e12), ("markElement", 12), ("arenaT50Mark", -1),
            ("currentDeck", null), ("currentDeck", "x20nkx"), ("arenaT50Deck", "XnkX"), ("inventoryCards", "Xvvvv0nkX"),
            ("arenaT50Deck", "Xu1i0X01i0X"), ("savedDecks", new JsonArray([null])), ("petName", new string('p', 2000)),
            ("savedDecks", new JsonArray([new string('d', 513)])),
            ("savedDecks", new JsonArray([.. Enumerable.Range(0, 51).Select(i => (JsonNode)$"deck{i}:1i0")])),

            // Beyond what the game holds: counts past its bound, and cards that its catalogue lacks.
            ("electrum", 100_000_000), ("playerScore", int.MaxValue), ("gamesWon", 100_000_000), ("arenaLosses", 100_000_000),
            ("inventoryCards", "X11i0X1010X"), ("currentDeck", "X1vvvX"), ("arenaT50Deck", "Xu1i0X1vvvX"),
        ];
        object[] bodies =
        [
            "", "null", "[]", "{}", "<html>", """{"savedData":null}""", """{"savedData":{}}""",
            .. faults.Select(fault => new { savedData = Profile(fault) }),
        ];

        foreach (var path in new[] { "save-data/update", "save-data/reset" })
        {
            foreach (var body in bodies)
            {
                Assert.Equal((body, 400), (body, (await maren.Send("PUT", path, body)).Status));
            }
        }

        Assert.Equal(413, (await maren.Save(Profile(("padding", new string('p', 300_000))))).Status);
        Assert.Equal(413, (await maren.Save(Profile(("padding", new string('p', 70_000))))).Status);
        Assert.Equal(70, (int?)(await maren.StoredProfile())["electrum"]);

        var link = new { username = "Odile", password = Password, dataToLink = Profile(("electrum", -1)) };
        Assert.Equal(400, (await Guest.Send("POST", "register/link", link)).Status);
        Assert.Equal(401, (await Guest.TryLogIn("Odile")).Status);
    }

    [Fact]
    public async Task A_profile_at_the_bounds_of_the_game_is_kept()
    {
        const int most = ProfileBounds.MostOfACount;
        string[] keys = ["electrum", "playerScore", "gamesWon", "gamesLost", "arenaWins", "arenaLosses"];
        var profile = Profile([.. keys.Select(key => (key, (JsonNode?)most))]);

        var maren = await Guest.Register("Maren", profile);
        Assert.Equal(200, (await maren.Save(profile)).Status);

        var stored = await maren.StoredProfile();
        Assert.All(keys, key => Assert.Equal(most, (int?)stored[key]));
    }

    [Fact]
    public async Task A_server_killed_during_saves_has_lost_none_that_it_acknowledged()
    {
        await Stop();
        using var process = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(GameServer).Assembly.Location, "--urls", GameServer.FreeLoopbackPort },
            Environment = { ["QUINTETH_HOME"] = Home },
            RedirectStandardOutput = true,
        })!;
        ApiClient[] players;
        int[] acknowledged;
        try
        {
            var guest = new ApiClient(await ListeningAddress(process));
            players = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => guest.Register($"player{i}")));
            acknowledged = await Task.WhenAll(players.Select(player => SaveUntilCutOff(player, process)));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        await InitializeAsync();
        foreach (var (player, saves) in players.Zip(acknowledged))
        {
            // The save that was in flight may have been committed without its answer getting out.
            Assert.InRange((int)(await (player with { Server = Guest.Server }).StoredProfile())["electrum"]!, saves, saves + 1);
        }

        Assert.InRange(acknowledged.Max(), 25, int.MaxValue);
    }

    /// <summary>Saves 1, 2, 3... electrum. The first player to reach 25 kills the server under the others' saves.</summary>
    private static async Task<int> SaveUntilCutOff(ApiClient player, Process server)
    {
        for (var saves = 0; ; saves++)
        {
            if (saves == 25)
            {
                server.Kill();
            }

            try
            {
                Assert.True((bool)(await player.Save(Profile(("electrum", saves + 1))))["wasSuccess"]);
            }
            catch (HttpRequestException)
            {
                return saves;
            }
        }
    }

    private static async Task<Uri> ListeningAddress(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.Split("Now listening on: ") is [_, var address])
            {
                return new Uri(address);
            }
        }

        throw new InvalidOperationException("The server ended before it listened.");
    }
}
