/*
 * Checks the card catalogue as data: ids, elements, costs, twins, abilities, names and texts. The
 * tests read the catalogue through a few filters, Playable and Regular above all, and compare a
 * card with its upgraded twin or with the ids and names that the rules use. Abilities turns a card
 * into the types of its abilities, which lets cards be matched against classes found by
 * reflection. A new card or ability class can therefore fail here although it compiles.
 */
using System.Text.RegularExpressions;
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Testing;

namespace Quinteth.Tests.Assets;

/// <summary>Holds the card files to what the rules rely on. docs/cards.md gives the reasons.</summary>
public sealed class CardSetTests : IDisposable
{
    /// <summary>
    /// A regular card's block is its id read in base 32, less 5000, divided by 100. For example 5f0
    /// is 5 × 1024 + 15 × 32 = 5600, which gives block 6, Fire.
    /// </summary>
    private const int FirstId = 5000;
    private const int IdsPerElement = 100;

    /// <summary>
    /// The position in this array is the block number, so the order must not be changed or sorted.
    /// </summary>
    private static readonly Element[] _idBlocks =
    [
        Element.Other, Element.Entropy, Element.Death, Element.Gravity, Element.Earth, Element.Life, Element.Fire,
        Element.Water, Element.Light, Element.Air, Element.Time, Element.Darkness, Element.Aether,
    ];

    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so a case has a host of its
    /// own, which Dispose closes.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public static TheoryData<Element> TwelveElements => [.. Elements.Twelve];

    /// <summary>
    /// A property and not a stored field, so it asks for the current instance at each use.
    /// </summary>
    private static CardDatabase Catalogue => CardDatabase.Instance;

    private static List<Card> All => Catalogue.FullCardList;

    /// <summary>Regular and upgraded cards, without the marks and the placeholders.</summary>
    private static List<Card> Playable => All.FindAll(card => card.Type != CardType.Mark && card.Id is not ("4t1" or "4t2"));

    private static List<Card> Regular => Playable.FindAll(card => !card.Id.IsUpgraded());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_card_lies_in_the_id_block_of_its_element()
    {
        // Assert.All passes on an empty list, so this floor keeps the checks below from succeeding
        // on a catalogue that failed to load.
        Assert.True(Regular.Count >= 230);
        Assert.All(Regular, card => Assert.Equal(_idBlocks[(card.Id.Base32ToInt() - FirstId) / IdsPerElement], card.CardElement));
        // These ids lie inside the first block, 5000 to 5099, so the line above would accept a
        // card of no element there. They have to stay free.
        Assert.DoesNotContain(Regular, card => card.Id.Base32ToInt() is >= 5011 and <= 5021);
        // Pillars, marks and shards must be paid for in the element they belong to. Other cards
        // may differ in the two.
        Assert.All(All.Where(card => card.Type is CardType.Pillar or CardType.Mark || IsShard(card)),
            card => Assert.Equal(card.CardElement, card.CostElement));
        Assert.DoesNotContain(All, card => IsShard(card) && card.CostElement == Element.Other);
    }

    [Fact]
    public void Every_card_has_a_twin_that_is_better_and_in_no_way_worse() => Assert.All(Regular, card =>
    {
        // The comparison goes one way, from the regular card to its twin. A twin must keep the
        // type and the cost element, lose in no merit, and gain a number or an ability type that
        // the card lacks.
        var twin = Twin(card);
        var gains = Merits(twin).Zip(Merits(card), (after, before) => after - before).ToList();
        Assert.Equal((card.Type, card.CostElement), (twin.Type, twin.CostElement));
        Assert.DoesNotContain(gains, gain => gain < 0);
        Assert.True(gains.Sum() > 0 || Abilities(twin).Except(Abilities(card)).Any(), "The twin gains nothing.");
        // A twin must have or lack each word just as its card does. The space before Nymph keeps a
        // name that begins with the word, such as Nymph's Tears, from matching.
        Assert.All(["Pendulum", "Skeleton", "Chimera", "Shard of", " Nymph"],
            word => Assert.Equal(card.CardName.Contains(word), twin.CardName.Contains(word)));

        // Costs are negated so that a larger number is better throughout: a cost that falls from 3
        // to 2 counts as -2 - -3 = 1, a gain. Zip pairs the values by position, so both arrays
        // need the same order.
        static int[] Merits(Card card) => [-card.Cost, -card.SkillCost, card.Atk, card.Def, card.TurnsInPlay];
    });

