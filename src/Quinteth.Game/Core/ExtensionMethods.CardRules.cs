namespace Quinteth.Core;

public static partial class ExtensionMethods
{
    /// <inheritdoc cref="DeckRules.bazaarIllegalIds"/>
    public static readonly IReadOnlySet<string> bazaarIllegalIds = DeckRules.bazaarIllegalIds;

    private const int QuestsBeforeUpgradesAreSold = 7;

    public static bool IsRare(this Card card) => card.Rarity is 6 or 8 or 15 or 18 or 20;

    public static bool IsDeckLegal(this string cardId) => !bazaarIllegalIds.Contains(cardId);

    /// <summary>Upgraded cards go on sale once the last quest is done and its reward taken.</summary>
    public static bool IsBazaarLegal(this string cardID) =>
        DeckRules.MayHold(cardID)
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
