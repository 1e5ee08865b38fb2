/*
 * Pins down what a shield passive does to an attacker and what a weapon passive adds to a hit, by
 * ending a turn and comparing the duel with the expected changes. The theories pass a skill name
 * and extra clauses to Position.CheckTurnEnd, after default clauses that set up the attacker and,
 * for shields, the shield. Facts for one subject are gathered in order, so a row's later "mine:
 * 1|6" overrides the default 7|6. The one fact drives a Position by hand to count leftover
 * scripted draws.
 */
namespace Quinteth.Tests.Abilities;

public sealed class ShieldAndWeaponTests
{
    /// <summary>
    /// Rows come in pairs around a limit. Paid absorption: 3 Air and 4 Time stop 7 damage, 6 Air
    /// stop nothing and lose the shield, while 2 Entropy stop 6 of 7 under EDissipationSkill.
    /// Chances include their limit: DuskSkill blocks at 0.5 but not at 0.51. The weapon rows use
    /// chance=0, which would trigger the effect on a creature, so it is the type that spares them.
    /// WeightSkill stops 6 remaining defence and lets 5 through.
    /// </summary>
    [Theory]
    [InlineData("BoneSkill", "foe: Bone=2", "foe: bone -1")]
    [InlineData("BoneSkill", "foe: Bone=1; mine2", "foe: bone -1, health -4; theirs: gone")]
    [InlineData("BoneSkill", "", "foe: health -7")]
    [InlineData("DelaySkill", "", "mine: Delay=1; foe: health -7")]
    [InlineData("DelaySkill", "mine: Type=Weapon", "foe: health -7")]
    [InlineData("DissipationSkill", "foe: Air=3, Time=4", "foe: Air -3, Time -4")]
    [InlineData("DissipationSkill", "foe: Air=6", "theirs: gone; foe: health -7")]
    [InlineData("DissipationSkill", "foe: Air=7, Sanctuary=1", "foe: health -7")]
    [InlineData("EDissipationSkill", "foe: Entropy=2, Air=9", "theirs: gone; foe: Entropy -2, health -1")]
    [InlineData("EDissipationSkill", "foe: Entropy=2; mine: 6|6", "foe: Entropy -2")]
    [InlineData("EDissipationSkill", "foe: Entropy=9", "foe: Entropy -3")]
    [InlineData("EDissipationSkill", "foe: Entropy=9, Sanctuary=1", "foe: health -7")]
    [InlineData("DuskSkill", "duel: chance=0.5", "")]
    [InlineData("DuskSkill", "duel: chance=0.51", "foe: health -7")]
    [InlineData("FogSkill", "duel: chance=0.4", "")]
    [InlineData("FogSkill", "duel: chance=0.41", "foe: health -7")]
    [InlineData("FreezeSkill", "duel: chance=0.3", "mine: Freeze=2; foe: health -7")]
    [InlineData("FreezeSkill", "duel: chance=0.31", "foe: health -7")]
    [InlineData("FreezeSkill", "mine: Type=Weapon; duel: chance=0", "foe: health -7")]
    [InlineData("SpinesSkill", "duel: chance=0.75", "mine: 7|5, Poison=1; foe: health -7")]
    [InlineData("SpinesSkill", "duel: chance=0.76", "foe: health -7")]
    [InlineData("SpinesSkill", "mine: Type=Weapon; duel: chance=0", "foe: health -7")]
    [InlineData("HopeSkill", "theirs2: Photon; theirs3: Firefly; theirs4", "foe: health -5")]
    [InlineData("HopeSkill", "theirs2: Photon; theirs3: Firefly; mine: 1|6", "")]
    [InlineData("PhaseSkill", "", "")]
    [InlineData("PhaseSkill", "mine: Psion", "foe: health -7")]
    [InlineData("ReflectSkill", "", "foe: health -7")]
    [InlineData("ReflectSkill", "mine: Psion; mine2: Looking-Glass; me: Sacrifice=1", "me: health -7")]
    [InlineData("SolarSkill", "", "foe: health -7, Light +1")]
    [InlineData("WeightSkill", "", "")]
    [InlineData("WeightSkill", "mine: DefDamage=1", "foe: health -7")]
    [InlineData("WeightSkill", "mine: Type=Weapon", "foe: health -7")]
    [InlineData("WingsSkill", "", "")]
    [InlineData("WingsSkill", "mine: Airborne; mine2: Ranged", "foe: health -11")]
    public void A_shield_meets_an_attack(string skill, string given, string changes) => Position.CheckTurnEnd(
        $"mine: 7|6; theirs: Type=Shield, 0|0, ShieldPassive={skill}; {given}", changes);