    [Theory]
    [MemberData(nameof(TwelveElements))]
    public void An_element_has_a_full_range_of_cards(Element element)
    {
        var cards = Regular.FindAll(card => card.CostElement == element);
        // A lookup gives an empty sequence for a type that is absent, so a missing kind fails at
        // its own assertion below and not with a key error here.
        var ordinary = cards.Where(card => !card.IsRare() && card.Id.IsDeckLegal()).ToLookup(card => card.Type);
        var creatures = ordinary[CardType.Creature].ToList();

        Assert.True(cards.Count >= 16);
        // There must be exactly one pendulum, and the next line asks for at least one pillar that
        // is not a pendulum.
        Assert.Single(ordinary[CardType.Pillar], card => card.CardName.EndsWith(" Pendulum"));
        Assert.Contains(ordinary[CardType.Pillar], card => !card.CardName.Contains("Pendulum"));
        Assert.True(creatures.Count >= 5);
        Assert.Contains(creatures, card => card.Cost <= 2);
        Assert.Contains(creatures, card => card.CardName.EndsWith(" Dragon") && card.Cost >= 8);
        Assert.NotEmpty(ordinary[CardType.Shield]);
        Assert.NotEmpty(ordinary[CardType.Artifact]);
        Assert.True(ordinary[CardType.Spell].Count() >= 2);

        // Shards and reward weapons are sought in cards and not in ordinary, because they must be
        // rare and ordinary leaves rare cards out.
        Assert.True(Assert.Single(cards, IsShard).IsRare());
        Assert.True(Assert.Single(cards, card => Catalogue.RareWeaponRewards.Contains(card.Id)).IsRare());
        var nymph = Catalogue.GetRandomRegularNymph(element);
        Assert.True(nymph.Type == CardType.Creature && nymph.CostElement == element && nymph.IsRare());
        Assert.EndsWith(" Nymph", nymph.CardName);
        // The list of mark ids is indexed by the number of the element, so its order has to follow
        // the enum.
        var mark = Catalogue.GetCardFromId(Catalogue.markIds[(int)element]);
        Assert.Equal((CardType.Mark, element), (mark.Type, mark.CostElement));
    }

    /// <summary>
    /// Twelve elements, three types and two grades make 72 requests. A combination with no card to
    /// draw would fail here and not in the middle of a duel.
    /// </summary>
    [Fact]
    public void A_half_blood_finds_cards_of_every_element_regular_and_upgraded() => Assert.All(
        from element in Elements.Twelve
        from type in new[] { CardType.Artifact, CardType.Creature, CardType.Spell }
        from isUpgraded in new[] { false, true }
        select (element, type, isUpgraded),
        wanted => Assert.Equal(
            wanted.type, Catalogue.GetRandomCardOfTypeWithElement(wanted.type, wanted.element, wanted.isUpgraded).Type));

    [Fact]
    public void No_two_cards_share_a_name_nor_two_of_an_element_a_picture()
    {
        // Names are compared over the whole catalogue, upgraded cards, marks and placeholders
        // included, so a twin needs a name of its own. Pictures are compared among regular cards
        // only, across the elements, so a twin may reuse the picture of its card.
        Assert.Distinct(All.Select(card => card.CardName));
        Assert.Distinct(Regular.Select(card => card.cardImage));
    }

    [Fact]
    public void Every_ability_and_innate_flag_is_on_some_card()
    {
        // An ability class counts when it derives from one of these bases. A new family has to be
        // added here before its classes are checked.
        Type[] families =
        [
            typeof(ActivatedAbility), typeof(DeathTriggerAbility), typeof(OnEndTurnAbility), typeof(OnPlayRemoveAbility),
            typeof(WeaponSkill), typeof(ShieldSkill),
        ];
        var classes = typeof(Card).Assembly.GetExportedTypes().Where(type => !type.IsAbstract && families.Any(type.IsSubclassOf));

        // What is left after Except are the classes that no card carries, and a failure lists
        // them.
        Assert.Empty(classes.Except(All.SelectMany(Abilities)));
        // The flags are the public fields, read by reflection. The match on true needs a bool, so
        // a field of another type would fail for want of a card.
        Assert.All(typeof(InnateSkills).GetFields(),
            flag => Assert.Contains(All, card => flag.GetValue(card.innateSkills) is true));
    }

