/*
 * Applies one effect to a series of cards in a single use. IsCardValid picks the slots and Apply
 * runs once for each card, so whatever it does to the caster or to quanta is repeated per card,
 * and does not happen at all when no card qualifies. The storms share one Apply and differ in
 * damage, water and reach. Ignite and Luciferin can also affect a player, so they build on
 * CreatureOrPlayerAbility and turn off its target themselves.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>
/// An ability without a target that runs on each valid card in turn: the foe's creatures, unless it says otherwise. Cards that
/// arrive during the sweep are spared.
/// </summary>
public abstract class SweepAbility : CardAbility
{
    public sealed override bool NeedsTarget() => false;

    public override bool IsCardValid(ID id, Card? card) => id.IsCreatureField() && id.IsOwnedBy(Caster.Foe);
}

/// <summary>Damages every creature that is neither burrowed nor immaterial. A hit tears off the foe's cloaks.</summary>
public abstract class StormAbility(int damage, bool yieldsWater = false) : SweepAbility
{
    protected sealed override void Apply(ID id, Card card)
    {
        // A creature skipped here yields no water and leaves the cloaks in place.
        if (card.IsBurrowedOrImmaterial())
        {
            return;
        }

        Sounds.Play(Sounds.Lightning);
        Strike(id, card, damage);
        if (yieldsWater)
        {
            // Paid per creature struck, at the storm's nominal damage: Desiccation on three
            // creatures that can be hit gives 3 x 2 = 6 Water.
            Caster.Owner.Produce(Element.Water, damage);
        }

        Side(Caster.Foe).RemoveAllCloaks();
    }
}

public sealed class Thunderstorm() : StormAbility(2);

public sealed class Rainoffire() : StormAbility(3);

public sealed class Desiccation() : StormAbility(2, yieldsWater: true);

public sealed class Dryspell() : StormAbility(1, yieldsWater: true)
{
    /// <summary>
    /// No test of the owner, so the caster's own creatures are struck too, and yield Water as well.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) => id.IsCreatureField();
}

public sealed class Blitz : SweepAbility
{
    public override bool IsCardValid(ID id, Card? card) =>
        card is { innateSkills.Airborne: true } && Targets.IsOwnCreature(id, card);

    protected override void Apply(ID id, Card card)
    {
        // Spent inside the sweep, so the Air is kept if no airborne creature qualifies; after the
        // first one there is none left to lose.
        LoseAllQuanta(Caster.Owner, Element.Air);
        Animate(id, "Dive");
        StartDive(card);
        Refresh(id, card);
    }
}

public sealed class Flying : SweepAbility
{
    public override bool IsCardValid(ID id, Card? card) =>
        card is { Type: CardType.Weapon } && id.IsOwnedBy(Caster.Owner) && Targets.IsWeaponOrShield(id, card);

    protected override void Apply(ID id, Card card)
    {
        // The type is changed on a clone, not on the card that still lies in the weapon slot. That
        // slot is cleared afterwards, or the weapon would be in play twice.
        var creature = card.Clone();
        creature.Type = CardType.Creature;
        Summon(id.owner, creature);
        Clear(id);
    }
}

public sealed class Pandemonium : SweepAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreature(id, card);

    protected override void Apply(ID id, Card card) => new Chaos().Activate(id, card);
}

public sealed class EPandemonium : SweepAbility
{
    public override bool IsCardValid(ID id, Card? card) => id.IsOwnedBy(Caster.Foe) && Targets.IsCreature(id, card);

    protected override void Apply(ID id, Card card) => new Chaos().Activate(id, card);
}

public sealed class Plague : SweepAbility
{
    protected override void Apply(ID id, Card card)
    {
        if (card.IsBurrowedOrImmaterial())
        {
            return;
        }

        card.Counters.Poison++;
        Refresh(id, card);
        MirrorVoodoo(id, card, PlayerCounters.Poison, 1);
        // A creature pays for the plague with its own slot, but only once a card has really been
        // poisoned; a caster of another type is left alone.
        if (Caster.Card.Type == CardType.Creature)
        {
            ClearCaster();
        }
    }
}

public sealed class Ignite : CreatureOrPlayerAbility
{
    public override bool NeedsTarget() => false;

    /// <summary>
    /// Covers the creatures of both sides, but only the foe among the players.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) => id.IsCreatureField() || Targets.IsPlayer(id, Caster.Foe);

    protected override void ApplyToPlayer(OwnerEnum player)
    {
        ClearCaster();
        player.TakeDamage(20, fromSpell: true);
    }

    protected override void ApplyToCreature(ID id, Card card)
    {
        ClearCaster();
        Deal(card, 1);
        Refresh(id, card);
    }
}

public sealed class Luciferin : CreatureOrPlayerAbility
{
    public override bool NeedsTarget() => false;

    /// <summary>
    /// A creature qualifies only if it has no skill, and an empty slot fails the pattern; the owner
    /// as a player always qualifies.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) =>
        id.IsOwnedBy(Caster.Owner) && (id.IsPlayerField() || (id.IsCreatureField() && card is { Skill: null }));

    protected override void ApplyToPlayer(OwnerEnum player) => player.Recover(10, fromSpell: true);

    protected override void ApplyToCreature(ID id, Card card)
    {
        // Replaces whatever ability stood here, so a second use does not double the light.
        card.PreAttackAbility = new LightEndTurn();
        card.Desc = "Bioluminescence : \n Each turn <sprite=3> is generated";
        Refresh(id, card);
    }
}
