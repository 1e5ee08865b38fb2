/*
 * Checks two sides of an ability's targeting: which cards it offers as targets, and which kind of
 * target it recommends to the computer. The first is read through Position.TargetsOf on one
 * crowded board, the second from GetTargetType, turned into a short text by Describe. Rows group
 * abilities that share an answer, so one failing name fails its whole row. A separate fact
 * activates abilities directly on a target that may not be touched.
 */
using Quinteth.Abilities;
using Quinteth.Core;

namespace Quinteth.Tests.Abilities;

public sealed class TargetChoiceTests
{
    /// <summary>
    /// Subjects starting with "my" are mine and the rest are the foe's. Names must be single words,
    /// because the expected lists are split at spaces. Several stats sit on a limit: giant has 6
    /// defence, just too much for the 3|6 user to devour, while imp with 5 qualifies.
    /// </summary>
    private const string CrowdedBoard =
        "myUser: 3|6; myFlier: 2|2, Airborne; myPillar: Cinder Pillar; mySword: Arming Sword; "
        + "giant: 9|6; imp: 3|5; ghost: 1|1, Immaterial; mole: 1|1, Burrow; flyingBow: Yew Bow, Type=Creature, 3|9; "
        + "pillar: Tide Pillar; wardedPillar: Root Pillar, Immaterial; artifact: Sandglass; shield: Buckler";

    /// <summary>
    /// Leaves out ghost and mole, which are creatures but Immaterial and Burrow. A constant, so
    /// that the attributes below can use and interpolate it.
    /// </summary>
    private const string Creatures = "myUser myFlier giant imp flyingBow";

    [Theory]
    [InlineData("Acceleration Adrenaline Aflatoxin Antimatter Armor Beserk Blessing Chaos Chaospower Congeal Fractal", Creatures)]
    [InlineData("Freeze Gravitypull Guard Heal Heavyarmor Immortality Improve Infect Infection", Creatures)]
    [InlineData("Mitosiss Momentum Mutation Nightmare Overdrive Paralleluniverse Petrify Rage Readiness", Creatures)]
    [InlineData("Liquidshadow Lobotomize Reversetime Shockwave Sniper", Creatures)]
    [InlineData("Drainlife Firebolt Holylight Icebolt Lightning Purify", $"{Creatures} me foe")]
    [InlineData("Wisdom", $"{Creatures} ghost mole")]
    [InlineData("Catapult Cremation Immolate", "myUser myFlier")]
    [InlineData("Butterfly Web", "myFlier")]
    [InlineData("Devour", "myFlier imp")]
    [InlineData("Paradox", "giant")]
    [InlineData("Accretion Destroy Steal", "myPillar mySword pillar artifact shield")]
    [InlineData("Enchant", "myPillar mySword pillar wardedPillar artifact shield")]
    [InlineData("Earthquake Nymph Tsunami", "myPillar pillar")]
    [InlineData("Endow", "mySword flyingBow")]
    public void An_ability_offers_only_its_own_kind_of_target(string skills, string targets)
    {
        using var position = new Position(CrowdedBoard);

        // TargetsOf only gives the user the skill and asks for targets, so one board serves the
        // whole row. Both lists are sorted because order doesn't matter; an offered card without a
        // subject shows up as its ID and fails the comparison.
        Assert.All(skills.Split(' '), skill =>
            Assert.Equal(targets.Split(' ').Order(), position.TargetsOf(skill, "myUser").Order()));
    }

    [Fact]
    public void A_target_that_has_slipped_away_is_left_alone() => Position.Check(
        "theirs: Immaterial",
        position =>
        {
            // Calling Activate directly skips the choice of targets, which would not offer an
            // Immaterial creature. Without a check inside the abilities, 3 and then 5 damage would
            // show up as a change.
            new Sniper().Activate(position.Slot("theirs"), position.Card("theirs"));
            new Lightning().Activate(position.Slot("theirs"), position.Card("theirs"));
        },
        "");

