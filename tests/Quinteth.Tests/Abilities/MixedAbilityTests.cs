/*
 * Plays the catalogue in random order into a single duel and checks after each card that the board
 * still agrees with itself. For each card a side is picked, MakeRoom clears space, PlayAndUse
 * plays the card and uses its ability if it can, and AssertInOrder checks the result. The board is
 * kept from card to card, so a failure may depend on cards played earlier; the seed and the card
 * in the message help to find it.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Testing;

namespace Quinteth.Tests.Abilities;

public sealed class MixedAbilityTests
{
    /// <summary>Reaches what no deck does: any card, of either side, aimed at anything that it accepts.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_card_played_onto_one_busy_board_leaves_it_in_order(int seed)
    {
        using var duel = new DuelFixture(options: new() { Seed = seed });
        // FindAll returns a new list, so shuffling does not reorder the catalogue.
        var cards = CardDatabase.Instance.FullCardList.FindAll(card => card.Type != CardType.Mark && !card.IsPlaceholder());
        cards.Shuffle();
        foreach (var card in cards)
        {
            var side = Rng.Pick([duel.Player, duel.Opponent]);
            // Sides are picked at random and no real turns pass, so the turn flag has to be set by
            // hand to match.
            BattleVars.Shared.IsPlayerTurn = side == duel.Player;
            MakeRoom(side);

            PlayAndUse(duel, side, card.Clone());
            // No turn ever ends here, so the events for it are raised directly now and then, and
            // settled before the board is checked.
            if (Rng.Range(0, 8) == 0)
            {
                duel.Raise(new OnCreatureTurnEndEvent(side.Owner));
                duel.Raise(new OnPermanentTurnEndEvent(side.Owner, CardType.Artifact));
                duel.Raise(new OnPassiveTurnEndEvent(side.Owner, CardType.Weapon));
                duel.Settle();
            }

            AssertInOrder(duel, $"after {card}");
        }
    }

    private static void PlayAndUse(DuelFixture duel, DuelSide side, Card card)
    {
        if (card.PlayRemoveAbility is ChimeraPlayRemoveAbility && side.Creatures.Count == 0)
        {
            // With nothing to absorb it has no defence, and dies as it arrives.
            duel.Do(() => side.Manager.PlaceCard(card));
            return;
        }

        // A spell is used from the hand; other cards go straight onto the board.
        var placed = card.Type == CardType.Spell ? side.Give(card) : side.Put(card);
        if (placed.Card.Skill is not { } skill)
        {
            return;
        }

        // If a target is needed and none is valid, the ability stays unused. A spell then waits in
        // the hand until MakeRoom next empties it.
        if (!skill.NeedsTarget())
        {
            duel.Activate(placed);
        }
        else if (duel.TargetsOf(placed) is [_, ..] targets)
        {
            duel.Activate(placed, Rng.Pick(targets));
        }
    }

    private static void AssertInOrder(DuelFixture duel, string moment)
    {
        DuelSide[] sides = [duel.Player, duel.Opponent];
        var creatures = sides.SelectMany(side => side.Creatures).ToList();
        Assert.True(creatures.Count == creatures.Distinct().Count(), $"Two slots share a card {moment}.");

        var corpse = creatures.Find(card => card.DefNow <= 0);
        Assert.True(corpse is null, $"{corpse} stands without defence {moment}.");
        // Floods are counted for both sides together, the counters below for each side alone. Two
        // Sanctuary permanents on one side, for example, require its sanctuary counter to be 2, so
        // a missed removal shows up too.
        Assert.Equal(sides.Sum(Count<FloodingPlayRemoveAbility>), DuelManager.FloodCount);
        foreach (var side in sides)
        {
            Assert.Equal(Count<SanctuaryPlayRemoveAbility>(side), side.Counters.sanctuary);
            Assert.Equal(Count<PatiencePlayRemoveAbility>(side), side.Counters.patience);
            Assert.Equal(Count<FreedomPlayRemoveAbility>(side), side.Counters.freedom);
        }
    }

    private static int Count<T>(DuelSide side) => side.Permanents.Count(card => card.PlayRemoveAbility is T);

    /// <summary>
    /// Keeps at most ten cards in each row so that the next card finds a slot. Removing them also
    /// exercises the removal effects whose counters are checked later.
    /// </summary>
    private static void MakeRoom(DuelSide side)
    {
        side.EmptyHand();
        foreach (var row in new[] { side.Row(FieldEnum.Permanent)!, side.Row(FieldEnum.Creature)! })
        {
            while (row.Count > 10)
            {
                side.Remove(Rng.Pick(row.GetAllValidCardIds()).Id);
            }
        }
    }
}
