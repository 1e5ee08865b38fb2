/*
 * Checks what abilities do to the target they are aimed at, be it a creature, a duellist or a
 * permanent, and to their user. Most tests hand Position.Check a starting position, one action and
 * the expected changes. Cast plays a free spell carrying the ability, so quanta in a row are there
 * for the effect and not for a price; Use activates the skill of a creature already in play. Rows
 * add facts to the default creature, which is a plain 4|10 unless they say otherwise.
 */
namespace Quinteth.Tests.Abilities;

public sealed class TargetedAbilityTests
{
    /// <summary>
    /// Voodoo in a row shows what is passed on to me: Rage costs me 5 health, but a creature killed
    /// by Beserk passes on nothing. Bolts grow per full ten quanta: Firebolt deals 3 with 9 Fire
    /// and 6 with 10, Icebolt 4 with 19 Water. Drainlife for 6 on a Voodoo creature leaves my
    /// health as it was, gain and loss cancelling out. Heal stops at full defence: 10 - 7 + 5 = 8,
    /// but 10 - 2 + 5 stays 10. Fractal and Nightmare fill a hand up to 8 cards.
    /// </summary>
    [Theory]
    [InlineData("Acceleration", "theirs: Skill=Growth", "theirs: no Skill, new text, TurnEndAbility=AccelerateEndTurn")]
    [InlineData("Overdrive", "theirs: Skill=Growth", "theirs: no Skill, new text, TurnEndAbility=OverdriveEndTurn")]
    [InlineData("Adrenaline", "", "theirs: Adrenaline")]
    [InlineData("Armor", "", "theirs: 4|13")]
    [InlineData("Heavyarmor", "", "theirs: 4|16")]
    [InlineData("Blessing", "", "theirs: 7|13")]
    [InlineData("Momentum", "", "theirs: 5|11, Momentum")]
    [InlineData("Chaospower", "duel: draws=1 5", "theirs: 5|15")]
    [InlineData("Butterfly", "theirs: 2|2", "theirs: Skill=Destroy, SkillCost=3, SkillElement=Entropy, new text")]
    [InlineData("Gravitypull", "", "theirs: GravityPull")]
    [InlineData("Heal", "theirs: DefDamage=7", "theirs: 4|8")]
    [InlineData("Heal", "theirs: DefDamage=2", "theirs: 4|10")]
    [InlineData("Immortality", "", "theirs: Immaterial")]
    [InlineData("Liquidshadow", "theirs: Skill=Growth, Momentum, Airborne",
        "theirs: no Skill, no text, no Momentum, Vampire, Poison=1")]
    [InlineData("Mitosiss", "theirs: Cost=7, CostElement=Fire",
        "theirs: Skill=Mitosis, SkillCost=7, SkillElement=Fire, new text")]
    [InlineData("Rage", "theirs: Voodoo", "theirs: 9|5; me: health -5")]
    [InlineData("Beserk", "theirs: Voodoo", "theirs: 10|4; me: health -6")]
    [InlineData("Beserk", "theirs: 4|6, Voodoo", "theirs: gone; duel: deaths +1")]
    [InlineData("Readiness", "theirs: SkillCost=3", "theirs: no SkillCost")]
    [InlineData("Readiness", "theirs: SkillCost=3, CardElement=Time", "theirs: no SkillCost, Readiness")]
    [InlineData("Wisdom", "", "theirs: 8|10")]
    [InlineData("Wisdom", "theirs: Immaterial", "theirs: 8|10, Psion, new text")]
    [InlineData("Aflatoxin", "theirs: Voodoo", "theirs: Aflatoxin=1, Poison=2; me: poison +2")]
    [InlineData("Antimatter", "theirs: AtkModify=2", "theirs: -6|10, Antimatter")]
    [InlineData("Freeze", "theirs: Freeze=1, Voodoo", "theirs: Freeze=4; me: freeze +3")]
    [InlineData("Congeal", "theirs: Voodoo", "theirs: Freeze=4; me: freeze +4")]
    [InlineData("Infection", "theirs: Voodoo", "theirs: Poison=1; me: poison +1")]
    [InlineData("Lobotomize", "theirs: Skill=Growth, DivineShield=2, TurnEndAbility=SteamEndTurn, PreAttackAbility=AirEndTurn",
        "theirs: no Skill, no text, no DivineShield, no TurnEndAbility")]
    [InlineData("Paradox", "theirs: 11|10", "theirs: gone; duel: deaths +1")]
    [InlineData("Petrify", "", "theirs: 4|30, Delay=6")]
    [InlineData("Shockwave", "theirs: Voodoo", "theirs: 4|6; me: health -4")]
    [InlineData("Shockwave", "theirs: Freeze=1", "theirs: gone; duel: deaths +1")]
    [InlineData("Sniper", "theirs: Voodoo", "theirs: 4|7; me: health -3")]
    [InlineData("Web", "theirs: Airborne", "theirs: no Airborne")]
    [InlineData("Drainlife", "me: Darkness=25; theirs: Voodoo", "theirs: 4|4")]
    [InlineData("Drainlife", "me: Darkness=25", "theirs: 4|4; me: health +6")]
    [InlineData("Drainlife", "me: Darkness=25; theirs: 4|3", "theirs: gone; me: health +3; duel: deaths +1")]
    [InlineData("Firebolt", "me: Fire=9; theirs: Voodoo", "theirs: 4|7; me: health -3")]
    [InlineData("Firebolt", "me: Fire=10; theirs: 4|8, Voodoo", "theirs: 4|2; me: health -2")]
    [InlineData("Icebolt", "me: Water=19; duel: draws=50", "theirs: 4|6")]
    [InlineData("Icebolt", "me: Water=19; theirs: Voodoo, Freeze=1; duel: draws=51",
        "theirs: 4|6, Freeze=4; me: health -4, freeze +3")]
    [InlineData("Icebolt", "theirs: 4|2, Voodoo, DeathTriggerAbility=ScavengerDeathTrigger; duel: draws=99",
        "theirs: gone; duel: deaths +1")]
    [InlineData("Lightning", "theirs: Voodoo", "theirs: 4|5; me: health -5")]
    [InlineData("Holylight", "theirs: 4|20, DefDamage=12", "theirs: 4|18")]
    [InlineData("Holylight", "theirs: 4|20, CostElement=Darkness, Voodoo", "theirs: 4|10")]
    [InlineData("Holylight", "theirs: CostElement=Death", "theirs: gone; duel: deaths +1")]
    [InlineData("Purify", "theirs: Poison=3, Aflatoxin=1", "theirs: Poison=-2, no Aflatoxin")]
    [InlineData("Purify", "theirs: Poison=-1", "theirs: Poison=-3")]
    [InlineData("Fractal", "me: hand=2, Aether=40", "me: holds 6 Stray Hound, Aether -40")]
    [InlineData("Nightmare", "foe: hand=3", "foe: holds 5 Stray Hound, health -8; me: health +8")]
    [InlineData("Nightmare", "foe: hand=7", "foe: holds 1 Stray Hound")]
    [InlineData("Nightmare", "foe: hand=8", "")]
    [InlineData("Mutation", "duel: draws=49", "theirs: becomes Abomination")]
    [InlineData("Mutation", "duel: draws=90", "theirs: gone; duel: deaths +1")]
    [InlineData("Paralleluniverse", "theirs: DefDamage=3, AtkModify=2", "me: gets Stray Hound (6|7)")]
    [InlineData("Paralleluniverse", "theirs: DefDamage=3, Voodoo, Poison=2",
        "me: gets Stray Hound (4|7 Voodoo Poison=2), health -3, poison +2")]
    [InlineData("Reversetime", "", "theirs: gone; foe: deck +1, top Stray Hound")]
    [InlineData("Reversetime", "theirs: Phoenix", "theirs: gone; foe: deck +1, top Phoenix")]
    [InlineData("Reversetime", "theirs: Stray Hound+, Mummy, Undead", "theirs: becomes Dune Monarch+")]
    public void A_spell_changes_a_creature(string skill, string given, string changes) =>
        Position.Check($"theirs; {given}", position => position.Cast(skill, at: "theirs"), changes);

