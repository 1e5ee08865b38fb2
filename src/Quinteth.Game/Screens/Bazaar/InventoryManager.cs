using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Bazaar;

/// <summary>One of the Bazaar's two lists, with its filter.</summary>
public abstract class InventoryManager(bool isInventory, int selectedElement) : Component
{
    public required CardGrid<DmCardPrefabNoTt> contentView;
    public required ElementBar filterBar;
    public required BazaarCardDisplayManager cardDisplayManager;

    /// <summary>Called with a card that the player wants to trade, and whether that is to buy it.</summary>
    public required Action<Card, bool> trade;

    private List<Card> _cards = [];

    /// <summary>Whether this is the player's side of the counter.</summary>
    public bool IsInventory => isInventory;

    /// <param name="cardList">The whole list, to which the chosen filter is applied.</param>
    public void SetupContentView(List<Card> cardList)
    {
        _cards = cardList;
        UpdateCardView();
    }

    public void ClearContentView() => SetupContentView([]);

    public void AddCardToView(Card card) => SetupContentView([.. _cards, card]);

    public void RemoveCardFromView(DmCardPrefabNoTt row) => SetupContentView(_cards.FindAll(card => card != row.GetCard()));

    public void UpdateCardFilter(int element)
    {
        if (element != selectedElement)
        {
            selectedElement = element;
            contentView.ScrollToTop();
            UpdateCardView();
        }
    }

    public void UpdateCardView()
    {
        filterBar.Highlight(selectedElement);
        contentView.ShowStacked(_cards.Where(card => Passes(card, selectedElement)), () => new(this));
        foreach (var row in contentView.Rows)
        {
            var price = isInventory ? row.GetCard().SellPrice : row.GetCard().BuyPrice;
            row.ShowPrice(price, isInventory || BazaarPlayerDataManager.CanBuyCard(price));
        }
    }

    public void ShowCardDisplay(Card card) => cardDisplayManager.SetupCardDisplay(card, isBuy: !isInventory);

    public void HideCardDisplay() => cardDisplayManager.Hide();

    public void ChangeCardOwner(DmCardPrefabNoTt cardObject)
    {
        // Where no confirmation is asked, a double click would trade twice, or sell the card that has just moved up.
        var card = cardObject.GetCard();
        if (!Input.IsDoubleClick && (isInventory || BazaarPlayerDataManager.CanBuyCard(card.BuyPrice)))
        {
            trade(card, !isInventory);
        }
    }

    protected virtual bool Passes(Card card, int filter) => (int)card.CardElement == filter;
}
