/*
 * Plays a single card from the opponent's hand through a strategy chosen by the card's type.
 * PlayCard looks the strategy up, and its Process first asks CanPlay and then calls Play, which by
 * default raises the event for playing a card. Spells override Play, because they may need a
 * target and are activated instead. Failure comes from a refused check or from a type without a
 * strategy.
 */
using Quinteth.Abilities;
using Quinteth.Duel;

namespace Quinteth.Ai.Dormant;

public interface IStrategy
{
    Node.Status Process((Card Card, ID Id) cardId);

    void Reset();
}

/// <summary>Plays a card by the strategy for its type. There is none for artifacts, which so fail.</summary>
public sealed class PlayCardsFromHand((Card Card, ID Id) cardId, PlayerManager aiOwner)
{
    private readonly Dictionary<CardType, IStrategy> _strategies = new()
    {
        [CardType.Pillar] = new PlayPillarFromHandStrategy(),
        [CardType.Weapon] = new PlayWeaponFromHandStrategy(aiOwner),
        [CardType.Shield] = new PlayShieldFromHandStrategy(aiOwner),
        [CardType.Spell] = new PlaySpellFromHandStrategy(aiOwner),
        [CardType.Creature] = new PlayCreatureFromHandStrategy(aiOwner),
    };

    public Node.Status PlayCard() => _strategies.GetValueOrDefault(cardId.Card.Type)?.Process(cardId) ?? Node.Status.Failure;
}

public abstract class PlayFromHandStrategy : IStrategy
{
    public Node.Status Process((Card Card, ID Id) cardId)
    {
        if (!CanPlay(cardId.Card))
        {
            return Node.Status.Failure;
        }

        Play(cardId.Card, cardId.Id);
        return Node.Status.Success;
    }

    /// <summary>
    /// The strategies keep no progress between calls, so there is nothing to set back.
    /// </summary>
    public void Reset()
    {
    }

    protected abstract bool CanPlay(Card card);

    protected virtual void Play(Card card, ID id) => EventBus.Raise(new PlayCardFromHandEvent(card, id));
}

public sealed class PlayPillarFromHandStrategy : PlayFromHandStrategy
{
    /// <summary>
    /// Pillars pass without any check of cost or room.
    /// </summary>
    protected override bool CanPlay(Card card) => true;
}

public sealed class PlayCreatureFromHandStrategy(PlayerManager aiOwner) : PlayFromHandStrategy
{
    /// <summary>
    /// A chimera needs at least two creatures on its side: with one it is refused, with two it may
    /// be played.
    /// </summary>
    protected override bool CanPlay(Card card) =>
        aiOwner.IsCardPlayable(card)
        && (card.PlayRemoveAbility is not ChimeraPlayRemoveAbility || aiOwner.playerCreatureField.Count >= 2);
}

public sealed class PlayShieldFromHandStrategy(PlayerManager aiOwner) : PlayFromHandStrategy
{
    /// <summary>
    /// A shield already in place is not replaced; the new one stays in hand.
    /// </summary>
    protected override bool CanPlay(Card card) =>
        !aiOwner.playerPassiveManager.GetShield().HasCard() && aiOwner.IsCardPlayable(card);
}

public sealed class PlayWeaponFromHandStrategy(PlayerManager aiOwner) : PlayFromHandStrategy
{
    protected override bool CanPlay(Card card) =>
        !aiOwner.playerPassiveManager.GetWeapon().HasCard() && aiOwner.IsCardPlayable(card);
}

public sealed class PlaySpellFromHandStrategy(PlayerManager aiOwner) : PlayFromHandStrategy
{
    private readonly TargetingAi _targetingAi = new();

    protected override bool CanPlay(Card card) => aiOwner.IsCardPlayable(card);

    /// <summary>
    /// The origin is set first because the scoring reads the pending skill from it. Without a need
    /// for a target, the spell's own id and card are passed on.
    /// </summary>
    protected override void Play(Card card, ID id)
    {
        (BattleVars.Shared.AbilityIDOrigin, BattleVars.Shared.AbilityCardOrigin) = (id, card);
        (ID? Id, Card? Card) target = (id, card);
        if (SkillManager.Instance.ShouldAskForTarget(card))
        {
            // There is no wait here, so the valid targets must be in place by the time Raise
            // returns.
            EventBus.Raise(new SetupAbilityTargetsEvent(aiOwner, card, ShouldHideGraphic: true));
            target = _targetingAi.BestTarget(card.Skill?.GetTargetType(), TargetingAi.Skill);
        }

        if (target.Id is null)
        {
            // With no target worth hitting, targeting is reset and the spell is neither activated
            // nor announced.
            DuelManager.Instance.ResetTargeting();
            return;
        }

        EventBus.Raise(new ActivateSpellOrAbilityEvent(target.Id, target.Card));
        BasicAiTurnLogic.Announce(card);
    }
}
