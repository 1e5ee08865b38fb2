using Quinteth.Core;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class TurnFlowTests
{
    [Fact]
    public void A_round_brings_attacks_quanta_and_a_card()
    {
        using var duel = new DuelFixture(playerMark: Element.Water);
        duel.Player.Put(Creature(3, 3));
        duel.Player.Put(Weapon(2));
        duel.Player.Put(Pillar(Element.Fire));
        duel.Opponent.Put(Creature(4, 1));
        duel.Player.Put(Shield(1));

        duel.EndTurn();
        Assert.Equal((100, 95), (duel.Player.Health, duel.Opponent.Health));
        Assert.Equal((1, 1, 0), (duel.Player[Element.Fire], duel.Player[Element.Water], duel.Opponent[Element.Other]));

        duel.EndTurn();
        Assert.Equal((97, 95), (duel.Player.Health, duel.Opponent.Health));
        Assert.Single(duel.Player.Hand);

        duel.LetOpponentPlay();
        Assert.Equal((94, 90), (duel.Player.Health, duel.Opponent.Health));
    }
}
