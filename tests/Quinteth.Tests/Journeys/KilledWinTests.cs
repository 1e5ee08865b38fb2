/*
 * Wins a duel, drops the game at a chosen moment without closing it, and checks that the reward is
 * in the file and is not paid again after a restart. KillAt plays up to the moment; Stored reads
 * the figures from disk, and Describe takes the same four from a profile in memory or on the
 * server. A case runs as a guest or with an account on a test server. Its one expected result must
 * hold after the kill, after the restart and after the proper close.
 */
using System.Text.Json.Nodes;
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.Login;
using Quinteth.Screens.Spin;
using Quinteth.Testing;

namespace Quinteth.Tests.Journeys;

/// <summary>
/// A won duel whose game is killed on the way to the dashboard. The host is dropped without closing, and only what reached the
/// file counts, as after a real kill.
/// </summary>
public sealed class KilledWinTests : IDisposable
{
    private const int Electrum = 40;
    private const int Score = 100;
    /// <summary>
    /// Level1 sets this as the price of the duel, and the win returns it: 40 + 10 + 18 = 68
    /// electrum.
    /// </summary>
    private const int EntryCost = 10;

    // At full health the bonus of 4 + 100 / 20 is doubled; the score gets it once, with the 30 of the win.
    private const int Paid = Electrum + EntryCost + 18;
    /// <summary>
    /// 100 + 9 + 30 = 139.
    /// </summary>
    private const int Scored = Score + 9 + 30;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-");

    /// <summary>
    /// The order is that of play: KillAt passes through the earlier moments to reach a later one.
    /// </summary>
    public enum Moment
    {
        GameOver,
        SpoilsScreen,
        MidSpin,
        AfterSpin,
    }

    private string FileName => Path.Combine(_home.FullName, "preferences.json");

    public void Dispose() => _home.Delete(recursive: true);

    /// <summary>
    /// The spin adds 5 electrum and one card. MidSpin expects the same as AfterSpin, so the prize
    /// must be stored before the reels stop.
    /// </summary>
    [Theory]
    [InlineData(Moment.GameOver, false, Paid, 0)]
    [InlineData(Moment.SpoilsScreen, false, Paid, 0)]
    [InlineData(Moment.MidSpin, false, Paid + 5, 1)]
    [InlineData(Moment.AfterSpin, false, Paid + 5, 1)]
    [InlineData(Moment.GameOver, true, Paid, 0)]
    [InlineData(Moment.MidSpin, true, Paid + 5, 1)]
    public void A_kill_at_any_moment_loses_nothing_of_the_reward_and_the_restart_pays_nothing_twice(
        Moment moment, bool isAccount, int electrum, int cards)
    {
        using var server = isAccount ? new TestServer() : null;
        var options = new HostOptions { Preferences = Open() };
        options = server is null ? options : options with { ApiAddress = server.Uri };
        using (var duel = new DuelFixture(arrange: Level1, options: options))
        {
            (PlayerData.Shared.electrum, PlayerData.Shared.playerScore) = (Electrum, Score);
            if (server is not null)
            {
                // Signing up comes after the figures are set, so that the account takes over the
                // 40 electrum and the score of 100.
                SignUp(duel.Host);
            }

            KillAt(moment, duel);
        }

        var expected = (1, electrum, Scored, cards);
        Assert.Equal(expected, Stored());

        // A newly opened store reads the file again, so nothing that was only in the killed game's
        // memory can help.
        using (var restarted = new HeadlessHost(options with { Preferences = Open(), Scene = SceneNames.LoginScreen }))
        {
            if (server is null)
            {
                restarted.Click("Play as Guest");
            }
            else
            {
                // The username is not typed, so the login screen has to have remembered it.
                restarted.Fill("Password", TestServer.Password);
                restarted.Click("Log In");
            }

            restarted.RunUntilScene(SceneNames.Dashboard);
            Assert.Equal(expected, Describe(PlayerData.Shared));
            restarted.Quit();
            if (server is not null)
            {
                Assert.Equal(expected, Describe(server.StoredProfile()));
            }
        }

        // A second payment at the restart or on closing would show here as a higher figure.
        Assert.Equal(expected, Stored());
    }

    /// <summary>Makes an account of the guest in the duel, as registering with its progress does.</summary>
    private static void SignUp(HeadlessHost host)
    {
        var request = new RegisterRequest
        {
            username = TestServer.Username,
            password = TestServer.Password,
            dataToLink = PlayerData.Shared,
        };
        // Await runs the game until the server has answered; the answer is then adopted with the
        // local save marked as taken over.
        var answer = host.Await(() => ApiManager.Instance.RegisterController(request, Endpointbuilder.RegisterLinkData));
        Assert.True(SignIn.TryAdoptAccount(answer, TestServer.Username, tookOverLocalSave: true));
    }

    /// <summary>
    /// A coinAvg of 4 and an hpDivide of 20 give the bonus of 4 + 100 / 20 = 9, where 100 is the
    /// player's health and not the score.
    /// </summary>
    private static void Level1(EnemyAi enemy) =>
        (enemy.costToPlay, enemy.coinAvg, enemy.hpDivide, enemy.scoreWin, enemy.spins) = (EntryCost, 4, 20, 30, 1);

    private static void KillAt(Moment moment, DuelFixture duel)
    {
        var host = duel.Host;
        // Setting the health alone does not finish the duel; the game acts on it once the turn
        // ends.
        duel.Opponent.Health = 0;
        host.Click("End Turn");
        host.RunUntil(() => host.Shows("Continue"), "the continue button");
        if (moment == Moment.GameOver)
        {
            return;
        }

        host.Click("Continue");
        host.RunUntilScene(SceneNames.SpinnerScene);
        if (moment == Moment.SpoilsScreen)
        {
            return;
        }

        // Three of a kind.
        host.Random.Script(0, 0);
        host.Click("Start Spin");
        host.Step(3);
        var screen = host.Component<SpinManager>();
        // A locked button shows that the reels are still turning, so this really is the middle of
        // the spin.
        Assert.False(screen.mainButton.Interactable);
        if (moment == Moment.AfterSpin)
        {
            host.RunUntil(() => screen.mainButton.Interactable, "the reels to stop");
        }
    }

    private static (int Won, int Electrum, int Score, int Cards) Describe(PlayerData profile) =>
        (profile.gamesWon, profile.electrum, profile.playerScore, profile.GetInventory().Count);

    // Read as plain JSON, since a profile cannot be made while no game runs.
    private (int Won, int Electrum, int Score, int Cards) Stored()
    {
        // Opening the store anew makes this the state on disk.
        var profile = JsonNode.Parse((string)Open()[PreferenceKeys.SaveData]!)!;
        return ((int)profile["gamesWon"]!, (int)profile["electrum"]!, (int)profile["playerScore"]!,
            ((string)profile["inventoryCards"]!).ConvertCardCodeToList().Count);
    }

    /// <summary>
    /// Any problem that the store reports fails the test, as a kill must not leave a damaged file.
    /// </summary>
    private PreferenceStore Open() => new(FileName, (_, problem) => Assert.Fail(problem));
}
