namespace Quinteth.Core;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Cards that nobody buys or puts into a deck: marks, placeholders, reserved ids and what only effects create.
    /// </summary>
    public static readonly IReadOnlySet<string> bazaarIllegalIds = new HashSet<string>
    {
        "4sj", "5fd", "7dt", "4sk", "4sl", "4sm", "4sn", "4so", "4sp", "4sq", "4sr", "4st", "4t8", "4vr", "4t1", "4t2",
        "8pu", "8pr", "8pt", "8pq", "8pk", "8pm", "8pj", "8ps", "8po", "8pl", "8pn", "8pp",
    };

    private const int QuestsBeforeUpgradesAreSold = 7;

    public static bool IsRare(this Card card) => card.Rarity is 6 or 8 or 15 or 18 or 20;

    public static bool IsDeckLegal(this string cardId) => !bazaarIllegalIds.Contains(cardId);

    /// <summary>Upgraded cards go on sale once the last quest is done and its reward taken.</summary>
    public static bool IsBazaarLegal(this string cardID) =>
        cardID.IsDeckLegal()
        && cardID.GetUppedRegular().IsDeckLegal()
        && (!cardID.IsUpgraded()
            || (PlayerData.Shared.currentQuestIndex >= QuestsBeforeUpgradesAreSold
                && Preferences.GetFloat(PreferenceKeys.ShouldShowRareCard) != 1));

    public static int GetRegularBuyPrice(this string cardID)
    {
        var twin = CardDatabase.Instance.GetUnuppedAlt(cardID);
        return twin.Cost + twin.RarityPrice;
    }

    /// <summary>The type of a card made by chance: mostly creatures and spells.</summary>
    public static CardType GetSerendipityWeighted() => Rng.Range(0, 100) switch
    {
        <= 40 => CardType.Creature,
        <= 70 => CardType.Spell,
        <= 80 => CardType.Pillar,
        <= 90 => CardType.Artifact,
        <= 95 => CardType.Weapon,
        _ => CardType.Shield,
    };
}