    /// <summary>
    /// Null in an ability column means that the ability is not checked for that card or its twin.
    /// The type and the turn limit are checked in each row.
    /// </summary>
    [Theory]
    [InlineData("4sa", CardType.Pillar, null, null)]
    [InlineData("4t8", CardType.Creature, typeof(InfestEndTurn), typeof(EInfestEndTurn))]
    [InlineData("4ve", CardType.Creature, null, null)]
    [InlineData("4vr", CardType.Creature, typeof(SingularityEndTurn), typeof(SingularityEndTurn))]
    [InlineData("4vj", CardType.Spell, typeof(Nova), typeof(Supernova))]
    [InlineData("55v", CardType.Spell, typeof(Blackhole), typeof(Blackhole))]
    [InlineData("561", CardType.Artifact, typeof(Catapult), typeof(Catapult))]
    [InlineData("591", CardType.Creature, null, null)]
    [InlineData("597", CardType.Creature, typeof(ShardGolemPlayRemoveAbility), typeof(ShardGolemPlayRemoveAbility))]
    [InlineData("5fc", CardType.Creature, typeof(PhoenixPlayRemoveAbility), typeof(PhoenixPlayRemoveAbility))]
    [InlineData("5fd", CardType.Creature, typeof(Rebirth), typeof(Rebirth))]
    [InlineData("5ok", CardType.Creature, null, null)]
    [InlineData("5om", CardType.Artifact, typeof(Ignite), typeof(Ignite))]
    [InlineData("5oo", CardType.Shield, null, null)]
    [InlineData("61t", CardType.Shield, null, null)]
    [InlineData("5rp", CardType.Artifact, typeof(SundialPlayRemoveAbility), typeof(SundialPlayRemoveAbility))]
    [InlineData("5rq", CardType.Creature, typeof(SwarmEndTurn), typeof(SwarmEndTurn))]
    [InlineData("5rs", CardType.Creature, null, null)]
    [InlineData("5uq", CardType.Artifact, typeof(NightfallPlayRemoveAbility), typeof(EclipsePlayRemoveAbility))]
    [InlineData("5v2", CardType.Artifact, typeof(CloakPlayRemoveAbility), typeof(CloakPlayRemoveAbility))]
    public void An_id_that_the_rules_name_is_the_card_they_mean(string id, CardType type, Type? ability, Type? twinAbility)
    {
        var card = Catalogue.GetCardFromId(id);

        Assert.Equal(type, card.Type);
        Assert.True(ability is null || Abilities(card).Contains(ability));
        Assert.True(twinAbility is null || Abilities(Twin(card)).Contains(twinAbility));
        // The pattern yields a bool, so this works both ways: these four ids must have a turn
        // limit and the other rows must have none.
        Assert.Equal(id is "5oo" or "61t" or "5rp" or "5v2", card.HasTurnLimit);
    }

    [Fact]
    public void The_placeholders_the_weapons_and_the_skeleton_are_where_the_rules_look_for_them()
    {
        // Slot 2 is the empty shield and slot 1 the empty weapon. Both must be neutral, with no
        // attack or defence, so that they add nothing to a duel.
        var (shield, weapon) = (Catalogue.GetPlaceholderCard(2), Catalogue.GetPlaceholderCard(1));
        Assert.Equal((CardType.Shield, 0, 0, Element.Other), (shield.Type, shield.Atk, shield.Def, shield.CostElement));
        Assert.Equal((CardType.Weapon, 0, 0, Element.Other), (weapon.Type, weapon.Atk, weapon.Def, weapon.CostElement));
        Assert.Equal("Weapon", weapon.CardName);
        var weapons = Playable.Where(card => card.Type == CardType.Weapon);
        // Sorting both sides makes the order irrelevant but still counts duplicates. Playable
        // includes upgraded cards and leaves the placeholders out, so the list must do the same.
        Assert.Equal(Catalogue.WeaponIdList.Order(), weapons.SerializeCard().Order());

        // The id, the word in the name and the undead flag are tested together, so that they
        // cannot drift apart.
        var skeleton = Catalogue.GetCardFromId("52m");
        Assert.True(skeleton.CardName.Contains("Skeleton") && skeleton.innateSkills.Undead);
    }

    /// <summary>
    /// Matching is by exact name among regular cards, so renaming one of these cards fails here.
    /// The names left over from Except are shown in the failure.
    /// </summary>
    [Fact]
    public void The_pets_and_potions_that_the_Oracle_names_are_cards() => Assert.Empty(
        new[]
        {
            "Spark", "Dragonfly", "Parasite", "Photon", "Virus", "Gnome Rider", "Schrodinger's Cat", "Deja Vu", "Ash Eater",
            "Rustler", "Chrysaora", "Black Hole", "Liquid Shadow", "Antimatter", "Luciferin", "Quintessence", "Nymph's Tears",
            "Aflatoxin", "Basilisk Blood", "Adrenaline", "Rage Potion", "Unstable Gas", "Precognition",
        }.Except(Regular.Select(card => card.CardName)));

