using Quinteth.Net;

namespace Quinteth.Screens.Bazaar;

/// <summary>Buying and selling. Each trade is saved on this device at once, and on the server when the player leaves.</summary>
public sealed class BazaarPlayerDataManager : Component
{
    public required BazaarPlayerInventoryManager playerInventoryManager;
    public required BazaarShopInventoryManager shopInventoryManager;
    public required BazaarTransactionManager transactionManager;
    public required Label deckCount;
    public required Bazaar_ConfirmationMessage confirmationMessage;

    private Card? _cardToChange;
    private bool _isAdd;

    public static bool CanBuyCard(int buyPrice) => PlayerData.Shared.electrum >= buyPrice;

    /// <param name="isAdd">Whether the player buys the card, or else sells it.</param>
    public void ModifyPlayerCardInventory(Card card, bool isAdd)
    {
        (_cardToChange, _isAdd) = (card, isAdd);
        if (SessionManager.Instance.ShouldHideConfirm)
        {
            Trade();
        }
        else
        {
            confirmationMessage.SetupErrorMessage($"Are you sure you want to {(isAdd ? "buy" : "sell")} {card.CardName}?");
            confirmationMessage.offer.SetupCardDisplay(card, isBuy: isAdd);
        }
    }

    public void ConfirmModification()
    {
        SessionManager.Instance.ShouldHideConfirm = confirmationMessage.hideConfirmation.IsOn;
        confirmationMessage.Node.Active = false;
        Trade();
    }

    public void CancelModification()
    {
        confirmationMessage.Node.Active = false;
        (_cardToChange, _isAdd) = (null, false);
    }

    protected override void OnStart()
    {
        shopInventoryManager.SetupInitialCardView();
        transactionManager.SetupTransactionManager(PlayerData.Shared.electrum);
        ShowCollection();
    }

    private void Trade()
    {
        if (_cardToChange is not { } card)
        {
            return;
        }

        _cardToChange = null;
        var ids = PlayerData.Shared.GetInventory();
        if (_isAdd && CanBuyCard(card.BuyPrice))
        {
            ids.Add(card.Id);
            transactionManager.ChangeCoinCount(card.BuyPrice, isAdd: true);
        }
        else if (!_isAdd && ids.Remove(card.Id))
        {
            transactionManager.ChangeCoinCount(card.SellPrice, isAdd: false);
        }

        PlayerData.Shared.SetInventory(ids);
        PlayerData.SaveData();
        ShowCollection();
        shopInventoryManager.UpdateCardView();
    }

    private void ShowCollection()
    {
        var cards = PlayerData.Shared.GetInventoryCards();
        deckCount.Text = $"( {cards.Count} )";
        playerInventoryManager.SetupPlayerInvetoryView(cards);
    }
}
