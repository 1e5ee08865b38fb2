/*
 * Covers the screen where a player picks a starter deck by element: pointing previews a deck,
 * Start hands it over and Back signs out. The expected cards, marks and highlights come from
 * CardDatabase, so the tests follow the deck data when it changes. Outcomes are read from the
 * screen, the profile and what is stored on the device.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Oracle;
using Quinteth.Screens.StarterDecks;
using Quinteth.Testing;
using static Quinteth.Tests.CardScreens.CardScreenSteps;

namespace Quinteth.Tests.CardScreens;

public sealed class StarterDeckTests
{
    [Fact]
    public void The_screen_opens_on_Aether_and_pointing_shows_each_whole_deck()
    {
        using var host = Open(SceneNames.DeckSelector, []);
        Assert.True(host.Shows(ElementStrings.GetElementDescription(Element.Aether)));

        var selector = host.Component<DeckSelector>();
        foreach (var deck in CardDatabase.Instance.StarterDecks)
        {
            host.Hover(deck.MarkElement.FastElementString());
            Assert.Equal(deck.DeckList.SerializeCard(), host.Listed("Starter Deck"));
            Assert.Equal((deck.HighlightOne.Id, deck.HighlightTwo.Id), (selector.cardOne.Card?.Id, selector.cardTwo.Card?.Id));
            Assert.True(host.Shows(ElementStrings.GetElementDescription(deck.MarkElement)));
            Assert.Empty(host.LayoutFaults());
        }
    }

    [Fact]
    public void Starting_takes_the_deck_and_the_mark_and_empties_the_storage()
    {
        using var host = Open(SceneNames.DeckSelector, [Fox], profile => profile.electrum = 7);
        // Pointing is what selects: without it, Start would find the Aether deck on show.
        host.Hover("Water");
        host.Click("Start");

        Assert.Equal((SceneNames.Dashboard, Element.Water), (host.Scene, Profile.markElement));
        // The Fox is gone: "X" is what inventoryCards holds with no card in storage, while the 7
        // electrum stay.
        Assert.Equal(("X", 7), (Profile.inventoryCards, Profile.electrum));
        var starter = CardDatabase.Instance.GetStarterDeck(Element.Water);
        Assert.Equal(starter.DeckList.SerializeCard().Order(), Profile.GetDeck().Order());
    }

    [Fact]
    public void Back_signs_out_so_that_closing_the_game_leaves_the_save_on_this_device_alone()
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(new() { Scene = SceneNames.DeckSelector }, profile => profile.SetDeck([]));
        // Written once the host is up, with 70 electrum as a telltale: if quitting saved the
        // account's profile here, the number would change.
        Preferences.SetString(PreferenceKeys.SaveData, new PlayerData { electrum = 70 }.ToJson());

        host.Click("Back");
        host.Quit();

        Assert.Equal((SceneNames.LoginScreen, 70), (host.Scene, host.LocalSave.electrum));
        Assert.False(Preferences.HasKey(PreferenceKeys.AccessToken));
    }
}
