namespace Quinteth.Core.Dormant;

/// <summary>A developer's check: logs the name of every card object that stands in the catalogue more than once.</summary>
public sealed class NetworkPlayerTest : Component
{
    public required CardDatabase CardDatabase;

    protected override void OnStart()
    {
        var places = CardDatabase.FullCardList.ToLookup(card => card);
        foreach (var card in CardDatabase.FullCardList.Where(card => places[card].Count() > 1))
        {
            Log.Info(card.CardName);
        }
    }
}
