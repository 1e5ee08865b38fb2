/*
 * Runs an upgrade in two steps, a request and its confirmation, with the chosen card held in
 * between. A confirmed upgrade swaps the card, takes the price, saves the profile and redraws the
 * collection.
 */
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Upgrades;

/// <summary>Turns a card of the collection into its upgraded twin, for electrum.</summary>
public sealed class UpgradePlayerDataManager : Component
{
    public required UpgradeInvetoryViewManager playerInventoryManager;
    public required UpgradeTransactionManager transactionManager;
    public required Label deckCount;
    public required ErrorMessageManager confirmationPopUp;

    /// <summary>
    /// Null when no upgrade awaits confirmation.
    /// </summary>
    private Card? _cardToUpgrade;

    public static bool CanPay => PlayerData.Shared.electrum >= Card.UpgradePrice;

    public static bool HasUpgrade(Card card) => !card.Id.IsUpgraded() && CardDatabase.Instance.Has(card.Id.GetUppedRegular());

    /// <summary>
    /// A refused request only writes to the log and leaves any pending card as it was.
    /// </summary>
    public void UpgradeCardInInventory(Card cardToUpgrade)
    {
        if (!HasUpgrade(cardToUpgrade))
        {
            Log.Info("Already Upgraded");
        }
        else if (!CanPay)
        {
            Log.Info("Not Enough Gold");
        }
        else
        {
            _cardToUpgrade = cardToUpgrade;
            confirmationPopUp.SetupErrorMessage($"Are you sure you want to UPGRADE {cardToUpgrade.CardName}?");
        }
    }

    public void ConfirmUpgrade()
    {
        var ids = PlayerData.Shared.GetInventory();
        // Checks the price again and removes one copy; if the card is no longer there, nothing is
        // charged. With ids 5, 5, 8 and card 5 chosen, 5 and 8 stay and the upgraded id of 5 goes
        // to the end.
        if (_cardToUpgrade is { Id: var id } && CanPay && ids.Remove(id))
        {
            PlayerData.Shared.SetInventory([.. ids, id.GetUppedRegular()]);
            transactionManager.ChangeCoinCount();
            // Saved after both the swap and the payment, so the two are stored together.
            PlayerData.SaveData();
            ShowCollection();
        }

        CancelUpgrade();
    }

    public void CancelUpgrade() => (_cardToUpgrade, confirmationPopUp.Node.Active) = (null, false);

    protected override void OnStart()
    {
        transactionManager.SetupTransactionManager();
        ShowCollection();
    }

    private void ShowCollection()
    {
        var cards = PlayerData.Shared.GetInventoryCards();
        deckCount.Text = $"( {cards.Count} )";
        playerInventoryManager.SetupContentView(cards);
    }
}
