namespace Quinteth.Duel.Dormant;

/// <summary>Remembers the card on show and tells its listeners. The detail view keeps its own card instead.</summary>
public sealed class CardDetailManager
{
    private Card? _cardOnDisplay;
    private ID? _idOnDisplay;

    public event Action<ID, Card>? OnDisplayNewCard;

    public event Action? OnRemoveCard;

    public ID? GetID() => _idOnDisplay;

    public Card? GetCard() => _cardOnDisplay;

    public void SetCardOnDisplay(ID id, Card card)
    {
        (_idOnDisplay, _cardOnDisplay) = (id, card);
        OnDisplayNewCard?.Invoke(id, card);
    }

    public void ClearID()
    {
        _cardOnDisplay = null;
        OnRemoveCard?.Invoke();
    }
}
