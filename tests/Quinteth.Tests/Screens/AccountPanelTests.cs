/*
 * Drives the dashboard's account, reset, code and achievement panels through a headless host that
 * talks to a test server. The constructor opens the dashboard on an account with 100 electrum; a
 * test then clicks and types as a player would and compares PlayerData.Shared with the profile the
 * server has stored. OpenPanel and Redeem hold the shared click sequences and the waits they need.
 * xUnit builds a new instance for each case, so server and host start afresh, and Dispose ends the
 * host before the server it talks to.
 */
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class AccountPanelTests : IDisposable
{
    private const string NewPassword = "An0ther-pass";

    /// <summary>
    /// GIFT pays two copies of one card at once, while PICK offers two different cards. The order
    /// in PICK matters: 5f2 stands first and is what a player gets who had no time to choose.
    /// </summary>
    private readonly TestServer _server = new("""
        {
          "appInfo": { "isMaintenance": false, "minimumVersion": "1.0.0", "updateNote": "" },
          "news": [],
          "codes": [
            { "codeName": "GIFT", "cardRewards": "5f2 5f2", "electrumRewards": 40 },
            { "codeName": "PICK", "cardRewards": "5f2 5id", "isCardSelect": true }
          ]
        }
        """);

    private readonly HeadlessHost _host;

    public AccountPanelTests() =>
        _host = _server.HostWithAccount(new() { Scene = SceneNames.Dashboard }, player => player.electrum = 100);

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// An empty name or password leaves that part as it was, so the second row changes just the
    /// password. The last three rows are refused, for a space in the name, a short password and a
    /// wrong confirmation, and the old name and password must still open the account.
    /// </summary>
    [Theory]
    [InlineData("Odile", "", TestServer.Password, "has been updated", "Odile", TestServer.Password)]
    [InlineData("", NewPassword, TestServer.Password, "has been updated", TestServer.Username, NewPassword)]
    [InlineData("O d", "", TestServer.Password, "The new Username does not meet", TestServer.Username, TestServer.Password)]
    [InlineData("Odile", "short", TestServer.Password, "The new Password does not", TestServer.Username, TestServer.Password)]
    [InlineData("Odile", "", "wrong", "Mmm something went wrong", TestServer.Username, TestServer.Password)]
    public void Only_sound_and_confirmed_changes_reach_the_account(
        string name, string password, string confirmation, string message, string nameAfter, string passwordAfter)
    {
        OpenPanel("Account");
        foreach (var text in new[] { name, password, confirmation })
        {
            // Tab moves on to the next field, so the array must follow the panel's order: name,
            // password, confirmation.
            _host.Press(Key.Tab);
            _host.Type(text);
        }

        _host.Click("Submit");
        _host.RunUntil(() => _host.Shows(message), message, seconds: 2);

        Assert.Equal(nameAfter, PlayerData.Shared.username);
        // Reading the profile with the expected name and password proves what the server now
        // accepts, and the 100 shows that the progress survived.
        Assert.Equal(100, _server.StoredProfile(nameAfter, passwordAfter).electrum);
        Assert.True(_host.CanReach(_host.Find("Submit")));
    }

    /// <summary>
    /// The word must match exactly, so lower case or a trailing space stops the reset. With the
    /// server down, an account is refused and a guest is not.
    /// </summary>
    [Theory]
    [InlineData("DELETE", true, false, true)]
    [InlineData("DELETE", false, true, true)]
    [InlineData("DELETE", false, false, false)]
    [InlineData("delete", true, false, false)]
    [InlineData("DELETE ", true, true, false)]
    public void A_reset_needs_the_exact_word_and_for_an_account_the_server(
        string word, bool isServerUp, bool isGuest, bool resets)
    {
        OpenPanel("Account");
        OpenPanel("Reset Progress");
        // Set after the panels are open, so the reset has to read the flag when its button is
        // pressed.
        Preferences.SetInt(PreferenceKeys.IsGuest, isGuest ? 1 : 0);
        if (!isServerUp)
        {
            _server.Stop();
        }

        _host.Type(word);
        _host.Click("Reset");
        _host.RunFor(1);

        Assert.Equal(resets ? SceneNames.DeckSelector : SceneNames.Dashboard, _host.Scene);
        Assert.Equal(resets ? 0 : 100, PlayerData.Shared.electrum);
        // A stopped server cannot be asked. Otherwise both copies must agree, at 0 after a reset
        // and at 100 after a refusal.
        Assert.True(!isServerUp || _server.StoredProfile().electrum == PlayerData.Shared.electrum);
    }

    [Fact]
    public void A_code_pays_its_cards_and_electrum_once()
    {
        Redeem("GIFT");
        Assert.True(_host.Shows("Code Successfully Redeemed!"));
        _host.Click("Redeem");
        _host.RunUntil(() => _host.Shows("Code has already been used, or is invalid."), "the refusal", seconds: 1);

        // The refused second attempt must add nothing: 100 + 40 gives 140, not 180, and two cards,
        // not four.
        var stored = _server.StoredProfile();
        Assert.Equal(140, stored.electrum);
        Assert.Equal(["5f2", "5f2"], stored.GetInventory());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_choice_of_cards_gives_exactly_the_one_picked_even_if_the_window_closes(bool closesWindow)
    {
        Redeem("PICK");
        // Nothing is picked yet, so neither the button nor Escape may hand out a card.
        _host.Click("Take This Card");
        _host.Press(Key.Escape);
        Assert.Empty(PlayerData.Shared.GetInventory());

        // Picks the second card, because the first would also pass if the pick were ignored.
        _host.Click(CardDatabase.Instance.GetCardFromId("5id").CardName);
        if (closesWindow)
        {
            _host.Quit();
        }
        else
        {
            _host.Click("Take This Card", times: 2);
            _host.RunFor(1);
        }

        Assert.Equal(["5id"], _server.StoredProfile().GetInventory());
    }

    [Fact]
    public void A_choice_that_arrives_while_the_window_closes_gives_its_first_card()
    {
        _host.Click("Redeem Code");
        _host.Type("PICK");
        // Invoking the handler directly lets Quit follow at once, before a card can be picked.
        _host.Runtime.Call(() => _host.Find<Button>("Redeem").Clicked?.Invoke());

        _host.Quit();

        Assert.Equal(["5f2"], _host.LocalSave.GetInventory());
    }

    [Fact]
    public void The_achievements_fill_pages_of_twelve_with_the_servers_progress()
    {
        _host.RunFor(1);
        _host.Click("Achievements");
        var achievements = SessionManager.Instance.Achievements;
        // Index 11 is the twelfth achievement and ends the first page; index 12 opens the second.
        Assert.True(_host.Shows(achievements[11].name));
        Assert.False(_host.Shows("Previous") || _host.Shows(achievements[12].name));

        _host.Click("Next");
        _host.Hover(achievements[12].name);
        _host.RunFor(0.5f);
        Assert.True(_host.Shows("Previous") && _host.Shows(achievements[12].description) && _host.Shows("In Progress"));
        Assert.False(_host.Shows(achievements[11].name));
    }

    private void OpenPanel(string button)
    {
        _host.Click(button);
        _host.RunFor(0.6f);
    }

    private void Redeem(string code)
    {
        _host.Click("Redeem Code");
        _host.Type(code);
        // The double click must still redeem once, or the callers would find a refusal in place of
        // the reward.
        _host.Click("Redeem", times: 2);
        _host.RunFor(1);
    }
}
