using Quinteth.Duel.Cards;

namespace Quinteth.Duel.Rows;

/// <summary>
/// One row of one side's slots. A card that leaves is forgotten at once, but its object stands in the slot, and keeps
/// newcomers out of it, until the end of the frame.
/// </summary>
/// <param name="cardTemplate">Makes a card object, not yet on stage.</param>
public abstract class CardManager(FieldEnum row, IEnumerable<SceneObject> slots, Func<CardFieldDisplay> cardTemplate) : Listener
{
    /// <summary>The slots by index. Card objects are their only children.</summary>
    public readonly IReadOnlyList<SceneObject> cardPositions = [.. slots];

    private readonly SlotMap _cardFieldDisplays = new();

    public OwnerEnum owner { get; private set; }

    public int Count => _cardFieldDisplays.Count;

    protected IReadOnlyDictionary<ID, CardFieldDisplay> CardObjects => _cardFieldDisplays;

    public void SetOwner(OwnerEnum newOwner) => owner = newOwner;

    public List<(ID Id, Card Card)> GetAllValidCardIds() => [.. _cardFieldDisplays.Select(slot => (slot.Key, slot.Value.Card))];

    public List<Card> GetAllValidCards() => [.. _cardFieldDisplays.Values.Select(cardObject => cardObject.Card)];

    /// <summary>The object of the card in a slot, or none.</summary>
    public CardFieldDisplay? GetCardObject(ID id) => _cardFieldDisplays.GetValueOrDefault(id);

    /// <summary>How many of the row's cards have one of the ids.</summary>
    public int CountCards(IReadOnlyCollection<string> cardIds) =>
        _cardFieldDisplays.Values.Count(cardObject => cardIds.Contains(cardObject.Card.Id));

    /// <summary>The first card with gravity pull, or a pair of nulls.</summary>
    public (ID? Id, Card? Card) GetCreatureWithGravity() =>
        GetAllValidCardIds().Find(slot => slot.Card.passiveSkills.GravityPull);

    protected override void OnEnable() => Listen<RemoveCardFromManagerEvent>(UpdateCardFieldDisplays);

    protected ID SlotId(int index) => new(owner, row, index);

    protected bool IsFree(int index) => cardPositions[index].Children.Count == 0;

    /// <summary>The first free slot among some, or none.</summary>
    protected ID? FirstFree(IEnumerable<int> order) => order.Where(IsFree).Select(SlotId).FirstOrDefault();

    /// <summary>Makes the object of a slot. The display event that the caller raises next gives it its card.</summary>
    protected void InstantiateCardObject(ID id)
    {
        var cardObject = cardTemplate();
        cardPositions[id.index].Add(cardObject.Node);
        cardObject.SetupId(id);
        _cardFieldDisplays.Set(id, cardObject);
    }

    protected void ResetCardFieldDisplays()
    {
        var cardObjects = _cardFieldDisplays.Values.OrderBy(cardObject => cardObject.Id.index).ToList();
        _cardFieldDisplays.Clear();
        cardObjects.ForEach(cardObject => _cardFieldDisplays.Set(cardObject.Id, cardObject));
    }

    private void UpdateCardFieldDisplays(RemoveCardFromManagerEvent removal) => _cardFieldDisplays.Remove(removal.Id);
}
