using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Bazaar;

/// <summary>A card's large face, and the price at which it would be traded.</summary>
public sealed class BazaarCardDisplayManager : Component
{
    public required CardDisplay cardDisplay;
    public required Label priceCaption;
    public required Label cardPrice;

    public void SetupCardDisplay(Card cardToDisplay, bool isBuy)
    {
        cardDisplay.Preview(cardToDisplay);
        priceCaption.Text = isBuy ? "Buy for" : "Sell for";
        cardPrice.Text = $"{(isBuy ? cardToDisplay.BuyPrice : cardToDisplay.SellPrice)}";
        cardPrice.Colour = !isBuy || BazaarPlayerDataManager.CanBuyCard(cardToDisplay.BuyPrice) ? Theme.Gold : Theme.Bad;
    }

    public void Hide()
    {
        cardDisplay.Node.Active = false;
        (priceCaption.Text, cardPrice.Text, cardPrice.Colour) = ("Price", "–", Theme.Mist);
    }

    protected override void OnCreate() => Hide();
}
