/*
 * Plays from the splash screen to the first quest's reward, closes the game, starts it again and
 * compares the whole profile. PlayFirstEvening does the first run and returns the profile as JSON,
 * with the way in, as guest or with a new account, passed as a function. AssertRestored then
 * checks the second run against that JSON. Both runs get their host from the same server and
 * options.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Spin;
using Quinteth.Testing;
using Quinteth.Testing.Duels;

namespace Quinteth.Tests.Journeys;

/// <summary>A new player's first evening, by clicks alone, and what is left of it after a restart.</summary>
public sealed class FirstDuelTests : IDisposable
{
    private const int MostDuels = 5;

    private readonly TestServer _server = new();
    private readonly HostOptions _start = new() { Scene = SceneNames.SplashScreen };

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_guest_wins_the_first_quest_and_finds_it_all_there_after_a_restart()
    {
        var progress = PlayFirstEvening(host => host.Click("Play as Guest"));

        using var host = _server.Host(_start);
        host.RunUntilScene(SceneNames.LoginScreen);
        host.Click("Play as Guest");

        AssertRestored(host, progress, "Guest");
    }

    [Fact]
    public void An_account_wins_the_first_quest_and_its_token_brings_it_all_back_from_the_server()
    {
        var progress = PlayFirstEvening(host =>
        {
            host.Click("Create Account");
            host.Fill("Username", TestServer.Username);
            host.Fill("Password", TestServer.Password);
            host.Click("Register");
        });

        using var host = _server.Host(_start);
        // With the local save gone, the profile can only come from the server. This has to come
        // after the new host is made, whose preferences it changes, and before the game runs on.
        Preferences.DeleteKey(PreferenceKeys.SaveData);
        host.RunUntilScene(SceneNames.Dashboard);

        AssertRestored(host, progress, TestServer.Username);
    }

    private static void AssertRestored(HeadlessHost host, string progress, string name)
    {
        // Comparing the JSON covers the whole profile, not just the figures checked in the first
        // run.
        Assert.Equal((SceneNames.Dashboard, progress), (host.Scene, PlayerData.Shared.ToJson()));
        Assert.All([name, "Quest 2 : Improve Your Deck"], text => Assert.True(host.Shows(text), text));
    }

    /// <summary>Even a novice gets lucky, so it may take more than one duel.</summary>
    private static void WinAtLevelZero(HeadlessHost host)
    {
        // The loop repeats while Continue leads back to the dashboard, and ends after a win, which
        // opens the spinner, or after five duels.
        for (var duel = 0; duel < MostDuels && host.Scene == SceneNames.Dashboard; duel++)
        {
            host.Click("Level 0");
            new ScriptedPlayer(host).PlayToEnd();
            // The button may exist while something still covers it, so the wait also asks whether
            // a click would reach it.
            host.RunUntil(() => host.TryFind<Button>("Continue") is { } button && host.CanReach(button), "the verdict");
            host.Click("Continue");
        }

        Assert.Equal(SceneNames.SpinnerScene, host.Scene);
    }

    /// <returns>The profile as the window closed.</returns>
    private string PlayFirstEvening(Action<HeadlessHost> enter)
    {
        using var host = _server.Host(_start);
        host.RunUntilScene(SceneNames.LoginScreen);
        enter(host);
        host.RunUntilScene(SceneNames.DeckSelector);
        host.Click("Fire");
        host.Click("Start");

        WinAtLevelZero(host);
        // The bonus is read before Continue leaves this screen.
        var bonus = int.Parse(host.Component<SpinManager>().electrumValue.Text);
        host.Click("Continue");
        host.Click("Quests");
        host.Click("Claim Reward");

        var profile = PlayerData.Shared;
        Assert.Equal((Element.Fire, 40), (profile.markElement, profile.GetDeck().Count));
        // The sum is exact however many duels it took, so a lost duel at this level must not
        // change the electrum.
        Assert.Equal((1, 1, bonus + 10), (profile.gamesWon, profile.currentQuestIndex, profile.electrum));
        Assert.True(bonus > 0 && profile.playerScore > 0);
        host.Quit();
        // Made after Quit, the text includes whatever closing changed in the profile.
        return profile.ToJson();
    }
}
