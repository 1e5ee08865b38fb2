/*
 * Checks whom the arena offers as opponents, by registering players with linked profiles and
 * drawing many times through Field. A draw is random, so the tests compare the set of names met
 * over hundreds of draws, not single replies. Entry builds a profile that would be admitted with a
 * legal deck, so a test spoils one thing in it and expects that name to be missing.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Quinteth.Server.Tests.ApiClient;

namespace Quinteth.Server.Tests;

public sealed class ArenaTests : ApiFixture
{
    // In card codes, 1i0 is the Fire pillar, 1i1 a Fire creature and 3gh its upgrade.
    private const string LegalDeck = "Xo1i0X41i1X23ghX";

    // Known cards that no deck may hold: a mark, the empty shield, the Malignant Cell and its upgrade, the Singularity.
    private static readonly string[] BannedCards = ["4sj", "101", "108", "2uo", "12r"];

    [Fact]
    public async Task Only_other_players_with_a_legal_deck_are_drawn_beside_the_house()
    {
        var me = await Guest.Register("player-me", Entry(LegalDeck, score: 50));
        await Guest.Register("player-fair", Entry(LegalDeck, score: 10));
        // The third deck differs from the legal one by a single digit, 3 upgrades for 2. With the
        // 4 plain creatures that makes 7, so a card and its upgrade are counted together against
        // the limit of 6.
        JsonObject[] illegal =
        [
            Entry("Xt1i0X"), Entry("X1t1i0X"), Entry("Xo1i0X41i1X33ghX"),
            .. BannedCards.Select(card => Entry($"Xt1i0X1{card}X")),
        ];
        // These entries keep the score of 99, above player-fair's 10, so a low score cannot be why
        // they are not met.
        await Task.WhenAll(illegal.Select((profile, i) => Guest.Register($"player-{i}", profile)));

        var field = await Field(me, draws: 400);
        // Drawn without a login, this holds the house decks alone, and taking its names away
        // leaves the players that "me" can meet.
        var guestField = await Field(Guest, draws: 400);

        Assert.Equal(["player-fair"], field.Keys.Except(guestField.Keys));
        Assert.Equal(12, guestField.Count);
        Assert.DoesNotContain(guestField.Keys, name => name.StartsWith("player-"));
        string[] keys = ["arenaT50Deck", "arenaT50Mark", "playerScore", "arenaWins", "arenaLoses", "arenaRank"];
        // The rank is 2 because "me" is ahead with 50 points to 10. Losses are sent as arenaLosses
        // and come back as arenaLoses.
        Assert.Equal([LegalDeck, "8", "10", "3", "4", "2"], keys.Select(key => $"{field["player-fair"][key]}"));
    }

    [Fact]
    public async Task A_full_ladder_holds_the_fifty_best_others_and_no_house_deck()
    {
        var players = await Task.WhenAll(
            Enumerable.Range(0, 52).Select(score => Guest.Register($"player-{score}", Entry(LegalDeck, score))));

        // The scores run from 0 to 51 and the player with 51 does the drawing. That leaves 51
        // others for 50 places, so player-0 drops out.
        var field = await Field(players[^1], draws: 1200);

        Assert.Equal(Enumerable.Range(1, 50).Select(score => $"player-{score}").Order(), field.Keys.Order());
    }

    [Fact]
    public async Task An_entry_stored_under_looser_rules_loses_its_place_at_the_next_start()
    {
        var me = await Guest.Register("player-me");
        string[] changes = ["deck = 'Xt1i0X1108X'", "score = 2147483647", "wins = -1", "mark = 12"];
        for (var i = 0; i < changes.Length; i++)
        {
            await Guest.Register($"player-old{i}", Entry(LegalDeck));
        }

        await Guest.Register("player-fair", Entry(LegalDeck));
        // The entries are changed while no server runs, so that the next start has to judge them
        // as it finds them.
        await Stop();
        // Without pooling, the file is let go when the connection is disposed, before the server
        // opens it again.
        using (var file = new SqliteConnection($"Data Source={Path.Combine(Home, "server.db")};Pooling=False"))
        {
            // As a server that let a Malignant Cell into the arena, or any count or element, would have stored them.
            file.Open();
            foreach (var (i, change) in changes.Index())
            {
                using var command = file.CreateCommand();
                command.CommandText = $"""
                    UPDATE arena_entries SET {change}
                    WHERE account_id = (SELECT id FROM accounts WHERE username = 'player-old{i}')
                    """;
                // One changed row proves that the entry was there; otherwise its absence below
                // would prove nothing.
                Assert.Equal(1, command.ExecuteNonQuery());
            }
        }

        await InitializeAsync();
        // The login from before the restart stays good, but the client needs the new server's
        // address.
        var field = await Field(me with { Server = Guest.Server }, draws: 400);

        // Meeting this player shows that the bad entries were dropped one by one and not the whole
        // ladder with them.
        Assert.Contains("player-fair", field.Keys);
        Assert.DoesNotContain(field.Keys, name => name.StartsWith("player-old", StringComparison.Ordinal));
    }

    private static JsonObject Entry(string deck, int score = 99) =>
        Profile(("arenaT50Deck", deck), ("arenaT50Mark", 8), ("playerScore", score), ("arenaWins", 3), ("arenaLosses", 4));

    /// <summary>The opponents met. With this many draws, the odds of missing one are below 1 in 100 million.</summary>
    private static async Task<Dictionary<string, Reply>> Field(ApiClient player, int draws)
    {
        Dictionary<string, Reply> field = [];
        for (var i = 0; i < draws; i++)
        {
            // A refused draw has no username, so the indexer throws and the test fails instead of
            // counting an empty field.
            var reply = await player.Send("GET", "arena/t50opponent");
            field[$"{reply["username"]}"] = reply;
        }

        return field;
    }
}
