using Quinteth.Ai;

namespace Quinteth.Core.Dormant;

/// <summary>A developer's check: logs the spells of the level-3 opponents.</summary>
public sealed class CardTest : Component
{
    /// <summary>Logs every id of the catalogue, ready to be pasted into a list.</summary>
    public void ViewedNewsTest() =>
        Log.Info(string.Concat(CardDatabase.Instance.FullCardList.Select(card => $" \"{card.Id}\",")));

    protected override void OnStart()
    {
        foreach (var enemy in EnemyAi.LoadAll("EnemyAi/Level3/"))
        {
            LogHeading(enemy.opponentName);
            foreach (var spell in enemy.deck.Split(' ').DeserializeCard().Where(card => card.Type == CardType.Spell))
            {
                LogHeading(spell.CardName);
                Log.Info(spell.Id);
            }
        }
    }

    private static void LogHeading(string name) => Log.Info($"--------{name}---------");
}