    /// <summary>
    /// Otherwise buying and selling the same card again and again would make money without end.
    /// Rare cards are exempt from the comparison.
    /// </summary>
    [Fact]
    public void Nothing_on_sale_sells_back_at_a_profit() =>
        Assert.DoesNotContain(Catalogue.TrainerCardList, card => !card.IsRare() && card.SellPrice > card.BuyPrice);

    /// <summary>
    /// The switch gives the reason why a card is wrong, or null when no arm matches, and
    /// Assert.Null prints that reason. Arms are tried from the top, so a card with two errors
    /// reports the first. In the turn limit arm the comparison with zero binds tighter than the
    /// inequality: the flag must be true exactly when TurnsInPlay is above zero.
    /// </summary>
    [Fact]
    public void No_card_has_an_ability_that_cannot_work_on_it() => Assert.All(Playable, card => Assert.Null(card switch
    {
        { Type: CardType.Spell, Skill: null } => "A spell needs a skill.",
        { Type: CardType.Spell } when ActsOnItsOwnCard(card.Skill) => "This skill does nothing from the hand.",
        { Type: CardType.Pillar or CardType.Shield, Skill: not null } => "Its skill can never be used.",
        { Type: not (CardType.Creature or CardType.Artifact), TurnEndAbility: not null } => "Its turn never ends.",
        { Type: not CardType.Creature, PreAttackAbility: not null } => "Only creatures run a pre-attack ability.",
        { Type: not CardType.Creature, PlayRemoveAbility: IntegrityPlayRemoveAbility } => "A golem needs a creature slot.",
        { Skill: Divineshield, TurnEndAbility: not DivineShieldEndTurn } => "The divine shield would never fade.",
        { Skill: Steam, TurnEndAbility: not SteamEndTurn } => "The steam would never fade.",
        { Skill: Photosynthesis, SkillElement: Element.Life or Element.Other } => "It would pay for itself for ever.",
        { Type: CardType.Weapon } and ({ Atk: <= 0 } or { Def: <= 0 }) => "A weapon needs attack and defence.",
        { Type: CardType.Creature, Def: <= 0, PlayRemoveAbility: not ChimeraPlayRemoveAbility } => "It would die at once.",
        { innateSkills.Venom: true, passiveSkills.Venom: false } => "Only the passive venom poisons.",
        _ when card.HasTurnLimit != card.TurnsInPlay > 0 => "A turn limit needs both its fields.",
        _ => null,
    }));

    [Fact]
    public void Names_and_texts_fit_the_card_and_an_ability_is_led_by_its_true_cost() => Assert.All(All, card =>
    {
        Assert.InRange(card.CardName.Length, 1, 20);
        // Each element icon from 0 to 12 is counted as one character, because its tag is replaced
        // by a single sign before the length is taken. A tag with another number counts in full.
        Assert.InRange(Regex.Replace(card.Desc, @"<sprite=(\d|1[0-2])>", "#").Length, 1, 130);
        if (card is { Type: not CardType.Spell, Skill: not null })
        {
            // A skill that costs 2 of element number 6 must open with "2<sprite=6>: ", and one
            // that costs nothing with "Free: ". Spells are left out, since their cost is that of
            // the card.
            Assert.StartsWith(card.SkillCost == 0 ? "Free: " : $"{card.SkillCost}<sprite={(int)card.SkillElement}>: ", card.Desc);
        }
    });

    private static bool IsShard(Card card) => card.CardName.Contains("Shard of");

    private static Card Twin(Card card) => Catalogue.GetUnuppedAlt(card.Id);

    /// <summary>
    /// A hand-kept list of skills that need their card to be on the field. A new skill of that kind
    /// must be added, or a spell that carries it would pass. A null skill matches nothing and gives
    /// false.
    /// </summary>
    private static bool ActsOnItsOwnCard(ActivatedAbility? skill) => skill
        is Ablaze or Bravery or Burrow or Deadalive or Dejavu or Dive or Divineshield or Evolve or Gravitypullc or Growth
        or Hatch or Lycanthropy or Mitosis or Patience or Photosynthesis or Queen or Rebirth or Scarab or Steam or Stoneform
        or Unstablegas;

    /// <summary>
    /// OfType drops the empty ability slots, so GetType is never called on null. The result holds
    /// the exact runtime types, which is what the comparisons with typeof need.
    /// </summary>
    private static IEnumerable<Type> Abilities(Card card) => new object?[]
    {
        card.Skill, card.DeathTriggerAbility, card.PlayRemoveAbility, card.TurnEndAbility, card.PreAttackAbility,
        card.WeaponPassive, card.ShieldPassive,
    }.OfType<object>().Select(ability => ability.GetType());
}
