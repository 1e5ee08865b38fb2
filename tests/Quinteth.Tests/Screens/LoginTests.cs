/*
 * Enters the game by login, registration, guest play, trainer play and stored token, and checks
 * the scene that follows, the messages, and what device and server keep. TestServer stands behind
 * real accounts, WireTap gives raw or delayed answers, and GameServer runs on a small disk that
 * can be filled; guest and trainer tests may need none of them. Where an account must exist
 * beforehand, HostWithAccount creates it in a first host, and a second one then opens the login
 * screen. Local saves are planted in the preferences before the click that reads them. Submit
 * fills in and sends either form, and the caller waits for the outcome.
 */
using System.Text.Json.Nodes;
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Presentation.Kit;
using Quinteth.Screens;
using Quinteth.Screens.Login;
using Quinteth.Server;
using Quinteth.Server.Tests;
using Quinteth.Testing;
using Quinteth.Tests.Net;
using static Quinteth.Rules.ProfileBounds;
using static Quinteth.Testing.TestServer;

namespace Quinteth.Tests.Screens;

public sealed class LoginTests
{
    /// <summary>
    /// Expected where there are no usable words from a server: it is down, its error text is empty,
    /// or the body is not JSON.
    /// </summary>
    private const string GeneralError = "Something went wrong. Please try again later.";

    // An account's own words: a guest has no server copy to play on from.
    private const string AccountsCopyDamaged =
        "The copy of your progress on this device is damaged and could not be loaded. A copy of it has been kept, and you play "
        + "on from the progress that the server holds.";

    /// <summary>
    /// The common start of these tests. A test that needs more varies it using "with", which makes
    /// a copy and leaves this one as it is.
    /// </summary>
    private readonly HostOptions _atLogin = new() { Scene = SceneNames.LoginScreen };

    [Fact]
    public void A_new_account_picks_a_deck_and_its_name_is_offered_at_the_next_start()
    {
        using var server = new TestServer();
        // The block closes the first host before the second starts, as a player who quits and
        // returns would. The server outlives both.
        using (var host = server.Host(_atLogin))
        {
            host.Click("Create Account");
            host.Fill("E-mail (optional)", "maren@example.org");
            Submit(host, "Register", Username, Password);

            host.RunUntilScene(SceneNames.DeckSelector);
            Assert.Equal((Username, "maren@example.org"), (PlayerData.Shared.username, PlayerData.Shared.email));
            Assert.NotEmpty(Preferences.GetString(PreferenceKeys.AccessToken));
        }

        using var restarted = server.Host(_atLogin);
        restarted.Step();
        // Just the password is typed, so the login can succeed only if the name was filled in from
        // the earlier run.
        restarted.Fill("Password", Password);
        restarted.Press(Key.Return);
        // No deck was picked in the first run, so the selector comes up again.
        restarted.RunUntilScene(SceneNames.DeckSelector);
    }

    [Theory]
    [InlineData("Play as Guest")]
    [InlineData("Play as Trainer")]
    public void An_account_entered_after_other_play_is_saved_on_the_server(string earlierWayIn)
    {
        using var server = new TestServer();
        // The host is needed just to create the account, which stays on the server after it is
        // gone.
        server.HostWithAccount().Dispose();
        using var host = server.Host(_atLogin);
        host.Click(earlierWayIn);
        // Loading the scene directly skips logging out, so the guest or trainer flag is still set
        // and the login itself has to clear it.
        host.Load(SceneNames.LoginScreen);

        // Names are matched without regard to case, and the profile then carries the name as typed
        // here.
        Submit(host, "Log In", "MAREN", Password);
        host.RunUntilScene(SceneNames.Dashboard);
        host.Step(3);
        PlayerData.Shared.electrum = 77;
        host.Await(ApiManager.Instance.SaveGameData);

        Assert.Equal((false, false, "MAREN"), (ApiManager.IsGuest, ApiManager.IsTrainer, PlayerData.Shared.username));
        Assert.Equal(77, server.StoredProfile().electrum);
    }

