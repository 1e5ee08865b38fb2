/*
 * Checks the prize screen after a won duel: the bonus, the spins and what ends up in the save. The
 * constructor prepares a guest and an enemy in BattleVars.Shared; a test may alter these before
 * Open credits the win and loads the scene. Spin then scripts the draws, presses a button and
 * waits for the reels. For a spin, the first scripted draw decides how many reels match and, on a
 * win, the next one picks the card.
 */
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Screens.Spin;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class SpinTests : IDisposable
{
    private const string Pillar = "5f0";
    private const int Bonus = 12;

    private readonly HeadlessHost _host = new();
    private readonly PlayerData _profile;
    private readonly EnemyAi _enemy =
        new() { deck = $"{Pillar} 5f1 5f2 5f3", spins = 3, coinAvg = 7, hpDivide = 10, scoreWin = 30 };

    public SpinTests()
    {
        _profile = _host.EnterAsGuest();
        // The reset comes first, as it would otherwise clear the enemy and the health set after
        // it.
        BattleVars.Shared.ResetBattleVars();
        (BattleVars.Shared.EnemyAiData, BattleVars.Shared.PlayerHp) = (_enemy, 59);
    }

    private PlayerData Saved => _host.LocalSave;

    private SpinManager Screen => _host.Component<SpinManager>();

    /// <summary>
    /// Each spin stops three reels with one sound apiece, so a third of the sounds is the number of
    /// spins completed.
    /// </summary>
    private int SpinsRun => _host.Audio.Effects.Count(clip => clip == Sounds.SpinCardStop) / 3;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With mastery the electrum is 2 x 12 = 24, while the score stays 30 + 12 = 42. An hpDivide of
    /// 0 gives no bonus, so there is nothing to double and the score is 30 alone.
    /// </summary>
    [Theory]
    [InlineData(10, false, Bonus, 30 + Bonus)]
    [InlineData(10, true, 2 * Bonus, 30 + Bonus)]
    [InlineData(0, true, 0, 30)]
    public void Without_spins_the_bonus_is_paid_at_once_and_mastery_doubles_only_the_electrum(
        int hpDivide, bool mastery, int electrum, int score)
    {
        (_enemy.spins, _enemy.hpDivide, BattleVars.Shared.ElementalMastery) = (0, hpDivide, mastery);
        Open();
        Assert.Null(_host.TryFind<Button>("Spin All"));
        Assert.Equal(mastery, _host.Shows("Elemental Mastery"));
        Assert.Equal(mastery, _host.Audio.Effects.Contains(Sounds.ElementalMastery));

        // The second click must not pay the bonus again.
        _host.Click("Continue", times: 2);

        Assert.Equal((SceneNames.Dashboard, electrum, score), (_host.Scene, Saved.electrum, Saved.playerScore));
    }

    [Fact]
    public void Two_wins_in_three_spins_bring_two_cards_and_ten_electrum()
    {
        Open();

        // The 14 wins and the 1 picks the deck's second card, 5f1. The win adds 5 to the bonus of
        // 12, and one of the three spins is gone.
        Spin("Start Spin", 14, 1);
        Assert.Equal(($"{Bonus + 5}", "2"), (Screen.electrumValue.Text, Screen.spinCount.Text));
        // A roll of 15 is the first that does not win, so no card is picked and no second draw is
        // needed.
        Spin("Spin Again", 15);
        Spin("Spin Again", 0, 2);

        Assert.Equal(["5f1", "5f2", null], Screen.cardWonSlots.Select(slot => slot.Card?.Id));
        // Both before and after Continue the save holds 12 + 2 x 5 = 22 electrum, so leaving pays
        // nothing more.
        AssertPaid();
        _host.Click("Continue");
        AssertPaid();

        // Once, and as soon as the reels have stopped.
        void AssertPaid() => Assert.Equal(("5f1 5f2", Bonus + 10), (string.Join(' ', Saved.GetInventory()), Saved.electrum));
    }

    [Theory]
    [InlineData(Pillar)]
    [InlineData($"{Pillar} {Pillar} 5f1")]
    [InlineData($"{Pillar} 5f1 5f2")]
    public void The_roll_alone_decides_how_many_reels_match_however_small_the_deck(string deck)
    {
        (_enemy.deck, _enemy.spins) = (deck, 4);
        Open();

        // Select is lazy: the spins run when ToList walks the list in the assertion below, and
        // each reads the button's caption at that moment. The rolls sit on both sides of the
        // borders: 14 still gives three alike, 15 and 49 two alike, and 50 three different cards,
        // even from a deck of one card.
        var differentCards = new[] { 14, 15, 49, 50 }.Select(roll =>
        {
            Spin(Screen.mainButton.Caption, roll);
            return Screen.reels.DistinctBy(reel => reel.cardName.Text).Count();
        });

        Assert.Equal([1, 2, 2, 3], differentCards.ToList());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hammering_both_buttons_gives_exactly_the_spins_granted_and_pays_once(int seed)
    {
        Open();
        // The screen is kept in a variable because its slots are read after the dashboard has
        // replaced it. The seed makes a failing run of clicks repeatable.
        var (screen, hand) = (Screen, new Random(seed));
        // Fixed points are clicked rather than buttons looked up by caption, as captions change
        // and Spin All disappears while the clicks go on.
        Vector2[] buttons = [screen.mainButton.ScreenBounds.Centre, screen.spinAllButton.ScreenBounds.Centre];
        // The first spin is sure to win, so at least one payment is at stake; later rolls are left
        // to chance.
        _host.Random.Script(0);

        _host.RunUntil(
            () =>
            {
                _host.Click(buttons[hand.Next(2)], times: hand.Next(1, 4));
                return _host.Scene == SceneNames.Dashboard;
            },
            "the dashboard");

        var cardsWon = screen.cardWonSlots.Count(slot => slot.Card is not null);
        Assert.Equal((3, cardsWon, Bonus + (5 * cardsWon)), (SpinsRun, Saved.GetInventory().Count, Saved.electrum));
    }

    [Fact]
    public void Spin_all_runs_the_spins_that_are_left()
    {
        Open();
        Spin("Start Spin");

        // Two spins remain, and the main button stays disabled until both are over, so the helper
        // waits for the whole run.
        Spin("Spin All");

        Assert.Equal((3, "0", "Continue"), (SpinsRun, Screen.spinCount.Text, Screen.mainButton.Caption));
        Assert.Null(_host.TryFind<Button>("Spin All"));
    }

    [Fact]
    public void An_arena_opponents_reels_also_hold_the_shard_of_its_mark()
    {
        (_enemy.mark, BattleVars.Shared.IsArena) = (Element.Time, true);
        Open();

        // The deck's four cards take the draws 0 to 3, so 4 reaches the shard added behind them.
        Spin("Start Spin", 0, 4);

        Assert.Equal(CardDatabase.Instance.GetShardOfElement(Element.Time)!.Id, Screen.cardWonSlots[0].Card?.Id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_while_the_reels_run_keeps_what_has_been_won(bool closesWindow)
    {
        Open();
        // The win and the card, draw 0 for the Pillar, are settled before the reels stop, so both
        // ways of leaving must keep them: 12 + 5 = 17 electrum. Back asks first, whereas closing
        // the window gets no question.
        _host.Random.Script(0, 0);
        _host.Click("Start Spin");

        if (closesWindow)
        {
            _host.Quit();
        }
        else
        {
            _host.Click("Back");
            Assert.Equal(SceneNames.SpinnerScene, _host.Scene);
            _host.Click("Yes");
        }

        Assert.Equal([Pillar], Saved.GetInventory());
        Assert.Equal((Bonus + 5, 30 + Bonus), (Saved.electrum, Saved.playerScore));
    }

    /// <summary>Opens the screen as a won duel does, which has paid the score and the bonus already.</summary>
    private void Open()
    {
        _host.Runtime.Call(() => SpinManager.CreditWin(_profile));
        _host.Load(SceneNames.SpinnerScene);
    }

    private void Spin(string button, params int[] draws)
    {
        // The draws have to be in place before the click that uses them. With none given, the spin
        // is left to chance.
        _host.Random.Script(draws);
        _host.Click(button);
        _host.RunUntil(() => Screen.mainButton.Interactable, "the reels to stop");
    }
}
