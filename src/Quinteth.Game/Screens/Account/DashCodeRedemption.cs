/*
 * Redeems a typed code and pays out its electrum and cards, either all at once or as a choice of
 * one. RedeemCode asks the server and passes the outcome to ProfileKeeper.Follow, whose Saved
 * callback runs CodeRedepmtionHandler to change PlayerData and fill the panel. If the code offers
 * a choice, a click on a row goes through DisplayCardDetail and ChooseCard adds the picked card.
 * Whether a choice is open is read from the choose button itself, and ShowRedeem, Close and
 * RedeemCode obey it so that the offer is not lost.
 */
using Quinteth.Net;
using Quinteth.Presentation.Cards;
using Quinteth.Screens.Dashboard;

namespace Quinteth.Screens.Account;

/// <summary>Sends a code to the server and hands out what it grants.</summary>
public sealed class DashCodeRedemption : Component
{
    public required Label errorMessage;
    public required Label electrumRewardAmount;
    public required Label cardRewardLabel;
    public required InputField codeField;
    public required Button redeemButton;
    public required SceneObject invitation;
    public required SceneObject electrumRewardDisplay;
    public required SceneObject cardRewardObject;
    public required ScrollList cardContentView;
    public required Func<RedeemCardObject> redeemCardPrefab;
    public required Button chooseCardButton;
    public required CardDisplayDetail cardDisplayDetail;
    public required DashboardPlayerData dashboardPlayerData;

    /// <summary>
    /// Filled by SetupCardRewardView and not cleared by HideRedeem, so read it only while
    /// IsChoosing holds.
    /// </summary>
    private List<Card> _offered = [];
    private Card? _picked;
    private bool _isQuitting;

    /// <summary>
    /// The button's Active flag is the only record of an open choice. Showing or hiding it for
    /// looks alone would also change what Close, RedeemCode and quitting do.
    /// </summary>
    private bool IsChoosing => chooseCardButton.Active;

    public void ShowRedeem()
    {
        Node.Active = true;
        // Reopening during a choice leaves the offered cards and the picked one as they were.
        // Otherwise the panel starts again with an empty field and message.
        if (!IsChoosing)
        {
            HideRedeem();
            codeField.Text = errorMessage.Text = "";
            codeField.Focus();
        }
    }

    /// <summary>The code is spent, so the panel stays until its card has been chosen.</summary>
    public void Close()
    {
        // Hides the panel unless a choice is open. The message is set in both cases, but
        // ShowRedeem blanks it before a closed panel is seen again.
        Node.Active = IsChoosing;
        errorMessage.Text = "Choose your card first.";
    }

