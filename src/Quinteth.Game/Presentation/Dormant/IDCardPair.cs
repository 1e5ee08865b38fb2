/*
 * Ties a board slot's identity to the card lying on it, and reports changes and pointer movements
 * as events. OnStart works out the id from the parent's name; until an id and a card are both set,
 * no event is raised. The other fields are set from outside, and UpdateCard must be called to
 * announce a change.
 */
using Quinteth.Duel;

namespace Quinteth.Presentation.Dormant;

/// <summary>A board slot that learns its identity from its parent's name, such as "Creature_3".</summary>
public sealed class IDCardPair : Component, IPointerHandler
{
    public ID? id;
    public Card? card;
    public int stackCount;
    public bool isPlayer;
    public bool isHidden;

    public Card? GetCard() => card;

    public bool IsActive() => Node.IsActiveInScene;

    public bool HasCard() => card is { CardName.Length: > 0 } && (id, card).HasCard();

    public bool IsTargetable() => HasCard() && card is { innateSkills.Immaterial: false, passiveSkills.Burrow: false };

    public void UpdateCard()
    {
        if (id is not { } slot || card is null || !HasCard())
        {
            return;
        }

        // A creature whose defence has fallen to 0 or below is announced as cleared; other cards
        // are announced as updated.
        if (card is { Type: CardType.Creature, DefNow: <= 0 })
        {
            EventBus.Raise(new ClearCardDisplayEvent(slot));
        }
        else
        {
            EventBus.Raise(new UpdateCardDisplayEvent(slot, card, stackCount, isHidden));
        }
    }

    public void OnPointerEnter()
    {
        // A card in the opponent's hand gets no tooltip, and neither does an opponent's slot
        // without an id.
        if (HasCard() && (isPlayer || id?.IsFromHand() == false))
        {
            RaiseToolTip(isHide: false);
        }
    }

    public void OnPointerExit() => RaiseToolTip(isHide: true);

    public void OnPointerClick() => RaiseToolTip(isHide: true);

    protected override void OnStart()
    {
        if (Node.Parent?.Name.Split('_') is [("Creature" or "Permanent" or "Hand") and var kind, var place]
            && int.TryParse(place, out var number))
        {
            // Names count from 1 and ids from 0, so "Hand_1" gives index 0. A name of another form
            // leaves id as it was.
            id = new ID(isPlayer ? OwnerEnum.Player : OwnerEnum.Opponent, Enum.Parse<FieldEnum>(kind), number - 1);
        }
    }

    private void RaiseToolTip(bool isHide)
    {
        if (id is { } slot && card is not null)
        {
            EventBus.Raise(new DisplayCardToolTipEvent(slot, card, isHide));
        }
    }
}
