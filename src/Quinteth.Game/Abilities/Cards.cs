namespace Quinteth.Abilities;

/// <summary>For abilities that make new cards.</summary>
internal static class Cards
{
    public static Card Fresh(string id) => CardDatabase.Instance.GetCardFromId(id);

    /// <summary>The card with a regular id, or its twin when the card that it comes from is upgraded.</summary>
    public static Card FreshLike(Card source, string regularId) =>
        Fresh(source.Id.IsUpgraded() ? regularId.GetUppedRegular() : regularId);

    public static Card RandomCreatureLike(Card source) =>
        CardDatabase.Instance.GetRandomCard(CardType.Creature, source.Id.IsUpgraded(), true, Element.Aether, false);

    /// <summary>What a mummy or an undead creature was in life; nothing for the living.</summary>
    public static Card? FormerSelf(Card card) => card.innateSkills switch
    {
        { Mummy: true } => FreshLike(card, CardIds.DuneMonarch),
        { Undead: true } => RandomCreatureLike(card),
        _ => null,
    };

    /// <summary>The cost of a card's ability as card text: one emblem for each quantum.</summary>
    public static string SkillCostEmblems(Card card) =>
        string.Concat(Enumerable.Repeat($"<sprite={(int)card.SkillElement}>", card.SkillCost));
}
