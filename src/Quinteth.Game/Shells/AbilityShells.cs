/*
 * Defines the kinds of card effect as abstract bases, with one sealed class for each named effect
 * and two helpers that return a card. Each base has virtual methods with neutral defaults, and the
 * sealed classes override none of them, so a call through any effect has the result its base
 * gives. The bases have no common parent, which makes the base the only thing that tells when an
 * effect applies. No type here has fields, so an instance carries nothing from one call to the
 * next.
 */
namespace Quinteth.Abilities;

/// <summary>
/// An effect that is set off on a target. Its three methods belong together: whether a target is
/// needed, which ones are allowed, and what happens to the one given.
/// </summary>
public abstract class ActivatedAbility
{
    /// <summary>
    /// An override that returns true needs an IsCardValid override too, as the default there
    /// accepts no target.
    /// </summary>
    public virtual bool NeedsTarget() => false;

    /// <summary>
    /// Refuses every target, with or without a card. The card may be null, so an override must test
    /// it before reading it.
    /// </summary>
    public virtual bool IsCardValid(ID id, Card? card) => false;

    /// <summary>
    /// Takes the same pair as IsCardValid but does not call it, so validity is for the caller to
    /// settle first. Here too the card may be null.
    /// </summary>
    public virtual void Activate(ID targetId, Card? targetCard) { }
}

/// <summary>
/// Has the same signature as OnEndTurnAbility, yet the two are unrelated types and one cannot be
/// passed for the other.
/// </summary>
public abstract class DeathTriggerAbility
{
    public virtual void Activate(ID owner, Card card) { }
}

/// <summary>
/// Unlike WeaponSkill.EndTurnEffect, this receives the card as well as its owner.
/// </summary>
public abstract class OnEndTurnAbility
{
    public virtual void Activate(ID owner, Card card) { }
}

/// <summary>
/// Pairs two opposite events in one class, so that an override of the first can have its undoing
/// beside it. As instances hold no fields, anything the second needs must come from its arguments
/// or from state kept elsewhere.
/// </summary>
public abstract class OnPlayRemoveAbility
{
    public virtual void OnPlayActivate(ID owner, Card card) { }

    public virtual void OnRemoveActivate(ID owner, Card card) { }
}

public abstract class WeaponSkill
{
    /// <summary>
    /// The attack is passed by reference, so an override changes the caller's own variable. By
    /// default an attack of 5 is still 5 afterwards.
    /// </summary>
    public virtual void ModifyWeaponAtk(ID owner, ref int atk) { }

    /// <summary>
    /// Only the owner is passed, so an override that needs the weapon must find it through that id.
    /// </summary>
    public virtual void EndTurnEffect(ID owner) { }
}

public abstract class ShieldSkill
{
    /// <summary>
    /// Returns the attack instead of changing it in place, so a caller must use the result. By
    /// default 7 comes back as 7, whatever the card pair holds.
    /// </summary>
    public virtual int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) => atkNow;
}


public static class GolemHelper
{
    /// <summary>
    /// Returns the golem it was given. The list is not read, so an empty one gives the same result;
    /// its tuples have no names, so code here would use Item1 and Item2.
    /// </summary>
    public static Card GetGolemAbility(Card golem, List<(ID, Card)> shardList) => golem;
}

public static class MutantHelper
{
    /// <summary>
    /// Returns the card passed in, so a caller must not count on getting a different one.
    /// </summary>
    public static Card GetMutant(Card fromCard) => fromCard;
}

