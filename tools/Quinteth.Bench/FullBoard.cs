using Quinteth.Core;
using Quinteth.Duel.Rows;
using Quinteth.Testing;

namespace Quinteth.Bench;

/// <summary>The busiest position there is: every slot of both sides taken, by cards that all look different.</summary>
internal static class FullBoard
{
    public static DuelFixture Open()
    {
        var duel = new DuelFixture(Element.Fire, Element.Water);
        var cards = CardDatabase.Instance.FullCardList.FindAll(card => card.PlayRemoveAbility is null && card.Id.IsDeckLegal());
        cards.Shuffle();
        foreach (var side in new[] { duel.Player, duel.Opponent })
        {
            Deal(CreatureManager.Slots, card => card.Type == CardType.Creature).ForEach(id => side.Put(id));
            Deal(PermanentManager.Slots / 2, card => card.Type == CardType.Artifact).ForEach(id => side.Put(id));
            foreach (var pillar in Deal(PermanentManager.Slots / 2, card => card.Type == CardType.Pillar))
            {
                side.Put(pillar);
                side.Put(pillar);
            }

            side.Put(Deal(1, card => card is { Type: CardType.Weapon, Skill: not null })[0]);
            side.Put(Deal(1, card => card.Type == CardType.Shield)[0]);
            Deal(HandManager.Slots, _ => true).ForEach(id => side.Give(id));
            foreach (var element in Elements.Twelve)
            {
                side[element] = Rng.Range(10, 76);
            }
        }

        duel.Do(duel.Player.Manager.DisplayPlayableGlow);
        duel.Host.RunFor(3);
        return duel;

        List<string> Deal(int count, Predicate<Card> fits)
        {
            var dealt = cards.FindAll(fits)[..count];
            cards.RemoveAll(dealt.Contains);
            return dealt.SerializeCard();
        }
    }
}
