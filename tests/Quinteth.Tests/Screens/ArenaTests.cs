using System.Text.Json;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class ArenaTests
{
    [Theory]
    [InlineData("5f0", 30, 8, true)]
    [InlineData("5f0", 60, 11, true)]
    [InlineData("5f0", 29, 8, false)]
    [InlineData("5f0", 61, 8, false)]
    [InlineData("5f0", 30, 12, false)]
    [InlineData("5f0", 30, -1, false)]
    [InlineData("4sj", 30, 8, false)]
    [InlineData("malformed", 30, 8, false)]
    public void Only_an_answer_that_can_be_played_against_is_an_opponent(string id, int count, int mark, bool isFound)
    {
        using var host = Open(Web(id == "malformed" ? "X?!" : Code(id, count), mark), ownCards: 30);
        Assert.True(host.Shows(isFound ? "Your opponent is <sprite=1>" : "No opponent found, try again later"));
        Assert.Equal(isFound, host.Shows("Start Duel"));
    }

    [Theory]
    [InlineData("Start Duel", 29, null)]
    [InlineData("Start Duel", 30, Element.Fire)]
    [InlineData("Test Deck", 29, Element.Life)]
    public void A_ranked_duel_needs_an_arena_deck_and_a_test_duel_meets_that_deck(string button, int ownCards, Element? foe)
    {
        using var host = Open(Web(Code("5f0", 30), (int)Element.Fire), ownCards);
        host.Click(button);

        var vars = BattleVars.Shared;
        Assert.Equal(foe is null, host.Shows("Please set a deck to use in Arena T50."));
        Assert.Equal((foe is not null, foe == Element.Life), (vars.IsArena, vars.IsTest));
        Assert.Equal(foe, host.Scene == SceneNames.Battlefield ? vars.EnemyAiData.mark : null);
        Assert.True(foe is null || vars.EnemyAiData.opponentName.Length > 0);
    }

    private static string Code(string id, int count) => Enumerable.Repeat(id, count).ConvertListToCardCode();

    private static CannedWeb Web(string deck, int mark) => new CannedWeb().Answer(
        "t50opponent", JsonSerializer.Serialize(new { arenaT50Deck = deck, arenaT50Mark = mark, username = "<sprite=1>" }));

    private static HeadlessHost Open(CannedWeb web, int ownCards)
    {
        var host = HeadlessHost.WithGuest(
            SceneNames.Dashboard,
            player => (player.arenaT50Deck, player.arenaT50Mark) = (Code("4sa", ownCards), Element.Life),
            new() { Web = web });
        host.Click("Arena");
        host.Step();
        return host;
    }
}
