/*
 * Checks abilities that need no target by describing a small duel as text, running one ability and
 * comparing the result with a line of expected changes. Position builds the duel from the given
 * text, Use triggers a card in play, and Cast runs the skill as a spell. In the text, mine and
 * theirs are cards in play, me and foe are the duellists, and duel holds shared counters and
 * scripted random draws. An empty changes text expects no change.
 */
using Quinteth.Core;
using Quinteth.Events;

namespace Quinteth.Tests.Abilities;

public sealed class UntargetedAbilityTests
{
    /// <summary>
    /// The card starts as 3|6 and the row's own mine entry comes after that, so Steam with one
    /// charge ends at 8|6 with 6 charges. Bravery gives 2 cards, or 3 with a Fire mark, but both
    /// sides are held to the room in the foe's hand: 7 cards there leave 1 each, 8 leave none.
    /// Ignite also deals 1 damage to creatures on both sides, even Immaterial ones; its own
    /// artifact counts as no death, the 1|1 creature does.
    /// </summary>
    [Theory]
    [InlineData("Ablaze", "", "mine: 5|6")]
    [InlineData("Growth", "", "mine: 5|8")]
    [InlineData("Lycanthropy", "", "mine: 8|11, no Skill, no text")]
    [InlineData("Stoneform", "", "mine: 3|26, no Skill, no text")]
    [InlineData("Steam", "mine: Charge=1", "mine: 8|6, Charge=6")]
    [InlineData("Burrow", "mine: 5|6, AtkModify=3", "mine: 3|6, Burrow")]
    [InlineData("Burrow", "mine: Burrow, AtkModify=1", "mine: 8|6, no Burrow")]
    [InlineData("Dive", "mine: AtkModify=-1", "mine: 4|6, Dive")]
    [InlineData("Divineshield", "", "mine: Immaterial, DivineShield=2")]
    [InlineData("Gravitypullc", "mine2: GravityPull; theirs: GravityPull", "mine: GravityPull; mine2: no GravityPull")]
    [InlineData("Gravitypullc", "mine: GravityPull", "")]
    [InlineData("Deadalive", "", "duel: deaths +1")]
    [InlineData("Patience", "mine: Type=Artifact", "mine: gone")]
    [InlineData("Photosynthesis", "", "me: Life +2")]
    [InlineData("Dejavu", "mine: DefDamage=2, Poison=1", "mine: no Skill, no text; me: gets Stray Hound (3|4 no text Poison=1)")]
    [InlineData("Mitosis", "mine: DefDamage=2", "me: gets Stray Hound")]
    [InlineData("Queen", "", "me: gets Firefly")]
    [InlineData("Queen", "mine: Stray Hound+", "me: gets Firefly+")]
    [InlineData("Scarab", "", "me: gets Scarab, scarab +1")]
    [InlineData("Scarab", "mine: Stray Hound+", "me: gets Scarab+, scarab +1")]
    [InlineData("Unstablegas", "", "me: gets Unstable Gas")]
    [InlineData("Evolve", "mine: Readiness", "mine: becomes Granite Stag Beetle")]
    [InlineData("Rebirth", "mine: Stray Hound+", "mine: becomes Phoenix+")]
    [InlineData("Bravery", "", "me: holds 2 Buckler, deck -2; foe: holds 2 Buckler, deck -2")]
    [InlineData("Bravery", "me: mark=Fire", "me: holds 3 Buckler, deck -3; foe: holds 3 Buckler, deck -3")]
    [InlineData("Bravery", "me: mark=Fire; foe: hand=7", "me: holds 1 Buckler, deck -1; foe: holds 1 Buckler, deck -1")]
    [InlineData("Bravery", "foe: hand=8", "")]
    [InlineData("Bravery", "foe: Sanctuary=1", "")]
    [InlineData("Poison", "", "foe: poison +1")]
    [InlineData("Ignite", "mine: Type=Artifact", "mine: gone; foe: health -20")]
    [InlineData("Ignite", "mine: Type=Artifact; mine2: 1|1; theirs: Immaterial, Voodoo",
        "mine: gone; mine2: gone; theirs: 4|9; foe: health -20; duel: deaths +1")]
    [InlineData("Plague", "theirs; theirs2", "mine: gone; theirs: Poison=1; theirs2: Poison=1; duel: deaths +1")]
    [InlineData("Plague", "mine: Aflatoxin=1; theirs; theirs2",
        "mine: becomes Malignant Cell+; theirs: Poison=1; theirs2: Poison=1; duel: deaths +1")]
    [InlineData("Luciferin", "", "me: health +10")]
    public void A_card_uses_an_ability_without_a_target(string skill, string given, string changes) =>
        Position.Check($"mine: 3|6, Skill={skill}; {given}", position => position.Use("mine"), changes);

