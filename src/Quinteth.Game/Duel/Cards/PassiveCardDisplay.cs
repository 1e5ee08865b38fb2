/*
 * Runs one passive slot from bus events, filtered by Id or owner. At turn end a mark produces
 * quanta and a weapon strikes the other side. Limited cards and bone shields share one counter,
 * Card.TurnsInPlay, which SetCountdown writes and Draw shows. Removal ends in HideCard, which
 * plays a placeholder into the row before the node goes.
 */
using Quinteth.Abilities;
using Quinteth.Presentation.Board;

namespace Quinteth.Duel.Cards;

/// <summary>A mark, a weapon or a shield, or the placeholder that stands in an empty slot.</summary>
public sealed class PassiveCardDisplay(PermanentTile tile) : CardFieldDisplay(tile)
{
    // The stronger opponents, known by their health, get more from their mark.
    private const int StrongMarkHealth = 150;
    private const int StrongMarkQuanta = 3;

    private readonly PermanentTile _tile = tile;

    protected override void ListenToRules()
    {
        Listen<ClearCardDisplayEvent>(clear => Id.Equals(clear.Id), _ => HideCard());
        Listen<UpdatePassiveDisplayEvent>(update => Id.Equals(update.Id), DisplayCard);
        // The card in the event is not taken over; the tile is drawn again from the Card already
        // held here.
        Listen<UpdateCreatureCardEvent>(update => Id.Equals(update.Id), _ => Draw());
        Listen<OnPassiveTurnEndEvent>(phase => Id.IsOwnedBy(phase.Owner) && Card.Type == phase.CardType, _ => TurnEnd());
        Listen<OnDeathTriggerEvent>(_ => true, _ => DeathTrigger());
        Listen<OnTurnStartEvent>(turn => Id.IsOwnedBy(turn.Owner) && Card.HasTurnLimit, _ => OnTurnStart());
        Listen<SetBoneCountEvent>(bones => Id.IsOwnedBy(bones.Owner) && Card.Type == CardType.Shield, SetBoneCount);
    }

    private void DisplayCard(UpdatePassiveDisplayEvent update)
    {
        SetCard(update.Card);
        Card.PlayRemoveAbility?.Traced().OnPlayActivate(Id, Card);
        Draw();
    }

    private void Draw() =>
        _tile.Show(Card, Id.owner, Card.HasTurnLimit || Card.ShieldPassive is BoneSkill ? $"{Card.TurnsInPlay}" : "");

    private void TurnEnd()
    {
        if (Card.Type == CardType.Mark)
        {
            MarkTurnEnd();
        }
        else if (Card is { Type: CardType.Weapon, AtkNow: not 0 })
        {
            WeaponTurnEnd();
        }
    }

    private void MarkTurnEnd()
    {
        // An opponent with a maxHp of 150 gets 3 quanta, one with 149 gets 1, and the player's own
        // mark gives 1 whatever the health.
        var isStrong = Id.IsOwnedBy(OwnerEnum.Opponent) && BattleVars.Shared.EnemyAiData.maxHp >= StrongMarkHealth;
        PlayAnimation("QuantaGenerate", Card.CostElement);
        Id.owner.Produce(Card.CostElement, isStrong ? StrongMarkQuanta : 1);
    }

    /// <summary>Unlike a creature, a weapon ignores gravity pull and gains nothing from freedom.</summary>
    private void WeaponTurnEnd()
    {
        var (attack, victim) = (Card.AtkNow, Id.owner.Not());
        // The modifier works on the local attack, so Card.AtkNow is not changed by it. It runs
        // before the shield, which therefore meets the modified value.
        Card.WeaponPassive?.Traced().ModifyWeaponAtk(Id, ref attack);
        if (attack > 0 && !Card.passiveSkills.Momentum)
        {
            attack = OtherSide.ManageShield(attack, (Id, Card));
        }

        victim.TakeDamage(attack);
        // What counts is the damage left after the shield. If 4 gets through, Vampire heals 4 and
        // Venom adds 4 poison; if the shield leaves 0, neither happens and EndTurnEffect is not
        // run.
        if (attack > 0)
        {
            if (Card.passiveSkills.Vampire)
            {
                Id.owner.Recover(attack);
            }

            if (Card.passiveSkills.Venom)
            {
                victim.GainCounter(PlayerCounters.Poison, attack);
            }

            Card.WeaponPassive?.EndTurnEffect(Id);
        }

        RenewAbility();
    }

    private void OnTurnStart() => SetCountdown(Card.TurnsInPlay - 1, leavesAtZero: true);

    private void SetBoneCount(SetBoneCountEvent bones) => SetCountdown(bones.Amount, bones.IsFromDestroy);

    /// <summary>
    /// Reaching zero removes the card only if leavesAtZero is set. A turn limit going from 1 to 0
    /// does so, while a bone count of 0 that is not from a destroy just shows 0.
    /// </summary>
    private void SetCountdown(int count, bool leavesAtZero)
    {
        Card.TurnsInPlay = count;
        Draw();
        if (leavesAtZero && count <= 0)
        {
            HideCard();
        }
    }

    private void HideCard()
    {
        // A bone shield pays for a clear with one bone while it has more than one: at 3 it drops
        // to 2 and stays, at 1 it leaves.
        if (Card.ShieldPassive is BoneSkill && OwnSide.playerCounters.bone > 1)
        {
            Id.owner.GainCounter(PlayerCounters.Bone, -1);
            return;
        }

        HasLeftPlay = true;
        PlayAnimation("CardDeath");
        Sounds.Play(Sounds.RemoveCardFromField);
        EventBus.Raise(new RemoveCardFromManagerEvent(Id));
        Card.PlayRemoveAbility?.OnRemoveActivate(Id, Card);
        EventBus.Raise(new PlayPassiveOnFieldEvent(Id.owner, CardDatabase.Instance.GetPlaceholderCard(Id.index)));
        Node.Destroy();
    }
}
