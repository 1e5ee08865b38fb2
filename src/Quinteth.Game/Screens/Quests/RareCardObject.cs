/*
 * Ties one offered card to the quest manager that can grant it and the display that previews it.
 * SetupSelection must run first: it stores all three together, and the pointer handlers reach them
 * through that one nullable value, so before it they do nothing.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.Quests;

/// <summary>One of the rare weapons on offer: the pointer shows its card, and a click takes it.</summary>
public sealed class RareCardObject : Component, IPointerHandler
{
    public required Image cardImage;
    public required Image backgroundColor;
    public required Label cardName;

    private (Card Card, DashQuestManager Manager, CardDisplay Display)? _offer;

    public void SetupSelection(Card rareCard, DashQuestManager questManager, CardDisplay cardDisplay)
    {
        _offer = (rareCard, questManager, cardDisplay);
        cardImage.Sprite = rareCard.cardImage;
        backgroundColor.Sprite = ImageHelper.GetCardBackGroundImage(rareCard.CostElement.FastElementString());
        Node.Name = cardName.Text = rareCard.CardName;
    }

    public void SelectCard() => _offer?.Manager.TakeWeapon(_offer.Value.Card);

    public void OnPointerClick() => SelectCard();

    public void OnPointerEnter() => _offer?.Display.Preview(_offer.Value.Card);

    /// <summary>
    /// Switches off the display that was passed in, not this object's own node.
    /// </summary>
    public void OnPointerExit() => _offer?.Display.Node.Active = false;
}
