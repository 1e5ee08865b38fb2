/*
 * Keeps a side's hand, answers questions about it and closes its gaps. A gift makes an object in a
 * slot and then raises the event that gives it its card. A removal drops the card from the base
 * class's map at once; a later hand display event starts a routine that moves the remaining
 * objects and rebuilds the map under their new ids.
 */
using System.Collections;
using Quinteth.Duel.Cards;

namespace Quinteth.Duel.Rows;

/// <summary>A hand. Its cards close up towards the first slot, and change their ids as they do.</summary>
public sealed class HandManager(IEnumerable<SceneObject> slots, Func<HandCardDisplay> cardTemplate)
    : CardManager(FieldEnum.Hand, slots, cardTemplate)
{
    public const int Slots = 8;

    public int GetHandCount() => Count;

    public bool ShouldDiscard() => Count >= Slots;

    public List<(ID Id, Card Card)> GetPlayableCards(QuantaCheck quantaCheck) =>
        GetAllValidCardIds().FindAll(slot => quantaCheck(slot.Card.CostElement, slot.Card.Cost));

    public List<(ID Id, Card Card)> GetPlayableCardsOfType(QuantaCheck quantaCheck, CardType cardType) =>
        GetPlayableCards(quantaCheck).FindAll(slot => slot.Card.Type == cardType);

    public bool HasCardOfType(CardType cardType) => GetAllValidCards().Exists(card => card.Type == cardType);

    public void ShowCardsForPrecog() => GetAllValidCardIds().ForEach(slot => EventBus.Raise(new UpdatePrecogEvent(slot.Id)));

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<UpdateHandDisplayEvent>(UpdateHandCards);
        Listen<AddCardToHandEvent>(AddCardToHand);
    }

    /// <summary>A hand with room never loses a card, so as a last resort the slot of one that has just left will do.</summary>
    private ID? GetNextAvailablePosition()
    {
        // FirstFree looks at a slot's children, the fallback at the map. If a full hand has just
        // lost the card in slot 3, no slot is free, but 3 is missing from the map and is used.
        // With eight cards in the map the answer is null, and AddCardToHand does nothing.
        var indices = Enumerable.Range(0, Slots);
        return FirstFree(indices) ?? indices.Select(SlotId).FirstOrDefault(id => !CardObjects.ContainsKey(id));
    }

    private void AddCardToHand(AddCardToHandEvent gift)
    {
        if (gift.Owner == owner && GetNextAvailablePosition() is { } id)
        {
            InstantiateCardObject(id);
            EventBus.Raise(new UpdateCardDisplayEvent(id, gift.CardToAdd, 0, false));
        }
    }

    private void UpdateHandCards(UpdateHandDisplayEvent gap)
    {
        if (gap.Owner == owner)
        {
            StartRoutine(MoveCardPosition());
        }
    }

    private IEnumerator MoveCardPosition()
    {
        // Waits a frame, since the object of a card that left stays in its slot until the frame
        // ends.
        yield return null;
        foreach (var (index, cardObject) in CardObjects.Values.OrderBy(cardObject => cardObject.Id.index).Index())
        {
            // Cards in slots 0, 2 and 3 get indices 0, 1 and 2. Going in ascending order, each
            // moves into a gap or a slot just vacated.
            if (cardObject.Id.index != index)
            {
                cardPositions[index].Add(cardObject.Node);
                cardObject.SetupId(SlotId(index));
            }
        }

        // The map still has the old ids as keys, so lookups by the new ones need this rebuild.
        ResetCardFieldDisplays();
    }
}
