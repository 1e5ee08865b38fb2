/*
 * Lays out the redeem dialog and wires it to a DashCodeRedemption. The widgets are made first,
 * inside the component's initialiser, then the click handlers are set, since they need the
 * finished component, and last everything is placed in a hidden dialog. Rows for reward cards are
 * not made here but by a factory that the component calls once per card.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;
using Quinteth.Screens.Dashboard;

namespace Quinteth.Screens.Account;

internal static class RedeemDialog
{
    /// <summary>
    /// Shared by the invitation and the card rewards, which lie on top of each other.
    /// DashCodeRedemption has to show one and hide the other.
    /// </summary>
    private static readonly Rect Rewards = new(40, 222, 840, 420);

    public static DashCodeRedemption Build(DashboardPlayerData dashboard)
    {
        // Has no place of its own: the purse lays it out, while the component keeps a reference
        // for writing the amount.
        var amount = Ui.Unplaced();
        var list = Ui.List(new(0, 44, 530, 300));
        list.Padding = 10;
        var redemption = new DashCodeRedemption
        {
            errorMessage = Ui.Text(new(40, 164, 590, 46), "", Theme.Strong.In(Theme.Gold)),
            electrumRewardAmount = amount,
            electrumRewardDisplay = Ui.Purse(new(650, 164, 230, 46), amount),
            cardRewardLabel = Ui.Text(new(10, 0, 500, 40), "", Theme.Subheading),
            codeField = Ui.Field(new(40, 96, 590, 54), "Code"),
            redeemButton = Ui.Button(new(650, 96, 230, 54), "Redeem", look: Theme.PrimaryButton),
            invitation = Invitation(),
            cardRewardObject = Ui.Group(Rewards),
            cardContentView = list,
            redeemCardPrefab = () => Row(list.RowWidth),
            chooseCardButton = Ui.Button(new(120, 360, 280, 56), "Take This Card", look: Theme.PrimaryButton),
            cardDisplayDetail = CardDisplayDetail.Build(new(552, 8), 288),
            dashboardPlayerData = dashboard,
        };
        // Submitting the field does the same as the button. The field still accepts a submit while
        // a choice has disabled the button, so the guard in RedeemCode matters.
        redemption.redeemButton.Clicked = redemption.codeField.Submitted =
            () => redemption.RedeemCode(redemption.codeField).Forget();
        redemption.chooseCardButton.Clicked = () => redemption.ChooseCard().Forget();

        // Close is passed as the dialog's closing action and can keep the panel open during a
        // choice. Attach ties the component to the dialog, so its Node is the dialog that
        // ShowRedeem reveals.
        return Ui.Dialog(
            "Redeem a code", 920, 676, redemption.Close,
            redemption.codeField,
            redemption.redeemButton,
            redemption.errorMessage,
            redemption.electrumRewardDisplay,
            redemption.invitation,
            redemption.cardRewardObject.With(
                redemption.cardRewardLabel,
                list,
                redemption.chooseCardButton,
                CardListUi.PreviewSlot(redemption.cardDisplayDetail, "Click a card\nto read it."))).Hidden().Attach(redemption);
    }

    private static Box Invitation() => Ui.Well(Rewards).With(
        Ui.Icon(new(330, 64, 180, 180), "open-treasure-chest"),
        Ui.Text(
            new(120, 268, 600, 90),
            "Codes grant electrum and cards. Look out for them in the news.",
            Theme.Message.In(Theme.Mist)));

    /// <summary>
    /// The name starts at 94, right of the picture, and leaves 10 free at the right edge: a width
    /// of 500 gives a label of 396 that ends at 490.
    /// </summary>
    private static RedeemCardObject Row(float width)
    {
        var bounds = new Rect(0, 0, width, 62);
        var row = new RedeemCardObject
        {
            cardHeadBackground = new Image(bounds) { CornerRadius = 8 },
            cardImage = new Image(new(4, 4, 76, 54)) { CornerRadius = 5 },
            cardName = Ui.Text(new(94, 0, width - 104, 62), "", Theme.Strong.Sized(24)),
        };
        // The background goes in first, to lie beneath the picture and the name. The component's
        // Node becomes this button, which is what the list receives.
        return Ui.Button(bounds, "", look: Theme.BareButton)
            .With(row.cardHeadBackground, row.cardImage, row.cardName)
            .Attach(row);
    }
}
