namespace Quinteth.Ai;

/// <summary>Deals random decks for the opponents that have no written one.</summary>
public sealed class AiDeckBuilder
{
    private const int UpgradeChance = 30;

    private static CardDatabase Catalogue => CardDatabase.Instance;

    /// <summary>The ids of 40 regular cards of any elements.</summary>
    public List<string> GetRandomDeck() =>
        Types((CardType.Pillar, 10), (CardType.Creature, 20), (CardType.Spell, 10))
            .Select(type => Catalogue.GetRandomCard(type, isUpgraded: false, shouldBeHatchLegal: true))
            .SerializeCard();

    /// <summary>A deck of mostly one element and a little of a second, some of it upgraded.</summary>
    public List<Card> GetHalfBloodDeck(Element primary, Element secondary)
    {
        var hasArtifacts = primary is not (Element.Entropy or Element.Fire or Element.Other);
        var primaryTypes = Types(
            (CardType.Pillar, 20), (CardType.Weapon, 3), (CardType.Shield, 3), (CardType.Creature, 10), (CardType.Spell, 10),
            (CardType.Artifact, hasArtifacts ? 4 : 0));
        var secondaryTypes = Types((CardType.Creature, 5), (CardType.Spell, 4), (CardType.Artifact, hasArtifacts ? 1 : 0));
        return
        [
            .. Catalogue.GetCardListWithID(Enumerable.Repeat(CardIds.PrismPillar, 4)),
            .. primaryTypes.Select(type => Catalogue.GetRandomCardOfTypeWithElement(type, primary, RollUpgrade())),
            .. secondaryTypes.Select(type => Catalogue.GetRandomCard(type, RollUpgrade(), true, secondary, true)),
        ];
    }

    private static bool RollUpgrade() => Rng.Range(0, 100) < UpgradeChance;

    private static IEnumerable<CardType> Types(params (CardType Type, int Count)[] shares) =>
        shares.SelectMany(share => Enumerable.Repeat(share.Type, share.Count));
}
