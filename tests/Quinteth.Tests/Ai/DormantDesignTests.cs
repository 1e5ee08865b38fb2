/*
 * Covers a second set of opponent logic, made of strategy nodes that play a single card and a
 * runner that works through nodes in order. The Play helper gives the opponent one card, asks for
 * a status and lets the duel settle, so later cards meet the board that earlier ones left.
 */
using Quinteth.Abilities;
using Quinteth.Ai.Dormant;
using Quinteth.Core;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Ai;

public sealed class DormantDesignTests : IDisposable
{
    private readonly DuelFixture _duel = new();

    private DuelSide Ai => _duel.Opponent;

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void The_strategies_play_a_card_unless_it_is_dear_out_of_place_or_an_artifact()
    {
        _duel.Player.Put(Creature(3, 5));
        var chimera = Creature(0, 0).With(card => card.PlayRemoveAbility = new ChimeraPlayRemoveAbility());
        Card[] played = [Pillar(Element.Air), Creature(1, 1), Weapon(1), Shield(1), Spell(new Lightning())];
        Card[] refused = [Creature(1, 1).Costing(9, Element.Fire), chimera, Weapon(2), Shield(2), Artifact()];

        // Must come before the refused cards: the weapon and shield played here fill the slots
        // that make Weapon(2) and Shield(2) fail.
        Assert.All(played, card => Assert.Equal(Node.Status.Success, Play(card)));
        Assert.All(refused, card => Assert.Equal(Node.Status.Failure, Play(card)));

        Assert.Equal(refused, Ai.Hand);
        // Lightning has destroyed the 3|5 creature, so success stands for a real effect.
        Assert.Empty(_duel.Player.Creatures);
    }

    [Fact]
    public void A_graph_runs_its_nodes_up_to_a_condition_that_fails()
    {
        var draw = new DrawCardAction(Ai.Manager);

        _duel.Do(() => Ai.Manager.StartRoutine(GraphRunner.Run(draw, draw, new IsAiTurnCondition(), draw)));
        _duel.Host.RunFor(1);

        // It is the player's turn, so the condition fails after two draws and the third is not
        // reached.
        Assert.Equal(2, Ai.Hand.Count);
    }

    private Node.Status Play(Card card)
    {
        var status = new PlayCardsFromHand((card, Ai.Give(card)), Ai.Manager).PlayCard();
        _duel.Settle();
        return status;
    }
}
