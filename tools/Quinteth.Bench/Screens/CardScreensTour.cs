/*
 * Walks one host through the card screens as a guest and pictures each state worth seeing. Walk
 * prepares the guest's profile between the steps, so their order matters: the starter decks and
 * the new deck builder come before any cards are handed out, and the later steps share the
 * inventory and electrum set in Walk. Each helper loads its own scene, clicks or hovers by visible
 * name, and shoots.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.DeckBuilder;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>The screens on which players handle their cards: starter decks, deck builder, Bazaar and upgrades.</summary>
internal sealed class CardScreensTour : ITour
{
    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost();
        var profile = host.EnterAsGuest();
        StarterDecks(host, camera);

        host.Load(SceneNames.DeckManagement);
        camera.Shoot(host, "deck-builder-new");

        // The copies per card cycle from 1 to 6 by position: index 0 gives one copy, index 5 gives
        // six, and index 6 starts again at one. The piles therefore differ in height on the
        // screens that follow.
        profile.electrum = 80;
        // With a card that an effect made, which no deck may hold.
        profile.SetInventoryCards(CardDatabase.Instance.TrainerCardList
            .SelectMany((card, i) => Enumerable.Repeat(card, 1 + (i % 6)))
            .Append(CardDatabase.Instance.GetCardFromId("4vr")));
        // Each entry is a name, a colon and a deck code. DeckBuilder clicks "Deep water" by the
        // name before the colon, so renaming that deck here breaks the step there.
        profile.savedDecks = ["Embers and ash:0f5f0065f1018po", "Deep water:0f5i4018pp", "First light:0f5l8018pq"];
        DeckBuilder(host, camera);
        Bazaar(host, camera);

        profile.electrum = 4200;
        Upgrades(host, camera);
    }

    private static void StarterDecks(HeadlessHost host, Camera camera)
    {
        host.Load(SceneNames.DeckSelector);
        camera.Shoot(host, "starter-decks");
        host.Hover("Earth");
        host.Hover(CardDatabase.Instance.GetStarterDeck(Element.Earth).HighlightOne.CardName);
        camera.Shoot(host, "starter-decks-card");
    }

    private static void DeckBuilder(HeadlessHost host, Camera camera)
    {
        host.Load(SceneNames.DeckManagement);
        host.Click(host.FindIn("Filter", "Fire"));
        host.Click(host.FindIn("InventoryContentView", "Inferno Dragon"), times: 2);
        host.Click(host.FindIn("InventoryContentView", "Ash Eater"), times: 2);
        host.Hover(host.FindIn("InventoryContentView", "Cinder Fox"));
        camera.Shoot(host, "deck-builder");

        host.Click("Deck Code");
        host.Click("Copy Kelvo deck code");
        camera.Shoot(host, "deck-builder-code");
        // The field is emptied first, so that the five single-letter Type calls build up "hello"
        // from nothing, as a keyboard would, instead of setting it in one go.
        host.Fill("Kelvo deck code", "");
        foreach (var typed in "hello")
        {
            host.Type($"{typed}");
        }

        camera.Shoot(host, "deck-builder-code-typed");
        host.Click("Close");

        host.Click(host.FindIn("Filter", "Entropy"));
        host.Click(host.FindIn("InventoryContentView", "Singularity"));
        camera.Shoot(host, "deck-builder-not-for-decks");
        host.Click("OK");

        host.Click("Presets");
        camera.Shoot(host, "deck-builder-presets");
        host.Click("Deep water");
        host.Click("Main Menu");
        camera.Shoot(host, "deck-builder-refusal");

        // The flag is static and is set before the load, so that the scene comes up anew in its
        // arena form.
        DeckDisplayManager.IsArena = true;
        host.Load(SceneNames.DeckManagement);
        host.Click(host.FindIn("Filter", "Light"));
        camera.Shoot(host, "deck-builder-arena");
    }

    private static void Bazaar(HeadlessHost host, Camera camera)
    {
        host.Load(SceneNames.Bazaar);
        host.Click(host.FindIn("Shop filter", "Fire"));
        host.Hover(host.FindIn("Shop", "Pyre Dragon"));
        camera.Shoot(host, "bazaar");
        host.Click(host.FindIn("Shop", "Cinder Fox"));
        camera.Shoot(host, "bazaar-question");
        host.Click("Yes");

        // The purchase is made as a guest. Clearing the guest flag before leaving makes the way
        // out try an online save, which fails here and brings up the notice awaited below.
        Preferences.SetInt(PreferenceKeys.IsGuest, 0);
        host.Click("Main Menu");
        host.RunUntil(() => host.Shows("Not Saved Online"), "the failed save");
        camera.Shoot(host, "bazaar-offline");
    }

    private static void Upgrades(HeadlessHost host, Camera camera)
    {
        host.Load(SceneNames.CardUpgrade);
        host.Click("Fire");
        host.Hover("Pyre Dragon");
        camera.Shoot(host, "upgrades");
        host.Click("Pyre Dragon");
        camera.Shoot(host, "upgrades-question");
    }
}
