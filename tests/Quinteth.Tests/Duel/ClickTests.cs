/*
 * Drives the duel as a person would, with clicks, hovers and keys, and checks what the screen
 * offers and what happens to the cards. A click on a card normally opens the detail view, whose
 * active buttons are read through Offer. Play or Activate acts at once, while Select Target starts
 * an aim that the next click either resolves or calls off. The view and the aim share state in
 * BattleVars.Shared, so several tests check that closing, cancelling or ending the turn leaves
 * nothing behind for the next click.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Duel.Rows;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class ClickTests : DuelTest
{
    /// <summary>The captions of the detail view's buttons, which are none while it is closed.</summary>
    private string Offer => string.Join(", ", Host.TryFind<SceneObject>("Card detail")?.Children.OfType<Button>()
        .Where(button => button.Active).Select(button => button.Caption) ?? []);

    /// <summary>
    /// The rows for 5f3 bracket its cost of 2. Lacking quanta, a card to be played loses its button
    /// altogether, while 5ff keeps one that names the obstacle. Silence withholds the action even
    /// when the quanta suffice.
    /// </summary>
    [Theory]
    [InlineData("5f3", 2, 0, "Play, Cancel")]
    [InlineData("5f3", 1, 0, "Cancel")]
    [InlineData("5f3", 2, 1, "Cancel")]
    [InlineData("5fb", 3, 0, "Select Target, Cancel")]
    [InlineData("5ff", 6, 0, "Activate, Cancel")]
    [InlineData("5ff", 5, 0, "Insufficient Quanta, Cancel")]
    [InlineData("5ff", 6, 1, "Silenced, Cancel")]
    public void The_detail_view_offers_what_a_hand_card_can_do(string id, int quanta, int silence, string offer)
    {
        Player[Element.Fire] = quanta;
        Player.AddCounter(PlayerCounters.Silence, silence);

        Duel.Click(Player.Give(id));

        Assert.Equal(offer, Offer);
        Host.Press(Key.Escape);
        // Escape must also clear the remembered origin card, which is kept outside the view and
        // would otherwise outlast it.
        Assert.Equal(("", null), (Offer, BattleVars.Shared.AbilityCardOrigin));
    }

    [Theory]
    [InlineData(1, 0, 0, 7, "Activate")]
    [InlineData(0, 0, 0, 7, "Insufficient Quanta")]
    [InlineData(1, 2, 0, 7, "Frozen")]
    [InlineData(1, 0, 1, 7, "Delayed")]
    [InlineData(1, 0, 0, 8, "Hand is full")]
    public void The_detail_view_names_what_stands_in_the_way_of_an_ability(
        int quanta, int freeze, int delay, int hand, string caption)
    {
        Player[Element.Time] = quanta;
        var clock = Player.Put(Creature(1, 1, new Hasten()).With(card =>
            (card.SkillCost, card.SkillElement, card.Counters) = (1, Element.Time, new() { Freeze = freeze, Delay = delay })));
        for (var i = 0; i < hand; i++)
        {
            Player.Give("5f0");
        }

        Duel.Click(clock);
        Host.Click(caption);

        // A button that names an obstacle closes the view too, but changes nothing. Only Activate
        // lets Hasten draw, taking the hand from 7 to 8, the size at which the last case is
        // refused.
        Assert.Equal(("", caption == "Activate" ? hand + 1 : hand), (Offer, Player.Hand.Count));
    }

    [Theory]
    [InlineData(CardType.Creature)]
    [InlineData(CardType.Artifact)]
    [InlineData(CardType.Weapon)]
    public void Readiness_gives_a_second_use_in_every_turn_even_under_silence(CardType type)
    {
        // The same card is recast for each case, so the three differ in type alone.
        var card = Player.Put(Creature(1, 1, new Poison())
            .With(card => (card.Type, card.passiveSkills.Readiness) = (type, true)));
        for (var turn = 1; turn <= 2; turn++)
        {
            Player.AddCounter(PlayerCounters.Silence, 1);
            for (var use = 0; use < 2; use++)
            {
                Duel.Click(card);
                Host.Click("Activate");
            }

            Duel.Click(card);
            // The total runs on across turns, 2 after the first and 4 after the second, so it
            // shows that both uses worked each time. The third click finds the ability spent.
            Assert.Equal(("Ability used, Cancel", turn * 2), (Offer, Opponent.Counters.poison));
            Duel.EndRound();
        }
    }

    [Theory]
    [InlineData(0, "Ability used, Cancel")]
    [InlineData(1, "Activate, Cancel")]
    public void Photosynthesis_can_be_repeated_only_if_it_costs_something(int cost, string offer)
    {
        Player[Element.Light] = 2;
        var plant = Player.Put(Creature(1, 1, new Photosynthesis())
            .With(card => (card.SkillCost, card.SkillElement) = (cost, Element.Light)));
        Duel.Activate(plant);

        Duel.Click(plant);

        // At cost 1 the first use leaves 1 of the 2 light, just enough for the repeat on offer. At
        // cost 0 the light stays at 2 and the ability counts as used.
        Assert.Equal((offer, 2 - cost), (Offer, Player[Element.Light]));
    }

    [Fact]
    public void Without_the_detail_view_a_double_click_plays_a_card_once_and_what_cannot_act_is_only_shown()
    {
        // With this preference at 0, a click acts straight away on a card that can act; the view
        // opens only for one that cannot.
        Preferences.SetInt(PreferenceKeys.QuickPlay, 0);
        Player[Element.Fire] = 9;
        // The middle card costs nothing to lose sight of but matters: when the fox leaves the hand
        // it can move up under the pointer, where the second half of the double click would play
        // it.
        var (fox, _, dragon) = (Player.Give("5f4"), Player.Give(Creature(1, 1)), Player.Give("5f2").Card);

        DoubleClick(Duel.WidgetOf(fox));
        Assert.Equal([fox.Card], Player.Creatures);
        Assert.Equal((9 - fox.Card.Cost, ""), (Player[Element.Fire], Offer));

        Host.Click(dragon.CardName);
        Assert.Equal("Cancel", Offer);
        Host.Press(Key.Escape);
        Host.Click(fox.Card.CardName);
        Assert.Equal("Ability used, Cancel", Offer);
    }

    [Fact]
    public void A_double_click_that_starts_an_aim_does_not_hit_the_card_behind_the_button()
    {
        // With all slots taken, an artifact lies behind the button. If the second press went
        // through to the field, Destroy would hit it and the count would drop.
        while (Player.Permanents.Count < PermanentManager.Slots)
        {
            Player.Put(Artifact());
        }

        Duel.Click(Player.Give(Spell(new Destroy())));

        DoubleClick(Host.Find("Select Target"));

        Assert.Equal(PermanentManager.Slots, Player.Permanents.Count);
        Assert.True(BattleVars.Shared.IsSelectingTarget);
    }

    [Fact]
    public void A_spell_that_was_only_looked_at_has_no_part_in_the_next_play()
    {
        Preferences.SetInt(PreferenceKeys.QuickPlay, 0);
        // Steal costs 3 darkness and the player has been given none, so this click can only show
        // the card.
        Duel.Click(Player.Give(Spell(new Steal()).Costing(3, Element.Darkness)));

        Duel.Click(Player.Give(Get("52s").Costing(0, Element.Death)));

        // Seven bones show that 52s ran its own effect and not the one of the spell looked at
        // before it.
        Assert.Equal((7, ""), (Player.Counters.bone, Offer));
    }

    [Fact]
    public void The_detail_view_closes_with_the_turn_and_no_click_counts_until_the_next()
    {
        var card = Player.Give(Creature(1, 1));
        Duel.Click(card);

        Host.Press(Key.Space);
        Assert.Equal("", Offer);
        Duel.Click(card);
        Assert.Equal("", Offer);

        // Clicks are refused from the moment the turn is ended, not just once the opponent's
        // begins, so one is tried on each side of this wait.
        Host.RunUntil(() => !BattleVars.Shared.IsPlayerTurn, "the opponent's turn");
        Duel.Click(card);
        Assert.Equal("", Offer);
    }

    [Fact]
    public void A_card_clicked_just_before_the_hand_closes_a_gap_is_the_one_played()
    {
        var (first, second, third) = (Player.Give(Creature(1, 1)), Player.Give(Creature(2, 2)), Player.Give(Creature(3, 3)));
        Duel.Click(first);
        Host.Click("Play");

        // Playing the first card makes the hand close up. If the choice were held as a slot and
        // not as a card, it would now point to the third.
        Duel.Click(second);
        Host.Click("Play");

        Assert.Equal([first.Card, second.Card], Player.Creatures);
        Assert.Equal([third.Card], Player.Hand);
    }

    [Fact]
    public void Aiming_lights_the_valid_targets_and_a_spell_is_paid_for_after_it_has_hit()
    {
        Player[Element.Fire] = 10;
        var plain = Opponent.Put(Creature(1, 1));
        var ghost = Opponent.Put(Creature(1, 1).With(card => card.innateSkills.Immaterial = true));
        var held = Player.Give(Creature(1, 1));
        AimLance();
        Assert.True(Host.Shows("Choose a green target for Ember Lance"));
        // The portrait and the plain creature are lit. The immaterial creature and the card in
        // hand are not.
        Assert.Equal([true, true, false, false], new ID[] { Opponent.Id, plain, ghost, held }.Select(IsLitAsTarget));

        Duel.Click(Opponent.Id);

        // Fire is still 10 when the lance deals its 6 damage; the cost of 3 comes off afterwards
        // and leaves 7.
        Assert.Equal((94, 7), (Opponent.Health, Player[Element.Fire]));
        Assert.Equal([held.Card], Player.Hand);
        Assert.False(IsLitAsTarget(plain) || IsLitAsTarget(Opponent.Id) || Host.Shows("Choose a green target"));
    }

    [Theory]
    [InlineData("Cinder Pillar")]
    [InlineData("Cancel")]
    [InlineData("End Turn")]
    public void A_click_on_anything_but_a_target_calls_the_aim_off_at_no_cost(string clicked)
    {
        Player[Element.Fire] = 3;
        Player.Give("5f0");
        AimLance();

        Host.Click(clicked);
        // This click would land the lance if the aim were still on. Full health, 3 fire and two
        // cards in hand show that it was off and that nothing was spent.
        Duel.Click(Opponent.Id);

        Assert.Equal((100, 3, 2, ""), (Opponent.Health, Player[Element.Fire], Player.Hand.Count, Offer));
        Assert.False(IsLitAsTarget(Opponent.Id) || Host.Shows("Choose a green target"));
    }

    [Fact]
    public void A_spell_without_a_target_says_so_and_the_next_click_is_an_ordinary_one()
    {
        var pillar = Player.Give("5f0");
        // No creature is in play, so Blessing has nothing to aim at and no aim begins. Had one
        // begun, the click on the pillar would be used up in calling it off and would not open the
        // view.
        Duel.Click(Player.Give(Spell(new Blessing())));
        Host.Click("Select Target");
        Assert.True(Host.Shows("has no valid target"));

        Duel.Click(pillar);

        Assert.Equal("Play, Cancel", Offer);
        Assert.False(Host.Shows("has no valid target"));
    }

    [Fact]
    public void What_the_player_can_pay_for_glows_until_the_turn_ends()
    {
        Player[Element.Fire] = 3;
        ID[] cards = [Player.Give("5fb"), Player.Give("5f2"), Player.Put("5f4"), Opponent.Put(Creature(1, 1, new Growth()))];
        // Each call looks the cards up again by ID, so it reads the glows as they are at that
        // moment. The four are an affordable hand card, one too dear, a field card with an
        // ability, and an opponent's card, which must not glow.
        IEnumerable<bool> Glows() => cards.Select(id => Duel[id.owner].Row(id.field)!.GetCardObject(id)!.isUsableGlow.Active);
        Duel.EndRound();
        Assert.Equal([true, false, true, false], Glows());

        // Paying 1 of the 3 fire leaves 2, too little for 5fb at 3, while the ability on the field
        // stays within reach.
        Player.Play(Creature(1, 1).Costing(1, Element.Fire));
        Assert.Equal([false, false, true, false], Glows());

        Host.Press(Key.Space);
        Assert.DoesNotContain(true, Glows());
    }

    [Fact]
    public void Portraits_marks_empty_slots_and_the_opponents_hand_open_nothing_but_its_board_does()
    {
        var passives = Player.Manager.playerPassiveManager;
        // The mark and weapon slots are empty here, and a click on them has to be harmless. Offer
        // is checked after each click, so that a later one cannot cover up a view opened earlier.
        foreach (var id in new[] { Player.Id, Opponent.Id, passives.GetMark().Id, passives.GetWeapon().Id, Opponent.Give("5i6") })
        {
            Duel.Click(id);
            Assert.Equal("", Offer);
        }

        Duel.Click(Opponent.Put("5i9"));
        Assert.Equal("Cancel", Offer);
    }

    [Fact]
    public void The_opponents_hand_keeps_its_secrets_until_revealed()
    {
        var secret = Opponent.Give("5i6");
        Host.Hover(Duel.WidgetOf(secret));
        Assert.False(Host.Shows(secret.Card.CardName));

        Duel.Do(Opponent.Manager.DisplayHand);
        var later = Opponent.Give("5i7");
        // DisplayHand turns over the cards held when it is called; one that arrives later is still
        // hidden.
        Assert.Equal((true, false), (Host.Shows(secret.Card.CardName), Host.Shows(later.Card.CardName)));
    }

    [Fact]
    public void One_cover_hides_the_opponents_side_but_not_its_cloaks_until_the_last_has_gone()
    {
        ID[] hidden = [Opponent.Put("5i9"), Opponent.Put("5i4"), Opponent.Put("5ic")];
        var spell = Player.Give(Spell(new Blessing()));
        // The player's own cloak is there to show that it has no say over the opponent's side,
        // which opens up at the end although this cloak remains.
        Player.Put("5v2");
        // Both cloaks are down before the first pass, because the array is built first. The first
        // pass therefore checks two cloaks and the second just the one left.
        foreach (var cloak in new[] { Opponent.Put("5v2"), Opponent.Put("7ti") })
        {
            Assert.All(hidden, id => Assert.False(Host.CanReach(Duel.WidgetOf(id))));
            Assert.True(Host.CanReach(Duel.WidgetOf(cloak)));
            Assert.Empty(Duel.TargetsOf(spell));
            Opponent.Remove(cloak);
        }

        Assert.All([.. hidden, Opponent.Put("5fa")], id => Assert.True(Host.CanReach(Duel.WidgetOf(id))));
        Assert.Equal([hidden[0]], Duel.TargetsOf(spell));
    }

    [Fact]
    public void A_card_keeps_its_rules_while_it_is_hidden_and_after_it_is_shown_again()
    {
        var hound = Player.Put(Creature(3, 5));
        var sniper = Player.Give(Spell(new Sniper()));
        var widget = Duel.WidgetOf(hound);

        // Only the widget is switched off. The card must still be a target and still attack, 100 -
        // 3 = 97, since the rules may not depend on what is displayed.
        Duel.Do(() => widget.Active = false);
        Assert.Equal([hound.Id], Duel.TargetsOf(sniper));
        Duel.EndTurn();
        Assert.Equal(97, Opponent.Health);

        Duel.Do(() => widget.Active = true);
        Assert.Equal([hound.Id], Duel.TargetsOf(sniper));
    }

    /// <summary>
    /// The check is made in the player's own turn. There the cloak lifts the shelter that Freedom
    /// gives to air, while a pillar in the cloak's place leaves the bird out of reach.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Freedom_shelters_cards_of_air_except_on_a_cloaked_sides_own_turn(bool isCloaked, bool isTargetable)
    {
        var bird = Player.Put(Creature(1, 1).Costing(1, Element.Air));
        Player.AddCounter(PlayerCounters.Freedom, 1);
        Player.Put(isCloaked ? "5v2" : "5f0");

        Assert.Equal(isTargetable, bird.Card.IsTargetable(bird));
    }

    /// <summary>At a person's pace, so that the board has moved on by the second half.</summary>
    private void DoubleClick(SceneObject widget)
    {
        // The point is taken once, so both presses land on the same spot even if the widget has
        // moved or gone by then.
        var point = widget.ScreenBounds.Centre;
        for (var click = 1; click <= 2; click++)
        {
            Host.Send(new PointerPressed(point, click), new PointerReleased(point));
            Host.Step(4);
        }
    }

    /// <summary>
    /// Needs at least 3 fire set beforehand, since without it the view has no Select Target button
    /// to click.
    /// </summary>
    private void AimLance()
    {
        Duel.Click(Player.Give("5fb"));
        Host.Click("Select Target");
    }

    /// <summary>
    /// A portrait has no card object, so the null-conditional chain ends in null and the player's
    /// own glow is read instead. An ID whose card is no longer in its row takes the same path, so
    /// pass cards that are still in place.
    /// </summary>
    private bool IsLitAsTarget(ID id) =>
        (Duel[id.owner].Row(id.field)?.GetCardObject(id)?.validTargetGlow
            ?? Duel[id.owner].Manager.playerDisplayer.validTargetGlow).Active;
}
