namespace Quinteth.Abilities;

/// <summary>
/// A card's activated ability, or a spell's effect. Abilities keep no state, so that cards may share them, and the class name is
/// the label that the player sees.
/// </summary>
public abstract class ActivatedAbility
{
    /// <summary>True when one of the valid slots is chosen; false when the ability runs on every one of them.</summary>
    public abstract bool NeedsTarget();

    /// <summary>Whether the ability can act on a slot. A duellist's slot has no card.</summary>
    public virtual bool IsCardValid(ID id, Card? card) => id.Equals(Caster.Id);

    /// <summary>Acts on one slot, unless that is no longer valid.</summary>
    public abstract void Activate(ID targetId, Card? targetCard);

    /// <summary>How the computer should choose a target. Without a hint it does not use a targeted ability.</summary>
    public virtual AiTargetType? GetTargetType() => null;

    protected static AiTargetType Hint(
        TargetType targeting, float estimate, bool onlyFriend = false, bool onlyFoe = false, int value = 0, int tolerance = 0) =>
        new(onlyFriend, onlyFoe, freeze: false, targeting, estimate, value, tolerance);
}

/// <summary>An ability that acts on cards and never on a duellist.</summary>
public abstract class CardAbility : ActivatedAbility
{
    public sealed override void Activate(ID targetId, Card? targetCard)
    {
        if (targetCard is not null && IsCardValid(targetId, targetCard))
        {
            Apply(targetId, targetCard);
        }
    }

    protected abstract void Apply(ID id, Card card);
}

/// <summary>An ability that can act on duellists as well as on creatures.</summary>
public abstract class CreatureOrPlayerAbility : ActivatedAbility
{
    public override bool NeedsTarget() => true;

    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreatureOrPlayer(id, card);

    public sealed override void Activate(ID targetId, Card? targetCard)
    {
        if (!IsCardValid(targetId, targetCard))
        {
            return;
        }

        if (targetCard is null)
        {
            ApplyToPlayer(targetId.owner);
        }
        else
        {
            ApplyToCreature(targetId, targetCard);
        }
    }

    protected abstract void ApplyToPlayer(OwnerEnum player);

    protected abstract void ApplyToCreature(ID id, Card card);
}

/// <summary>An ability aimed at one card: a creature, unless it says otherwise.</summary>
public abstract class TargetedAbility : CardAbility
{
    public sealed override bool NeedsTarget() => true;

    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreature(id, card);
}
