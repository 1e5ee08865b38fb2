namespace Quinteth.Duel;

// The rules and queries that span both sides of the board.
public sealed partial class DuelManager
{
    /// <summary>The hits of a creature with adrenaline, one row for each attack value from 1.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> AdrenalineDamageList =
    [
        [1, 1, 1, 1], [2, 2, 2, 2], [3, 3, 3, 3], [4, 3, 2], [5, 4, 2],
        [6, 4, 2], [7, 5, 3], [8, 6, 3], [9, 3], [10, 4],
        [11, 4], [12, 4], [13, 5], [14, 5], [15, 5],
    ];

    /// <summary>The number of floods in play.</summary>
    public static int FloodCount { get; private set; }

    public void AddFloodCount(int amount)
    {
        FloodCount += amount;
        floodImagePlayer.Active = floodImageEnemy.Active = FloodCount > 0;
    }

    /// <summary>The damage that a side stands to take when the other side next ends its turn.</summary>
    public int GetPossibleDamage(bool isPlayer)
    {
        var (victim, attacker) = isPlayer ? (player, enemy) : (enemy, player);
        return attacker.GetPossibleDamage() + victim.playerCounters.poison;
    }

    /// <summary>How many permanents of both sides have one of the ids. A stack of pillars counts once.</summary>
    public int GetCardCount(IReadOnlyCollection<string> cardIds) =>
        player.playerPermanentManager.CountCards(cardIds) + enemy.playerPermanentManager.CountCards(cardIds);

    /// <summary>Adjusts the creatures of the night after a Nightfall or an Eclipse has entered or left a row.</summary>
    public void UpdateNightFallEclipse(bool isAdded, bool isNightFall)
    {
        player.CheckEclipseNightfall(isAdded, isNightFall);
        enemy.CheckEclipseNightfall(isAdded, isNightFall);
    }
}
