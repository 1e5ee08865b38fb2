using Quinteth.Duel.Cards;

namespace Quinteth.Duel.Rows;

/// <summary>A side's pillars and artifacts. Identical pillars share a slot; a full row loses any other newcomer.</summary>
public sealed class PermanentManager(IEnumerable<SceneObject> slots, Func<PermanentCardDisplay> cardTemplate)
    : CardManager(FieldEnum.Permanent, slots, cardTemplate)
{
    public const int Slots = 14;

    private static readonly int[] _permanentCardOrder = [1, 3, 5, 7, 0, 2, 4, 6, 9, 11, 13, 8, 10, 12];

    public int GetStackCountForId(ID id) => ((PermanentCardDisplay)CardObjects[id]).StackCountValue;

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<PlayPermanentOnFieldEvent>(PlayPermanent);
    }

    private void PlayPermanent(PlayPermanentOnFieldEvent play)
    {
        if (play.Owner == owner && !IsStacked(play.CardToPlay) && FirstFree(_permanentCardOrder) is { } id)
        {
            InstantiateCardObject(id);
            EventBus.Raise(new UpdatePermanentCardEvent(id, play.CardToPlay));
        }
    }

    /// <summary>Adds a pillar to the stack of its kind, if there is one.</summary>
    private bool IsStacked(Card card)
    {
        if (card.Type != CardType.Pillar || CardObjects.Values.FirstOrDefault(other => other.Card.Id == card.Id) is not { } stack)
        {
            return false;
        }

        EventBus.Raise(new UpdatePermanentCardEvent(stack.Id, card));
        return true;
    }
}