    /// <summary>
    /// The last two rows get their precise message with the server down, so the requirements are
    /// checked before anything is sent. "O d" with "weak" breaks both rules, and the name is
    /// reported first.
    /// </summary>
    [Theory]
    [InlineData("Log In", Username, "Wr0ng-pass", true, "Either your password or username is incorrect.")]
    [InlineData("Log In", Username, Password, false, GeneralError)]
    [InlineData("Register", "maren", Password, true, "Username is already being used by someone else.")]
    [InlineData("Register", "Odile", Password, false, GeneralError)]
    [InlineData("Register", "O d", "weak", false, "Username does not meet requirements")]
    [InlineData("Register", "Odile", "weak", false, "Password does not meet requirements")]
    public void A_refusal_is_explained_and_leaves_the_form_usable(
        string button, string name, string password, bool serverIsUp, string text)
    {
        using var server = new TestServer();
        server.HostWithAccount().Dispose();
        using var host = server.Host(_atLogin);
        if (!serverIsUp)
        {
            server.Stop();
        }

        if (button == "Register")
        {
            host.Click("Create Account");
        }

        Submit(host, button, name, password);
        host.RunUntil(() => host.Shows(text), text, seconds: 1);

        // The typed name stays, the button can be reached again, and no profile, token or
        // remembered name is left behind by the failed attempt.
        Assert.Equal(name, host.Find<InputField>("Username").Text);
        Assert.True(host.CanReach(host.Find(button)));
        Assert.False(PlayerData.IsLoaded);
        Assert.False(Preferences.HasKey(PreferenceKeys.AccessToken) || Preferences.HasKey(PreferenceKeys.SavedUser));
    }

    /// <summary>
    /// In the second row the line break and the tab each end up as one space, the characters that
    /// cannot be drawn drop out, and the space left at the end is trimmed. In the last row the
    /// result code 2 takes precedence over the server's own words.
    /// </summary>
    [Theory]
    [InlineData(507, """{"error":"The server's disk is full."}""", "The server's disk is full.")]
    [InlineData(500, """{"error":"A\r\nprofile \u202eon\u0000 it is\tdamaged. \ud83d\ude00"}""", "A profile on it is damaged.")]
    [InlineData(500, """{"error":"very long"}""", "")]
    [InlineData(500, """{"error":""}""", GeneralError)]
    [InlineData(502, "<html>Bad gateway</html>", GeneralError)]
    [InlineData(401, """{"errorMessage":2,"error":"Not this."}""", "Either your password or username is incorrect.")]
    public void A_refusal_without_a_result_code_shows_the_servers_own_words_on_one_line_of_what_can_be_drawn(
        int status, string body, string shown)
    {
        var sentence = "It went wrong. " + string.Concat(Enumerable.Repeat("And then it went wrong again. ", 20));
        // "very long" is a marker that swaps in the real body and expectation. The cut leaves room
        // for three dots within LongestServerText, and TrimEnd removes a space that the cut may
        // have left before them.
        if (body.Contains("very long", StringComparison.Ordinal))
        {
            (body, shown) = ($$"""{"error":"{{sentence}}"}""", $"{sentence[..(ApiManager.LongestServerText - 3)].TrimEnd()}...");
        }

        using var wire = new WireTap();
        using var host = new HeadlessHost(_atLogin with { ApiAddress = wire.Uri });
        // Both forms are tried in one host, one after the other; an empty form name means the
        // login form, which is open from the start.
        foreach (var (form, button, message) in new[] { ("", "Log In", "Message"), ("Create Account", "Register", "Response") })
        {
            if (form.Length > 0)
            {
                host.Click(form);
            }

            wire.Answer(status, body);
            Submit(host, button, Username, Password);
            host.RunUntil(() => host.Shows(shown), shown, seconds: 5);
        }

        Assert.False(PlayerData.IsLoaded);
    }

    [FullDiskFact]
    public async Task On_a_full_disk_of_the_server_a_login_and_a_registration_say_so_in_the_servers_words()
    {
        // Disposal runs in reverse order, so the host and then the server end before the disk they
        // depend on is removed.
        using var disk = new SmallDisk();
        await using var server = await GameServer.StartAsync(disk.Folder);
        using var host = new HeadlessHost(_atLogin with { ApiAddress = server.Uri });
        host.Click("Create Account");
        Submit(host, "Register", Username, Password);
        host.RunUntilScene(SceneNames.DeckSelector);
        // Filled after the registration, so that the login below meets an existing account and
        // fails for the disk alone.
        disk.Fill();

        // The registration needs a new name, since the taken one could be refused for that reason
        // instead.
        foreach (var (form, button, name) in new[] { ("", "Log In", Username), ("Create Account", "Register", "Odile") })
        {
            host.Load(SceneNames.LoginScreen);
            if (form.Length > 0)
            {
                host.Click(form);
            }

            Submit(host, button, name, Password);
            host.RunUntil(() => host.Shows("disk is full"), "the server's words", seconds: 10);
            Assert.False(host.Shows(GeneralError));
        }
    }