    /// <summary>
    /// Amounts can differ from the same skill on a card in play: Poison adds 2 here, not 1.
    /// Blackhole takes at most 3 of an element and heals by the total, so 1 + 2 + 3 gives 6 health.
    /// A Singularity comes with Nova when 2 bursts were counted before it, but with Supernova after
    /// only 1.
    /// </summary>
    [Theory]
    [InlineData("Growth", "mine", "")]
    [InlineData("Blackhole", "foe: Aether=1, Fire=2, Water=9", "me: health +6; foe: Aether -1, Fire -2, Water -3")]
    [InlineData("Blackhole", "foe: Fire=2, Sanctuary=1", "")]
    [InlineData("Duality", "foe: top=Phoenix", "me: holds 1 Phoenix")]
    [InlineData("Duality", "foe: deck=0", "")]
    [InlineData("Hasten", "", "me: holds 1 Buckler, deck -1")]
    [InlineData("Precognition", "", "me: holds 1 Buckler, deck -1")]
    [InlineData("Healp", "", "me: health +20")]
    [InlineData("Miracle", "me: Light=75, Life=3", "me: health +49, Light -75")]
    [InlineData("Nova", "duel: bursts=1", "me: every element +1; duel: bursts +1")]
    [InlineData("Nova", "duel: bursts=2", "me: every element +1, gets Singularity; duel: bursts +1")]
    [InlineData("Supernova", "", "me: every element +2; duel: bursts +1")]
    [InlineData("Supernova", "duel: bursts=1", "me: every element +2, gets Singularity+; duel: bursts +1")]
    [InlineData("Poison", "", "foe: poison +2")]
    [InlineData("Deadlypoison", "", "foe: poison +3")]
    [InlineData("Silence", "", "foe: silence +1")]
    [InlineData("Sacrifice", "me: Death=30, Fire=5", "me: health -48, Death -30, sacrifice +2")]
    [InlineData("Sacrifice+", "", "me: health -40, sacrifice +2")]
    [InlineData("Shard", "", "me: health +16, maximum +16")]
    [InlineData("Shard", "me: mark=Light", "me: health +24, maximum +24")]
    [InlineData("Stoneskin", "me: Earth=13, Fire=5", "me: health +13, maximum +13")]
    public void A_spell_acts_on_the_duellists(string skill, string given, string changes) =>
        Position.Check(given, position => position.Cast(skill), changes);

    /// <summary>
    /// The creatures start at 4|10. Voodoo passes its damage on to the caster, hence the lost
    /// health. Water is gained for damage dealt: 2 + 2 = 4 for Desiccation, and 1 + 1 + 1 = 3 for
    /// Dryspell, which also hits the caster's side. The caster's own cloak stays.
    /// </summary>
    [Theory]
    [InlineData("Thunderstorm", "theirs: 4|8; theirs2: 4|8; me: health -2")]
    [InlineData("Rainoffire", "theirs: 4|7; theirs2: 4|7; me: health -3")]
    [InlineData("Desiccation", "theirs: 4|8; theirs2: 4|8; me: health -2, Water +4")]
    [InlineData("Dryspell", "mine: 4|9; theirs: 4|9; theirs2: 4|9; me: health -1, Water +3")]
    public void A_storm_spares_the_burrowed_and_immaterial_but_tears_off_a_cloak(string skill, string changes) => Position.Check(
        "mine; mine2: Smoke Cloak; theirs; theirs2: Voodoo; theirs3: Burrow; theirs4: Immaterial; theirs5: Smoke Cloak",
        position => position.Cast(skill),
        $"{changes}; theirs5: gone");

