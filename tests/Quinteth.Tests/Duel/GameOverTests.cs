/*
 * Follows a duel from its last move to the scene after it, and checks what is counted, paid, saved
 * and reported. The constructor builds a duel with fixed stakes and a canned web, then sets the
 * shared profile to a score of 100 and 40 electrum. End brings the duel to one of three endings
 * and Leave clicks the button that closes its result. Between the two, the tests look at the local
 * save, the shared profile and the requests the web has received. Preferences and BattleVars must
 * be set before End, because the result is booked there.
 */
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Presentation.Kit;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Duel;

public sealed class GameOverTests : IDisposable
{
    /// <summary>
    /// A win gives this back on top of the bonus. A loss leaves the electrum at 40, so the cost is
    /// not taken at the end of a duel.
    /// </summary>
    private const int EntryCost = 10;

    private readonly CannedWeb _web = new();
    private readonly DuelFixture _duel;

    public GameOverTests()
    {
        _duel = new(arrange: enemy => (enemy.costToPlay, enemy.scoreWin) = (EntryCost, 15), options: new() { Web = _web });
        (PlayerData.Shared.playerScore, PlayerData.Shared.electrum) = (100, 40);
    }

    /// <summary>
    /// Tells End how to finish the duel and Leave which button to click, as a surrender is left by
    /// another button than a win or a loss.
    /// </summary>
    public enum Ending
    {
        Win,
        Loss,
        Surrender,
    }

    /// <summary>
    /// Stands against PlayerData.Shared, which is in memory: a test of the latter alone would miss
    /// a result that was never saved.
    /// </summary>
    private PlayerData Saved => Host.LocalSave;

    private HeadlessHost Host => _duel.Host;

    /// <summary>
    /// Filters by the end of the path, so other requests do not count, and builds the list anew at
    /// each use.
    /// </summary>
    private List<HttpRequestMessage> Reports =>
        [.. _web.Requests.Where(request => request.RequestUri!.AbsolutePath.EndsWith(Endpointbuilder.UpdateGameStats))];

    public void Dispose() => _duel.Dispose();

    // A win at full health pays at once the score 17 + 15 and twice the bonus of 12 + 100 / 20, with the entry cost.
    [Theory]
    [InlineData(Ending.Win, false, "You Won!", "won 1, lost 0, arena 0:0, score 132, electrum 84", SceneNames.SpinnerScene)]
    [InlineData(Ending.Win, true, "You Won!", "won 1, lost 0, arena 1:0, score 132, electrum 84", SceneNames.SpinnerScene)]
    [InlineData(Ending.Loss, false, "You Lost", "won 0, lost 1, arena 0:0, score 93, electrum 40", SceneNames.Dashboard)]
    [InlineData(Ending.Loss, true, "You Lost", "won 0, lost 1, arena 0:1, score 93, electrum 40", SceneNames.Dashboard)]
    [InlineData(Ending.Surrender, true, "You lost: 10", "won 0, lost 1, arena 0:1, score 93, electrum 40", SceneNames.Dashboard)]
    public void A_duel_is_counted_once_and_saved(Ending ending, bool isArena, string verdict, string record, string nextScene)
    {
        BattleVars.Shared.IsArena = isArena;

        End(ending);
        // The duel is over by now, so a late end event and a further call for the surrender screen
        // must change neither the counts nor the balances.
        _duel.Raise(new GameEndEvent(OwnerEnum.Player));
        Host.Await(Host.Component<QuitGameManager>().SetupSurrenderScreen);

        Assert.True(Host.Shows(verdict));
        Assert.Equal(record, Describe(Saved));
        Assert.Equal(record, Describe(PlayerData.Shared));
        Leave(ending);
        Assert.Equal(nextScene, Host.Scene);
    }

