/*
 * Drives the deck builder by clicks, both for the regular deck and for the arena deck that is
 * opened from the Top50 screen. Cards move between the deck list and the pool while the profile
 * stays as it was. A button that leaves the screen saves the result if the deck is allowed, and
 * Discard Changes drops it. The tests therefore look at the profile or the local save after
 * leaving, and at the lists and messages before.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.DeckBuilder;
using Quinteth.Screens.Login;
using Quinteth.Testing;
using static Quinteth.Tests.CardScreens.CardScreenSteps;

namespace Quinteth.Tests.CardScreens;

public sealed class DeckBuilderTests
{
    /// <summary>
    /// The names of the two lists in the scene, by which the helpers find their cards.
    /// </summary>
    internal const string Deck = "DeckContentView";
    internal const string Pool = "InventoryContentView";

    [Fact]
    public void Moved_cards_and_the_mark_reach_the_profile_on_saving_and_unknown_ids_stay()
    {
        // The deck set here replaces the thirty pillars that Open puts in first, because the
        // preparation runs last.
        using var host = Open(
            SceneNames.DeckManagement, [Fox, Fox, Fox, Unknown], profile => profile.SetDeck([.. Pillar.Times(30), Unknown]));
        host.ClickCard(Pool, Fox, times: 2);
        Assert.False(Profile.removedCardFromDeck);
        host.ClickCard(Deck, Pillar);
        host.Click(host.FindIn("Marks", "Life"));
        // The deck has 30 - 1 + 2 = 31 known cards and the pool 3 - 2 + 1 = 2. The unknown ids are
        // kept but not counted.
        Assert.True(host.Shows("( 31 Cards ) ") && host.Shows("( 2 Cards ) ") && host.Shows("Mark of Life"));
        // Nothing has been saved yet, so the profile must not know of the moved Foxes.
        Assert.DoesNotContain(Fox, Profile.GetDeck());

        host.Click("Main Menu");
        Assert.Equal((SceneNames.Dashboard, Element.Life), (host.Scene, host.LocalSave.markElement));
        Assert.True(host.LocalSave.removedCardFromDeck);
        Assert.Equal([.. Pillar.Times(29), Fox, Fox, Unknown], host.LocalSave.GetDeck());
        Assert.Equal([Pillar, Fox, Unknown], host.LocalSave.GetInventory());
    }

    [Theory]
    [InlineData(29, "Main Menu", SceneNames.DeckManagement)]
    [InlineData(30, "Main Menu", SceneNames.Dashboard)]
    [InlineData(60, "Bazaar", SceneNames.Bazaar)]
    [InlineData(61, "Bazaar", SceneNames.DeckManagement)]
    public void Only_a_deck_of_30_to_60_cards_is_saved(int size, string button, string scene)
    {
        // The deck starts one card short and the Fox brings it to the size under test. A saved
        // deck thus has size cards and a refused one leaves size - 1 in the profile, which tells
        // the two apart.
        using var host = Open(SceneNames.DeckManagement, [Fox], profile => profile.SetDeck(Pillar.Times(size - 1)));
        host.ClickCard(Pool, Fox);
        host.Click(button);

        var isRefused = scene == SceneNames.DeckManagement;
        Assert.Equal(scene, host.Scene);
        Assert.Equal(isRefused, host.Shows("Your deck has to have between 30 and 60 cards"));
        Assert.Equal(isRefused ? size - 1 : size, Profile.GetDeck().Count);
    }

    [Fact]
    public void Twins_share_the_six_copies_and_pillars_have_no_limit()
    {
        using var host = Open(SceneNames.DeckManagement, [Pillar, .. Fox.Times(5), .. UpgradedFox.Times(3)]);
        // Four Foxes and two upgraded ones fill the shared limit of six, so a further copy of
        // either twin is refused. The pillar goes in as the 31st of its kind.
        host.ClickCard(Pool, Fox, times: 4);
        host.ClickCard(Pool, UpgradedFox, times: 2);
        host.ClickCard(Pool, Pillar);
        foreach (var twin in new[] { Fox, UpgradedFox })
        {
            host.ClickCard(Pool, twin, times: 2);
            Assert.True(host.Shows("No more than 6 copies of each card(except pillars)"));
            host.Click("OK");
        }

        // One of each twin is left, 5 - 4 and 3 - 2, so the refused clicks moved nothing.
        Assert.Equal([Fox, UpgradedFox], host.Listed(Pool));
    }

    [Fact]
    public void No_deck_takes_a_card_that_the_rules_ban_even_from_an_edited_save()
    {
        string[] banned = [CardIds.MalignantCell, CardIds.RampantCell];
        // Singularity is written straight into the arena deck, past the check on moving cards, so
        // only the check on saving can catch it.
        using var host = Open(
            SceneNames.Top50, banned, profile => profile.SetArenaTFifty([.. Pillar.Times(29), CardIds.Singularity]));
        host.Click("Modify Deck");
        Assert.True(host.Shows("Not for decks"));
        foreach (var id in banned)
        {
            host.ClickCard(Pool, id);
            Assert.True(host.Shows($"No deck may hold {CardOf(id).CardName}"));
            Assert.Empty(host.LayoutFaults());
            host.Click("OK");
        }

        host.Click("Arena T50");
        Assert.True(host.Shows($"No deck may hold {CardOf(CardIds.Singularity).CardName}"));
        Assert.Equal(SceneNames.DeckManagement, host.Scene);
        host.Click("OK");

        // Taking the banned card out leaves 29, and the one pillar that the arena deck does not
        // use brings it back to 30.
        host.ClickCard(Deck, CardIds.Singularity);
        host.ClickCard(Pool, Pillar);
        host.Click("Arena T50");
        Assert.Equal((SceneNames.Top50, 30), (host.Scene, host.LocalSave.GetArenaTFifty().Count(id => id == Pillar)));
    }

    [Fact]
    public void Discarding_leaves_an_unfinished_deck_behind()
    {
        using var host = Open(SceneNames.DeckManagement, []);
        // This leaves 29 cards, which could not be saved, yet discarding must still leave the
        // screen. The profile keeps its thirty pillars and an empty inventory.
        host.ClickCard(Deck, Pillar);
        host.Click("Discard Changes");
        Assert.Equal((SceneNames.Dashboard, 30, 0), (host.Scene, Profile.GetDeck().Count, Profile.GetInventory().Count));
    }

    [Fact]
    public void A_move_keeps_the_filter_and_the_deck_is_never_filtered()
    {
        using var host = Open(SceneNames.DeckManagement, [Fox, AetherPillar, AetherPillar]);
        host.Click(host.FindIn("Filter", "Aether"));
        host.ClickCard(Pool, AetherPillar);
        Assert.Equal([AetherPillar], host.Listed(Pool));
        // Thirty Fire pillars and the moved Aether one are all listed, although the filter is on
        // Aether.
        Assert.Equal(31, host.Listed(Deck).Count);

        host.Click(host.FindIn("Filter", "All"));
        Assert.Equal([Fox, AetherPillar], host.Listed(Pool));
    }

    [Fact]
    public void The_whole_collection_fits_tiles_and_rows_and_a_move_keeps_scroll_position_and_preview()
    {
        using var host = new HeadlessHost();
        // The trainer and the deck must be in place before the scene is loaded, so the host is
        // made by hand and not through Open.
        SignIn.AdoptTrainer();
        Profile.SetDeckCards(CardDatabase.Instance.TrainerCardList);
        host.Load(SceneNames.DeckManagement);
        Assert.Empty(host.LayoutFaults());

        host.Hover(host.CardIn(Pool, UpgradedFox));
        var offset = host.Find<ScrollList>(Pool).Offset;
        host.ClickCard(Pool, UpgradedFox);
        // Without a real scroll the next check would compare zero with zero and prove nothing.
        Assert.True(offset > 1000);
        Assert.Equal(offset, host.Find<ScrollList>(Pool).Offset);

        var preview = host.Component<DeckDisplayManager>().cardDisplay;
        Assert.Equal((true, UpgradedFox), (preview.Node.Active, preview.Card?.Id));
        // Pointing at something that is not a card must hide the preview that the move left open.
        host.Hover("Presets");
        Assert.False(preview.Node.Active);
    }

    [Fact]
    public void The_arena_deck_borrows_from_deck_and_storage_without_taking_from_them()
    {
        using var host = Open(
            SceneNames.Top50, [Fox, Fox, Fox], profile => profile.SetArenaTFifty([Fox, Dragon, .. Pillar.Times(28)]));
        // The stored texts are kept as they are, so the comparison at the end notices a change in
        // the order too.
        var (deck, storage) = (Profile.currentDeck, Profile.inventoryCards);
        host.Click("Modify Deck");
        // The player owns 30 pillars and 3 Foxes, and the arena deck uses 28 and 1 of them. Two of
        // each are left to offer, and no Dragon, since none is owned.
        Assert.Equal([Pillar, Pillar, Fox, Fox], host.Listed(Pool));

        // The dragon has been sold since: taking it out must not hand it back.
        host.ClickCard(Deck, Dragon);
        host.ClickCard(Pool, Pillar);
        host.Click(host.FindIn("Marks", "Time"));
        host.Click("Arena T50");

        Assert.Equal([.. Pillar.Times(29), Fox], host.LocalSave.GetArenaTFifty());
        var saved = host.LocalSave;
        // The new mark belongs to the arena deck alone, and the mark of the regular deck stays
        // Fire.
        Assert.Equal((SceneNames.Top50, Element.Time, Element.Fire), (host.Scene, saved.arenaT50Mark, saved.markElement));
        Assert.Equal((deck, storage), (host.LocalSave.currentDeck, host.LocalSave.inventoryCards));
    }

    [Theory]
    [InlineData("Arena T50", false, SceneNames.Top50)]
    [InlineData("Arena T50", true, SceneNames.Dashboard)]
    [InlineData("Bazaar", false, SceneNames.Bazaar)]
    [InlineData("Discard Changes", false, SceneNames.Top50)]
    public void After_the_arena_deck_the_builder_opens_on_the_regular_one(string button, bool isTrainer, string scene)
    {
        using var host = Open(SceneNames.Top50, [], profile => profile.SetArenaTFifty(Pillar.Times(30)));
        host.Click("Modify Deck");
        // Set after the builder is open, so it affects only where the button leads: a trainer goes
        // to the dashboard and not back to the arena.
        Preferences.SetInt(PreferenceKeys.IsTrainer, isTrainer ? 1 : 0);
        host.Click(button);
        Assert.Equal(scene, host.Scene);

        // The arena mode must end with the visit, whichever button closed it. The Main Menu button
        // is the sign of the regular deck.
        host.Load(SceneNames.DeckManagement);
        Assert.True(host.Shows("Main Menu"));
    }
}
