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

    /// <summary>
    /// Brings the counts of a profile within their bounds one by one, and keeps the name of each that it changed, so that what
    /// the player is told of it is what was done.
    /// </summary>
    public sealed class Clamp
    {
        private readonly List<string> _changed = [];

        /// <summary>The names of the counts that stood beyond their bounds, in the order in which they were brought.</summary>
        public IReadOnlyList<string> Changed => _changed;

        /// <param name="name">What the count is called, in a player's words.</param>
        /// <returns>The count, or the bound nearest to it.</returns>
        public int Bound(int count, string name)
        {
            if (!Holds(count))
            {
                _changed.Add(name);
            }

            return Add(count, 0);
        }
    }
}
