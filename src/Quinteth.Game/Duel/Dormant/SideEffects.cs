namespace Quinteth.Duel.Dormant;

/// <summary>The flood and the scramble as rules of a side. The cards that cause them do this work themselves.</summary>
public static class SideEffects
{
    private const int MostScrambled = 9;

    public static void ClearFloodedArea(this PlayerManager side, IReadOnlyCollection<int> safeZones)
    {
        foreach (var (id, card) in side.playerCreatureField.GetAllValidCardIds())
        {
            var drowns = card.CostElement is not (Element.Other or Element.Water) && !card.IsBurrowedOrImmaterial();
            if (DuelManager.FloodCount > 0 && drowns && !safeZones.Contains(id.index))
            {
                EventBus.Raise(new ClearCardDisplayEvent(id));
            }
        }
    }

    public static void ScrambleQuanta(this PlayerManager side)
    {
        var amount = Math.Min(side.GetAllQuantaOfElement(Element.Other), MostScrambled);
        EventBus.Raise(new QuantaChangeLogicEvent(amount, Element.Other, side.owner, false));
        side.owner.Produce(Element.Other, amount);
    }
}
