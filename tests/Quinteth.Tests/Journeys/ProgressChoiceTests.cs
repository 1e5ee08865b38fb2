/*
 * Sets a device's progress against a newer save made elsewhere, and checks when the player is
 * asked, what is kept, what is sent and what is set aside. Most tests make an account on a test
 * server, use SaveElsewhere to act as the other device, change the profile here and then trigger a
 * save, often by opening the dashboard. The helpers at the end build the usual starting points:
 * unsent progress in a closed game, or an open dashboard that is behind the server. Stores made by
 * Store share one file in a temporary folder, where set-aside copies also appear. Different
 * electrum figures tell the copies apart.
 */
using System.Text.Json.Nodes;
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Testing;
using static Quinteth.Testing.TestServer;

namespace Quinteth.Tests.Journeys;

/// <summary>
/// Two devices of one account, each with progress that the other lacks: the player keeps one, and loses neither.
/// </summary>
public sealed class ProgressChoiceTests : IDisposable
{
    private const string KeepHere = "Keep This Device's";
    private const string KeepOther = "Keep the Other Device's";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("quinteth-choice-");

    public void Dispose() => _home.Delete(recursive: true);

    /// <summary>
    /// This device has 10 and the other 5000, so the choice decides which figure is kept and which
    /// goes into the file.
    /// </summary>
    [Theory]
    [InlineData(KeepHere, 10, 5000)]
    [InlineData(KeepOther, 5000, 10)]
    public void A_refused_save_asks_once_sends_nothing_before_the_choice_and_sets_the_other_copy_aside_in_a_file(
        string choice, int kept, int setAside)
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Preferences = Store(), Scene = SceneNames.Bazaar });
        // From here on the server holds a save that this device has not seen, so the next save
        // from here is refused.
        server.SaveElsewhere(profile => profile.electrum = 5000);
        PlayerData.Shared.electrum = 10;

        // Leaving the Bazaar saves, and the dashboard that opens saves again: one question for both.
        host.Click("Main Menu");
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
        // The extra time lets the dashboard's own save be refused too, which must not open a
        // second question.
        host.RunFor(2);
        Assert.Single(host.Visible, node => node.Name == "Which Progress Do You Keep?");
        // The server still has the other device's figure, so nothing was sent before the choice.
        Assert.Equal(5000, server.StoredProfile().electrum);
        Assert.True(host.Shows("10") && host.Shows("5000"));

        host.Click(choice);
        host.RunUntil(() => host.Shows("Progress Kept"), "the notice");
        var file = Assert.Single(_home.GetFiles("progress-set-aside-*.json"));
        Assert.True(host.Shows(file.FullName));
        Assert.Equal(setAside, PlayerData.FromJson(File.ReadAllText(file.FullName)).electrum);
        // The copy may be read and written by its owner alone. Windows has no Unix file modes, and
        // asking for one there throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file.FullName));
        }

        // No temporary file may be left over from writing the copy.
        Assert.Empty(_home.GetFiles("*.tmp"));

        // What stands behind the notice is the copy kept, before it is read.
        host.RunFor(1);
        Assert.True(host.Shows($"{kept}"));
        host.Click("OK");

        host.RunUntilScene(SceneNames.Dashboard);
        host.RunUntil(() => host.Shows("Save Success"), "a save that the server takes", seconds: 2);
        // In the end the game, the local save and the server must all hold the copy that was
        // chosen.
        Assert.Equal((kept, kept, kept), (PlayerData.Shared.electrum, host.LocalSave.electrum, server.StoredProfile().electrum));
    }

    [Fact]
    public void Copies_alike_in_every_figure_show_the_cards_by_name_the_deck_the_quests_and_when_each_was_saved()
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Preferences = Store(), Scene = SceneNames.Dashboard });
        // The first save has to go through before the other device saves; otherwise the two would
        // not start from a common copy.
        host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
        var moved = PlayerData.Shared.GetDeck()[0];
        server.SaveElsewhere(profile =>
        {
            // A card moved from the deck to storage, and the first quest done.
            var deck = profile.GetDeck();
            // The deck was read before the card fields are overwritten. One copy of the card
            // leaves it and goes to storage, which makes 39 and 1 there against 40 and 1 here.
            deck.Remove(moved);
            (profile.currentDeck, profile.inventoryCards, profile.currentQuestIndex) = ("X", "X", 1);
            profile.SetDeck(deck);
            profile.SetInventory([moved]);
            profile.savedAt = host.Now.AddHours(-3);
        });

        // A code's reward here: one card in storage on either side, and the same electrum, wins and score.
        host.Now = host.Now.AddMinutes(5);
        PlayerData.Shared.AddToInventory("5id");
        PlayerData.SaveData();
        // Opening the dashboard saves, and this save is refused.
        host.Load(SceneNames.Dashboard);
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice", seconds: 2);

        // The window shows card names, so the ids are looked up for comparison.
        var name = (string id) => CardDatabase.Instance.GetCardFromId(id).CardName;
        Assert.True(host.Shows($"1 x {name("5id")}"), "the reward card, only here");
        Assert.True(host.Shows($"1 x {name(moved)}"), "the card in the deck here and in storage there");
        Assert.True(host.Shows("39 cards") && host.Shows("40 cards"), "the two decks");
        Assert.True(host.Shows("1 of 7 done") && host.Shows("None of 7 done"), "the quests");
        // The clock starts at 18:30. The other copy is dated three hours earlier, 15:30, and this
        // one was saved after the clock moved on by five minutes, 18:35.
        Assert.True(host.Shows("Saved today at 18:35") && host.Shows("Saved today at 15:30"), "the times of saving");
    }

    [Fact]
    public void Copies_that_differ_only_in_when_they_were_saved_are_alike_and_ask_nothing()
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Preferences = Store(), Scene = SceneNames.Dashboard });
        host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
        // The other device arrives at the same 77 electrum as this one, so the copies differ in
        // savedAt alone. The save is still refused, but there is nothing to choose between.
        server.SaveElsewhere(profile => (profile.electrum, profile.savedAt) = (77, host.Now.AddHours(-1)));
        PlayerData.Shared.electrum = 77;
        PlayerData.SaveData();

        host.Load(SceneNames.Dashboard);
        host.RunUntil(() => host.Shows("Nothing played here is missing"), "the notice", seconds: 2);
        Assert.False(host.Shows("Which Progress Do You Keep?"));
    }

    [Fact]
    public void A_refused_save_with_nothing_played_here_since_plays_on_with_the_newest_without_asking()
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Scene = SceneNames.Dashboard });
        host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
        // Nothing has changed here since the first save, so the newer copy contains all that this
        // device has and can replace it without a question.
        server.SaveElsewhere(profile => profile.electrum = 5000);

        host.Load(SceneNames.Dashboard);
        host.RunUntil(() => host.Shows("Nothing played here is missing"), "the notice", seconds: 2);
        Assert.False(host.Shows("Which Progress Do You Keep?"));
        Assert.Empty(_home.GetFiles("progress-set-aside-*.json"));
        host.Click("OK");
        host.RunUntil(() => host.Shows("Save Success"), "a save of the newest", seconds: 2);
        // The second save succeeds because the device now holds the newest copy: 5000 on both
        // sides.
        Assert.Equal((5000, 5000), (PlayerData.Shared.electrum, server.StoredProfile().electrum));
    }

    [Fact]
    public void Logging_out_behind_the_newest_save_asks_first_and_sends_the_kept_progress_before_the_login_goes()
    {
        using var server = new TestServer();
        using var host = OnDashboardBehindTheNewest(server, profile => profile.electrum = 5000);

        // Logging out saves first. That save is refused, so the login must last until the question
        // is settled.
        host.Click("Log Out");
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
        KeepThisDevices(host);
        host.RunUntilScene(SceneNames.LoginScreen);

        Assert.False(Preferences.HasKey(PreferenceKeys.AccessToken));
        // The kept 10 reached the server although the token is now gone, so it was sent before the
        // logout finished.
        Assert.Equal(10, server.StoredProfile().electrum);
    }

    [Fact]
    public void Unsent_progress_met_by_a_newer_save_at_a_login_is_asked_about_and_a_close_before_the_choice_drops_nothing()
    {
        using var server = new TestServer();
        // The store holds 20 electrum that was never sent, while the server has 30.
        var store = UnsentBehindTheNewest(server);

        using (var closing = LogIn(server, store))
        {
            closing.RunUntil(() => closing.Shows("Which Progress Do You Keep?"), "the choice at the login");
            // Closing with the question open counts as no answer: neither copy may be dropped or
            // sent.
            closing.Quit();
        }


        // The next start logs in with the stored token, and asks again.
        using var restarted = server.Host(new() { Preferences = store, Scene = SceneNames.SplashScreen });
        restarted.RunUntil(() => restarted.Shows("Which Progress Do You Keep?"), "the choice at the start", seconds: 20);
        Assert.True(restarted.Shows("20") && restarted.Shows("30"));
        // Both copies have survived the close, 20 here and 30 on the server.
        Assert.Equal((20, 30), (restarted.LocalSave.electrum, server.StoredProfile().electrum));
        KeepThisDevices(restarted);
        restarted.RunUntilScene(SceneNames.Dashboard);
        Assert.Equal(20, server.StoredProfile().electrum);
        var file = Assert.Single(_home.GetFiles("progress-set-aside-*.json"));
        Assert.Equal(30, PlayerData.FromJson(File.ReadAllText(file.FullName)).electrum);
    }

    [Fact]
    public void A_login_ended_elsewhere_is_told_keeps_what_was_played_here_and_sends_it_after_the_next_login()
    {
        using var server = new TestServer();
        var store = Store();
        using var host = server.HostWithAccount(new() { Preferences = store, Scene = SceneNames.Bazaar });
        // The new password ends this device's login, so its next save is turned away for that
        // reason and not because of a newer copy.
        server.ChangePasswordElsewhere("N3w-secret");
        PlayerData.Shared.electrum = 77;

        host.Click("Main Menu");
        host.RunUntilScene(SceneNames.LoginScreen);
        Assert.True(host.Shows("This login has ended"));
        // The 77 was set in memory only, so the game must have stored it locally before it went to
        // the login screen.
        Assert.Equal(77, host.LocalSave.electrum);
        host.Click("OK");

        host.Fill("Username", Username);
        host.Fill("Password", "N3w-secret");
        host.Click("Log In");
        host.RunUntilScene(SceneNames.Dashboard);
        host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
        // The progress was sent after the new login without a question, as no other device had
        // saved meanwhile.
        Assert.Equal(77, server.StoredProfile(password: "N3w-secret").electrum);
    }

    [Fact]
    public void A_code_refused_for_a_login_behind_the_newest_save_pays_nothing_and_leads_to_the_choice()
    {
        var web = new CannedWeb();
        using var host = HeadlessHost.BehindTheNewestSave("""{"electrum":5000,"gamesWon":4}""", web);
        host.RunFor(1);
        // Requests from the start are cleared, so the last check sees just what redeeming the code
        // sent.
        web.Requests.Clear();
        PlayerData.Shared.electrum = 10;
        host.Redeem("FIRSTLIGHT");
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice", seconds: 2);

        Assert.True(host.Shows("The code was not used"));
        Assert.False(host.Shows("Code Successfully Redeemed!"));
        Assert.Equal(10, PlayerData.Shared.electrum);
        // The refused code must not be followed by a save, which would overwrite the newer copy
        // before the player has chosen.
        Assert.DoesNotContain(web.Requests, request => request.RequestUri!.AbsoluteUri.EndsWith(Endpointbuilder.UpdateSaveData));
    }

    [Fact]
    public void A_code_redeemed_behind_the_newest_save_is_not_spent_before_the_choice_and_pays_once_after_it()
    {
        using var server = new TestServer();
        using var host = OnDashboardBehindTheNewest(server, profile => profile.gamesWon = 3);

        host.Redeem("FIRSTLIGHT");
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
        // The code has paid nobody yet: 10 here as before, and 0 on the server.
        Assert.Equal((10, 0), (PlayerData.Shared.electrum, server.StoredProfile().electrum));
        KeepThisDevices(host);

        host.Click("Redeem");
        host.RunUntil(() => host.Shows("Code Successfully Redeemed!"), "the redemption");
        // The code is redeemed after the choice and pays 150 once: 10 + 150 = 160. A payment on
        // the first try as well would give 310.
        Assert.Equal(160, server.StoredProfile().electrum);
    }

    [Fact]
    public void A_copy_that_no_file_can_hold_is_not_said_to_be_kept_and_both_stay_until_one_can_be()
    {
        // A store that writes no file, as where the disk refused the saves from the start.
        using var server = new TestServer();
        using var host = OnDashboardBehindTheNewest(server, profile => profile.electrum = 5000, new PreferenceStore());
        host.Load(SceneNames.Dashboard);
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");

        // Keeping this copy means setting the other aside in a file first. That cannot be done
        // here, so the choice must have no effect.
        host.Click(KeepHere);
        host.RunUntil(() => host.Shows("Nothing Changed Yet"), "the notice");
        Assert.False(host.Shows("Progress Kept"));
        Assert.Equal((10, 5000), (PlayerData.Shared.electrum, server.StoredProfile().electrum));
        host.Click("OK");
        // The question returns after the notice, so the player can choose again once a file can be
        // written.
        Assert.True(host.Shows("Which Progress Do You Keep?"));
    }

    [Fact]
    public void No_save_goes_out_while_the_choice_is_open_not_even_one_that_the_server_would_take()
    {
        using var server = new TestServer();
        var store = UnsentBehindTheNewest(server);

        // A fresh login holds the newest save, so the server itself would take this one over it.
        using var host = LogIn(server, store);
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice at the login");
        // The game itself holds this save back and reports it as SavedElsewhere, since the server
        // would accept it.
        Assert.Equal(SaveResult.SavedElsewhere, host.Await(ProfileKeeper.Save).Result);
        // 800 seconds also gives the timed save its chance to go out, which must be held back in
        // the same way.
        host.RunFor(800);

        Assert.Equal((20, 30), (host.LocalSave.electrum, server.StoredProfile().electrum));
        Assert.Single(host.Visible, node => node.Name == "Which Progress Do You Keep?");
    }

    [Fact]
    public void This_devices_copy_kept_while_the_server_is_out_of_reach_is_sent_at_the_next_start_and_not_replaced_silently()
    {
        using var server = new TestServer();
        var store = Store();
        using (var host = OnDashboardBehindTheNewest(server, profile => profile.electrum = 5000, store))
        {
            host.Load(SceneNames.Bazaar);
            host.Click("Main Menu");
            host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
            // The server goes away between the question and the answer, so the choice is made but
            // cannot be sent.
            server.Stop();
            host.Click(KeepHere);
            host.RunUntil(() => host.Shows("Progress Kept"), "the notice");
            Assert.True(host.Shows("The server could not be reached, so it is kept on this device and sent with the next save."));
        }

        server.Restart();
        using var restarted = server.Host(new() { Preferences = store, Scene = SceneNames.SplashScreen });
        restarted.RunUntil(() => restarted.Scene == SceneNames.Dashboard, "the dashboard", seconds: 20);
        // The next start sends the kept copy without asking again, so the earlier choice must have
        // been stored with it.
        restarted.RunUntil(() => restarted.Shows("Save Success"), "the save of the kept copy", seconds: 2);
        Assert.False(restarted.Shows("Which Progress Do You Keep?"));
        Assert.Equal((10, 10), (PlayerData.Shared.electrum, server.StoredProfile().electrum));
        // There is still just one file: the restart did not set the other copy aside a second
        // time.
        var file = Assert.Single(_home.GetFiles("progress-set-aside-*.json"));
        Assert.Equal(5000, PlayerData.FromJson(File.ReadAllText(file.FullName)).electrum);
    }

    /// <summary>
    /// In the first case 30 was sent from here and 5000 saved elsewhere later, so nothing is
    /// unsent. In the second 30 was never sent, but the other device also has 30, so nothing is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(true, 5000)]
    [InlineData(false, 30)]
    public void A_start_asks_nothing_and_sets_nothing_aside_when_nothing_played_here_is_missing_from_the_newest(
        bool savedHere, int newest)
    {
        // Saved here and then played elsewhere; or never sent, with the very change made elsewhere too.
        using var server = new TestServer();
        var store = Store();
        using (var host = server.HostWithAccount(new() { Preferences = store }))
        {
            PlayerData.Shared.electrum = 30;
            if (savedHere)
            {
                // Awaiting the save makes sure that the server has it before the other device
                // saves over it.
                Assert.True(host.Await(ProfileKeeper.Save).IsDone);
            }

            PlayerData.SaveData();
            server.SaveElsewhere(profile => profile.electrum = newest);
        }

        using var restarted = server.Host(new() { Preferences = store, Scene = SceneNames.SplashScreen });
        restarted.RunUntil(() => restarted.Scene == SceneNames.Dashboard, "the dashboard", seconds: 20);
        restarted.RunFor(1);

        Assert.False(restarted.Shows("Which Progress Do You Keep?"));
        Assert.Equal(newest, PlayerData.Shared.electrum);
        Assert.Empty(_home.GetFiles("progress-set-aside-*.json"));
    }

    [Fact]
    public void A_set_aside_copy_brought_back_by_hand_as_the_readme_says_is_offered_again_at_the_next_start()
    {
        using var server = new TestServer();
        var store = Store();
        using (var host = server.HostWithAccount(new() { Preferences = store, Scene = SceneNames.Bazaar }))
        {
            server.SaveElsewhere(profile => profile.electrum = 5000);
            PlayerData.Shared.electrum = 10;
            host.Click("Main Menu");
            host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
            // Keeping the other device's copy puts this device's 10 into the file that is brought
            // back below.
            host.Click(KeepOther);
            host.RunUntil(() => host.Shows("Progress Kept"), "the notice");
            host.Click("OK");
            host.RunUntilScene(SceneNames.Dashboard);
        }

        // With the game closed, the player makes the set-aside file's whole text the stored save, and marks it restored.
        var file = Assert.Single(_home.GetFiles("progress-set-aside-*.json"));
        var path = Path.Combine(_home.FullName, "preferences.json");
        var preferences = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // The stored save is a text value inside the preferences, so the file's JSON goes in as
        // one string and not as an object.
        preferences["SaveData"] = File.ReadAllText(file.FullName);
        // This mark makes the next start treat the save as progress to ask about. Without a
        // question, the server's 5000 could simply replace it.
        preferences["SaveDataOrigin"] = "restored";
        File.WriteAllText(path, preferences.ToJsonString());

        // The store is opened anew, because the file was edited by hand after the first store had
        // read it.
        using var restarted = server.Host(new() { Preferences = Store(), Scene = SceneNames.SplashScreen });
        restarted.RunUntil(() => restarted.Shows("Which Progress Do You Keep?"), "the choice at the start", seconds: 20);
        Assert.True(restarted.Shows("10") && restarted.Shows("5000"));
        KeepThisDevices(restarted);
        restarted.RunUntilScene(SceneNames.Dashboard);
        Assert.Equal(10, server.StoredProfile().electrum);
    }

    [Fact]
    public void Another_accounts_unsent_copy_is_never_offered()
    {
        using var server = new TestServer();
        using (server.HostWithAccount(username: "Odile"))
        {
            // Odile's account has 70 on the server before the other account uses this device.
            server.SaveElsewhere(profile => profile.electrum = 70, username: "Odile");
        }

        var store = Store();
        using (server.HostWithAccount(new() { Preferences = store }))
        {
            PlayerData.Shared.electrum = 20;
            // This stores 20 locally for the first account without sending it.
            PlayerData.SaveData();
        }

        using var host = server.Host(new() { Preferences = store, Scene = SceneNames.LoginScreen });
        host.Fill("Username", "Odile");
        host.Fill("Password", Password);
        host.Click("Log In");
        host.RunUntilScene(SceneNames.Dashboard);
        host.RunFor(1);

        // The unsent 20 is on this device but belongs to another account, so Odile gets her own 70
        // and no question.
        Assert.False(host.Shows("Which Progress Do You Keep?"));
        Assert.Equal(70, PlayerData.Shared.electrum);
    }

    [Theory]
    [InlineData("the timed save")]
    [InlineData("a code")]
    public void An_ended_login_met_by_the_timed_save_or_a_code_says_why_and_keeps_what_was_only_in_memory(string meeting)
    {
        using var server = new TestServer();
        var store = Store();
        using var host = server.HostWithAccount(new() { Preferences = store, Scene = SceneNames.Dashboard });
        host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
        server.ChangePasswordElsewhere("N3w-secret");
        // Set without SaveData, this figure is in memory alone; the local save can have it at the
        // end only if the game stores it when the login ends.
        PlayerData.Shared.electrum = 77;

        // Only one case redeems a code. The other does nothing and waits, for up to 800 seconds,
        // until the timed save meets the ended login.
        if (meeting == "a code")
        {
            host.Redeem("FIRSTLIGHT");
        }

        host.RunUntil(() => host.Scene == SceneNames.LoginScreen, "the login screen", seconds: 800);
        Assert.True(host.Shows(
            "This login has ended: the password of the account was changed on another device. What you played here is kept "
            + "on this device. Log in again, and it is sent."));
        Assert.Equal(77, host.LocalSave.electrum);
    }

    private static HeadlessHost LogIn(TestServer server, PreferenceStore store)
    {
        var host = server.Host(new() { Preferences = store, Scene = SceneNames.LoginScreen });
        host.Fill("Username", Username);
        host.Fill("Password", Password);
        host.Click("Log In");
        // Returned straight after the click, so the caller waits for whatever it expects next. The
        // caller also disposes of the host.
        return host;
    }

    // A device that stored 20 electrum without sending it, and closed; another then saved 30.
    private PreferenceStore UnsentBehindTheNewest(TestServer server)
    {
        var store = Store();
        // The host is disposed of without Quit, so the close sends nothing and the 20 stays
        // unsent.
        using (server.HostWithAccount(new() { Preferences = store }))
        {
            PlayerData.Shared.electrum = 20;
            PlayerData.SaveData();
            server.SaveElsewhere(profile => profile.electrum = 30);
        }

        return store;
    }

    /// <summary>
    /// Waits for the notice before it clicks OK, since the notice comes after the copy has been set
    /// aside.
    /// </summary>
    private static void KeepThisDevices(HeadlessHost host)
    {
        host.Click(KeepHere);
        host.RunUntil(() => host.Shows("Progress Kept"), "the notice");
        host.Click("OK");
    }

    // An account on the dashboard whose first save went through, after which another device saved, and this one then set its
    // electrum to 10.
    private HeadlessHost OnDashboardBehindTheNewest(
        TestServer server, Action<PlayerData> elsewhere, PreferenceStore? store = null)
    {
        var host = server.HostWithAccount(new() { Preferences = store ?? Store(), Scene = SceneNames.Dashboard });
        host.RunUntil(() => host.Shows("Save Success"), "the first save", seconds: 2);
        server.SaveElsewhere(elsewhere);
        // Changed in memory and not yet saved, so the test decides which action meets the newer
        // save first.
        PlayerData.Shared.electrum = 10;
        return host;
    }

    /// <summary>
    /// Reports of problems are ignored. Calling this again reads the same file anew, as a restart
    /// would.
    /// </summary>
    private PreferenceStore Store() => new(Path.Combine(_home.FullName, "preferences.json"), (_, _) => { });
}