    /// <summary>
    /// The first draw goes to the creature's hit and the second to the shield. The limits fit 50
    /// divided by defence, inclusive: 2 defence turns at 25 but not at 26, 1 defence at 50, and 60
    /// defence still at 0. The hit lands for 7 either way.
    /// </summary>
    [Theory]
    [InlineData("7|2", 25, "mine: becomes Skeleton; duel: deaths +1")]
    [InlineData("7|2", 26, "")]
    [InlineData("Stray Hound+, 7|60", 0, "mine: becomes Skeleton+; duel: deaths +1")]
    [InlineData("Scarab, 7|1", 50, "mine: becomes Skeleton; me: scarab -1; duel: deaths +1")]
    [InlineData("Phoenix, 7|1", 0, "mine: becomes Skeleton; duel: deaths +1")]
    public void An_unholy_shield_makes_skeletons_of_the_frail(string attacker, int draw, string changes) =>
        Position.CheckTurnEnd(
            $"mine: {attacker}; theirs: Type=Shield, 0|0, ShieldPassive=UnholySkill; duel: draws={Position.HitRoll} {draw}",
            $"foe: health -7; {changes}");

    [Fact]
    public void An_unholy_shield_does_not_roll_for_a_weapon()
    {
        // A draw of 0 would turn a creature with 1 defence, so a roll made for the weapon could
        // not pass unnoticed.
        using var position = new Position(
            "mine: Type=Weapon, 7|1; theirs: Type=Shield, 0|0, ShieldPassive=UnholySkill; duel: draws=0");

        position.Attack();

        // Health falls from 50 to 43, and the scripted draw is left over: a weapon takes no hit
        // roll either.
        Assert.Equal((43, 1), (position.Foe.Health, position.Random.Unused));
    }

    /// <summary>
    /// FierySkill adds 1 per full 5 Fire, so 14 gives 3 + 2. The mark's bonus comes before the
    /// shield's reduction: 3 + 1 - 3 = 1. ScrambleSkill makes its nine removal draws before the
    /// nine that choose new elements.
    /// </summary>
    [Theory]
    [InlineData("BowSkill", "me: mark=Air", "foe: health -4")]
    [InlineData("BowSkill", "foe: mark=Air", "foe: health -3")]
    [InlineData("DaggerSkill", "me: mark=Death", "foe: health -4")]
    [InlineData("DaggerSkill", "me: mark=Darkness", "foe: health -4")]
    [InlineData("HammerSkill", "me: mark=Gravity", "foe: health -4")]
    [InlineData("HammerSkill", "me: mark=Earth; theirs: Type=Shield, 0|3", "foe: health -1")]
    [InlineData("FierySkill", "me: Fire=14", "foe: health -5")]
    [InlineData("FierySkill", "me: Fire=5; mine: Type=Creature", "foe: health -4")]
    [InlineData("RegenerateSkill", "", "foe: health -3; me: health +5")]
    [InlineData("RegenerateSkill", "theirs: Type=Shield, 0|3", "")]
    [InlineData("VenomSkill", "", "foe: health -3, poison +1")]
    [InlineData("VenomSkill", "mine: Type=Creature", "foe: health -3")]
    [InlineData("ScrambleSkill", "foe: Aether=20; duel: draws=0 0 0 0 0 0 0 0 0 1 1 1 1 1 8 8 8 8",
        "foe: health -3, Aether -9, Air +5, Fire +4")]
    [InlineData("ScrambleSkill", "foe: Aether=1; duel: draws=0 8", "foe: health -3, Aether -1, Fire +1")]
    [InlineData("ScrambleSkill", "foe: Aether=20, Sanctuary=1", "foe: health -3")]
    public void A_weapon_adds_its_skill_to_its_hit(string skill, string given, string changes) =>
        Position.CheckTurnEnd($"mine: Type=Weapon, 3|3, WeaponPassive={skill}; {given}", changes);
}
