/*
 * Reactions of cards in play to a creature's death. The slot and card passed to Activate belong to
 * the card that reacts, not to the creature that died, so owner.owner is the side that benefits.
 * The base method does nothing, and each subclass overrides it with a gain of counters, creatures,
 * quanta or strength.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>What a card in play does whenever a creature dies, on either side.</summary>
public class DeathTriggerAbility
{
    public virtual void Activate(ID owner, Card card)
    {
    }
}

public sealed class BonesDeathTrigger : DeathTriggerAbility
{
    public override void Activate(ID owner, Card card)
    {
        // Relies on a shared flag that must already describe the latest death when this runs.
        if (!BattleVars.Shared.WasSkeleton)
        {
            owner.owner.GainCounter(PlayerCounters.Bone, 2);
        }
    }
}

public sealed class BoneyardDeathTrigger : DeathTriggerAbility
{
    /// <summary>
    /// If the creature row is full, the new skeleton is lost.
    /// </summary>
    public override void Activate(ID owner, Card card) => Summon(owner.owner, Cards.Fresh(CardIds.Skeleton));
}

public sealed class GraveyardDeathTrigger : DeathTriggerAbility
{
    public override void Activate(ID owner, Card card) => Summon(owner.owner, Cards.Fresh(CardIds.SkeletonGuard));
}

public sealed class SoulCatcherDeathTrigger : DeathTriggerAbility
{
    public override void Activate(ID owner, Card card) => owner.owner.Produce(Element.Death, 2);
}

public sealed class ESoulCatcherDeathTrigger : DeathTriggerAbility
{
    public override void Activate(ID owner, Card card) => owner.owner.Produce(Element.Death, 3);
}

public sealed class ScavengerDeathTrigger : DeathTriggerAbility
{
    public override void Activate(ID owner, Card card)
    {
        Boost(card, 1, 1);
        Refresh(owner, card);
    }
}