/// <summary>
/// Declared without a body, each class below has just the public parameterless constructor and what
/// it inherits.
/// </summary>
public sealed class Ablaze : ActivatedAbility;
public sealed class AccelerateEndTurn : OnEndTurnAbility;
public sealed class Acceleration : ActivatedAbility;
public sealed class Accretion : ActivatedAbility;
public sealed class Adrenaline : ActivatedAbility;
public sealed class Aflatoxin : ActivatedAbility;
public sealed class AirEndTurn : OnEndTurnAbility;
public sealed class Antimatter : ActivatedAbility;
public sealed class Armor : ActivatedAbility;
public sealed class Beserk : ActivatedAbility;
public sealed class Blackhole : ActivatedAbility;
public sealed class Blessing : ActivatedAbility;
public sealed class Blitz : ActivatedAbility;
/// <summary>
/// The ending Skill does not tell the base: this one is a ShieldSkill, while BowSkill is a
/// WeaponSkill.
/// </summary>
public sealed class BoneSkill : ShieldSkill;
/// <summary>
/// A class can have only one base, so Bones has this class for deaths and another for entering and
/// leaving play.
/// </summary>
public sealed class BonesDeathTrigger : DeathTriggerAbility;
public sealed class BonesPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class BoneyardDeathTrigger : DeathTriggerAbility;
public sealed class BowSkill : WeaponSkill;
public sealed class Bravery : ActivatedAbility;
public sealed class Burrow : ActivatedAbility;
public sealed class Butterfly : ActivatedAbility;
public sealed class Catapult : ActivatedAbility;
public sealed class Chaos : ActivatedAbility;
public sealed class Chaospower : ActivatedAbility;
public sealed class ChimeraPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class CloakPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Congeal : ActivatedAbility;
public sealed class Cremation : ActivatedAbility;
public sealed class DaggerSkill : WeaponSkill;
public sealed class DarknessEndTurn : OnEndTurnAbility;
public sealed class Deadalive : ActivatedAbility;
public sealed class Deadlypoison : ActivatedAbility;
public sealed class Dejavu : ActivatedAbility;
public sealed class DelaySkill : ShieldSkill;
public sealed class Desiccation : ActivatedAbility;
public sealed class Destroy : ActivatedAbility;
public sealed class Devour : ActivatedAbility;
public sealed class DevourerEndTurn : OnEndTurnAbility;
public sealed class DissipationSkill : ShieldSkill;
public sealed class Dive : ActivatedAbility;
public sealed class DivineShieldEndTurn : OnEndTurnAbility;
/// <summary>
/// An activated ability in spite of its name, and spelt with a small s, unlike DivineShieldEndTurn.
/// </summary>
public sealed class Divineshield : ActivatedAbility;
public sealed class Drainlife : ActivatedAbility;
public sealed class Dryspell : ActivatedAbility;
public sealed class Duality : ActivatedAbility;
public sealed class DuskSkill : ShieldSkill;
public sealed class EDissipationSkill : ShieldSkill;
public sealed class EInfestEndTurn : OnEndTurnAbility;
/// <summary>
/// Separate from Pandemonium and not derived from it, so an override in one does not reach the
/// other. The same holds for ESerendipity and Serendipity.
/// </summary>
public sealed class EPandemonium : ActivatedAbility;
public sealed class ESerendipity : ActivatedAbility;
public sealed class ESoulCatcherDeathTrigger : DeathTriggerAbility;
public sealed class EarthEndTurn : OnEndTurnAbility;
public sealed class Earthquake : ActivatedAbility;
public sealed class EclipsePlayRemoveAbility : OnPlayRemoveAbility;
public sealed class EmpathyEndTurn : OnEndTurnAbility;
public sealed class Enchant : ActivatedAbility;
public sealed class Endow : ActivatedAbility;
public sealed class Evolve : ActivatedAbility;
public sealed class FierySkill : WeaponSkill;
public sealed class FireEndTurn : OnEndTurnAbility;
public sealed class Firebolt : ActivatedAbility;
public sealed class FloodingEndTurn : OnEndTurnAbility;
public sealed class FloodingPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Flying : ActivatedAbility;
public sealed class FogSkill : ShieldSkill;
public sealed class Fractal : ActivatedAbility;
public sealed class FreedomPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Freeze : ActivatedAbility;
public sealed class FreezeSkill : ShieldSkill;
public sealed class GratitudeEndTurn : OnEndTurnAbility;
public sealed class GraveyardDeathTrigger : DeathTriggerAbility;
public sealed class Gravitypull : ActivatedAbility;
/// <summary>
/// Differs from Gravitypull by its last letter alone, as Healp does from Heal and Mitosiss from
/// Mitosis; each is a type of its own.
/// </summary>
public sealed class Gravitypullc : ActivatedAbility;
public sealed class Growth : ActivatedAbility;
public sealed class Guard : ActivatedAbility;
public sealed class HammerSkill : WeaponSkill;
public sealed class Hasten : ActivatedAbility;
public sealed class Hatch : ActivatedAbility;
public sealed class Heal : ActivatedAbility;
public sealed class Healp : ActivatedAbility;
public sealed class Heavyarmor : ActivatedAbility;
public sealed class Holylight : ActivatedAbility;
public sealed class HopeSkill : ShieldSkill;
public sealed class Icebolt : ActivatedAbility;
public sealed class Ignite : ActivatedAbility;
public sealed class Immolate : ActivatedAbility;
public sealed class Immortality : ActivatedAbility;
public sealed class Improve : ActivatedAbility;
public sealed class Infect : ActivatedAbility;
/// <summary>
/// Easily confused with Infect, also an activated ability, and with InfestEndTurn, which belongs to
/// the end of a turn.
/// </summary>
public sealed class Infection : ActivatedAbility;
public sealed class InfestEndTurn : OnEndTurnAbility;
public sealed class IntegrityPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class LightEndTurn : OnEndTurnAbility;
public sealed class Lightning : ActivatedAbility;
public sealed class Liquidshadow : ActivatedAbility;
public sealed class Lobotomize : ActivatedAbility;
public sealed class Luciferin : ActivatedAbility;
public sealed class Lycanthropy : ActivatedAbility;
public sealed class Miracle : ActivatedAbility;
public sealed class Mitosis : ActivatedAbility;
public sealed class Mitosiss : ActivatedAbility;
public sealed class Momentum : ActivatedAbility;
public sealed class Mutation : ActivatedAbility;
public sealed class NightfallPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Nightmare : ActivatedAbility;
public sealed class Nova : ActivatedAbility;
public sealed class Nymph : ActivatedAbility;
public sealed class Overdrive : ActivatedAbility;
/// <summary>
/// Shares no state with Overdrive, the activated ability of that name; Steam and SteamEndTurn are
/// split in the same way.
/// </summary>
public sealed class OverdriveEndTurn : OnEndTurnAbility;
public sealed class Pandemonium : ActivatedAbility;
public sealed class Paradox : ActivatedAbility;
public sealed class Paralleluniverse : ActivatedAbility;
public sealed class Patience : ActivatedAbility;
public sealed class PatiencePlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Petrify : ActivatedAbility;
public sealed class PhaseSkill : ShieldSkill;
public sealed class PhoenixPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Photosynthesis : ActivatedAbility;
public sealed class Plague : ActivatedAbility;
public sealed class Poison : ActivatedAbility;
public sealed class Precognition : ActivatedAbility;
public sealed class Purify : ActivatedAbility;
public sealed class Queen : ActivatedAbility;
public sealed class Rage : ActivatedAbility;
public sealed class Rainoffire : ActivatedAbility;
public sealed class Readiness : ActivatedAbility;
public sealed class Rebirth : ActivatedAbility;
public sealed class ReflectSkill : ShieldSkill;
/// <summary>
/// A WeaponSkill, so it has an attack to modify and an end of turn effect, but not the shield's
/// ActivateSkill.
/// </summary>
public sealed class RegenerateSkill : WeaponSkill;
public sealed class Reversetime : ActivatedAbility;
public sealed class Sacrifice : ActivatedAbility;
public sealed class SanctuaryEndTurn : OnEndTurnAbility;
public sealed class SanctuaryPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Scarab : ActivatedAbility;
public sealed class ScavengerDeathTrigger : DeathTriggerAbility;
public sealed class ScrambleSkill : WeaponSkill;
public sealed class Serendipity : ActivatedAbility;
public sealed class Shard : ActivatedAbility;
public sealed class ShardGolemPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Shockwave : ActivatedAbility;
public sealed class Silence : ActivatedAbility;
public sealed class SingularityEndTurn : OnEndTurnAbility;
public sealed class Sniper : ActivatedAbility;
public sealed class SolarSkill : ShieldSkill;
public sealed class SoulCatcherDeathTrigger : DeathTriggerAbility;
public sealed class SpinesSkill : ShieldSkill;
public sealed class Steal : ActivatedAbility;
public sealed class Steam : ActivatedAbility;
public sealed class SteamEndTurn : OnEndTurnAbility;
public sealed class Stoneform : ActivatedAbility;
public sealed class Stoneskin : ActivatedAbility;
public sealed class SundialPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Supernova : ActivatedAbility;
public sealed class SwarmEndTurn : OnEndTurnAbility;
public sealed class SwarmPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Thunderstorm : ActivatedAbility;
public sealed class TowerPlayRemoveAbility : OnPlayRemoveAbility;
public sealed class Tsunami : ActivatedAbility;
public sealed class UnholySkill : ShieldSkill;
public sealed class Unstablegas : ActivatedAbility;
public sealed class VenomSkill : WeaponSkill;
public sealed class VoidEndTurn : OnEndTurnAbility;
public sealed class Web : ActivatedAbility;
public sealed class WeightSkill : ShieldSkill;
public sealed class WingsSkill : ShieldSkill;
public sealed class Wisdom : ActivatedAbility;
