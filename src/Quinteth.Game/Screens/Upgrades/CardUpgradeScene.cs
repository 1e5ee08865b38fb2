/*
 * Builds the card upgrade screen and wires its parts together. The constructor creates the
 * managers with their controls, and Screen places those controls and attaches the managers to the
 * scene. A click on a card goes through the inventory view to Upgrade, which opens the
 * confirmation, and Confirm then carries out the exchange.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Upgrades;

public sealed class CardUpgradeScene
{
    private static readonly Rect StorageArea = Ui.Content with { Width = 868 };
    private static readonly TextStyle FaceCaption = Theme.Subheading.Centred();

    private readonly UpgradePlayerDataManager _upgrades;

    /// <summary>
    /// While this initializer runs, _upgrades is still null, so the filter lambda reads View only
    /// when it is called. Calling it during construction would fail on the null field.
    /// </summary>
    private CardUpgradeScene() => _upgrades = new()
    {
        playerInventoryManager = new()
        {
            currentCardDisplay = CardDisplay.Build(new(20, 62), 298),
            upgradedCardDisplay = CardDisplay.Build(new(334, 62), 298),
            twinCaption = Ui.Text(new(334, 14, 298, 40), "", FaceCaption),
            inventoryView = new("Storage", CardListUi.ListArea(StorageArea), CardListUi.EmptyStorage),
            filterBar = ElementBar.Filter(
                "Filter", CardListUi.FilterArea(StorageArea), element => View.UpdateCardFilter(element)),
            upgrade = Upgrade,
        },
        transactionManager = new() { coinCount = Ui.Unplaced() },
        deckCount = CardListUi.Count(),
        confirmationPopUp = ErrorMessageManager.Build($"Upgrade for {Card.UpgradePrice} Electrum", Confirm),
    };

    private UpgradeInvetoryViewManager View => _upgrades.playerInventoryManager;

    public static SceneObject Build() => new CardUpgradeScene().Screen();

    private static void Leave() => SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);

    /// <summary>
    /// The price shown here and in the confirmation comes from Card.UpgradePrice, the amount that
    /// is charged, so the texts follow a change of price.
    /// </summary>
    private static Box Terms() => Ui.Panel(new(916, 612, 652, 260)).With(
        Ui.Icon(new(36, 50, 160, 160), "anvil-impact"),
        Ui.Picture(new(228, 32, 44, 44), "Electrum"),
        Ui.Text(new(284, 28, 344, 52), $"{Card.UpgradePrice} a card", Theme.Subheading.Sized(32)),
        Ui.Text(
            new(228, 94, 400, 150),
            "Click a card to turn one copy into its stronger twin, for good.\n"
            + "To upgrade a card of your deck, first take it out in the deck builder.",
            Theme.Paragraph));

    /// <summary>
    /// Going through this method delays the reading of _upgrades until the click. A delegate taken
    /// straight from _upgrades in the constructor would need the object before it is assigned.
    /// </summary>
    private void Upgrade(Card card) => _upgrades.UpgradeCardInInventory(card);

    private void Confirm() => _upgrades.ConfirmUpgrade();

    /// <summary>
    /// Each manager is attached as well as its controls; _upgrades goes on the outermost node, and
    /// its OnStart fills the purse, the count and the list.
    /// </summary>
    private SceneObject Screen() => Ui.Screen("Card Upgrades", Ui.BackButton(Leave, "Main Menu")).With(
        Ui.Purse(Ui.HeaderRight, _upgrades.transactionManager.coinCount).With(_upgrades.transactionManager),
        CardListUi.Panel(StorageArea, "Storage", _upgrades.deckCount).With(View.filterBar, View.inventoryView.List).With(View),
        Ui.Panel(new(916, 96, 652, 500)).With(
            Ui.Text(new(20, 14, 298, 40), "Your Card", FaceCaption),
            View.twinCaption,
            CardListUi.PreviewSlot(View.currentCardDisplay),
            CardListUi.PreviewSlot(View.upgradedCardDisplay, "Its upgrade\nappears here.")),
        Terms(),
        _upgrades.confirmationPopUp.Node).With(_upgrades);
}