    /// <summary>
    /// A null hint means that no target is advised. The last rows show that some advice depends on
    /// the board: Gravitypull wants a friend with 10 attack but not one with 9, and none once the
    /// foe has a creature with GravityPull; Reversetime changes its advice when the foe's deck
    /// shrinks from 5 cards to 4.
    /// </summary>
    [Theory]
    [InlineData("Aflatoxin Congeal Freeze Guard Infect Infection Petrify Reversetime Sniper Web", "Creature -1")]
    [InlineData("Heal", "Creature 5")]
    [InlineData("Readiness", "Creature 1")]
    [InlineData("Acceleration Liquidshadow Overdrive", "DefineDef 1 value 3")]
    [InlineData("Rage", "DefineDef 1 value 5")]
    [InlineData("Beserk", "DefineDef 1 value 6")]
    [InlineData("Adrenaline", "DefineAtk 1 friend value 3 tolerance 7")]
    [InlineData("Antimatter", "DefineAtk -1 value 25 tolerance 25")]
    [InlineData("Mitosiss", "DefineAtk 1 value 25 tolerance 25")]
    [InlineData("Armor Blessing Heavyarmor Immortality", "AlphaCreature 3 friend")]
    [InlineData("Momentum", "AlphaCreature 1 friend")]
    [InlineData("Paralleluniverse", "AlphaCreature 0")]
    [InlineData("Chaos", "AlphaCreature -1 foe")]
    [InlineData("Cremation Immolate", "BetaCreature 1 friend")]
    [InlineData("Improve Mutation", "BetaCreature -1")]
    [InlineData("Drainlife Icebolt", "CreatureAndPlayer -2")]
    [InlineData("Firebolt", "CreatureAndPlayer -3")]
    [InlineData("Lightning Shockwave", "CreatureAndPlayer -5")]
    [InlineData("Holylight", "CreatureAndPlayer 10")]
    [InlineData("Purify", "CreatureAndPlayer 2")]
    [InlineData("Destroy Enchant Steal", "Permanent -1")]
    [InlineData("Accretion", "Permanent -10")]
    [InlineData("Earthquake Tsunami", "Pillar -1")]
    [InlineData("Butterfly", "CreatureLowAtk 1 value 3")]
    [InlineData("Catapult", "Trebuchet 20")]
    [InlineData("Devour", "Smaller -1")]
    [InlineData("Endow", "Weapon 1")]
    [InlineData("Fractal", "Fractal 1")]
    [InlineData("Nightmare", "Fractal -1")]
    [InlineData("Lobotomize", "SkillCreature -1")]
    [InlineData("Nymph", "Tears 1")]
    [InlineData("Paradox", "CreatureHighAtk -1")]
    [InlineData("Chaospower Gravitypull Wisdom Growth Nova Plague", null, "theirs: 10|1")]
    [InlineData("Gravitypull", null, "mine: 9|1; theirs: 9|1")]
    [InlineData("Gravitypull", "DefineDef 1 friend value 5", "mine: 10|1")]
    [InlineData("Gravitypull", null, "mine: 10|1; theirs: GravityPull")]
    [InlineData("Petrify", "BetaCreature 1 friend", "theirs: Mangonel+")]
    [InlineData("Reversetime", "Creature -1", "foe: deck=5; me: deck=1")]
    [InlineData("Reversetime", "BetaCreature 0 friend", "foe: deck=4")]
    [InlineData("Wisdom", "Immortals 1 friend", "mine: Looking-Glass; theirs: Looking-Glass")]
    [InlineData("Wisdom", "Immortals 1 foe", "theirs: Looking-Glass")]
    public void An_ability_advises_the_computer(string skills, string? hint, string given = "")
    {
        using var position = new Position(given, me: OwnerEnum.Opponent);

        Assert.All(skills.Split(' '), skill => Assert.Equal(hint, Describe(Position.Skill(skill).GetTargetType())));
    }

    /// <summary>
    /// The empty third section of the number formats drops a value of zero, so Rage gives
    /// "DefineDef 1 value 5" with no tolerance, and Adrenaline "DefineAtk 1 friend value 3
    /// tolerance 7".
    /// </summary>
    private static string? Describe(AiTargetType? hint) => hint is null
        ? null
        : $"{hint.Targeting} {hint.Estimate}{(hint.OnlyFriend ? " friend" : "")}{(hint.OnlyFoe ? " foe" : "")}"
            + $"{hint.DefineValue:' value '0;;''}{hint.DefTolerance:' tolerance '0;;''}";
}