    public async Task RedeemCode(InputField input)
    {
        if (IsChoosing)
        {
            return;
        }

        // Clears the last code's rewards before the wait, so that they don't stand beside the new
        // code's result.
        HideRedeem();
        var (outcome, reward) = await TouchBlocker.While(ApiManager.Instance.CheckCodeRedemption(input.Text));
        if (outcome.Result == SaveResult.SavedElsewhere)
        {
            // The server spent nothing: its reward could not have been saved over the newer progress.
            errorMessage.Text = "The code was not used. Redeem it again once you have chosen.";
        }

        // The server's own words are shown only for a Refused result that has some; other failures
        // passed to NotSaved get the general line. Saved relies on a reward having come with the
        // answer. Chosen checks IsAlive because the player may have left this screen before
        // deciding.
        await ProfileKeeper.Follow(outcome, new(
            Saved: () => CodeRedepmtionHandler(new CodeDetails(reward!)).Forget(),
            NotSaved: refusal => errorMessage.Text = refusal switch
            {
                { Result: SaveResult.Refused, ServerWords.Length: > 0 } => refusal.ServerWords,
                _ => "The server did not answer. Please try again later.",
            },
            Chosen: isReplaced =>
            {
                if (isReplaced)
                {
                    Node.Active = false;
                    SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);
                }
                else if (IsAlive)
                {
                    errorMessage.Text = "The code was not used yet. Redeem it again now.";
                }
            },
            ChoiceReason:
                "The code was not used, because your progress was saved on another device since this one last saved. Keep "
                + "one of the two, then redeem the code again. The other is set aside in a file."));
    }

    /// <summary>
    /// Also called for cards already gained, to let the player read them. The choose button is
    /// inactive then, so making it interactable has no effect and ChooseCard stops at IsChoosing.
    /// </summary>
    public void DisplayCardDetail(Card card)
    {
        _picked = card;
        chooseCardButton.Interactable = cardDisplayDetail.Node.Active = true;
        cardDisplayDetail.SetupCardView(card, true);
    }

    public async Task ChooseCard()
    {
        if (ApiManager.IsTrainer || !IsChoosing || _picked is null)
        {
            return;
        }

        // Must come before HideRedeem, which sets _picked to null. HideRedeem in turn comes before
        // the wait: it ends the choice, so a second click or a quit during the save cannot add
        // another card.
        PlayerData.Shared.AddToInventory(_picked.Id);
        HideRedeem();
        await ProfileKeeper.SaveAndTell(this, Redeemed);
    }

    public void HideRedeem()
    {
        _picked = null;
        electrumRewardDisplay.Active = cardRewardObject.Active = cardDisplayDetail.Node.Active = chooseCardButton.Active = false;
        invitation.Active = redeemButton.Interactable = true;
    }

    protected override void OnCreate() => HideRedeem();

    // The code is spent, so closing the game over the choice must not forfeit the card.
    protected override void OnQuit()
    {
        // Stays set, so that an answer arriving after this call can still settle its choice from
        // CodeRedepmtionHandler.
        _isQuitting = true;
        TakeChoiceIfQuitting();
    }

    private void TakeChoiceIfQuitting()
    {
        if (_isQuitting && IsChoosing)
        {
            // Takes the first offered card if none was clicked. A choice opens only for a
            // non-empty list, so index 0 exists.
            PlayerData.Shared.AddToInventory((_picked ?? _offered[0]).Id);
        }
    }

    private async Task CodeRedepmtionHandler(CodeDetails response)
    {
        if (response.CodeName == "NotValid")
        {
            errorMessage.Text = "Code has already been used, or is invalid.";
            return;
        }

        // Electrum is paid at once, even when the cards still wait for a choice.
        if (response.ElectrumRewards > 0)
        {
            PlayerData.Shared.AddElectrum(response.ElectrumRewards);
            electrumRewardAmount.Text = $"{response.ElectrumRewards}";
            electrumRewardDisplay.Active = true;
        }

        var catalogue = CardDatabase.Instance;
        // Ids that the catalogue lacks are dropped. With three ids of which one is unknown, two
        // cards remain; with none known, the card view stays hidden and the invitation stays up.
        var cards = catalogue.GetCardListWithID([.. response.CardRewards.Split(' ').Where(catalogue.Has)]);
        if (cards.Count > 0)
        {
            cardRewardLabel.Text = response.IsCardSelect ? "Choose A Card:" : "Cards Gained:";
            (chooseCardButton.Active, chooseCardButton.Interactable) = (response.IsCardSelect, false);
            redeemButton.Interactable = !response.IsCardSelect;
            // A choice adds nothing here; ChooseCard or TakeChoiceIfQuitting adds the one card
            // later. Without a choice the whole list goes in now.
            PlayerData.Shared.AddToInventory(response.IsCardSelect ? [] : cards.SerializeCard());
            SetupCardRewardView(cards);

            // The answer may arrive while the game is closing.
            TakeChoiceIfQuitting();
        }

        invitation.Active = cards.Count == 0;
        // A code with a choice is saved twice: here, with its electrum, and again in ChooseCard
        // with the card.
        await ProfileKeeper.SaveAndTell(this, Redeemed);
    }

    // The panel stays open on what was gained, whether the save went through or the player was told that it did not.
    private void Redeemed()
    {
        dashboardPlayerData.UpdateDashboard();
        errorMessage.Text = "Code Successfully Redeemed!";
    }

    private void SetupCardRewardView(List<Card> cardObjects)
    {
        (_offered, cardRewardObject.Active) = (cardObjects, true);
        cardContentView.SetItems(cardObjects.Select(card =>
        {
            var row = redeemCardPrefab();
            row.SetupObject(card, this);
            return row.Node;
        }));
    }
}
