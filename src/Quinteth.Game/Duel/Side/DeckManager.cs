/*
 * Holds a side's cards and hands out the top one on a draw event. DrawCard takes the card off the
 * list before it raises anything, and events are delivered at once, so a handler that reads the
 * deck or draws again meets the next card.
 */
namespace Quinteth.Duel.Side;

/// <summary>A side's draw pile, top card first. It listens until the buses are cleared.</summary>
public sealed class DeckManager
{
    private readonly List<Card> _deck;
    private readonly OwnerEnum _owner;
    private readonly EventBinding<DrawCardFromDeckEvent> _binding;

    public DeckManager(List<Card> deck, OwnerEnum owner)
    {
        (_deck, _owner) = (deck, owner);
        EventBus<DrawCardFromDeckEvent>.Register(_binding = new(DrawCard));
    }

    public int GetDeckCount() => _deck.Count;

    public Card? GetTopCard() => _deck.FirstOrDefault();

    public void AddCardToTop(Card card)
    {
        _deck.Insert(0, card);
        EventBus.Raise(new DeckCountChangeEvent(_deck.Count, _owner));
    }

    public void StopListening() => EventBus<DrawCardFromDeckEvent>.Unregister(_binding);

    private void DrawCard(DrawCardFromDeckEvent draw)
    {
        // An empty deck raises no event, so a draw from it passes silently.
        if (draw.Owner != _owner || _deck.Count == 0)
        {
            return;
        }

        // The log and the hand receive this same clone, not the object the deck held.
        var card = _deck[0].Clone();
        _deck.RemoveAt(0);
        EventBus.Raise(new AddDrawCardActionEvent(card, _owner));
        EventBus.Raise(new DeckCountChangeEvent(_deck.Count, _owner));
        EventBus.Raise(new AddCardToHandEvent(_owner, card));
    }
}
