/*
 * Checks how OpponentPicker turns a level and random draws into an opponent with a name, a mark
 * and a deck. The host is entered as a guest before each test, and Script fixes the draws that
 * Pick will consume, so it has to be called first. Decks are then looked up in the card catalogue
 * and summed up as text.
 */
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Screens.Launcher;
using Quinteth.Testing;

namespace Quinteth.Tests.Ai;

public sealed class OpponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public OpponentTests() => _host.EnterAsGuest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_novice_is_named_after_its_mark_and_holds_forty_regular_cards()
    {
        _host.Random.Script((int)Element.Water);

        var enemy = OpponentPicker.Pick(0);

        Assert.Equal(("Water", Element.Water), (enemy.opponentName, enemy.mark));
        Assert.Equal("10 Pillar, 20 Creature, 10 Spell", Count(DeckOf(enemy), card => card.Type));
        Assert.DoesNotContain(DeckOf(enemy), card => card.Id.IsUpgraded());
    }

    [Theory]
    [InlineData(2, Element.Fire, "Level2/Fire")]
    [InlineData(3, Element.Entropy, "Level3/Aether")]
    [InlineData(9, Element.Time, "Level3/Time")]
    public void An_elemental_opponent_is_drawn_by_element(int level, Element drawn, string record)
    {
        // The drawn number is the element itself. Level 9 has the same records as level 3, and
        // Entropy at level 3 leads to the Aether record.
        _host.Random.Script((int)drawn);

        Assert.Equivalent(EnemyAi.Load($"EnemyAi/{record}"), OpponentPicker.Pick(level));
    }

    [Theory]
    [InlineData(Element.Fire, "Pyrrius", "4 Other, 46 Fire, 9 Water", 0)]
    [InlineData(Element.Life, "Vitrius", "4 Other, 50 Life, 10 Water", 5)]
    public void A_half_blood_takes_its_name_and_deck_from_two_elements(
        Element primary, string name, string elements, int artifacts)
    {
        // The first draw is the primary element, the second the one that also becomes the mark.
        _host.Random.Script((int)primary, (int)Element.Water);

        var enemy = OpponentPicker.Pick(4);
        var deck = DeckOf(enemy);

        Assert.Equal((name, Element.Water), (enemy.opponentName, enemy.mark));
        Assert.Equal(
            (elements, artifacts), (Count(deck, card => card.CostElement), deck.Count(card => card.Type == CardType.Artifact)));
        // Only a range is checked, since the script covers just the two elements.
        Assert.InRange(deck.Count(card => card.Id.IsUpgraded()), 6, 30);
    }

    [Fact]
    public void The_catalogue_can_fill_a_half_bloods_deck_for_any_two_elements() => Assert.All(
        from primary in Elements.Twelve
        from secondary in Elements.Twelve
        from attempt in Enumerable.Range(0, 10)
        select (primary, secondary),
        pair => Assert.Equal(
            pair.primary is Element.Entropy or Element.Fire ? 59 : 64,
            CardDatabase.Instance.GetHalfBloodDeck(pair.primary, pair.secondary).Count));

    [Theory]
    [InlineData("Hermes", "Hermes")]
    [InlineData("", "Serket")]
    [InlineData("../Level0/Random", "Serket")]
    public void Only_the_name_of_a_false_god_chooses_one_and_picking_does_not_clear_it(string foretold, string met)
    {
        PlayerData.Shared.nextFalseGod = foretold;
        // Used only when the foretold text is not a false god's name; the scripted 1 then gives
        // Serket.
        _host.Random.Script(1);

        Assert.Equal((met, foretold), (OpponentPicker.Pick(5).opponentName, PlayerData.Shared.nextFalseGod));
    }

    [Fact]
    public void Every_opponent_costs_what_its_level_shows() => Assert.All(
        Enumerable.Range(0, 6),
        level => Assert.Equal(
            [OpponentPicker.CostOf(level)],
            EnemyAi.LoadAll($"EnemyAi/Level{level}/").Select(enemy => enemy.costToPlay).Distinct()));

    private static List<Card> DeckOf(EnemyAi enemy) => CardDatabase.Instance.GetCardListWithID(enemy.deck.Split(' '));

    /// <summary>
    /// Lists keys in the order they first turn up in the deck, so the expected texts depend on deck
    /// order as well as on the amounts.
    /// </summary>
    private static string Count<T>(List<Card> deck, Func<Card, T> key)
        where T : notnull => string.Join(", ", deck.CountBy(key).Select(share => $"{share.Value} {share.Key}"));
}
