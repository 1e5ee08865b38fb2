/*
 * Runs whole turns of the computer opponent in a duel without a screen and checks what it plays,
 * in which order, and when it stops. Put sets a card in play, Give puts one in a hand, and
 * LetOpponentPlay then carries the turn through. Results are read from the duel's state, from
 * recorded events and from the step counter, which tells whether the opponent tried more or less
 * than expected. Cards, elements and scripted random numbers must be set before the turn starts.
 */
using Quinteth.Abilities;
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Ai;

public sealed class AiTurnTests : IDisposable
{
    private readonly DuelFixture _duel = new();

    private DuelSide Ai => _duel.Opponent;

    /// <summary>
    /// The steps of the opponent's last turn, as the screen shows them. The draw and the end of the turn are two.
    /// </summary>
    private int Steps => int.Parse(_duel.Host.Component<AiTurnCounter>().aiTurnCounterLabel.Text);

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void It_plays_by_type_a_second_apart_and_then_uses_its_abilities()
    {
        var (creature, artifact) = (Ai.Put(Creature(0, 1, new Growth())), Ai.Put(Artifact(new Healp())));
        Card[] order =
            [Pillar(Element.Fire), Named("First"), Named("Second"), Artifact(), Shield(1), Weapon(1), Spell(new Poison())];
        // Fills the hand out of order, so that the sequence can't come from the hand alone. Index
        // 1 is given before index 2, because two creatures are expected to keep their hand order.
        Array.ForEach([6, 5, 1, 4, 3, 2, 0], index => Ai.Give(order[index]));
        List<(string Name, double Time)> shown = [];
        // Notes the game clock when the event arrives, which the check of one second between cards
        // relies on.
        EventBus<DisplayCardPlayedEvent>.Register(new(played => shown.Add((played.CardName, Clock.Time))));
        var used = _duel.Record<AddAbilityActivatedActionEvent>();

        _duel.LetOpponentPlay();

        Assert.Equal(order.Select(card => card.CardName), shown.Select(played => played.Name));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(1, pair.Second.Time - pair.First.Time, tolerance: 0.05));
        Assert.Equal([creature.Card, artifact.Card], used.Select(use => use.AbilityOwner));
        // Seven cards and two abilities, plus the draw and the end of the turn.
        Assert.Equal(11, Steps);
    }

    [Fact]
    public void It_counts_no_step_in_the_players_turn_and_takes_none_after_the_game()
    {
        var steps = _duel.Record<AddAiTurnCountEvent>();
        _duel.WakeOpponent();
        _duel.Host.RunFor(5);

        _duel.Manager.SetGameOver(true);
        // Hands the turn to the opponent after the game is over, so that only the game-over state
        // can hold it back.
        BattleVars.Shared.IsPlayerTurn = false;
        _duel.Host.RunFor(5);

        Assert.Empty(steps);
    }

    [Fact]
    public void Its_turn_is_ended_by_force_after_twenty_steps()
    {
        Times(22, () => Ai.Put(Creature(0, 1, new Growth())));

        _duel.LetOpponentPlay();

        // The draw and 19 abilities make 20 steps, and the forced end is number 21. That leaves 3
        // of the 22 creatures at attack 0.
        Assert.Equal((21, 19), (Steps, Ai.Creatures.Count(creature => creature.AtkNow > 0)));
    }

    [Fact]
    public void Silence_stops_its_cards_but_not_its_abilities()
    {
        var creature = Ai.Put(Creature(0, 1, new Growth()));
        Ai.Give(Pillar(Element.Fire));
        Ai.AddCounter(PlayerCounters.Silence, 1);

        _duel.LetOpponentPlay();

        // The pillar stays out of play, while Growth still raises the attack from 0 to 2.
        Assert.Equal((0, 2), (Ai.Permanents.Count, creature.Card.AtkNow));
    }

    [Fact]
    public void It_never_replaces_its_weapon_or_its_shield()
    {
        var (weapon, shield) = (Ai.Put(Weapon(1)), Ai.Put(Shield(1)));
        Ai.Give(Weapon(9));
        Ai.Give(Shield(9));

        _duel.LetOpponentPlay();

        Assert.Equal((weapon.Card, shield.Card), (Ai.Weapon, Ai.Shield));
    }

    [Fact]
    public void It_discards_a_random_card_from_a_full_hand()
    {
        // The cost of 9 Fire keeps these cards from being played. With the turn's draw the seven
        // become a full hand of eight, and one has to go.
        var held = Enumerable.Range(0, 7).Select(_ => Ai.Give(Creature(1, 1).Costing(9, Element.Fire)).Card).ToList();
        _duel.Host.Random.Script(3);

        _duel.LetOpponentPlay();

        // The scripted 3 is a position in the hand counted from zero, so the fourth card is the
        // one missing.
        Assert.Equal([held[3]], held.Except(Ai.Hand));
    }

    [Fact]
    public void A_chimera_without_creatures_waits_a_turn_and_holds_nothing_up()
    {
        // Differs from the other creature only in its name, so the name alone makes the opponent
        // wait.
        var chimera = Ai.Give(Named("Test Chimera")).Card;
        var other = Ai.Give(Named("Other")).Card;
        Ai.Give(Artifact());
        _duel.WakeOpponent();

        _duel.Do(_duel.Manager.EndTurn);
        _duel.Host.RunUntil(() => BattleVars.Shared is { TurnCount: 1, IsPlayerTurn: true }, "the player's second turn");
        // Draw, creature, artifact and end make 4 steps; the waiting chimera adds none.
        Assert.Equal((other, 1, 4), (Ai.Creatures.Single(), Ai.Permanents.Count, Steps));

        // The other creature is now in play, so the chimera can follow in this turn.
        _duel.Do(_duel.Manager.EndTurn);
        _duel.Host.RunUntil(() => Ai.Creatures.Contains(chimera), "the chimera");
    }

    [Fact]
    public void After_a_nova_it_casts_only_novas_and_goes_on_to_its_abilities()
    {
        var creature = Ai.Put(Creature(0, 1, new Growth()));
        // The refused spell is given between the two novas, so reaching the second nova means
        // passing over it. Cost 0 keeps a lack of elements from being the reason for a refusal.
        Ai.Give("4vj").Card.Cost = 0;
        var refused = Ai.Give(Spell(new Poison())).Card;
        Ai.Give("4vj").Card.Cost = 0;

        _duel.LetOpponentPlay();

        Assert.Equal([refused], Ai.Hand.Where(card => card.Type == CardType.Spell));
        // The steps are the draw, two novas, one ability and the end.
        Assert.Equal((2, 5), (creature.Card.AtkNow, Steps));
    }

    [Fact]
    public void It_keeps_cards_that_have_no_slot_but_still_stacks_a_pillar()
    {
        var stack = Ai.Put(Pillar(Element.Air));
        // With the pillar stack these artifacts take up 14 permanent slots, and the 23 creatures
        // below fill their own side. A further Air pillar needs no new slot.
        Times(13, () => Ai.Put(Artifact()));
        Times(23, () => Ai.Put(Creature(0, 1)));
        Ai[Element.Fire] = 2;
        Card[] homeless = [Pillar(Element.Life), Artifact().Costing(1, Element.Fire), Creature(1, 1).Costing(1, Element.Fire)];
        Array.ForEach([.. homeless, Pillar(Element.Air)], card => Ai.Give(card));

        _duel.LetOpponentPlay();

        Assert.Empty(homeless.Except(Ai.Hand));
        // Fire still at 2 shows that the cards kept back were not paid for. The steps are the
        // draw, the stacked pillar and the end.
        Assert.Equal((2, 2, 3), (Ai.Manager.playerPermanentManager.GetStackCountForId(stack), Ai[Element.Fire], Steps));
    }

    [Fact]
    public void A_spell_without_a_target_is_kept_and_ends_all_skills_for_the_turn()
    {
        var creature = Ai.Put(Creature(0, 1, new Growth()));
        Ai[Element.Fire] = 1;
        Card[] spells = [Spell(new Freeze()).Costing(1, Element.Fire), Spell(new Poison())];
        Array.ForEach(spells, spell => Ai.Give(spell));
        var shown = _duel.Record<DisplayCardPlayedEvent>();

        _duel.LetOpponentPlay();

        Assert.Empty(spells.Except(Ai.Hand));
        // Nothing is paid, shown or grown. The third step, beside the draw and the end, is the
        // attempt that found no target; after it neither Poison nor Growth is used.
        Assert.Equal((1, 0, 0, 3), (Ai[Element.Fire], creature.Card.AtkNow, shown.Count, Steps));
    }

    [Fact]
    public void It_aims_a_spell_at_the_greatest_threat_and_pays_for_it()
    {
        _duel.Player.Put(Creature(1, 5));
        var threat = _duel.Player.Put(Creature(6, 5));
        Ai[Element.Fire] = 3;
        Ai.Give(Spell(new Lightning()).Costing(2, Element.Fire));

        _duel.LetOpponentPlay();

        Assert.Equal((1, 1), (_duel.Player.Creatures.Count, Ai[Element.Fire]));
        Assert.DoesNotContain(threat.Card, _duel.Player.Creatures);
    }

    [Theory]
    [InlineData(nameof(Growth), false, 1)]
    [InlineData(nameof(Growth), true, 2)]
    [InlineData(nameof(Sniper), false, 1)]
    [InlineData(nameof(Sniper), true, 2)]
    [InlineData(nameof(Photosynthesis), false, 1)]
    public void It_pays_for_each_use_of_an_ability_and_Readiness_gives_it_two(string skill, bool hasReadiness, int usesPerTurn)
    {
        // Gives Sniper a target that outlives the shots of both turns.
        _duel.Player.Put(Creature(1, 50));
        Ai[Element.Fire] = 10;
        Ai.Put(Creature(0, 1, skill.GetScriptFromName<ActivatedAbility>())
            .With(card => (card.SkillCost, card.SkillElement, card.passiveSkills.Readiness) = (1, Element.Fire, hasReadiness)));
        var uses = _duel.Record<AddAbilityActivatedActionEvent>();

        _duel.LetOpponentPlay();
        _duel.LetOpponentPlay();

        // Two turns at 1 Fire a use: with Readiness that is 4 uses and 6 Fire left, without it 2
        // uses and 8 left.
        Assert.Equal((2 * usesPerTurn, 10 - (2 * usesPerTurn)), (uses.Count, Ai[Element.Fire]));
    }

    [Fact]
    public void A_creature_that_teaches_itself_mitosis_divides_in_the_same_turn()
    {
        Ai.Put(Creature(3, 1, new Mitosiss()).With(card => card.Id = DuelFixture.FillerId));

        _duel.LetOpponentPlay();

        // The first use only replaces the skill, so a second creature appears only if the opponent
        // looks at the same card again.
        Assert.Equal(2, Ai.Creatures.Count);
    }

    [Theory]
    [InlineData(nameof(BaseAiDrawComponent), 0, 1)]
    [InlineData(nameof(FalseGodDrawComponenet), 6, 2)]
    [InlineData(nameof(FalseGodDrawComponenet), 7, 1)]
    [InlineData(nameof(HalfBloodDrawComponenet), 2, 2)]
    [InlineData(nameof(HalfBloodDrawComponenet), 3, 1)]
    public void Strong_opponents_draw_twice_into_a_small_hand(string component, int held, int draws)
    {
        BattleVars.Shared.EnemyAiData.drawComponent = component;
        Times(held, () => Ai.Give(DuelFixture.FillerId));
        var before = Ai.DeckCount;

        _duel.LetOpponentPlay();

        // Counts cards that left the deck, because the hand also changes through playing and
        // discarding.
        Assert.Equal(draws, before - Ai.DeckCount);
    }

    /// <summary>
    /// A 0|1 creature told apart by name only, for tests about order and names.
    /// </summary>
    private static Card Named(string name) => Creature(0, 1).With(card => card.CardName = name);

    private static void Times(int count, Action action)
    {
        for (var i = 0; i < count; i++)
        {
            action();
        }
    }
}