    /// <summary>
    /// The first draw picks the effect, and any second one is used up by that effect: "2 71" picks
    /// the ice effect and then rolls 71 for its freeze. These effects are near relatives of the
    /// spells above but not copies of them. Freeze ends at 3 on a creature that had 1, where
    /// Icebolt adds up to 4, and effect 3 deals 6 with 25 Fire, where Firebolt's steps of 3 would
    /// give 9. Effects 7 and 10 also count a death when the creature moves to a hand or deck,
    /// though not when a Mummy is transformed.
    /// </summary>
    [Theory]
    [InlineData("0", "", "theirs: Poison=1")]
    [InlineData("1", "theirs: Voodoo", "theirs: 4|5; me: health -5")]
    [InlineData("1", "theirs: 4|5, Voodoo", "theirs: gone; duel: deaths +1")]
    [InlineData("2 40", "theirs: Freeze=1", "theirs: 4|8")]
    [InlineData("2 71", "me: Water=30; theirs: Voodoo, Freeze=1", "theirs: 4|2, Freeze=3; me: health -8, freeze +3")]
    [InlineData("3", "me: Fire=25; theirs: Voodoo", "theirs: 4|4; me: health -6")]
    [InlineData("4", "theirs: DefDamage=1", "foe: gets Stray Hound (4|9)")]
    [InlineData("5", "theirs: Poison=1", "foe: gets Stray Hound (4|10 Poison=1)")]
    [InlineData("6", "theirs: Skill=Growth, Vampire, Ranged", "theirs: no Skill, no text, no Vampire")]
    [InlineData("7", "", "theirs: gone; me: gets Stray Hound (4|10); duel: deaths +1")]
    [InlineData("8", "theirs: Voodoo", "theirs: 4|7")]
    [InlineData("9", "theirs: Voodoo", "theirs: 4|6; me: health -4")]
    [InlineData("9", "theirs: Freeze=1", "theirs: gone; duel: deaths +1")]
    [InlineData("9", "theirs: Phoenix, Freeze=1", "theirs: becomes Phoenix Embers; duel: deaths +1")]
    [InlineData("10", "", "theirs: gone; foe: deck +1, top Stray Hound; duel: deaths +1")]
    [InlineData("10", "theirs: Mummy", "theirs: becomes Dune Monarch")]
    [InlineData("11", "", "theirs: GravityPull")]
    public void Chaos_does_what_it_draws(string draws, string given, string changes) =>
        Position.Check($"theirs; {given}; duel: draws={draws}", position => position.Cast("Chaos", at: "theirs"), changes);

