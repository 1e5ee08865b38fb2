/*
 * Checks that cards and electrum survive both saving and trading. One test makes a single change,
 * then leaves the screen with the server up or stopped, and looks for the change in the save. The
 * other makes 1,500 random clicks from a fixed seed and compares the holdings before and after
 * each step, so a failure can be run again.
 */
using Quinteth.Screens;
using Quinteth.Screens.DeckBuilder;
using Quinteth.Testing;
using Quinteth.Testing.Menus;
using static Quinteth.Tests.CardScreens.CardScreenSteps;

namespace Quinteth.Tests.CardScreens;

/// <summary>No card and no coin is lost or made, whatever the server or the player does.</summary>
public sealed class SafekeepingTests
{
    [Theory]
    [InlineData(SceneNames.DeckManagement, true)]
    [InlineData(SceneNames.DeckManagement, false)]
    [InlineData(SceneNames.Bazaar, true)]
    [InlineData(SceneNames.Bazaar, false)]
    public void Leaving_saves_on_the_server_and_when_it_is_down_the_player_is_told_and_goes_on(string scene, bool isServerUp)
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Scene = scene }, profile => profile.SetInventory([Fox]));
        if (!isServerUp)
        {
            // Stopped only once the account exists, so the player is signed in and it is the save
            // that fails.
            server.Stop();
        }

        host.Click(CardOf(Fox).CardName);
        if (scene == SceneNames.Bazaar)
        {
            host.Click("Yes");
        }

        // To the other screen, since the dashboard would save by itself.
        host.Click(scene == SceneNames.Bazaar ? "Your Deck" : "Bazaar");
        host.RunUntil(() => host.Scene != scene || host.Shows("Not Saved Online"), "the save");
        Assert.Equal(isServerUp, host.Scene != scene);
        // In either scene the Fox leaves the inventory, into the deck or sold, so an empty one
        // means that the change was kept: on the server, or on this device when the server is
        // down.
        Assert.Empty((isServerUp ? server.StoredProfile() : host.LocalSave).GetInventory());
        if (!isServerUp)
        {
            host.Click("OK");
            Assert.NotEqual(scene, host.Scene);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_clicks_change_cards_and_electrum_only_by_one_fair_trade_at_a_time(int seed)
    {
        string[] scenes = [SceneNames.DeckManagement, SceneNames.Bazaar, SceneNames.CardUpgrade];
        using var host = Open(SceneNames.Bazaar, [Unknown, .. Fox.Times(9), .. Dragon.Times(4), UpgradedFox], profile =>
        {
            profile.SetDeck([.. Pillar.Times(40), Unknown]);
            profile.SetArenaTFifty(Pillar.Times(35));
            (profile.electrum, profile.savedDecks) = (9000, ["Foxes:0u5f0085f4018po"]);
        });
        var (random, trades) = (new Random(seed), 0);
        for (var step = 0; step < 1500; step++)
        {
            if (!scenes.Contains(host.Scene))
            {
                var next = scenes[random.Next(scenes.Length)];
                // Has to be set before the load, and goes back to false for the other two scenes.
                DeckDisplayManager.IsArena = next == SceneNames.DeckManagement && random.Next(2) == 0;
                host.Load(next);
            }

            var before = new Holdings(Profile);
            var buttons = host.Visible.Where(node => node is Button or Toggle && host.CanReach(node)).ToList();
            // The upper bound of Next is excluded, so this is one click or two; a double click
            // must not trade twice.
            host.Click(buttons[random.Next(buttons.Count)], times: random.Next(1, 3));

            var change = new Holdings(Profile).Since(before);
            var isFair = change.IsNone || change.IsFairTrade || change.IsFairUpgrade;
            Assert.True(Profile.electrum >= 0 && isFair, $"Step {step} in {host.Scene}: {change}");
            trades += change.IsNone ? 0 : 1;
        }

        // A step that changes nothing passes as fair, so without this a run stuck on idle buttons
        // would pass too.
        Assert.True(trades > 10, "The run traded too little to show anything.");
    }
}
