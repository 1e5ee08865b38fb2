namespace Quinteth.Rules;

/// <summary>
/// How far the numbers of a profile go. The game stops each count at its bound, and the server refuses a profile beyond one,
/// so that no sum wraps round, no player can show others a number that the game could not reach, and no save that the game
/// makes is refused.
/// </summary>
public static class ProfileBounds
{
    /// <summary>
    /// The most electrum, score, or duels won or lost, that a profile holds: far beyond what play earns, the trainer's purse
    /// included, and far from where a sum of two could wrap round.
    /// </summary>
    public const int MostOfACount = 99_999_999;

    /// <summary>The most cards in one list of a profile: the collection, or a deck.</summary>
    public const int MostCards = CardCode.MostCards;

    public static bool Holds(int count) => count is >= 0 and <= MostOfACount;

    /// <summary>The count with the amount added, or taken away when it is negative, kept from 0 to the bound.</summary>
    public static int Add(int count, long amount) => (int)Math.Clamp(count + amount, 0, MostOfACount);
}