    /// <summary>
    /// The caster's quanta set the damage: my 20 Fire give 3 + 2 × 3 = 9, and the foe's 70 add
    /// nothing. Without Water a draw of 40 doesn't freeze and 41 does; in the creature rows above,
    /// 19 Water move that limit to 50 and 51.
    /// </summary>
    [Theory]
    [InlineData("Drainlife", "me: Darkness=10", "foe: health -4; me: health +4")]
    [InlineData("Firebolt", "me: Fire=20; foe: Fire=70", "foe: health -9")]
    [InlineData("Lightning", "", "foe: health -5")]
    [InlineData("Icebolt", "duel: draws=40", "foe: health -2")]
    [InlineData("Icebolt", "duel: draws=41", "foe: health -2, freeze +3")]
    [InlineData("Holylight", "", "foe: health +10")]
    [InlineData("Purify", "foe: Neurotoxin=3, Sacrifice=2", "foe: poison -5, neurotoxin -3, sacrifice -2")]
    public void A_spell_is_aimed_at_a_duellist(string skill, string given, string changes) =>
        Position.Check(given, position => position.Cast(skill, at: "foe"), changes);

    /// <summary>
    /// Lightning and Firebolt strike me for their full 5 and 3. Drainlife must leave both healths
    /// unchanged, and Nightmare still fills the foe's empty hand with 8 copies but drains nothing.
    /// </summary>
    [Theory]
    [InlineData("Lightning", "foe", "me: health -5")]
    [InlineData("Firebolt", "foe", "me: health -3")]
    [InlineData("Drainlife", "foe", "")]
    [InlineData("Nightmare", "mine", "foe: holds 8 Stray Hound")]
    public void A_mirror_throws_spell_damage_back(string skill, string target, string changes) =>
        Position.Check("mine; theirs: Looking-Glass", position => position.Cast(skill, at: target), changes);

