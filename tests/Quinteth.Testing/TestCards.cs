using Quinteth.Abilities;
using Quinteth.Core;

namespace Quinteth.Testing;

/// <summary>
/// Cards made up for a test: free, of the element Other, and with nothing but what is asked for. Each borrows the id and
/// picture of a catalogue card of its type, so that effects which copy a card by its id still work.
/// </summary>
public static class TestCards
{
    /// <summary>A fresh copy of a catalogue card.</summary>
    public static Card Get(string id) => CardDatabase.Instance.Has(id)
        ? CardDatabase.Instance.GetCardFromId(id)
        : throw new HostException($"There is no card \"{id}\".");

    public static Card Creature(int attack, int defence, ActivatedAbility? skill = null) =>
        Make(CardType.Creature, attack, defence, skill);

    public static Card Spell(ActivatedAbility skill) => Make(CardType.Spell, skill: skill);

    public static Card Artifact(ActivatedAbility? skill = null) => Make(CardType.Artifact, skill: skill);

    public static Card Weapon(int attack, WeaponSkill? skill = null) =>
        Make(CardType.Weapon, attack).With(card => card.WeaponPassive = skill);

    public static Card Shield(int defence, ShieldSkill? skill = null) =>
        Make(CardType.Shield, defence: defence).With(card => card.ShieldPassive = skill);

    /// <summary>The catalogue's plain pillar of an element.</summary>
    public static Card Pillar(Element element) => Get(CardDatabase.Instance.FullCardList
        .Where(card => card.Type == CardType.Pillar && card.CostElement == element)
        .First(card => !card.CardName.Contains("Pendulum") && !card.Id.IsUpgraded()).Id);

    public static Card With(this Card card, Action<Card> change)
    {
        change(card);
        return card;
    }

    public static Card Costing(this Card card, int cost, Element element) =>
        card.With(_ => (card.Cost, card.CostElement, card.CardElement) = (cost, element, element));

    public static Card Upgraded(this Card card) => card.With(_ => card.Id = card.Id.GetUppedRegular());

    private static Card Make(CardType type, int attack = 0, int defence = 0, ActivatedAbility? skill = null)
    {
        var model = CardDatabase.Instance.FullCardList
            .First(card => card.Type == type && card.Id.IsDeckLegal() && !card.Id.IsUpgraded() && card.PlayRemoveAbility is null);
        return new()
        {
            CardName = $"Test {type}",
            Id = model.Id,
            cardImage = model.cardImage,
            Type = type,
            CardElement = Element.Other,
            CostElement = Element.Other,
            Atk = attack,
            Def = defence,
            Skill = skill,
        };
    }
}
