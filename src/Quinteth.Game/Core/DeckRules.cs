namespace Quinteth.Core;

/// <summary>The limits of a deck that a player builds.</summary>
public static class DeckRules
{
    public const int SmallestDeck = 30;
    public const int LargestDeck = 60;

    /// <summary>Of any card but a pillar, counted together with its twin.</summary>
    public const int MostCopies = 6;

    public static bool IsSizeLegal(int cards) => cards is >= SmallestDeck and <= LargestDeck;
}