    [Theory]
    [InlineData(Ending.Win)]
    [InlineData(Ending.Loss)]
    public void Continue_empties_the_buses_before_the_save_and_again_with_the_scene_change(Ending ending)
    {
        End(ending);
        // Taken after the duel has ended, so that clearings logged earlier are left out of the
        // count.
        var before = Host.Logged.Count;
        Leave(ending);

        Assert.Equal(2, Host.Logged.Skip(before).Count(line => line == "Clearing all buses..."));
    }

    /// <summary>
    /// The spins pick the flag: 0, 1 and 2 mark the level of that number and 3 marks none. Mastery
    /// needs the full 100 health, so 99 does not earn it.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "True False False")]
    [InlineData(1, 99, "False True False")]
    [InlineData(2, 100, "False False True")]
    [InlineData(3, 1, "False False False")]
    public void A_win_marks_its_level_and_leaves_the_health_for_the_reward(int spins, int health, string levels)
    {
        (BattleVars.Shared.EnemyAiData.spins, _duel.Player.Health) = (spins, health);

        End(Ending.Win);

        Assert.Equal(levels, $"{Saved.hasDefeatedLevel0} {Saved.hasDefeatedLevel1} {Saved.hasDefeatedLevel2}");
        Assert.Equal((health, health == 100), (BattleVars.Shared.PlayerHp, BattleVars.Shared.ElementalMastery));
    }

    /// <summary>
    /// With coinAvg 4 and hpDivide 20 the bonus is 4 + 100 / 20 = 9. The score becomes 100 + 9 + 15
    /// = 124 and the electrum 40 + 2 * 9 + 10 = 68.
    /// </summary>
    [Theory]
    [InlineData(Ending.Win, false, 124, 68)]
    [InlineData(Ending.Win, true, 100, 40)]
    [InlineData(Ending.Loss, false, 93, 40)]
    public void A_win_pays_its_score_and_bonus_at_once_which_closing_the_window_keeps(Ending ending, bool isTest, int score, int electrum)
    {
        var enemy = BattleVars.Shared.EnemyAiData;
        (enemy.coinAvg, enemy.hpDivide, BattleVars.Shared.IsTest) = (4, 20, isTest);

        End(ending);
        // Quits without Leave, so nothing that a click on Continue does can have helped to save
        // the payment.
        Host.Quit();

        Assert.Equal((score, electrum), (Saved.playerScore, Saved.electrum));
    }

    /// <summary>
    /// A loss costs 7 points, as when 100 turns into 93 in the other tests; here 3 - 7 stops at 0.
    /// </summary>
    [Fact]
    public void A_loss_takes_the_score_no_lower_than_zero()
    {
        PlayerData.Shared.playerScore = 3;

        End(Ending.Loss);

        Assert.Equal(0, Saved.playerScore);
    }

    [Theory]
    [InlineData(Ending.Win)]
    [InlineData(Ending.Loss)]
    [InlineData(Ending.Surrender)]
    public void A_test_duel_changes_nothing_and_leads_to_the_dashboard(Ending ending)
    {
        // Guests send no report anyway, so the player must not be one if the empty Reports are to
        // say something about test duels.
        Preferences.SetInt(PreferenceKeys.IsGuest, 0);
        BattleVars.Shared.IsTest = BattleVars.Shared.IsArena = true;
        var before = PlayerData.Shared.ToJson();

        End(ending);
        Assert.Equal(before, PlayerData.Shared.ToJson());
        Leave(ending);

        Assert.Empty(Reports);
        Assert.Equal((SceneNames.Dashboard, false), (Host.Scene, BattleVars.Shared.IsTest));
    }