    /// <summary>
    /// Cards that a sweep must reach stand beside cards it must pass over. The draws choose
    /// Pandemonium's effects: 0 poisons, 4 returns a creature to hand and 8 deals 3 damage. A card
    /// passed over uses up no draw, so in the last row both draws go to the foe's creatures.
    /// </summary>
    [Theory]
    [InlineData("Rainoffire", "theirs: 1|3, Voodoo; theirs2: Pauper's Field",
        "theirs: gone; foe: gets Skeleton; duel: deaths +1")]
    [InlineData("Plague", "mine; theirs: Voodoo; theirs2: Burrow", "theirs: Poison=1; me: poison +1")]
    [InlineData("Blitz", "me: Air=20; mine: Airborne; mine2; mine3: Airborne, Immaterial; theirs: Airborne",
        "mine: 8|10, Dive; me: Air -20")]
    [InlineData("Luciferin", "mine; mine2: Skill=Growth; mine3: Type=Artifact; theirs",
        "mine: PreAttackAbility=LightEndTurn, new text; me: health +10")]
    [InlineData("Flying", "mine: Arming Sword; theirs: Yew Bow", "mine: gone; me: gets Arming Sword (Type=Creature)")]
    [InlineData("Flying", "theirs: Yew Bow", "")]
    [InlineData("Pandemonium", "mine; theirs; theirs2: Immaterial; duel: draws=0 8", "mine: Poison=1; theirs: 4|7")]
    [InlineData("EPandemonium", "mine; theirs; theirs2; duel: draws=4 8", "theirs2: 4|7; foe: gets Stray Hound (4|10)")]
    public void A_sweep_reaches_each_of_its_cards_once(string skill, string given, string changes) =>
        Position.Check(given, position => position.Cast(skill), changes);

    [Theory]
    [InlineData("Serendipity", false)]
    [InlineData("ESerendipity", true)]
    public void Serendipity_gives_an_Entropy_card_first_and_a_Death_creature_for_an_Earth_artifact(string skill, bool upgraded)
    {
        const int Spell = 50, Artifact = 85, Pillar = 75, Earth = 5, Fire = 8;
        // Eight draws make three cards. The first takes only two, since its element is fixed as
        // Entropy; the others take a type, an element and one more. Artifact followed by Earth is
        // the pair that must become a Death creature.
        using var position = new Position($"duel: draws={Spell} 0 {Artifact} {Earth} 0 {Pillar} {Fire} 0");

        position.Cast(skill);

        var hand = position.Me.Hand;
        Assert.Equal(
            [(CardType.Spell, Element.Entropy), (CardType.Creature, Element.Death), (CardType.Pillar, Element.Fire)],
            hand.Select(card => (card.Type, card.CostElement)));
        Assert.All(hand, card => Assert.Equal(upgraded, card.Id.IsUpgraded()));
    }

    [Fact]
    public void Precognition_turns_the_opponents_hand_face_up()
    {
        using var position = new Position("foe: hand=3");
        var revealed = new List<ID>();
        // Registered before the cast, because the list only gets ids from events raised after this
        // line.
        EventBus<UpdatePrecogEvent>.Register(new(reveal => revealed.Add(reveal.Id)));

        position.Cast("Precognition");

        // Compares in hand order, so a missing, repeated or misplaced reveal fails.
        Assert.Equal(position.Foe.Manager.playerHand.GetAllValidCardIds().Select(slot => slot.Id), revealed);
    }
}
