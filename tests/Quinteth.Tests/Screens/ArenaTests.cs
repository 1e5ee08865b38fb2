/*
 * Checks which answers to the opponent request count as a foe and which decks may enter an arena
 * duel. CannedWeb returns a JSON profile built by Web, so no server runs. Open gives a guest an
 * arena deck and a main deck of chosen sizes and goes to the arena, where the tests read the
 * screen and BattleVars.Shared. The two Code helpers write the deck codes for both sides.
 */
using System.Text.Json;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class ArenaTests
{
    // Decks are written as ids, each with "*" and its copies when it has more than one.
    [Theory]
    [InlineData("5f0*30", 8, 0, true)]
    [InlineData("5f0*60", 11, ProfileBounds.MostOfACount, true)]
    [InlineData("5f0*24 5f4*6", 8, 0, true)]
    [InlineData("5f0*29", 8, 0, false)]
    [InlineData("5f0*61", 8, 0, false)]
    [InlineData("5f0*30", 12, 0, false)]
    [InlineData("5f0*30", -1, 0, false)]
    [InlineData("5f0*30", 8, ProfileBounds.MostOfACount + 1, false)]
    [InlineData("5f0*30", 8, -1, false)]
    [InlineData("4sj*30", 8, 0, false)]
    [InlineData("5f0*29 4t8", 8, 0, false)]
    [InlineData("5f0*29 4vr", 8, 0, false)]
    [InlineData("5f0*29 6ro", 8, 0, false)]
    [InlineData("5f0*29 8po", 8, 0, false)]
    [InlineData("5f0*23 5f4*4 7dk*3", 8, 0, false)]
    [InlineData("5f0*29 6qo", 8, 0, false)]
    [InlineData("malformed", 8, 0, false)]
    public void Only_an_answer_that_the_deck_builder_would_save_is_an_opponent(string deck, int mark, int score, bool isFound)
    {
        // "malformed" is sent as raw text; the other rows become real deck codes. They sit on the
        // limits: 30 and 60 cards pass, 29 and 61 fail, and mark 11 passes where 12 and -1 fail.
        // The row with 23 + 4 + 3 cards has a valid total and no more than four copies of either
        // non-pillar id, yet is refused.
        using var host = Open(Web(deck == "malformed" ? "X?!" : Code(deck), mark, score), ownCards: 30);
        // The name looks like a markup tag and must appear letter for letter.
        Assert.True(host.Shows(isFound ? "Your opponent is <sprite=1>" : "No opponent found, try again later"));
        Assert.Equal(isFound, host.Shows("Start Duel"));
    }

    /// <summary>
    /// The mark tells whose deck the foe plays: Fire comes from the web answer, Life from the
    /// player's own arena deck. A null foe means that the duel is refused.
    /// </summary>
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
        // The foe's mark is read only on the battlefield; elsewhere null is compared with the
        // expected null.
        Assert.Equal(foe, host.Scene == SceneNames.Battlefield ? vars.EnemyAiData.mark : null);
        Assert.True(foe is null || vars.EnemyAiData.opponentName.Length > 0);
    }

    /// <summary>
    /// The first two rows break the main deck with 3 cards, the third the arena deck with 61. The
    /// builder's exit button shows which of the two it has opened.
    /// </summary>
    [Theory]
    [InlineData("Start Duel", 3, 30, "opens now on your deck,", "Main Menu")]
    [InlineData("Test Deck", 3, 30, "opens now on your deck,", "Main Menu")]
    [InlineData("Start Duel", 30, 61, "opens now on your arena deck,", "Arena T50")]
    public void A_deck_that_the_builder_would_not_save_opens_the_builder_in_place_of_an_arena_duel(
        string button, int deckCards, int arenaCards, string told, string builderExit)
    {
        using var host = Open(Web(Code("5f0", 30), (int)Element.Fire), arenaCards, deckCards);
        host.Click(button);

        Assert.True(host.Shows(told));
        host.Click("OK");
        host.RunUntilScene(SceneNames.DeckManagement);
        Assert.True(host.Shows(builderExit));
    }

    private static string Code(string id, int count) => Enumerable.Repeat(id, count).ConvertListToCardCode();

    /// <summary>
    /// "5f0*29 4t8" gives 29 copies and then one: a word without "*" fails the pattern and stands
    /// for a single card.
    /// </summary>
    private static string Code(string deck) => deck.Split(' ')
        .SelectMany(copies => copies.Split('*') is [var id, var count] ? Enumerable.Repeat(id, int.Parse(count)) : [copies])
        .ConvertListToCardCode();

    private static CannedWeb Web(string deck, int mark, int score = 0) => new CannedWeb().Answer(
        "t50opponent",
        JsonSerializer.Serialize(new { arenaT50Deck = deck, arenaT50Mark = mark, username = "<sprite=1>", playerScore = score }));

    private static HeadlessHost Open(CannedWeb web, int ownCards, int deckCards = 30)
    {
        var host = HeadlessHost.WithGuest(
            SceneNames.Dashboard,
            player =>
            {
                (player.arenaT50Deck, player.arenaT50Mark) = (Code("4sa", ownCards), Element.Life);
                player.currentDeck = Code("5f0", deckCards);
            },
            new() { Web = web });
        host.Click("Arena");
        // One more frame lets the arena show the answer before a test looks at it.
        host.Step();
        return host;
    }
}
