/*
 * Takes the player's turns by clicking, with one choice for each call that the turn loop makes to
 * Act. NextCard picks a card by the rules in Tactics, Use clicks it, and Aim picks its target by
 * the highest gain. The action count and the set of cards without a target are cleared just before
 * the end-turn button is clicked.
 */
using Quinteth.Core;
using Quinteth.Duel;

namespace Quinteth.Testing.Duels;

/// <summary>
/// A sensible player without foresight: it plays what it can afford, aims harm at the foe and help at its own side.
/// </summary>
public sealed class ScriptedPlayer(HeadlessHost host) : DuelPlayer(host)
{
    // Some abilities can be repeated for as long as they can be paid for.
    private const int MostActionsInATurn = 60;

    /// <summary>
    /// Cards for which Aim found no good target. Without this set NextCard would pick the same card
    /// again until the turn's actions ran out.
    /// </summary>
    private readonly HashSet<Card> _withoutTarget = [];
    private int _actions;

    private static PlayerManager Me => Duel.player;

    protected override void Act()
    {
        if (BattleVars.Shared.HasToDiscard)
        {
            Pointer.Click(Me.playerHand.GetAllValidCardIds().MaxBy(slot => Tactics.Uselessness(slot.Card)).Id);
        }
        else if (!Duel.endTurnButton.Interactable)
        {
            Host.Step();
        }
        else if (_actions++ < MostActionsInATurn && NextCard() is (not null and var id, var card))
        {
            Use(id, card);
        }
        else
        {
            _actions = 0;
            _withoutTarget.Clear();
            Pointer.Click(Duel.endTurnButton);
        }
    }

    private (ID Id, Card Card) NextCard()
    {
        var playable = Me.playerHand.GetAllValidCardIds()
            .Where(slot => Me.playerCounters.silence == 0 && Me.IsCardPlayable(slot.Card) && Tactics.WantsToPlay(slot.Card))
            .OrderBy(slot => Tactics.PlayOrder(slot.Card))
            .ThenByDescending(slot => slot.Card.Cost);
        var usable = Tactics.Board(Me).Where(slot => Me.IsAbilityUsable(slot.Card) && Tactics.WantsToUseSkill(slot.Card));
        // Hand cards come before abilities. With nothing left the result is a default pair, whose
        // null Id makes Act end the turn.
        return playable.Concat(usable).FirstOrDefault(slot => !_withoutTarget.Contains(slot.Card));
    }

    private void Use(ID id, Card card)
    {
        // The click takes a frame, so the checks below see what it led to.
        Pointer.Click(id);
        if (Pointer.ActionButton.IsActiveInScene)
        {
            Pointer.Click(Pointer.ActionButton);
        }

        if (BattleVars.Shared.IsSelectingTarget)
        {
            Aim(card);
        }

        Settle();
    }

    private void Aim(Card caster)
    {
        var best = Duel.ValidTargets
            .Select(target => (Id: target.Key, Gain: Tactics.Gain(caster, target.Key, target.Value)))
            .Where(target => target.Gain > 0)
            .OrderByDescending(target => target.Gain)
            .FirstOrDefault();
        if (best.Id is not null)
        {
            Pointer.Click(best.Id);
        }
        else
        {
            _withoutTarget.Add(caster);
            Host.Press(Key.Escape);
        }
    }
}
