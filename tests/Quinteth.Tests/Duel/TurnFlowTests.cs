/*
 * Plays duels without a window and checks the course of a turn, from the coin toss to the end of
 * the game. Tests of the toss go through Toss, which scripts the random number and loads the
 * battlefield scene. The others start from a DuelFixture, where the player is on turn with an
 * empty hand, set up the board, end one or more turns and compare counts, health or recorded
 * events. DuelManager.Instance and BattleVars.Shared are static state, so the host or fixture is
 * held in a using declaration and gone before the next test.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class TurnFlowTests
{
    /// <summary>
    /// The first number is the scripted random result. In these rows the even ones, 8 and 12, win
    /// the toss with heads and the odd 9 loses it with tails, so the face shown must agree with the
    /// message.
    /// </summary>
    [Theory]
    [InlineData(8, "You won the coin toss", "Heads", 8)]
    [InlineData(9, "You lost the coin toss", "Tails", 7)]
    [InlineData(12, "You won the coin toss", "Heads", 8)]
    public void The_toss_decides_who_draws_and_plays_first(int flips, string message, string face, int playerHand)
    {
        using var host = Toss(flips);
        host.RunUntil(() => DuelManager.Instance.IsUnderWay, "the first turn");

        // An expected hand of 8 also tells who starts: 7 cards are dealt and the starter has drawn
        // one more. With 7 the player has not drawn, and must be neither on turn nor able to press
        // the button.
        var (duel, playerStarts) = (DuelManager.Instance, playerHand == 8);
        Assert.True(host.Shows(message));
        Assert.Equal(face, duel.coinFlip.coinImage.Sprite?.Name);
        Assert.Equal((playerStarts, playerStarts), (BattleVars.Shared.IsPlayerTurn, duel.endTurnButton.Interactable));
        Assert.Equal((playerHand, 7), (duel.player.playerHand.Count, duel.enemy.playerHand.Count));

        host.RunFor(2);
        Assert.False(host.Shows(message));
    }

    [Fact]
    public void A_surrender_while_the_coin_is_in_the_air_starts_no_turn()
    {
        // Toss returns as soon as the scene is loaded, so the surrender comes before the toss is
        // settled. A result of 8 would otherwise give the player the first turn, and the ten
        // seconds leave ample time for it. A hand still at 7 shows that the first draw did not
        // happen.
        using var host = Toss(8);
        host.Await(host.Component<QuitGameManager>().SetupSurrenderScreen);
        host.RunFor(10);

        Assert.False(DuelManager.Instance.endTurnButton.Interactable);
        Assert.Equal(7, DuelManager.Instance.player.playerHand.Count);
    }

    /// <summary>
    /// The rows stand on both sides of a limit: at 149 health the mark yields 1 quantum a turn, at
    /// 150 it yields 3. At 200 the opponent's deck grows by 40 cards, from 33 to 73, while the
    /// player's deck of 32 and mark of 1 stay the same.
    /// </summary>
    [Theory]
    [InlineData(149, 33, 1)]
    [InlineData(150, 33, 3)]
    [InlineData(200, 73, 3)]
    public void A_stronger_opponent_has_a_stronger_mark_and_at_200_health_a_double_deck(int health, int deck, int quanta)
    {
        using var duel = new DuelFixture(Element.Life, Element.Time, enemy => enemy.maxHp = health);
        Assert.Equal((health, deck, 32), (duel.Opponent.Health, duel.Opponent.DeckCount, duel.Player.DeckCount));

        duel.EndRound();
        Assert.Equal((1, quanta), (duel.Player[Element.Life], duel.Opponent[Element.Time]));
    }

    [Fact]
    public void A_turn_ends_with_poison_creatures_pillars_mark_artifacts_and_weapon_in_that_order()
    {
        using var duel = new DuelFixture(playerMark: Element.Water);
        // The cards are put down in roughly the reverse of the expected order, weapon first and
        // creatures last, so the order of play cannot produce the right result by accident. Only
        // the two creatures act in the order in which they were put, 3 before 4.
        duel.Player.Put(Weapon(5));
        duel.Player.Put(Artifact().With(card => card.TurnEndAbility = new EarthEndTurn()));
        duel.Player.Put(Pillar(Element.Fire));
        duel.Player.Put(Creature(3, 3));
        duel.Player.Put(Creature(4, 3));
        // These must stay silent while the player's turn ends. The opponent's creature and pillar
        // wait for their own side's turn, and the player's 7 poison also leaves no step, whereas
        // the opponent's 2 poison strikes first.
        duel.Opponent.Put(Creature(9, 9));
        duel.Opponent.Put(Pillar(Element.Air));
        duel.Opponent.AddCounter(PlayerCounters.Poison, 2);
        duel.Player.AddCounter(PlayerCounters.Poison, 7);
        List<string> steps = [];
        // Both kinds of event write to one list, since two lists could not show whether a gain of
        // quanta came before or after a hit. Registration follows the setup, so nothing that the
        // setup raises is counted.
        EventBus<ModifyPlayerHealthEvent>.Register(new(hit => steps.Add($"{hit.Target} {hit.Amount}")));
        EventBus<QuantaChangeLogicEvent>.Register(new(gain => steps.Add($"{gain.Element}")));

        duel.EndTurn();

        Assert.Equal(["Opponent 2", "Opponent 3", "Opponent 4", "Fire", "Water", "Earth", "Opponent 5"], steps);
        Assert.Equal((false, 1), (BattleVars.Shared.IsPlayerTurn, BattleVars.Shared.TurnCount));
    }

    [Fact]
    public void The_end_of_a_turn_pauses_for_every_creature_and_permanent_and_cannot_be_started_twice()
    {
        using var duel = new DuelFixture();
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        // A quarter of a second has an exact binary value, so the sum of the frame times can be
        // compared with 4.5 seconds without a tolerance.
        duel.Host.FrameSeconds = 0.25f;
        duel.Player.Put(Creature(3, 3));
        duel.Opponent.Put(Creature(1, 1));
        duel.Opponent.Put(Pillar(Element.Air));

        duel.Host.Press(Key.Space);
        var start = Clock.Time;
        // The second Space and the click arrive while the turn is already ending. A second ending
        // would let the creature of 3 attack again and leave the opponent at 94 in place of 97, or
        // stretch the pauses.
        duel.Host.Press(Key.Space);
        duel.Host.Click("End Turn");
        duel.Host.RunUntil(() => !BattleVars.Shared.IsPlayerTurn, "the opponent's turn");

        Assert.Equal(3 + 1.5, Clock.Time - start);
        Assert.Equal(97, duel.Opponent.Health);
        duel.Host.Step();
        Assert.True(duel.Host.Shows("Opponent's turn"));
    }

    /// <summary>
    /// Losing an ordinary card costs nothing, one with Obsession costs its owner 10 health and the
    /// upgraded one 13, hence 100, 90 and 87.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100)]
    [InlineData(true, false, 90)]
    [InlineData(true, true, 87)]
    public void A_full_hand_must_lose_a_card_before_the_turn_ends(bool isObsession, bool isUpgraded, int health)
    {
        using var duel = new DuelFixture();
        var card = Creature(1, 1).With(card => card.innateSkills.Obsession = isObsession);
        // A clone goes to the field, so that the card in the hand is a separate object that can be
        // clicked and discarded. The clone's attack of 1 later shows whether the end of the turn
        // has run.
        duel.Player.Play(card.Clone());
        var discard = duel.Player.Give(isUpgraded ? card.Upgraded() : card);
        duel.Do(() => duel.Player.Manager.FillHandWith(Pillar(Element.Air)));

        duel.Host.Press(Key.Space);
        // Five seconds pass and the opponent still has 100 health, so the creature has not
        // attacked: the turn waits for the discard before any of its steps. Once a card is gone, 7
        // remain and the attack brings the opponent to 99.
        duel.Host.RunFor(5);
        Assert.True(duel.Host.Shows("discard"));
        Assert.Equal(100, duel.Opponent.Health);

        duel.Click(discard);
        duel.Host.RunUntil(() => !BattleVars.Shared.IsPlayerTurn, "the opponent's turn");
        Assert.False(duel.Host.Shows("discard"));
        Assert.DoesNotContain(card, duel.Player.Hand);
        Assert.Equal((7, health, 99), (duel.Player.Hand.Count, duel.Player.Health, duel.Opponent.Health));
    }

    /// <summary>
    /// The last column is the winner, or null if the game goes on. In the last row the player has
    /// no health and the opponent no cards, so both have lost and the player is named winner, as in
    /// the row where both are out of health.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null, null)]
    [InlineData(1, 0, null, OwnerEnum.Player)]
    [InlineData(-5, 1, null, OwnerEnum.Opponent)]
    [InlineData(-5, 0, null, OwnerEnum.Player)]
    [InlineData(1, 1, OwnerEnum.Player, OwnerEnum.Opponent)]
    [InlineData(0, 1, OwnerEnum.Opponent, OwnerEnum.Player)]
    public void A_side_without_health_or_cards_loses_and_the_player_wins_a_tie(
        int playerHealth, int opponentHealth, OwnerEnum? emptyDeck, OwnerEnum? winner)
    {
        using var duel = new DuelFixture();
        (duel.Player.Health, duel.Opponent.Health) = (playerHealth, opponentHealth);
        if (emptyDeck is { } side)
        {
            for (var draws = 0; draws < DuelFixture.DeckSize; draws++)
            {
                duel.Raise(new DrawCardFromDeckEvent(side));
            }

            // A full hand would hold up the end of the turn until a card is discarded, so the
            // cards just drawn are removed and only the empty deck is left to decide.
            duel[side].EmptyHand();
        }

        var ends = duel.Record<GameEndEvent>();
        duel.EndTurn();

        // The cast to a nullable owner makes an empty list yield null, not the enum's zero value,
        // and SingleOrDefault throws if the end of the game is announced twice.
        Assert.Equal(winner, ends.Select(end => (OwnerEnum?)end.Owner).SingleOrDefault());
        Assert.Equal(winner is not null, BattleVars.Shared.IsPlayerTurn);
    }

    [Fact]
    public void Each_side_draws_and_hears_its_turn_start_as_its_own_turn_begins()
    {
        using var duel = new DuelFixture();
        var starts = duel.Record<OnTurnStartEvent>();

        // The opponent draws when the player's turn ends, and the player draws only after the
        // second call. The counts therefore go from 1 and 0 to 1 and 1.
        duel.EndTurn();
        Assert.Equal((1, 0, false), (duel.Opponent.Hand.Count, duel.Player.Hand.Count, BattleVars.Shared.IsPlayerTurn));

        duel.EndTurn();
        Assert.Equal((1, 1, true), (duel.Opponent.Hand.Count, duel.Player.Hand.Count, BattleVars.Shared.IsPlayerTurn));
        Assert.Equal([OwnerEnum.Opponent, OwnerEnum.Player], starts.Select(start => start.Owner));
        Assert.True(duel.Manager.endTurnButton.Interactable);
    }

    [Fact]
    public void No_turn_starts_after_the_opponent_has_won()
    {
        using var duel = new DuelFixture();
        duel.Opponent.Put(Creature(100, 1));
        duel.EndTurn();
        // Recording begins once the opponent's turn is under way, so its own start is not in the
        // list. The next call lets the creature of 100 kill the player, after which the list must
        // stay empty and the player must not draw.
        var starts = duel.Record<OnTurnStartEvent>();

        duel.EndTurn();

        Assert.True(duel.Host.Shows("You Lost"));
        Assert.Empty(starts);
        Assert.Empty(duel.Player.Hand);
        Assert.False(duel.Manager.endTurnButton.Interactable);
    }

    [Fact]
    public void Silence_and_delay_wear_off_at_the_end_of_their_own_sides_turn_but_sacrifice_stays()
    {
        using var duel = new DuelFixture();
        duel.Opponent.AddCounter(PlayerCounters.Silence, 1);
        duel.Opponent.AddCounter(PlayerCounters.Delay, 2);
        duel.Opponent.AddCounter(PlayerCounters.Sacrifice, 2);

        // The counters belong to the opponent, so the end of the player's turn leaves them at 1
        // and 2. The end of the opponent's turn takes one from each, giving 0 and 1, but leaves
        // the 2 of sacrifice alone.
        duel.EndTurn();
        Assert.Equal((1, 2), (duel.Opponent.Counters.silence, duel.Opponent.Counters.delay));

        duel.EndTurn();
        Assert.Equal((0, 1), (duel.Opponent.Counters.silence, duel.Opponent.Counters.delay));
        Assert.Equal(2, duel.Opponent.Manager.sacrificeCount);
    }

    /// <summary>
    /// Twenty wide letters test the room for a name, and the second name holds tags that would
    /// become pictures if it were treated as rich text.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWWWW")]
    [InlineData("<sprite=3><sprite=4>")]
    public void Another_players_name_is_plain_text_and_fits_the_panel_and_the_log(string name)
    {
        using var duel = new DuelFixture(arrange: enemy => enemy.opponentName = name);
        // A spell cast by the opponent puts the name into the action log, so that both the log and
        // the panel show it when the log is opened.
        duel.Raise(new AddSpellActivatedActionEvent(true, Get("5fb"), duel.Opponent.Id, null));

        duel.Host.Click("Action Log");

        var labels = duel.Host.Visible.OfType<Label>().Where(label => label.Text == name).ToList();
        // Assert.All passes on an empty list, so this check also makes sure that there is a label
        // to examine.
        Assert.Contains(duel.Manager.enemyName, labels);
        Assert.All(labels, label => Assert.Null(label.Style.InlineSprites));
        Assert.Empty(duel.Host.LayoutFaults());
    }

    /// <summary>
    /// The opponent and the random number are set before the scene loads, because the toss takes
    /// place in the scene. The caller owns the host that is returned and must dispose of it.
    /// </summary>
    private static HeadlessHost Toss(int flips)
    {
        var host = new HeadlessHost();
        host.EnterAsGuest();
        BattleVars.Shared.EnemyAiData = OpponentPicker.Pick(2);
        host.Random.Script(flips);
        host.Load(SceneNames.Battlefield);
        return host;
    }
}
