/*
 * Lists the collection and previews a card with its twin. SetupContentView is the common path: it
 * stores the full list, then redraws it through the chosen filter. Pointer events from the rows
 * arrive here, and clicks leave through the upgrade callback.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Upgrades;

/// <summary>The collection, filtered by cost element, and the card under the pointer beside its twin.</summary>
public sealed class UpgradeInvetoryViewManager : Component
{
    public required CardDisplay currentCardDisplay;
    public required CardDisplay upgradedCardDisplay;
    public required Label twinCaption;
    public required CardGrid<UCardHead> inventoryView;
    public required ElementBar filterBar;
    public required Action<Card> upgrade;

    private int _selectedElement = ElementBar.All;
    /// <summary>
    /// Kept unfiltered, so that choosing another element can bring back cards the last filter left
    /// out.
    /// </summary>
    private List<Card> _inventoryCardList = [];

    public void SetupInitialCardView(List<Card> cardList)
    {
        _selectedElement = ElementBar.All;
        SetupContentView(cardList);
    }

    public void ClearContentView() => SetupContentView([]);

    public void UpdateCardFilter(int element)
    {
        // Choosing the current filter again keeps the scroll position and skips the rebuild.
        if (element != _selectedElement)
        {
            _selectedElement = element;
            inventoryView.ScrollToTop();
            SetupContentView(_inventoryCardList);
        }
    }

    /// <param name="cardList">The whole collection, to which the chosen filter is applied.</param>
    public void SetupContentView(List<Card> cardList)
    {
        _inventoryCardList = cardList;
        // The rows are about to change, so a preview of the card last pointed at must not stay.
        HideCardAndUp();
        filterBar.Highlight(_selectedElement);
        inventoryView.ShowStacked(cardList.Where(card => ElementBar.Passes(card.CostElement, _selectedElement)), () => new(this));
        // Offers are set after the rows are filled, since each one reads its row's card.
        foreach (var row in inventoryView.Rows)
        {
            row.ShowOffer();
        }
    }

    public void DisplayCardAndUp(Card card)
    {
        currentCardDisplay.Preview(card);
        // A card with no upgraded form in the database is shown alone.
        if (CardDatabase.Instance.Has(card.Id.GetUppedRegular()))
        {
            upgradedCardDisplay.Preview(CardDatabase.Instance.GetUnuppedAlt(card.Id));
            // For an upgraded card the twin is the form it came from, hence "Was".
            twinCaption.Text = card.Id.IsUpgraded() ? "Was" : "Becomes";
        }
    }

    public void HideCardAndUp()
    {
        currentCardDisplay.Node.Active = upgradedCardDisplay.Node.Active = false;
        twinCaption.Text = "Becomes";
    }

    public void UpgradeCard(Card cardToUpgrade) => upgrade(cardToUpgrade);
}
