using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Bazaar;

/// <summary>The cards that the player can sell, and the ways out of the Bazaar.</summary>
public sealed class BazaarPlayerInventoryManager() : InventoryManager(isInventory: true, ElementBar.All)
{
    public void SetupPlayerInvetoryView(List<Card> cardList) => SetupContentView(cardList);

    public Task GoToDashboard() => ProfileKeeper.SaveAndLoad(this, SceneNames.Dashboard);

    public Task GoToDeckManagement() => ProfileKeeper.SaveAndLoad(this, SceneNames.DeckManagement);

    // A mark has no buying price to ask for.
    protected override bool Passes(Card card, int filter) =>
        filter == ElementBar.All || (base.Passes(card, filter) && card.Type != CardType.Mark && card.BuyPrice != 0);
}
