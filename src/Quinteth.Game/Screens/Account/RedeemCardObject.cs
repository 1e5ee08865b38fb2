/*
 * Shows one rewarded card as a row and reports a click on it to the redemption panel, through an
 * action that SetupObject stores with the card.
 */
namespace Quinteth.Screens.Account;

/// <summary>One card among a code's rewards.</summary>
public sealed class RedeemCardObject : Component, IPointerHandler
{
    public required Label cardName;
    public required Image cardImage;
    public required Image cardHeadBackground;

    /// <summary>
    /// Null until SetupObject has run; a click before that does nothing.
    /// </summary>
    private Action? _show;

    public void SetupObject(Card card, DashCodeRedemption delegateManager)
    {
        _show = () => delegateManager.DisplayCardDetail(card);
        Node.Name = cardName.Text = card.CardName;
        cardImage.Sprite = card.cardImage;
        cardHeadBackground.Sprite = ImageHelper.GetCardHeadBackground(card.CostElement.FastElementString());
    }

    public void OnPointerClick() => _show?.Invoke();
}
