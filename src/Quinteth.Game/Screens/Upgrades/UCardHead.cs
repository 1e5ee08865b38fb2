/*
 * Shows one stack of the collection with its offer, and passes pointer events on to the inventory
 * manager with the card it holds.
 */
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Upgrades;

/// <summary>A card that a click offers to upgrade.</summary>
public sealed class UCardHead(UpgradeInvetoryViewManager inventoryManager) : CardHead(CardHeadLayout.Tile), IPointerHandler
{
    /// <summary>
    /// Depends on the card already set and the current purse, so it must be called again after
    /// either changes.
    /// </summary>
    public void ShowOffer()
    {
        if (UpgradePlayerDataManager.HasUpgrade(GetCard()))
        {
            ShowPrice(Card.UpgradePrice, UpgradePlayerDataManager.CanPay);
        }
        else
        {
            ShowNote("Fully upgraded", Theme.Mist);
        }
    }

    public void OnPointerEnter() => inventoryManager.DisplayCardAndUp(GetCard());

    public void OnPointerExit() => inventoryManager.HideCardAndUp();

    public void OnPointerClick() => inventoryManager.UpgradeCard(GetCard());

    /// <summary>
    /// Uses the same element as the filter.
    /// </summary>
    protected override Element ElementOf(Card card) => card.CostElement;
}