    /// <summary>
    /// The damage fits 100 × defence / (100 + defence), rounded down: 50 defence gives 33 and 25
    /// gives 20. A frozen creature hits half as hard again, 33 × 1.5 = 49 rounded down. Poison goes
    /// along to the foe when positive; the -2 in the third row does not.
    /// </summary>
    [Theory]
    [InlineData("Catapult", "mine: 1|50", "foe: health -33")]
    [InlineData("Catapult", "mine: 1|50, Freeze=1, Poison=4", "foe: health -49, poison +4")]
    [InlineData("Catapult", "mine: 1|25, Poison=-2", "foe: health -20")]
    [InlineData("Immolate", "mine", "me: every element +1, Fire +5")]
    [InlineData("Cremation", "mine", "me: every element +1, Fire +7")]
    public void A_creature_is_given_up(string skill, string given, string changes) =>
        Position.Check(given, position => position.Cast(skill, at: "mine"), $"mine: gone; duel: deaths +1; {changes}");

    /// <summary>
    /// "stack=2" puts the same pillar into play twice, and the slot then reports the size of the
    /// stack. Destroy, Nymph and Steal take one from it, Earthquake and Tsunami up to three, while
    /// Enchant covers the whole stack. Steal sets off the effects of leaving and entering play, so
    /// Quiet Chapel's sanctuary changes sides; a stolen Ossuary Gate moves a single bone, not the 7
    /// that playing one brings.
    /// </summary>
    [Theory]
    [InlineData("Destroy", "theirs: Cinder Pillar, stack=2", "theirs: stack=1")]
    [InlineData("Destroy", "theirs: Arming Sword", "theirs: gone")]
    [InlineData("Earthquake", "theirs: Cinder Pillar, stack=5", "theirs: stack=2")]
    [InlineData("Earthquake", "theirs: Cinder Pillar, PlayRemoveAbility=SanctuaryPlayRemoveAbility; foe: Sanctuary=2",
        "theirs: gone; foe: sanctuary -1")]
    [InlineData("Tsunami", "theirs: Cinder Pillar, stack=4", "theirs: stack=1")]
    [InlineData("Tsunami", "theirs: Cinder Pillar, stack=2", "theirs: gone")]
    [InlineData("Enchant", "theirs: Cinder Pillar+, stack=2", "theirs: Immaterial")]
    [InlineData("Enchant", "theirs: Ossuary Gate", "theirs: Immaterial")]
    [InlineData("Nymph", "theirs: Cinder Pillar, stack=2", "theirs: stack=1; foe: gets Kiln Nymph")]
    [InlineData("Nymph", "theirs: Cinder Pillar+", "theirs: gone; foe: gets Kiln Nymph+")]
    [InlineData("Steal", "theirs: Cinder Pillar, stack=3", "theirs: stack=2; me: gets Cinder Pillar")]
    [InlineData("Steal", "theirs: Quiet Chapel", "theirs: gone; foe: sanctuary -1; me: gets Quiet Chapel, sanctuary +1")]
    [InlineData("Steal", "theirs: Arming Sword", "theirs: gone; me: gets Arming Sword")]
    [InlineData("Steal", "theirs: Ossuary Gate", "foe: bone -1; me: gets Ossuary Gate, bone +1")]
    public void A_spell_is_aimed_at_a_permanent(string skill, string given, string changes) =>
        Position.Check(given, position => position.Cast(skill, at: "theirs"), changes);