    [Theory]
    [InlineData(Ending.Win, "won 1, lost 0, arena 0:0, score 132, electrum 84")]
    [InlineData(Ending.Surrender, "won 0, lost 1, arena 0:0, score 93, electrum 40")]
    public void The_result_is_saved_before_the_report_is_answered_and_a_failed_report_strands_nobody(Ending ending, string record)
    {
        // Holds back the web's answer and keeps the host from waiting for it, so that the time
        // between request and answer can be examined.
        var answer = new TaskCompletionSource();
        (_web.Gate, Host.WaitsForAnswers) = (answer.Task, false);
        Preferences.SetInt(PreferenceKeys.IsGuest, 0);

        End(ending);
        // The busy indicator is up while the report is unanswered, yet the save must already hold
        // the result.
        Assert.NotNull(Host.TryFind<Modal>(TouchBlocker.Name));
        Assert.Equal(record, Describe(Saved));

        answer.SetResult();
        Host.WaitsForAnswers = true;
        Host.RunUntil(() => Host.TryFind<Modal>(TouchBlocker.Name) is null, "the busy indicator to go");
        Leave(ending);

        Assert.Single(Reports);
        Assert.NotEqual(SceneNames.Battlefield, Host.Scene);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Guests_and_trainers_send_no_report(int isGuest, int isTrainer)
    {
        Preferences.SetInt(PreferenceKeys.IsGuest, isGuest);
        Preferences.SetInt(PreferenceKeys.IsTrainer, isTrainer);

        End(Ending.Win);
        // Gives a request time to go out; otherwise the list could be empty just because none had
        // started yet.
        Host.Step(2);

        Assert.Empty(_web.Requests);
        Assert.Equal(1, PlayerData.Shared.gamesWon);
    }

    [Fact]
    public void A_surrender_stops_the_attack_that_is_under_way_and_tells_how_long_the_duel_took()
    {
        // Two ends of turn make a full round, which the result shows as a length of 1 turn.
        _duel.EndTurn();
        _duel.EndTurn();
        _duel.Player.Put(TestCards.Weapon(5));
        // 95.8 seconds are shown as 95: the fraction is dropped, not rounded.
        Host.Now = Host.Now.AddSeconds(95.8);
        Host.Click("End Turn");

        End(Ending.Surrender);
        // Leaves the weapon's attack time to land, so that the opponent's 100 health proves it was
        // stopped.
        Host.RunFor(10);

        Assert.Equal(100, _duel.Opponent.Health);
        Assert.All(
            ["Game Time: 95 seconds", "Game Length: 1 turns", "Electrum coins left: 40"],
            line => Assert.True(Host.Shows(line)));
    }

    [Fact]
    public void Answering_no_leaves_the_duel_running_and_an_open_question_goes_when_it_ends()
    {
        Host.Click("Surrender");
        Host.Click("No");
        Assert.True(_duel.Manager.IsUnderWay);

        // With the opponent at 0 health the duel is bound to end after the turn, so the question
        // is opened while that end is on its way.
        _duel.Opponent.Health = 0;
        Host.Click("End Turn");
        Host.Click("Surrender");
        Assert.True(Host.Shows("Give up"));
        Host.RunUntil(() => Host.Shows("You Won!"), "the result");
        Host.Step();

        Assert.False(Host.Shows("Give up"));
        Assert.Equal((1, 0), (Saved.gamesWon, Saved.gamesLost));
    }

    private static string Describe(PlayerData profile) =>
        $"won {profile.gamesWon}, lost {profile.gamesLost}, arena {profile.arenaWins}:{profile.arenaLosses}, "
        + $"score {profile.playerScore}, electrum {profile.electrum}";

    /// <summary>
    /// Returns once the duel is no longer under way, with its result still on screen. A win or a
    /// loss is forced by setting one side's health to 0 and ending the turn, while a surrender goes
    /// through its question.
    /// </summary>
    private void End(Ending ending)
    {
        if (ending == Ending.Surrender)
        {
            Host.Click("Surrender");
            // The double click must still count as one loss.
            Host.Click("Yes", times: 2);
        }
        else
        {
            (ending == Ending.Win ? _duel.Opponent : _duel.Player).Health = 0;
            Host.Click("End Turn");
        }

        Host.RunUntil(() => !_duel.Manager.IsUnderWay, "the duel to end");
    }

    private void Leave(Ending ending) => Host.Click(ending == Ending.Surrender ? "Main Menu" : "Continue");
}
