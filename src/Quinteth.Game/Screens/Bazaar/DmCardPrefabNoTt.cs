using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Bazaar;

/// <summary>A card that a click buys or sells.</summary>
public sealed class DmCardPrefabNoTt(InventoryManager inventoryManager) : CardHead(CardHeadLayout.Tile), IPointerHandler
{
    protected override bool ShowsCount => inventoryManager.IsInventory;

    public void OnPointerEnter() => inventoryManager.ShowCardDisplay(GetCard());

    public void OnPointerExit() => inventoryManager.HideCardDisplay();

    public void OnPointerClick() => inventoryManager.ChangeCardOwner(this);
}
