/*
 * Checks decks and opponents against the catalogue and against the limits of play. Starter decks
 * and the decks written for the AI share AssertLegal, which applies the size, copy and element
 * rules. Opponents turns a level's name into the records that can be met there, and the level
 * tests compare those records within a level and between neighbours. The fortunes are matched by
 * card name with the gifts worked out from the catalogue.
 */
using System.Text.Json;
using Quinteth.Abilities;
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Screens.Launcher;
using Quinteth.Testing;

namespace Quinteth.Tests.Assets;

/// <summary>Holds the files that are built from cards: starter decks, opponents, house decks and fortunes.</summary>
public sealed class DeckAndOpponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static CardDatabase Catalogue => CardDatabase.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_starter_deck_is_forty_ordinary_cards_among_them_its_highlights() => Assert.All(Elements.Twelve, element =>
    {
        var deck = Catalogue.GetStarterDeck(element);

        Assert.Equal(40, deck.DeckList.Count);
        AssertLegal(deck.DeckList, element);
        Assert.DoesNotContain(deck.DeckList, card => card.IsRare() || card.Id.IsUpgraded());
        // A highlight is shown as part of the deck, so it has to be one of the forty cards.
        Assert.Contains(deck.HighlightOne, deck.DeckList);
        Assert.Contains(deck.HighlightTwo, deck.DeckList);
    });

    [Theory]
    [InlineData("Level0", 0, null, "BaseAiDrawComponent")]
    [InlineData("Level1", 1, 150, "BaseAiDrawComponent")]
    [InlineData("Level2", 2, null, "BaseAiDrawComponent")]
    [InlineData("Level3", 3, 100, "BaseAiDrawComponent")]
    [InlineData("Level4", 3, 150, "HalfBloodDrawComponenet")]
    [InlineData("Level5", 3, 200, "FalseGodDrawComponenet")]
    [InlineData("Arena", 3, null, "BaseAiDrawComponent")]
    public void Every_opponent_of_a_level_exists_and_plays_on_the_same_terms(string level, int spins, int? health, string draw)
    {
        var opponents = Opponents(level);
        // The first record sets the cost to play, and the others of the level must agree with it.
        // Only Level0 and the arena are free.
        var cost = opponents[0].costToPlay;

        Assert.Equal(level is "Level0" or "Arena", cost == 0);
        Assert.All(opponents, enemy =>
        {
            Assert.Equal((spins, draw, cost), (enemy.spins, enemy.drawComponent, enemy.costToPlay));
            // A given health makes both bounds equal, so 150 accepts 150 alone. Null widens the
            // range to 1 to 100.
            Assert.InRange(enemy.maxHp, health ?? 1, health ?? 100);
            Assert.True(enemy.hpDivide > 0);
        });
    }

    [Fact]
    public void Each_level_pays_better_than_the_one_below()
    {
        var levels = Enumerable.Range(0, 6).Select(level => Opponents($"Level{level}")).ToList();

        // Zipping the six levels with the same list less its first gives five steps, 0 to 1 up to
        // 4 to 5. In each, the poorest opponent of the higher level must pay more than the richest
        // of the lower, so the levels never overlap.
        Assert.All(levels.Zip(levels.Skip(1)), step =>
        {
            Assert.True(step.Second.Min(enemy => enemy.coinAvg) > step.First.Max(enemy => enemy.coinAvg));
            Assert.True(step.Second.Min(enemy => enemy.scoreWin) > step.First.Max(enemy => enemy.scoreWin));
        });
    }

    [Fact]
    public void Every_deck_written_for_the_AI_is_its_own_and_holds_only_cards_that_it_plays_well()
    {
        var houseDecks = Read("server/house-decks.json").EnumerateArray().Select(house =>
            (Name: Text(house, "username"), Mark: Enum.Parse<Element>(Text(house, "mark")), Deck: Text(house, "deck")));
        // House decks join the opponents' decks in one list, so names and decks must be distinct
        // across both sources and not just within one.
        var decks = new[] { "Level2", "Level3", "Level5" }.SelectMany(Opponents)
            .Select(enemy => (Name: enemy.opponentName, Mark: enemy.mark, Deck: enemy.deck))
            .Concat(houseDecks)
            .ToList();

        Assert.Distinct(decks.Select(each => each.Name));
        Assert.Distinct(decks.Select(each => each.Deck));
        Assert.All(decks, each =>
        {
            var cards = Catalogue.GetCardListWithID(each.Deck.Split(' '));
            AssertLegal(cards, each.Mark);
            // A deck can be legal and still be a poor one for the AI, so cards that it uses badly
            // are refused on their own.
            Assert.DoesNotContain(cards, IsMisplayedByTheAi);

            // The reward reels need three cards to stop on.
            Assert.True(cards.DistinctBy(card => card.Id).Count() >= 3);
        });
    }

    [Fact]
    public void The_Oracle_has_one_fortune_for_each_card_that_it_can_give()
    {
        // The gifts are regular cards with an element that are neither creatures, marks nor
        // shards, and then one creature and one nymph for each element.
        var gifts = Catalogue.FullCardList
            .Where(card => card is { Type: not (CardType.Creature or CardType.Mark), CostElement: not Element.Other })
            .Where(card => !card.Id.IsUpgraded())
            .Except(Catalogue.GetAllShards())
            .Concat(Elements.Twelve.Select(Catalogue.GetOracleCreature))
            .Concat(Elements.Twelve.Select(Catalogue.GetRandomRegularNymph));
        // ToDictionary throws on a repeated name, so two fortunes for one card fail here.
        var fortunes = Read("oracle/OracleBodyStrings.json").GetProperty("cardBodyStrings").EnumerateArray()
            .ToDictionary(each => Text(each, "cardName"), each => Text(each, "bodyString"));

        // Both sides are sorted and compared in full, so a gift without a fortune fails as surely
        // as a fortune without a gift.
        Assert.Equal(gifts.Select(card => card?.CardName).Order(), fortunes.Keys.Order());
        Assert.All(fortunes.Values, Assert.NotEmpty);
    }

    /// <summary>
    /// A missing file becomes an empty text, which the parser rejects with an exception, so the
    /// test fails and does not go on with no data.
    /// </summary>
    private static JsonElement Read(string file) => JsonElement.Parse(Resources.LoadText(file) ?? "");

    /// <summary>
    /// For a JSON string this gives the text without its quotes. A key that is absent throws.
    /// </summary>
    private static string Text(JsonElement record, string key) => record.GetProperty(key).ToString();

    /// <summary>The records behind every path that the launcher or the arena can form for a level.</summary>
    private static List<EnemyAi> Opponents(string level)
    {
        // Level2 and Level3 have one opponent for each element but Entropy, Level5 has the false
        // gods, and the remaining levels have a single record named Random.
        var names = level switch
        {
            "Level2" or "Level3" => Elements.Twelve.Except([Element.Entropy]).Select(element => element.FastElementString()),
            "Level5" => OpponentPicker.FalseGods,
            _ => ["Random"],
        };
        return [.. names.Select(name => EnemyAi.Load($"EnemyAi/{level}/{name}"))];
    }

    /// <summary>The deck builder would accept it, and its pillars and mark make every element that it spends.</summary>
    private static void AssertLegal(List<Card> deck, Element mark)
    {
        Assert.InRange(deck.Count, 30, 60);
        // Except ignores how many copies there are: it asks only that each id is one the trainer's
        // collection holds.
        Assert.Empty(deck.SerializeCard().Except(Catalogue.TrainerCardList.SerializeCard()));
        // An upgraded card is counted under its regular id, so four of a card and three of its
        // twin make seven and break the limit of six. Pillars are not counted.
        var copies = deck.Where(card => card.Type != CardType.Pillar)
            .CountBy(card => card.Id.IsUpgraded() ? card.Id.GetUppedRegular() : card.Id);
        Assert.DoesNotContain(copies, each => each.Value > 6);

        var made = deck.Where(card => card.Type == CardType.Pillar).Select(card => card.CostElement).Append(mark).ToList();
        // A skill counts only when it costs something, but the cost element of each card counts
        // whatever its price.
        var spent = deck.Where(card => card.SkillCost > 0).Select(card => card.SkillElement)
            .Concat(deck.Select(card => card.CostElement));
        // A pillar of no element lifts the element check for the whole deck. Without one, a deck
        // of Fire pillars and a Fire mark fails as soon as a card or a skill spends Life, while
        // costs in Other are always met.
        if (!made.Contains(Element.Other))
        {
            Assert.Empty(spent.Except([.. made, Element.Other]));
        }
    }

    /// <summary>
    /// A weapon with any skill at all is refused, and so is a card of any type whose skill is
    /// listed. A card with no skill is refused by neither.
    /// </summary>
    private static bool IsMisplayedByTheAi(Card card) => card is { Type: CardType.Weapon, Skill: not null } || card.Skill
        is Destroy or Steal or Enchant or Accretion or Chaospower or Heal or Wisdom or Gravitypull or Web
        or Burrow or Nymph or Sacrifice or Patience;
}
