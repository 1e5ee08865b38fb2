using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>What a card does as it enters play and as it leaves.</summary>
public class OnPlayRemoveAbility
{
    public virtual void OnPlayActivate(ID owner, Card card)
    {
    }

    public virtual void OnRemoveActivate(ID owner, Card card)
    {
    }
}

public sealed class BonesPlayRemoveAbility : OnPlayRemoveAbility
{
    // A thief gets only the one bone that the robbed side loses.
    public override void OnPlayActivate(ID owner, Card card) =>
        owner.owner.GainCounter(PlayerCounters.Bone, BattleVars.Shared.AbilityCardOrigin?.Skill is Steal ? 1 : 7);

    // Not through the counter event, which would have the shield remove itself again.
    public override void OnRemoveActivate(ID owner, Card card)
    {
        EventBus.Raise(new SetBoneCountEvent(owner.owner, 0, false));
        Side(owner.owner).playerCounters.bone = 0;
    }
}

public sealed class ChimeraPlayRemoveAbility : OnPlayRemoveAbility
{
    public override void OnPlayActivate(ID owner, Card card)
    {
        var (attack, defence) = (0, 0);
        foreach (var (id, creature) in Creatures(owner.owner).Where(pair => !pair.Id.Equals(owner)))
        {
            attack += creature.AtkNow;
            defence += creature.DefNow;
            Clear(id);
        }

        (card.Atk, card.Def) = (attack, defence);
    }
}

/// <summary>Marks a cloak. The board does the hiding.</summary>
public sealed class CloakPlayRemoveAbility : OnPlayRemoveAbility;

/// <summary>Keeps one of its owner's counters raised for as long as the card is in play.</summary>
public abstract class CounterPlayRemoveAbility(PlayerCounters counter) : OnPlayRemoveAbility
{
    public sealed override void OnPlayActivate(ID owner, Card card) => owner.owner.GainCounter(counter, 1);

    public sealed override void OnRemoveActivate(ID owner, Card card) => owner.owner.GainCounter(counter, -1);
}

public sealed class FreedomPlayRemoveAbility() : CounterPlayRemoveAbility(PlayerCounters.Freedom);

public sealed class PatiencePlayRemoveAbility() : CounterPlayRemoveAbility(PlayerCounters.Patience);

public sealed class SanctuaryPlayRemoveAbility() : CounterPlayRemoveAbility(PlayerCounters.Sanctuary);

public sealed class SwarmPlayRemoveAbility() : CounterPlayRemoveAbility(PlayerCounters.Scarab);

/// <summary>Strengthens all Death and Darkness creatures for as long as the card is in play.</summary>
public abstract class NightPlayRemoveAbility(bool isNightFall) : OnPlayRemoveAbility
{
    public sealed override void OnPlayActivate(ID owner, Card card) =>
        DuelManager.Instance.UpdateNightFallEclipse(true, isNightFall);

    public sealed override void OnRemoveActivate(ID owner, Card card) =>
        DuelManager.Instance.UpdateNightFallEclipse(false, isNightFall);
}

public sealed class NightfallPlayRemoveAbility() : NightPlayRemoveAbility(isNightFall: true);

public sealed class EclipsePlayRemoveAbility() : NightPlayRemoveAbility(isNightFall: false);

public sealed class FloodingPlayRemoveAbility : OnPlayRemoveAbility
{
    public override void OnPlayActivate(ID owner, Card card) => DuelManager.Instance.AddFloodCount(1);

    public override void OnRemoveActivate(ID owner, Card card) => DuelManager.Instance.AddFloodCount(-1);
}

/// <summary>The card becomes a golem, made of the shards in its owner's hand.</summary>
public sealed class IntegrityPlayRemoveAbility : OnPlayRemoveAbility
{
    public override void OnPlayActivate(ID owner, Card card)
    {
        var shards = Side(owner.owner).playerHand.GetAllValidCardIds()
            .FindAll(pair => pair.Card.CardName.Contains(CardDatabase.ShardPrefix));
        Replace(owner, CardDatabase.Instance.GetGolem(shards));
    }
}

public sealed class PhoenixPlayRemoveAbility : OnPlayRemoveAbility
{
    public override void OnRemoveActivate(ID owner, Card card) => Transform(owner, Cards.FreshLike(card, CardIds.PhoenixEmbers));
}

/// <summary>Marks the Shard Golem.</summary>
public sealed class ShardGolemPlayRemoveAbility : OnPlayRemoveAbility;

public sealed class SundialPlayRemoveAbility : OnPlayRemoveAbility
{
    public override void OnPlayActivate(ID owner, Card card)
    {
        owner.owner.GainCounter(PlayerCounters.Delay, 1);
        owner.owner.Not().GainCounter(PlayerCounters.Delay, 1);
    }
}

public sealed class TowerPlayRemoveAbility : OnPlayRemoveAbility
{
    public override void OnPlayActivate(ID owner, Card card) =>
        owner.owner.Produce(card.CostElement, card.CostElement == Element.Other ? 3 : 1);
}
