/*
 * Checks the card catalogue and the rules that hang on it: lookups by id, random draws, prices,
 * the Bazaar's offer, ability use, weighted chance and shuffling. xUnit builds a new instance of
 * the class for each test, so each gets its own headless host and Dispose tears it down
 * afterwards. Tests of real cards read the shared catalogue, while those that need known
 * candidates build a small one through Holding. Exact outcomes come from scripting the host's
 * random source; where the draw is left free, Outcomes repeats a query and gathers the distinct
 * ids.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Core.Dormant;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Core;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Read anew at each use, so a catalogue replaced during a test would be noticed.
    /// </summary>
    private static CardDatabase Catalogue => CardDatabase.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Changing_a_copy_leaves_the_catalogue_alone()
    {
        // The four values cover plain members and members of nested objects. Were Counters or
        // passiveSkills shared between copies, the poison or dive set here would show up in the
        // second lookup.
        var copy = Catalogue.GetCardFromId("5ic");
        (copy.Atk, copy.Counters.Poison, copy.passiveSkills.Dive, copy.DefDamage) = (99, 3, true, 2);

        Assert.Equivalent(copy, copy.Clone());
        Assert.True(Catalogue.GetCardFromId("5ic") is { Atk: < 99, Counters.Poison: 0, passiveSkills.Dive: false, DefDamage: 0 });
    }

    [Fact]
    public void The_catalogue_outlives_a_scene()
    {
        var before = Catalogue;
        _host.Load(SceneNames.LoginScreen);

        Assert.Same(before, Catalogue);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_gives_a_blank_card() =>
        Assert.Single(_host.CatchErrors(() => Assert.Equal("Card ID", Catalogue.GetCardFromId("4kk").Id)));

    /// <summary>
    /// The split gives a space, the blank card's own id, an empty string, the unknown 4kk and 4sa.
    /// Only the last is a real card.
    /// </summary>
    [Fact]
    public void A_list_of_ids_gives_only_the_cards_that_exist() =>
        Assert.Equal(["4sa"], " |Card ID||4kk|4sa".Split('|').DeserializeCard().SerializeCard());

    [Fact]
    public void Marks_nymphs_and_shards_belong_to_their_elements() => Assert.All(Elements.Twelve, element =>
    {
        // Nullable, so that a query without a result fails the element check instead of throwing
        // there. The order matters: the last assertion expects the mark and the elite nymph, the
        // first two, to have upgraded ids.
        Card?[] cards =
        [
            Catalogue.GetCardFromId(Catalogue.markIds[(int)element]), Catalogue.GetRandomEliteNymph(element),
            Catalogue.GetRandomRegularNymph(element), Catalogue.GetShardOfElement(element), Catalogue.GetOracleCreature(element),
        ];
        Assert.All(cards, card => Assert.Equal(element, card?.CostElement));
        Assert.Equal([true, true, false, false, false], cards.Select(card => card!.Id.IsUpgraded()));
    });

    [Fact]
    public void Each_random_query_passes_over_what_it_must_not_give()
    {
        // In turn: barred from decks and from hatching, barred from hatching, a nymph, of another element, upgraded, plain.
        var catalogue = Holding(("4vr", "A"), ("560", "B"), ("561", "C Nymph"), ("562", "D"), ("74j", "E"), ("564", "F"));
        // Holding makes only Fire creatures, so the card of another element is changed after the
        // catalogue is built.
        catalogue.FullCardList.Single(card => card.Id == "562").CostElement = Element.Water;

        Assert.Equal("560 561 562 564", Outcomes(() => catalogue.GetRandomCard(CardType.Creature, false, false)));
        Assert.Equal("561 564", Outcomes(() => catalogue.GetRandomCard(CardType.Creature, false, true, Element.Fire, true)));
        Assert.Equal("74j", Outcomes(() => catalogue.GetRandomCard(CardType.Creature, true, true)));
        // No shield exists in this catalogue, yet 564 is expected: the query gives a card even
        // when the type asked for is absent, and still passes over the nymph and the barred cards.
        Assert.Equal("564", Outcomes(() => catalogue.GetRandomCardOfTypeWithElement(CardType.Shield, Element.Fire, false)));
        Assert.Equal("560", catalogue.GetRandomPet()?.Id);
    }

    [Fact]
    public void A_random_query_without_any_candidate_fails_instead_of_looping()
    {
        var catalogue = Holding(("564", "Shard of Ash"));

        Assert.Contains("no regular card of Fire", Assert.Throws<InvalidOperationException>(
            () => catalogue.GetRandomCardOfTypeWithElement(CardType.Spell, Element.Fire, false)).Message);
    }

    [Fact]
    public void An_upgraded_card_costs_1500_more_than_its_twin()
    {
        var regular = Catalogue.FullCardList.First(card => card.Rarity == 3);
        // Given a regular id, GetUnuppedAlt returns the upgraded twin. Its rarity and cost are
        // then set by hand, and its buying price must still be the regular card's 54 plus 1500.
        var upgraded = Catalogue.GetUnuppedAlt(regular.Id);
        (upgraded.Rarity, upgraded.Cost) = (2, 5);

        Assert.Equal((54, 1554, 21), (regular.BuyPrice, upgraded.BuyPrice, upgraded.SellPrice));
    }

    /// <summary>
    /// With 6 quests no upgrade is on sale. With 7, a stored choice of exactly 1 still holds them
    /// back, while 0 and 2 let them in.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false)]
    [InlineData(7, 1, false)]
    [InlineData(7, 0, true)]
    [InlineData(7, 2, true)]
    public void The_Bazaar_sells_upgrades_once_the_last_reward_is_taken(int quests, float rareChoice, bool sellsUpgrades)
    {
        _host.EnterAsGuest().currentQuestIndex = quests;
        Preferences.SetFloat(PreferenceKeys.ShouldShowRareCard, rareChoice);

        var offer = Catalogue.GetAllBazaarCards();

        Assert.Equal(sellsUpgrades, offer.Any(card => card.Id.IsUpgraded()));
        Assert.Contains(offer, card => card.Id == "4sa");
        Assert.DoesNotContain(offer, card => card.IsRare() || card.Type == CardType.Mark || card.Id is "4t1" or "4t8" or "6ro");
    }

    [Theory]
    [InlineData("ready", true)]
    [InlineData("used", false)]
    [InlineData("used once with Readiness", true)]
    [InlineData("used twice with Readiness", false)]
    [InlineData("frozen", false)]
    [InlineData("delayed", false)]
    [InlineData("on a shield", false)]
    [InlineData("too dear", false)]
    [InlineData("drawing into a full hand", false)]
    public void An_ability_is_usable_only_when_nothing_stands_against_it(string state, bool isUsable)
    {
        // The state's wording sets the card up. "used once with Readiness" sets AbilityUsed and
        // Readiness but not ReadyUsed, so one more use is left; "twice" sets ReadyUsed as well and
        // ends it.
        var card = new Card
        {
            Type = state == "on a shield" ? CardType.Shield : CardType.Creature,
            Skill = new Hasten(),
            SkillCost = state == "too dear" ? 3 : 2,
            SkillElement = Element.Time,
            AbilityUsed = state.StartsWith("used"),
            ReadyUsed = state.Contains("twice"),
            passiveSkills = { Readiness = state.Contains("Readiness") },
            Counters = { Freeze = state == "frozen" ? 1 : 0, Delay = state == "delayed" ? 1 : 0 },
        };

        // The callback stands for a player who can pay at most 2 Time, so a cost of 3 is too dear.
        // A hand of 8 is full and 7 leaves room for the draw.
        Assert.Equal(
            isUsable,
            card.IsAbilityUsable((element, cost) => element == Element.Time && cost <= 2, state.Contains("full") ? 8 : 7));
    }

    [Fact]
    public void Chance_favours_creatures_and_spells()
    {
        // Each roll from 0 to 99 is dealt once, so the counts are exact percentages and not
        // samples. CountBy lists the types as they first turn up, which makes the expected order
        // part of the check.
        _host.Random.Script(Enumerable.Range(0, 100));

        var shares = Enumerable.Range(0, 100).CountBy(_ => ExtensionMethods.GetSerendipityWeighted())
            .Select(share => $"{share.Value} {share.Key}");

        Assert.Equal(["41 Creature", "30 Spell", "10 Pillar", "10 Artifact", "5 Weapon", "4 Shield"], shares);
    }

    [Fact]
    public void A_shuffle_swaps_from_the_back()
    {
        List<char> letters = [.. "abcd"];
        // The swaps run from index 3 down to 1: 3 with 0 gives dbca, 2 with itself changes
        // nothing, 1 with 0 gives bdca.
        _host.Random.Script(0, 2, 0);

        letters.Shuffle();

        Assert.Equal("bdca", string.Concat(letters));
    }

    [Fact]
    public void The_developer_check_logs_an_entry_that_stands_twice()
    {
        var catalogue = Holding(("560", "Twice"), ("561", "Once"));
        catalogue.FullCardList.Add(catalogue.FullCardList[0]);
        // Cleared so that only what the check itself logs is compared; it logs the name once for
        // each of the two entries.
        _host.Logged.Clear();

        _host.Show(new SceneObject { Components = [new NetworkPlayerTest { CardDatabase = catalogue }] });

        Assert.Equal(["Twice", "Twice"], _host.Logged);
    }

    private static CardDatabase Holding(params (string Id, string Name)[] creatures) =>
        new([.. creatures.Select(FireCreature)], []);

    private static Card FireCreature((string Id, string Name) card) =>
        new() { Id = card.Id, CardName = card.Name, Type = CardType.Creature, CostElement = Element.Fire };

    /// <summary>
    /// A hundred draws make it very unlikely that one of a handful of candidates is missed. Sorting
    /// makes the text independent of the order of the draws.
    /// </summary>
    private static string Outcomes(Func<Card> query) =>
        string.Join(' ', Enumerable.Range(0, 100).Select(_ => query().Id).Distinct().Order());
}