    [Fact]
    public void A_second_attempt_starts_only_when_the_first_has_ended()
    {
        using var wire = new WireTap();
        // Lets the host go on running frames while the answer is held back; the test needs that
        // time for its further attempts.
        using var host = new HeadlessHost(_atLogin with { ApiAddress = wire.Uri }) { WaitsForAnswers = false };
        var answer = wire.Hold();

        // A double click, the Return key and a direct call all try to log in while the first
        // request is still unanswered.
        host.Click("Log In", times: 2);
        host.Press(Key.Return);
        host.Await(host.Component<LoginScreenManager>().AttemptToLoginUsernamePassword);
        // The blocker covers the form for as long as the answer is outstanding.
        Assert.NotNull(host.TryFind<Modal>(TouchBlocker.Name));

        answer.SetResult((500, ""));
        host.WaitsForAnswers = true;
        host.Step(2);
        // Counted after the answer has arrived, so an attempt that had merely been queued would
        // show up as well.
        Assert.Single(wire.Requests);

        // The refusal has freed the form, so Return now sends the second request.
        host.Press(Key.Return);
        host.Step();
        Assert.Equal(2, wire.Requests.Count);
    }

    [Theory]
    [InlineData("Keep Progress", 70, SceneNames.Dashboard)]
    [InlineData("Start Afresh", 0, SceneNames.DeckSelector)]
    public void Registration_asks_what_becomes_of_a_local_save(string choice, int electrum, string scene)
    {
        using var server = new TestServer();
        using var host = server.Host(_atLogin);
        // This save has a deck, so keeping it leads straight to the dashboard with 70 electrum,
        // while starting afresh leaves 0 and a deck still to choose.
        Preferences.SetString(PreferenceKeys.SaveData, new PlayerData { electrum = 70, currentDeck = "Xu1i0X" }.ToJson());
        host.Click("Create Account");
        Submit(host, "Register", Username, Password);
        host.Step(3);

        host.Click(choice);

        host.RunUntilScene(scene);
        Assert.Equal(electrum, server.StoredProfile().electrum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_accounts_save_is_never_offered_to_a_new_account_even_after_a_guest_has_played_on(bool guestPlayed)
    {
        using var server = new TestServer();
        // The account's 500 electrum also lie in the save on this device, which logging out leaves
        // there. They belong to that account and must not pass to the next one.
        using var host = server.HostWithAccount(_atLogin with { Scene = SceneNames.Dashboard }, profile => profile.electrum = 500);
        host.Step();
        host.Click("Log Out");
        host.RunUntilScene(SceneNames.LoginScreen);
        if (guestPlayed)
        {
            // Guest play in between must not turn the account's save into one that may be offered.
            host.Click("Play as Guest");
            host.Click("Log Out");
            host.RunUntilScene(SceneNames.LoginScreen);
        }

        host.Click("Create Account");
        Submit(host, "Register", "Odile", Password);

        Assert.False(host.Shows("Keep Progress"));
        host.RunUntilScene(SceneNames.DeckSelector);
        // Read from the server for both names: the new account starts at 0 and the old one keeps
        // its 500.
        Assert.Equal((0, 500), (server.StoredProfile("Odile").electrum, server.StoredProfile().electrum));
    }

    [Fact]
    public void A_damaged_save_is_offered_too_so_that_taking_it_over_tells_of_the_damage_and_registers_nothing()
    {
        using var server = new TestServer();
        using var host = server.Host(_atLogin);
        // The JSON breaks off in the middle, so it cannot be read, but it still counts as a save
        // to ask about.
        Preferences.SetString(PreferenceKeys.SaveData, """{"electrum":""");
        host.Click("Create Account");
        Submit(host, "Register", Username, Password);

        host.Click("Keep Progress");

        Assert.True(host.Shows("damaged"));
        // StoredProfile throws because there is no such account: the damage is told before
        // anything is registered.
        Assert.Throws<HostException>(() => server.StoredProfile());
    }

    /// <summary>
    /// The deck code "X" stands for an empty deck, so the second row keeps its 70 electrum and
    /// still has to choose a deck.
    /// </summary>
    [Theory]
    [InlineData(null, 0, SceneNames.DeckSelector)]
    [InlineData("""{"electrum":70,"currentDeck":"X"}""", 70, SceneNames.DeckSelector)]
    [InlineData("""{"electrum":70,"currentDeck":"Xu1i0X"}""", 70, SceneNames.Dashboard)]
    public void A_guest_carries_on_from_the_local_save_and_first_needs_a_deck(string? save, int electrum, string scene)
    {
        using var host = new HeadlessHost(_atLogin);
        // Left over from earlier trainer play; entering as a guest has to clear it.
        Preferences.SetInt(PreferenceKeys.IsTrainer, 1);
        if (save is not null)
        {
            Preferences.SetString(PreferenceKeys.SaveData, save);
        }

        host.Click("Play as Guest");

        Assert.Equal((scene, electrum), (host.Scene, PlayerData.Shared.electrum));
        Assert.Equal((true, false), (ApiManager.IsGuest, ApiManager.IsTrainer));
    }

    /// <summary>
    /// A save that cannot be read leaves the guest with nothing, while one with too large a count
    /// loses just the excess and keeps its deck.
    /// </summary>
    [Theory]
    [InlineData("""{"electrum":""", "damaged", SceneNames.DeckSelector, 0)]
    [InlineData("""{"electrum":100000000,"currentDeck":"Xu1i0X"}""", "brought within", SceneNames.Dashboard, MostOfACount)]
    public void A_guest_is_told_of_a_damaged_save_or_one_brought_within_bounds_before_playing_on(
        string save, string told, string scene, int electrum)
    {
        using var host = new HeadlessHost(_atLogin);
        Preferences.SetString(PreferenceKeys.SaveData, save);

        host.Click("Play as Guest");
        Assert.True(host.Shows(told));
        // The notice holds the game at the login screen until OK is clicked.
        Assert.Equal(SceneNames.LoginScreen, host.Scene);
        host.Click("OK");

        Assert.Equal((scene, electrum), (host.Scene, PlayerData.Shared.electrum));
        // The text is kept exactly as it was found, not as it was corrected.
        Assert.Equal(save, Preferences.GetString(PreferenceKeys.DamagedSaveData));
    }

    /// <summary>
    /// Gives two cases for each count, one below 0 and one just above the limit, 16 in all. xUnit
    /// needs the member to be public and static.
    /// </summary>
    public static TheoryData<string, int> CountsBeyondTheirBounds()
    {
        var cases = new TheoryData<string, int>();
        string[] counts =
            ["electrum", "playerScore", "currentQuestIndex", "petCount", "gamesWon", "gamesLost", "arenaWins", "arenaLosses"];
        foreach (var count in counts)
        {
            cases.Add(count, -1);
            cases.Add(count, MostOfACount + 1);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(CountsBeyondTheirBounds))]
    public void Each_count_of_a_save_is_told_of_when_it_alone_was_beyond_its_bounds(string count, int stored)
    {
        using var host = new HeadlessHost(_atLogin);
        // With two dollar signs, a value goes in double braces and the single ones are plain JSON.
        // The other counts are absent, so the one under test must raise the notice by itself.
        var save = $$"""{"{{count}}":{{stored}},"currentDeck":"Xu1i0X"}""";
        Preferences.SetString(PreferenceKeys.SaveData, save);

        host.Click("Play as Guest");
        Assert.True(host.Shows("brought within"));
        host.Click("OK");
        host.Step(3);

        Assert.Equal(SceneNames.Dashboard, host.Scene);
        // The count is known here by its JSON name alone, so the profile is written out and parsed
        // again to look it up.
        Assert.Equal(stored < 0 ? 0 : MostOfACount, (int)JsonNode.Parse(PlayerData.Shared.ToJson())![count]!);
        Assert.Equal(save, Preferences.GetString(PreferenceKeys.DamagedSaveData));
    }

    [Fact]
    public void Keep_progress_tells_of_counts_brought_within_bounds_before_the_account_takes_them()
    {
        using var server = new TestServer();
        using var host = server.Host(_atLogin);
        Preferences.SetString(PreferenceKeys.SaveData, """{"electrum":100000000,"currentDeck":"Xu1i0X"}""");
        host.Click("Create Account");
        Submit(host, "Register", Username, Password);
        host.Click("Keep Progress");

        // The notice comes first; the server then receives the corrected count, not the 100000000
        // of the save.
        Assert.True(host.Shows("brought within"));
        host.Click("OK");

        host.RunUntilScene(SceneNames.Dashboard);
        Assert.Equal(MostOfACount, server.StoredProfile().electrum);
    }

    [Theory]
    [InlineData("Log In", "brought within", MostOfACount)]
    [InlineData("Log In", AccountsCopyDamaged, 0)]
    [InlineData("a stored token", "brought within", MostOfACount)]
    public void An_accounts_copy_that_never_reached_the_server_is_told_of_once_and_kept_when_it_is_damaged_or_beyond_bounds(
        string wayIn, string told, int electrum)
    {
        using var server = new TestServer();
        var preferences = new PreferenceStore();
        // The store is created outside the block and handed to both hosts, so the second finds the
        // token and the save as on the same device.
        using (server.HostWithAccount(new() { Preferences = preferences }))
        {
            // Saved here only, as when the window is killed before the server hears of it.
            PlayerData.Shared.gamesLost = 4;
            PlayerData.SaveData();
        }

        // Either JSON that breaks off, or the real save with three counts pushed beyond their
        // bounds. The replacements look for fields that are 0 in the save, and gamesLost is left
        // at 4 to show later whose copy was used.
        var copy = told == AccountsCopyDamaged
            ? """{"electrum":"""
            : ((string)preferences[PreferenceKeys.SaveData]!)
                .Replace("\"electrum\":0", $"\"electrum\":{int.MaxValue}", StringComparison.Ordinal)
                .Replace("\"gamesWon\":0", "\"gamesWon\":-3", StringComparison.Ordinal)
                .Replace("\"currentQuestIndex\":0", "\"currentQuestIndex\":-1", StringComparison.Ordinal);
        preferences[PreferenceKeys.SaveData] = copy;
        using var host = server.Host(new() { Preferences = preferences, Scene = SceneNames.LoginScreen });
        if (wayIn == "Log In")
        {
            Submit(host, "Log In", Username, Password);
        }
        else
        {
            // The splash screen enters with the token that the first host left behind, without any
            // form.
            host.Load(SceneNames.SplashScreen);
        }

        host.RunUntil(() => host.Shows(told), "the notice");
        host.Click("OK");
        host.RunUntilScene(SceneNames.Dashboard);
        // A few more frames on the dashboard give a repeated notice the chance to appear, which it
        // must not.
        host.Step(3);

        Assert.False(host.Shows(told));
        Assert.Equal(copy, Preferences.GetString(PreferenceKeys.DamagedSaveData));
        Assert.Equal((electrum, 0, 0), (PlayerData.Shared.electrum, PlayerData.Shared.gamesWon, PlayerData.Shared.currentQuestIndex));
        // The server never heard of the 4 lost games. A damaged copy falls back to its 0, while a
        // corrected copy is newer and keeps the 4.
        Assert.Equal(told == AccountsCopyDamaged ? 0 : 4, PlayerData.Shared.gamesLost);
    }

    /// <summary>
    /// The guest rows cover three spellings of a missing deck: empty text, null and "X", the code
    /// that an empty deck is written as.
    /// </summary>
    [Theory]
    [InlineData("Play as Guest", "\"currentDeck\":\"\"")]
    [InlineData("Play as Guest", "\"currentDeck\":null")]
    [InlineData("Play as Guest", "\"currentDeck\":\"X\"")]
    [InlineData("Log In", "\"currentDeck\":\"X\"")]
    public void A_profile_with_cards_but_no_deck_builds_one_from_them_in_place_of_a_starter_deck(string wayIn, string deck)
    {
        using var server = new TestServer();
        // Prepares both the account on the server and the local profile, so the card count to
        // expect is the same for either way in.
        static void GiveCardsButNoDeck(PlayerData profile)
        {
            profile.SetInventoryCards(CardDatabase.Instance.StarterDecks[0].DeckList);
            profile.SetDeck([]);
        }

        server.HostWithAccount(prepare: GiveCardsButNoDeck).Dispose();
        using var host = server.Host(_atLogin);
        var profile = new PlayerData();
        GiveCardsButNoDeck(profile);
        if (wayIn == "Log In")
        {
            Submit(host, "Log In", Username, Password);
        }
        else
        {
            // Puts the row's spelling in the place of "X"; for the row that has "X" itself the
            // text stays the same.
            var stored = profile.ToJson().Replace("\"currentDeck\":\"X\"", deck, StringComparison.Ordinal);
            Preferences.SetString(PreferenceKeys.SaveData, stored);
            host.Click(wayIn);
        }

        host.RunUntil(() => host.Shows("Deck Breaks the Rules"), "the notice");
        host.Click("OK");

        host.RunUntilScene(SceneNames.DeckManagement);
        // An equal count shows that no starter deck was added to the cards the player already had.
        Assert.Equal(profile.GetInventory().Count, PlayerData.Shared.GetInventory().Count);
        Assert.Empty(PlayerData.Shared.GetDeck());
    }

    [Fact]
    public void The_trainer_has_six_of_every_card_and_the_darkness_deck()
    {
        using var host = new HeadlessHost(_atLogin);
        // Left on from earlier guest play; entering as the trainer has to clear it.
        Preferences.SetInt(PreferenceKeys.IsGuest, 1);

        host.Click("Play as Trainer");

        var (profile, catalogue) = (PlayerData.Shared, CardDatabase.Instance);
        var ids = catalogue.TrainerCardList.SerializeCard().Order(StringComparer.Ordinal);
        // This comparison depends on order: the inventory has to yield its ids in ordinal order,
        // with six of each.
        Assert.Equal(ids.Select(id => KeyValuePair.Create(id, 6)), profile.GetInventory().CountBy(id => id));
        // Both sides are sorted, because the order of cards within a deck does not matter here.
        Assert.Equal(catalogue.GetStarterDeck(Element.Darkness).DeckList.SerializeCard().Order(), profile.GetDeck().Order());
        Assert.Equal((Element.Darkness, 8, 9_999_999), (profile.markElement, profile.currentQuestIndex, profile.electrum));
        Assert.Equal((SceneNames.Dashboard, false, true), (host.Scene, ApiManager.IsGuest, ApiManager.IsTrainer));
    }

    [Theory]
    [InlineData(null, "Username", "Password")]
    [InlineData("Create Account", "Username", "Password", "E-mail (optional)")]
    public void Tab_goes_through_every_field_of_a_form_in_order_and_Shift_Tab_back_from_wherever_the_focus_is(
        string? form, params string[] fields)
    {
        using var host = new HeadlessHost(_atLogin);
        if (form is not null)
        {
            host.Click(form);
        }

        // The first field is appended to check that Tab wraps round. With two fields the focus
        // goes Username, Password, Username.
        foreach (var field in fields.Append(fields[0]))
        {
            host.Press(Key.Tab);
            Assert.Equal(field, Input.Focus?.Name);
        }

        // The focus is back on the first field, so the first step backwards must wrap to the last
        // one and the walk ends on the first.
        foreach (var field in Enumerable.Reverse(fields))
        {
            host.Press(Key.Tab, shift: true);
            Assert.Equal(field, Input.Focus?.Name);
        }

        // What is typed straight after a Tab goes into the next field, however quickly it follows.
        host.Fill("Username", Username);
        // Both events are sent together with no frame in between, so the focus has to move as the
        // Tab is handled, or the password would land in the name field.
        host.Send(new KeyPressed(Key.Tab), new TextTyped(Password));
        host.Step();
        Assert.Equal((Username, Password), (host.Find<InputField>("Username").Text, host.Find<InputField>("Password").Text));
    }

    /// <summary>
    /// Serves both forms, since their fields share the names Username and Password and just the
    /// button differs. It returns without waiting for an answer.
    /// </summary>
    private static void Submit(HeadlessHost host, string button, string username, string password)
    {
        host.Fill("Username", username);
        host.Fill("Password", password);
        host.Click(button);
    }
}