    /// <summary>
    /// The user is a 3|6 creature activating its own skill. Accretion adds 15 defence: 29 becomes
    /// 44 and survives, 30 would become 45 and collapses into a Black Hole, upgraded like its user.
    /// Guard strikes with the modified attack, 3 + 2 = 5, and only delays an Airborne target. Endow
    /// adds the weapon's modified attack but a flat 2 defence: the 5|1 bow with AtkModify=1 makes 3
    /// + 5 + 1 = 9 and 6 + 2 = 8.
    /// </summary>
    [Theory]
    [InlineData("Accretion", "mine: 3|29; theirs: Sandglass", "mine: 3|44; theirs: gone")]
    [InlineData("Accretion", "mine: Stray Hound+, 3|30; theirs: Sandglass",
        "mine: gone; theirs: gone; me: holds 1 Black Hole+; duel: deaths +1")]
    [InlineData("Devour", "theirs: 9|5", "mine: 4|7; theirs: gone; duel: deaths +1")]
    [InlineData("Devour", "theirs: 9|5, Poisonous", "mine: 4|7, Poison=1; theirs: gone; duel: deaths +1")]
    [InlineData("Guard", "mine: AtkModify=2; theirs", "mine: Delay=1; theirs: 4|5, Delay=1")]
    [InlineData("Guard", "theirs: Airborne", "mine: Delay=1; theirs: Delay=1")]
    [InlineData("Infect", "theirs: Voodoo", "mine: gone; theirs: Poison=1; me: poison +1; duel: deaths +1")]
    [InlineData("Endow", "mine: Airborne; theirs: Yew Bow, 5|1, AtkModify=1",
        "mine: 9|8, no Skill, WeaponPassive=BowSkill, Ranged, no Airborne")]
    [InlineData("Endow", "theirs: Arming Sword, 4|1, Skill=Hasten, SkillCost=3, SkillElement=Time",
        "mine: 7|8, Skill=Hasten, SkillCost=3, SkillElement=Time")]
    public void An_ability_changes_its_user_too(string skill, string given, string changes) =>
        Position.Check($"mine: 3|6, Skill={skill}; {given}", position => position.Use("mine", at: "theirs"), changes);

    /// <summary>
    /// User and target are the same card here, and its 6 attack exactly uses up its 6 defence. The
    /// single death proves that the steps for user and target don't each kill it, and Aflatoxin
    /// leaves one cell in its place.
    /// </summary>
    [Fact]
    public void A_guard_that_strikes_itself_dead_dies_once() => Position.Check(
        "mine: 6|6, Skill=Guard, Aflatoxin=1",
        position => position.Use("mine", at: "mine"),
        "mine: becomes Malignant Cell+; duel: deaths +1");

    /// <summary>
    /// Mitosis takes its price from the creature's cost, so Cost=0 lets me use it without any
    /// quanta.
    /// </summary>
    [Fact]
    public void A_creature_taught_mitosis_can_divide_at_once() => Position.Check(
        "mine: Cost=0",
        position =>
        {
            // Marks the ability as spent this turn; the spell has to clear that, or the creature
            // could not divide until later.
            position.Card("mine").AbilityUsed = true;
            position.Cast("Mitosiss", at: "mine");
            Assert.True(position.Me.Manager.IsAbilityUsable(position.Card("mine")));
            position.Use("mine");
        },
        "mine: Skill=Mitosis, SkillElement=Other, new text; me: gets Stray Hound");
}
