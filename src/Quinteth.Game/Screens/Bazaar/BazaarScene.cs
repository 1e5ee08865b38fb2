using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Bazaar;

public sealed class BazaarScene
{
    private static readonly Rect StorageArea = Ui.Content with { Width = CardListUi.PanelWidth };
    private static readonly Rect ShopArea = StorageArea with { X = Ui.Content.Right - CardListUi.PanelWidth };

    private readonly BazaarCardDisplayManager _preview = Offer(CardDisplay.Build(new(640, 96), 320));
    private readonly BazaarPlayerDataManager _bazaar;

    private BazaarScene() => _bazaar = new()
    {
        playerInventoryManager = new()
        {
            contentView = new("Storage", CardListUi.ListArea(StorageArea), CardListUi.EmptyStorage),
            filterBar = ElementBar.Filter(
                "Storage filter", CardListUi.FilterArea(StorageArea), element => Storage.UpdateCardFilter(element)),
            cardDisplayManager = _preview,
            trade = Trade,
        },
        shopInventoryManager = new()
        {
            contentView = new("Shop", CardListUi.ListArea(ShopArea), "Nothing of this element is for sale."),
            filterBar = ElementBar.Filter(
                "Shop filter", CardListUi.FilterArea(ShopArea), element => Shop.UpdateCardFilter(element), offersAll: false),
            cardDisplayManager = _preview,
            trade = Trade,
        },
        transactionManager = new() { coinCount = Ui.Unplaced() },
        deckCount = CardListUi.Count(),
        confirmationMessage = new()
        {
            errorText = Ui.Text(new(300, 92, 420, 110), "", Theme.Message),
            hideConfirmation = Ui.Toggle(new(414, 292, 210, 36), "Do not ask again"),
            offer = Offer(CardDisplay.Build(new(36, 92), 236)),
        },
    };

    private BazaarPlayerInventoryManager Storage => _bazaar.playerInventoryManager;

    private BazaarShopInventoryManager Shop => _bazaar.shopInventoryManager;

    public static SceneObject Build() => new BazaarScene().Screen();

    private static BazaarCardDisplayManager Offer(CardDisplay face) => new()
    {
        cardDisplay = face,
        priceCaption = Ui.Text(new(20, 0, 130, 60), "", Theme.Number.Sized(21)),
        cardPrice = Ui.Text(new(150, 0, 108, 60), "", Theme.Number.Sized(30).RightAligned()),
    };

    private static Box PriceTag(Vector2 corner, BazaarCardDisplayManager offer) => Ui.Panel(new(corner.X, corner.Y, 320, 60))
        .With(offer.priceCaption, offer.cardPrice, Ui.Picture(new(268, 12, 36, 36), "Electrum"))
        .With(offer);

    private static Box Guide() => Ui.Panel(new(640, 632, 320, 240)).With(Ui.Text(
        new(20, 12, 280, 216),
        "Click a card in your storage to sell it, or one in the shop to buy it.\n\n"
        + "Cards in your deck cannot be sold. Rare cards must be won, and upgraded cards go on sale after the last quest.",
        Theme.Message.Sized(19).In(Theme.Mist)));

    private void Trade(Card card, bool isBuy) => _bazaar.ModifyPlayerCardInventory(card, isBuy);

    private SceneObject Screen() => Ui.Screen("Bazaar", Ui.BackButton(() => Storage.GoToDashboard().Forget(), "Main Menu")).With(
        Ui.IconButton(new(244, 22, 200, 52), "card-draw", "Your Deck", () => Storage.GoToDeckManagement().Forget()),
        Ui.Purse(Ui.HeaderRight, _bazaar.transactionManager.coinCount).With(_bazaar.transactionManager),
        CardListUi.Panel(StorageArea, "Storage", _bazaar.deckCount)
            .With(Storage.filterBar, Storage.contentView.List)
            .With(Storage),
        CardListUi.PreviewSlot(_preview.cardDisplay),
        PriceTag(new(640, 558), _preview),
        Guide(),
        CardListUi.Panel(ShopArea, "Shop", Ui.Text(default, "Prices in red are beyond your purse.", Theme.Caption.RightAligned()))
            .With(Shop.filterBar, Shop.contentView.List)
            .With(Shop),
        Confirmation(_bazaar.confirmationMessage)).With(_bazaar);

    private Modal Confirmation(Bazaar_ConfirmationMessage question) => Ui.Dialog(
        "Trade", 760, 456, _bazaar.CancelModification,
        question.offer.cardDisplay.Node,
        question.errorText,
        PriceTag(new(350, 212), question.offer),
        question.hideConfirmation,
        Ui.Button(new(302, 368, 200, 54), "No", _bazaar.CancelModification),
        Ui.Button(new(522, 368, 200, 54), "Yes", _bazaar.ConfirmModification, Theme.PrimaryButton)).Hidden().With(question);
}
