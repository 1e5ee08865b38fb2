namespace Quinteth.Screens.Bazaar;

/// <summary>The cards for sale, one element at a time.</summary>
public sealed class BazaarShopInventoryManager() : InventoryManager(isInventory: false, (int)Element.Aether)
{
    public void SetupInitialCardView() => SetupContentView(CardDatabase.Instance.GetAllBazaarCards());
}
