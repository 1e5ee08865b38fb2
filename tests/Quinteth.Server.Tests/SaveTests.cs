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

            // Beyond what the game holds: counts past its bound, and an arena deck of cards that its catalogue lacks.
            ("electrum", 100_000_000), ("playerScore", int.MaxValue), ("gamesWon", 100_000_000), ("arenaLosses", 100_000_000),
            ("arenaT50Deck", "Xu1i0X1vvvX"),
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
    public async Task Cards_that_the_catalogue_lacks_are_kept_in_the_collection_and_deck()
    {
        // A card that a newer version removed, beside a known one: the game keeps such ids, and so must the server.
        var (collection, deck) = ("X11i0X1010X", "Xu1i0X1vvvX");
        var maren = await Guest.Register("Maren", Profile(("inventoryCards", collection)));
        Assert.Equal(collection, $"{(await maren.StoredProfile())["inventoryCards"]}");

        var reply = await maren.Save(Profile(("inventoryCards", collection), ("currentDeck", deck)));

        Assert.Equal(200, reply.Status);
        var stored = await maren.StoredProfile();
        Assert.Equal((collection, deck), ($"{stored["inventoryCards"]}", $"{stored["currentDeck"]}"));
    }

    [Fact]
    public async Task A_device_that_has_not_seen_the_newest_save_cannot_save_over_it()
    {
        var deviceA = await Guest.Register("Maren", Profile(("electrum", 10)));
        var deviceB = await Guest.LogIn("Maren");
        Assert.True((bool)(await deviceA.Save(Profile(("electrum", 5000))))["wasSuccess"]);

        // B's copy is the one from its login, which A's save has since replaced.
        var refused = await deviceB.Save(Profile(("electrum", 10)));

        Assert.Equal((200, false, ""), (refused.Status, (bool)refused["wasSuccess"], $"{refused["newToken"]}"));
        Assert.Equal(5000, await Electrum());

        // B's next login brings it the newest, which it may then save over; then A has an older copy.
        Assert.Equal(5000, (int?)(await deviceB.Resume())["savedData"]["electrum"]);
        Assert.True((bool)(await deviceB.Save(Profile(("electrum", 6000))))["wasSuccess"]);
        Assert.False((bool)(await deviceA.Save(Profile(("electrum", 5001))))["wasSuccess"]);
        Assert.Equal(6000, await Electrum());

        // A reset hands the caller the fresh profile, and so it may save after it, but none of the account's others.
        await deviceA.Send("PUT", "save-data/reset", new { savedData = Profile() });
        Assert.True((bool)(await deviceA.Save(Profile(("electrum", 7))))["wasSuccess"]);
        Assert.False((bool)(await deviceB.Save(Profile(("electrum", 6001))))["wasSuccess"]);
        Assert.Equal(7, await Electrum());

        async Task<int?> Electrum() => (int?)(await Guest.TryLogIn("Maren"))["savedData"]["electrum"];
    }

    [Fact]
    public async Task A_fetch_of_the_newest_for_a_choice_takes_no_save_until_one_grown_from_it_comes()
    {
        var deviceA = await Guest.Register("Maren", Profile(("electrum", 10)));
        var deviceB = await Guest.LogIn("Maren");
        Assert.True((bool)(await deviceA.Save(Profile(("electrum", 5000))))["wasSuccess"]);

        var fetched = await deviceB.Send("POST", "login/token", new { accessToken = deviceB.LoginToken, fetchOnly = true });
        var version = (long)fetched["profileVersion"];
        Assert.Equal(5000, (int?)fetched["savedData"]["electrum"]);

        // A save of B's own copy that was under way when the newest was fetched, with or without the version it grew from.
        Assert.False((bool)(await deviceB.Save(Profile(("electrum", 10))))["wasSuccess"]);
        var stale = await deviceB.Send("PUT", "save-data/update", new { savedData = Profile(("electrum", 11)), grownFrom = 0 });
        Assert.False((bool)stale["wasSuccess"]);
        Assert.Equal(5000, (int?)(await Guest.TryLogIn("Maren"))["savedData"]["electrum"]);

        // The copy that the player kept names what it was chosen over; from then on the login holds the newest.
        var chosen = await deviceB.Send("PUT", "save-data/update", new { savedData = Profile(("electrum", 12)), grownFrom = version });
        Assert.Equal((true, version + 1), ((bool)chosen["wasSuccess"], (long)chosen["profileVersion"]));
        var next = deviceB with { Token = $"{chosen["newToken"]}" };
        Assert.True((bool)(await next.Save(Profile(("electrum", 13))))["wasSuccess"]);
        Assert.False((bool)(await deviceA.Save(Profile(("electrum", 5001))))["wasSuccess"]);
        Assert.Equal(13, (int?)(await Guest.TryLogIn("Maren"))["savedData"]["electrum"]);
    }

    [Fact]
    public async Task A_device_s_own_saves_are_never_refused_one_after_another_or_in_flight_together()
    {
        var device = await Guest.Register("Maren");
        var first = await device.Save(Profile(("electrum", 1)));
        var successor = device with { Token = $"{first["newToken"]}" };

        // Two in flight: each save answers with a new token, so the second carries another of the same login.
        var together = await Task.WhenAll(device.Save(Profile(("electrum", 2))), successor.Save(Profile(("electrum", 3))));
        var last = await (device with { Token = $"{together[1]["newToken"]}" }).Save(Profile(("electrum", 9)));

        Assert.All([first, .. together, last], reply => Assert.True((bool)reply["wasSuccess"]));
        Assert.Equal(9, (int?)(await Guest.TryLogIn("Maren"))["savedData"]["electrum"]);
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
    public async Task The_largest_lists_that_a_save_takes_are_served_by_every_request_that_reads_them()
    {
        // 100,000 copies of one card, the most that a list holds, in the collection and the deck both.
        const string MostCards = "X31l01i0X";
        var maren = await Guest.Register("Maren");
        Assert.Equal(200, (await maren.Save(Profile(("inventoryCards", MostCards), ("currentDeck", MostCards)))).Status);

        var achievements = await maren.Send("GET", "achievements");
        Assert.Equal(200, achievements.Status);
        var kinds = achievements["achievements"].AsArray().Single(item => $"{item?["name"]}" == "Curio Cabinet");
        Assert.Equal("1 / 60", $"{kinds?["condition"]}");
        Assert.Equal(MostCards, $"{(await Guest.TryLogIn("Maren"))["savedData"]["currentDeck"]}");
        Assert.Equal(MostCards, $"{(await maren.StoredProfile())["inventoryCards"]}");
        Assert.DoesNotContain(LogLines, line => line.Contains("   at "));
    }

    [Fact]
    public async Task A_server_killed_during_saves_has_lost_none_that_it_acknowledged()
    {
        await Stop();
        using var process = StartAlone();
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
}
