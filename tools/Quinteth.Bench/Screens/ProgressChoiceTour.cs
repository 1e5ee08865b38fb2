using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>The choice between two copies of the progress, for copies that differ in little, in much, and in no figure.</summary>
internal sealed class ProgressChoiceTour : ITour
{
    public void Walk(Camera camera)
    {
        // A card moved to storage and a quest done on the other device; a code's reward card here.
        Shoot(camera, "progress-choice-alike", (here, online, now) =>
        {
            var deck = online.GetDeck();
            online.SetInventory([deck[0]]);
            deck.RemoveAt(0);
            online.SetDeck(deck);
            (online.currentQuestIndex, online.savedAt) = (1, now.AddHours(-26));
            here.AddToInventory("5id");
            here.savedAt = now.AddMinutes(-4);
        });

        // One card for another, and a copy from an older game that kept no time.
        Shoot(camera, "progress-choice-swapped", (here, online, now) =>
        {
            here.AddToInventory("61s");
            online.AddToInventory("61t");
            (here.savedAt, online.savedAt) = (now.AddDays(-9), null);
        });

        // Much apart: long lists of cards, another deck and mark, every task of a quest, and the rest of the progress.
        Shoot(camera, "progress-choice-far-apart", (here, online, now) =>
        {
            here.AddToInventory(CardDatabase.Instance.FullCardList.Take(24).Select(card => card.Id));
            online.markElement = Element.Darkness;
            online.SetDeck(CardDatabase.Instance.GetStarterDeck(Element.Darkness).DeckList.Select(card => card.Id));
            (online.hasDefeatedLevel0, online.removedCardFromDeck, online.hasBoughtCardBazaar) = (true, true, true);
            (online.hasSoldCardBazaar, online.hasDefeatedLevel1, online.hasDefeatedLevel2) = (true, true, true);
            (online.gamesLost, online.arenaWins, online.petName, online.nextFalseGod) = (4, 2, "Spark", "Seraph");
            (online.oracleLastPlayed, online.savedDecks) = ("", ["Rush:024kk018pk"]);
            online.SetArenaTFifty(online.GetDeck());
            (here.electrum, online.electrum, here.savedAt, online.savedAt) = (12, 480, now.AddHours(-1), now.AddHours(-2));
        });
    }

    private static void Shoot(Camera camera, string name, Action<PlayerData, PlayerData, DateTimeOffset> differ)
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard);
        host.RunFor(0.2f);
        var (here, online) = (PlayerData.FromJson(PlayerData.Shared.ToJson()), PlayerData.FromJson(PlayerData.Shared.ToJson()));
        differ(here, online, host.Now);
        ProgressChoice.Offer(new(here, online), _ => { });
        host.RunFor(0.2f);
        camera.Shoot(host, name);
    }
}
