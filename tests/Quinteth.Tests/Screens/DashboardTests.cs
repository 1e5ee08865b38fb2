/*
 * Exercises what the dashboard does around its buttons: the Oracle's daily visit, paid duels, deck
 * checks, saving, logging out, code rewards and settings. Many tests start a guest whose profile a
 * callback prepares, while those about saving online use an account on a TestServer, and CannedWeb
 * serves where a fixed answer or the list of requests is enough. RunFor and RunUntil advance the
 * host's time, so minutes of play can be stepped through. Results are read from the screen,
 * PlayerData.Shared, Preferences and the server's stored profile.
 */
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Screens.Login;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class DashboardTests
{
    /// <summary>
    /// The date counts as it is written, without conversion: midnight at +11:00 is 13:00 of the day
    /// before in UTC, yet it closes the Oracle like the first row. The same day of another month
    /// does not, and text that is no date leaves the Oracle open.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T00:00:00.0000000+00:00", false)]
    [InlineData("2026-03-14T00:00:00.0000000+11:00", false)]
    [InlineData("2026-03-13T00:00:00.0000000+00:00", true)]
    [InlineData("2026-02-14T00:00:00.0000000+00:00", true)]
    [InlineData("some day", true)]
    public void The_Oracle_is_closed_only_on_the_date_of_the_last_visit(string lastVisit, bool isOpen)
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard, player => player.oracleLastPlayed = lastVisit);
        Assert.True(host.Shows(isOpen ? "See what the Oracle has for you today!" : "You cannot visit the Oracle yet"));
        host.Click("Oracle");
        Assert.Equal(isOpen, host.Scene == SceneNames.Oracle);
    }

    /// <summary>
    /// Seven finished quests are the threshold, and spare is what the player holds beyond the
    /// price. The first row can pay but lacks a quest, so nothing is spent and no shortage is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false)]
    [InlineData(7, -1, false)]
    [InlineData(7, 0, true)]
    public void The_foretold_god_is_met_once_the_quests_are_done_and_the_duel_is_paid_for(int quests, int spare, bool starts)
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard, player =>
        {
            (player.currentQuestIndex, player.nextFalseGod) = (quests, "Hecate");
            // With the exact price in hand, a duel that starts leaves 0, which the assertion below
            // relies on.
            player.electrum = OpponentPicker.CostOf(5) + spare;
        });
        var before = PlayerData.Shared.electrum;
        // The double click must start and pay for a single duel.
        host.Click("Level 5", times: 2);
        host.RunFor(1);

        // A started duel uses up both the prophecy and the price; a refused one leaves both
        // untouched.
        Assert.Equal(starts ? ("", 0) : ("Hecate", before), (PlayerData.Shared.nextFalseGod, PlayerData.Shared.electrum));
        Assert.Equal(starts, host.Scene == SceneNames.Battlefield && BattleVars.Shared.EnemyAiData?.opponentName == "Hecate");
        Assert.Equal(spare < 0, host.Shows("Insufficient Electrum"));
    }

    // Decks are written as ids, each with "*" and its copies; 5f0 is a pillar and 5ic a weapon.
    [Theory]
    [InlineData("5f0*3", "Your deck has to have between 30 and 60 cards")]
    [InlineData("5ic*61", "Your deck has to have between 30 and 60 cards")]
    [InlineData("5f0*29 5ic*7", "No more than 6 copies")]
    public void A_stored_deck_that_the_builder_would_not_save_opens_the_builder_in_place_of_a_duel(string deck, string rule)
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard, player =>
        {
            // A word without "*" would add no cards here, so each row spells out its copies.
            // 5f0*29 5ic*7 makes 36 cards, a valid total, and so breaks just the rule on copies;
            // 5ic*61 breaks both rules and is told of its size.
            player.SetDeck(deck.Split(' ').SelectMany(copies => copies.Split('*') is [var id, var count]
                ? Enumerable.Repeat(id, int.Parse(count))
                : []));
            (player.electrum, player.nextFalseGod, player.currentQuestIndex) = (500, "Hecate", 7);
        });

        // Level 5 would meet the foretold god, so the deck has to be checked before the electrum
        // or the prophecy is spent.
        foreach (var level in (int[])[1, 5])
        {
            host.Click($"Level {level}");
            Assert.True(host.Shows(rule) && host.Shows("Deck Breaks the Rules"));
            Assert.Equal((500, "Hecate"), (PlayerData.Shared.electrum, PlayerData.Shared.nextFalseGod));
            host.Click("OK");
            host.RunUntilScene(SceneNames.DeckManagement);
            Assert.True(host.Shows("Main Menu"));
            // OK has led away to the builder, so the next level needs the dashboard again.
            host.Load(SceneNames.Dashboard);
        }
    }

    [Fact]
    public void The_profile_is_saved_on_arrival_and_every_thirteen_minutes_and_a_failed_save_is_not_announced()
    {
        using var server = new TestServer();
        using var host = DashboardSavedOnArrival(server);
        PlayerData.Shared.electrum = 5;
        // Thirteen minutes are 780 seconds. At 770 the server must still hold 0, and the 15
        // seconds that follow take in the second save.
        host.RunFor(770);
        Assert.Equal((false, 0), (host.Shows("Save Success"), server.StoredProfile().electrum));
        host.RunUntil(() => host.Shows("Save Success"), "the second save", seconds: 15);
        Assert.Equal(5, server.StoredProfile().electrum);

        server.Stop();
        // Lets the notice of the second save go away, since the wait below would otherwise take it
        // for a new one.
        host.RunFor(5);
        // RunUntil throws when its time is up, so the exception is the wanted result. 800 seconds
        // cover a whole interval, and the log then proves that a save was tried.
        Assert.ThrowsAny<HostException>(() => host.RunUntil(() => host.Shows("Save Success"), "a save", seconds: 800));
        Assert.Contains(host.Logged, line => line.Contains("save-data/update"));
    }

    [Fact]
    public void A_trainer_is_never_saved_and_sends_nothing()
    {
        var web = new CannedWeb();
        using var host = new HeadlessHost(new() { Web = web });
        // From here on arriving, opening the achievements and quitting are all occasions to save
        // or to ask a server, and none may leave a trace.
        SignIn.AdoptTrainer();
        host.Load(SceneNames.Dashboard);
        host.Click("Achievements");
        host.RunFor(1);
        host.Quit();

        Assert.Equal(SceneNames.Dashboard, host.Scene);
        Assert.False(Preferences.HasKey(PreferenceKeys.SaveData));
        Assert.Empty(web.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Logging_out_saves_first_and_reaches_the_login_screen_with_or_without_a_server(bool isServerUp)
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Scene = SceneNames.Dashboard });
        // The save on arrival gets its second first, so the 9 set afterwards has to be carried by
        // the one on logging out.
        host.RunFor(1);
        PlayerData.Shared.electrum = 9;
        if (!isServerUp)
        {
            server.Stop();
        }

        host.Click("Log Out");
        host.RunUntilScene(SceneNames.LoginScreen);

        Assert.False(Preferences.HasKey(PreferenceKeys.AccessToken));
        // Without a server the local save is the one place that can hold the 9, and the notice has
        // to say so.
        Assert.Equal(9, (isServerUp ? server.StoredProfile() : host.LocalSave).electrum);
        Assert.Equal(!isServerUp, host.Shows("Not Saved Online"));
        // Closes the notice if there is one; the login form must then be free to use.
        host.Press(Key.Escape);
        Assert.True(host.CanReach(host.Find("Log In")));
    }

    [Fact]
    public void A_reward_skips_unknown_cards_and_when_its_save_fails_it_is_kept_here_and_the_player_is_told()
    {
        var web = new CannedWeb().Answer("redeem", """{"codeName":"GIFT","cardRewards":"5f2 vvv","electrumRewards":40}""");
        // Clearing the guest flag makes the game save online, and that fails because the canned
        // web has an answer for "redeem" alone.
        using var host = HeadlessHost.WithGuest(
            SceneNames.Dashboard, _ => Preferences.SetInt(PreferenceKeys.IsGuest, 0), new() { Web = web });
        host.Click("Redeem Code");
        host.Click("Redeem");
        host.RunUntil(() => host.Shows("Not Saved Online"), "the notice", seconds: 1);
        host.Click("OK");

        Assert.True(host.Shows("Code Successfully Redeemed!"));
        // Single demands exactly one card: the unknown id is dropped, while the known card and the
        // 40 electrum are still paid.
        Assert.Equal((40, "5f2"), (host.LocalSave.electrum, Assert.Single(host.LocalSave.GetInventory())));
    }

    [Fact]
    public void A_double_click_on_the_way_back_does_not_go_on_to_log_out()
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Top50);
        var point = host.Find("Back").ScreenBounds.Centre;
        host.Click(point);
        // Guards the test itself: if Log Out did not lie under the old place of Back, the second
        // click would hit nothing and prove nothing.
        Assert.True(host.Find("Log Out").ScreenBounds.Contains(point));

        // Clicks: 2 marks this press as the second half of a double click begun on the previous
        // screen.
        host.Send(new PointerPressed(point, Clicks: 2), new PointerReleased(point));
        host.RunFor(1);

        Assert.Equal(SceneNames.Dashboard, host.Scene);
    }

    /// <summary>
    /// A value out of range moves to the nearer limit, as 250 becomes 100, and one within it stays,
    /// as 0.25 does. Quick play is a switch, so 7 becomes 1 and 0.5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKeys.AnimSpeed, 1000, 1)]
    [InlineData(PreferenceKeys.AnimSpeed, -2, 0)]
    [InlineData(PreferenceKeys.AnimSpeed, 0.25, 0.25)]
    [InlineData(PreferenceKeys.BGMVolume, 250, 100)]
    [InlineData(PreferenceKeys.SFXVolume, -1, 0)]
    [InlineData(PreferenceKeys.QuickPlay, 7, 1)]
    [InlineData(PreferenceKeys.QuickPlay, 0.5, 0)]
    public void A_stored_setting_beyond_what_its_control_can_set_is_brought_within_range_at_the_start(
        string key, double stored, double kept)
    {
        // Filled before the host exists, because the correction happens while it starts.
        var preferences = new PreferenceStore { [key] = stored };

        using var host = new HeadlessHost(new() { Preferences = preferences });

        Assert.Equal(kept, preferences[key]);
    }

    [Fact]
    public void Volumes_are_heard_at_once_and_the_other_settings_are_stored_on_closing()
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard);
        host.Click("Settings", times: 2);
        host.Click("Music volume");
        host.Click("Duel pace", times: 4);
        host.Click("Card clicks");
        // The music already plays at half volume, while the stored pace is still 1 until Done is
        // clicked.
        Assert.Equal((0.5f, 1f), (host.Audio.MusicVolume, Preferences.GetFloat(PreferenceKeys.AnimSpeed)));

        host.Click("Done");
        Assert.False(host.Shows("Duel pace"));
        Assert.Equal((0.5f, 0), (Preferences.GetFloat(PreferenceKeys.AnimSpeed), Preferences.GetInt(PreferenceKeys.QuickPlay)));
        // Opening the panel again shows that its labels follow the stored values.
        host.Click("Settings");
        Assert.True(host.Shows("Brisk") && host.Shows("Act at once"));
    }

    /// <summary>An account's dashboard at half-second frames, once it has saved on arrival.</summary>
    private static HeadlessHost DashboardSavedOnArrival(TestServer server)
    {
        var host = server.HostWithAccount(new() { Scene = SceneNames.Dashboard });
        // If the first save never shows, the caller gets no host to dispose of, so it is disposed
        // of here and the failure passed on.
        try
        {
            // Long frames keep the wait short: 770 seconds take 1540 steps.
            host.FrameSeconds = 0.5f;
            host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
