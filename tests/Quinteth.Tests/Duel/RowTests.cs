/*
 * Checks how rows, stacks and hands give out their slots, and how cards that share a row or a
 * night affect each other. The tests place cards one at a time, note the slot each one receives,
 * remove some and compare the ids, the listing order or the order of attack. Timing matters in
 * places: a raised clear event leaves the slot taken for that frame, and Duel.Settle moves on to
 * the next. Quanta are expected with the marks in mind, Water for the player and Life for the
 * opponent.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class RowTests() : DuelTest(new(playerMark: Element.Water, opponentMark: Element.Life))
{
    /// <summary>
    /// Slots are given in the order in which the row hands them out, 23 for creatures and 14 for
    /// artifacts. The flood reorders the first five picks, 9 to 13, and leaves the rest alone.
    /// </summary>
    [Theory]
    [InlineData(CardType.Creature, 0, "11 13 9 10 12 14 8 16 18 20 22 0 2 4 6 15 17 19 21 1 3 5 7")]
    [InlineData(CardType.Creature, 1, "10 12 9 11 13 14 8 16 18 20 22 0 2 4 6 15 17 19 21 1 3 5 7")]
    [InlineData(CardType.Artifact, 0, "1 3 5 7 0 2 4 6 9 11 13 8 10 12")]
    public void A_row_fills_in_its_order_and_then_takes_no_more(CardType type, int floods, string order)
    {
        Duel.Manager.AddFloodCount(floods);
        var card = Creature(1, 1).With(card => card.Type = type);
        List<int> slots = [];
        while (Player.Manager.IsCardPlayable(card))
        {
            // Places a clone, as the card itself is still needed for the next question and for the
            // final attempt.
            slots.Add(Player.Put(card.Clone()).Id.index);
        }

        // A placing beyond the full row must be ignored, which the equal counts below confirm.
        Duel.Do(() => Player.Manager.PlaceCard(card));

        Assert.Equal(order, string.Join(' ', slots));
        Assert.Equal(slots.Count, Player.Creatures.Count + Player.Permanents.Count);
    }

    [Fact]
    public void A_dead_creatures_slot_is_free_from_the_next_frame_and_its_heir_takes_its_place_in_the_attack()
    {
        var first = Player.Put(Creature(1, 1));
        Player.Put(Creature(2, 1));
        Duel.Raise(new ClearCardDisplayEvent(first));
        // Placed in the same frame as the death, when the slot still counts as taken.
        Assert.NotEqual(first.Id, Player.Put(Creature(3, 1)).Id);
        Duel.Settle();
        Assert.Equal(first.Id, Player.Put(Creature(4, 1)).Id);
        var hits = Duel.Record<DisplayCreatureAttackEvent>();

        Duel.EndTurn();

        // The creature of 4 arrived last but strikes first, because it holds the dead one's slot.
        Assert.Equal([4, 2, 3], hits.Select(hit => hit.AttackValue));
    }

    [Fact]
    public void A_row_lists_its_cards_as_they_came_but_a_newcomer_takes_the_place_of_the_last_to_leave()
    {
        var (first, second, _) = (Player.Put(Creature(1, 1)), Player.Put(Creature(2, 1)), Player.Put(Creature(3, 1)));
        Player.Remove(first);
        Player.Remove(second);
        var (fourth, fifth) = (Player.Put(Creature(4, 1)), Player.Put(Creature(5, 1)));

        Assert.Equal([first.Id, second.Id], [fourth.Id, fifth.Id]);
        // Slots and listing order part ways here: the fourth creature gets the slot of the first
        // but the list place of the second, which was the last to leave, and the fifth gets what
        // remains.
        Assert.Equal([5, 4, 3], Player.Creatures.Select(card => card.Atk));
    }

    [Fact]
    public void Identical_pillars_stack_produce_together_and_leave_one_by_one()
    {
        var stack = Enumerable.Range(0, 3).Select(_ => Player.Put(Pillar(Element.Fire)).Id).Distinct().Single();
        Player.Put(Pillar(Element.Other));
        Player.Put(Pillar(Element.Other));
        // Two pillars of Element.Other draw three random elements each, so six draws are scripted,
        // all of them Time.
        Host.Random.Script(Enumerable.Repeat((int)Element.Time, 6));
        Duel.EndTurn();
        // Element.Other reads the total: 3 fire, 6 time and 1 water from the mark make 10.
        Assert.Equal((3, 6, 10), (Player[Element.Fire], Player[Element.Time], Player[Element.Other]));

        // A single copy shows no count, hence the empty list before the last removal.
        foreach (var label in new string[][] { ["3X"], ["2X"], [] })
        {
            Assert.Equal(label, Duel.TextsOn(stack));
            Player.Remove(stack);
        }

        Assert.Null(Duel.CardAt(stack));
    }

    [Theory]
    [InlineData(OwnerEnum.Player, Element.Water)]
    [InlineData(OwnerEnum.Opponent, Element.Life)]
    public void A_pendulum_swings_between_its_element_and_its_owners_mark(OwnerEnum owner, Element mark)
    {
        var side = Duel[owner];
        side.Put("5gi");
        side.Put("5gi");
        // Both pendulums swing together while the mark adds 1 a round: first 2 fire and 1, then 2
        // + 1 more for the mark's element, then 2 fire and 1 again.
        foreach (var expected in new[] { (2, 1), (2, 4), (4, 5) })
        {
            Duel.EndRound();
            Assert.Equal(expected, (side[Element.Fire], side[mark]));
        }
    }

    [Fact]
    public void A_hand_closes_its_gaps_in_order_and_loses_a_ninth_card()
    {
        var cards = Enumerable.Range(0, 8).Select(_ => Player.Give(Creature(1, 1))).ToList();
        var deck = Player.DeckCount;
        // The ninth card leaves the deck but finds no room in the hand, so it is lost.
        Duel.Raise(new DrawCardFromDeckEvent(OwnerEnum.Player));
        Assert.Equal((8, deck - 1), (Player.Hand.Count, Player.DeckCount));

        Duel.Raise(new ClearCardDisplayEvent(cards[1]));
        Player.Remove(cards[4]);

        // Pairs the six cards that remain, in their old order, with the ids of the first six
        // slots.
        var kept = cards.Except([cards[1], cards[4]]).Select((placed, index) => (cards[index].Id, placed.Card));
        Assert.Equal(kept, Player.Manager.playerHand.GetAllValidCardIds());
        // The slot is the second card's, but the third card has moved up into it and is the one
        // that gets played.
        Duel.Click(cards[1]);
        Host.Click("Play");
        Assert.Equal([cards[2].Card], Player.Creatures);
    }

    [Fact]
    public void A_slot_that_was_just_emptied_costs_a_full_hand_no_card()
    {
        var deck = Player.DeckCount;
        var model = Player.Put("5f3");

        Player.Cast(Spell(new Fractal()), model);

        // Eight copies mean that the slot the spell was cast from has been filled too.
        Assert.Equal(Enumerable.Repeat("5f3", 8), Player.Hand.SerializeCard());
        Assert.Equal(deck, Player.DeckCount);
    }

    /// <summary>
    /// It is the player's turn, so the opponent's sanctuary holds and the player's own does not.
    /// </summary>
    [Theory]
    [InlineData(OwnerEnum.Player, 8)]
    [InlineData(OwnerEnum.Opponent, 0)]
    public void Sanctuary_keeps_a_hand_from_being_filled_only_on_the_other_sides_turn(OwnerEnum owner, int cards)
    {
        Duel[owner].AddCounter(PlayerCounters.Sanctuary, 1);
        Duel.Do(() => Duel[owner].Manager.FillHandWith(Get("5f3")));
        Assert.Equal(cards, Duel[owner].Hand.Count);
    }

    [Fact]
    public void Only_the_strongest_night_in_play_counts_whatever_comes_and_goes()
    {
        var (ghoul, fox) = (Opponent.Put(Creature(1, 1).Costing(1, Element.Death)).Card, Player.Put(Creature(1, 1)).Card);
        List<(int, int)> seen = [];
        // Returns its argument so that it can wrap a placing inside a query; by the time the
        // strength is read, the step has already run.
        T Note<T>(T step)
        {
            seen.Add((ghoul.AtkNow, ghoul.DefNow));
            return step;
        }

        // ToList runs the placings at once and in order, so all four nights are in play before the
        // bat arrives.
        var cards = new[] { "5uq", "5uq", "7ta", "7ta" }.Select(id => Note(Player.Put(id))).ToList();
        var bat = Player.Put(Creature(1, 1).Costing(1, Element.Darkness)).Card;
        // A darkness creature that arrives under the night is strengthened at once, while the fox,
        // given no cost in death or darkness, stays at 1.
        Assert.Equal((3, 2, 1), (bat.AtkNow, bat.DefNow, fox.AtkNow));
        // Takes one of each kind first, which changes nothing. Then the last 7ta goes and 3|2
        // falls to 2|2, and the last 5uq leaves 1|1.
        foreach (var index in new[] { 0, 2, 3, 1 })
        {
            Player.Remove(cards[index]);
            Note(index);
        }

        Assert.Equal([(2, 2), (2, 2), (3, 2), (3, 2), (3, 2), (3, 2), (2, 2), (1, 1)], seen);
        Assert.Equal((1, 1), (bat.AtkNow, bat.DefNow));
    }
}
