using Quinteth.Core;

namespace Quinteth.Testing.Duels;

/// <summary>Decks that bring every card of the set to the table sooner or later, with the quanta to play it.</summary>
internal static class RandomDecks
{
    public const int Size = 40;

    private const int Kinds = 8;

    /// <param name="size">Of its cards two in five are pillars, and the rest are eight kinds, in copies as even as they go.</param>
    public static (Element Mark, List<string> Cards) Deal(Random random, int size = Size)
    {
        var pillarCount = size * 2 / 5;
        var legal = CardDatabase.Instance.TrainerCardList;
        var elements = random.GetItems([.. Elements.Twelve], 2);
        var affordable = legal.Where(card => card.CostElement == Element.Other || elements.Contains(card.CostElement)).ToArray();
        var kinds = random.GetItems(affordable, Kinds);

        // A dear card draws more pillars of its element, and so does an ability that is paid in another.
        var demand = kinds
            .SelectMany(card => Enumerable.Repeat(card.CostElement, card.Cost + 1)
                .Concat(Enumerable.Repeat(card.SkillElement, card.SkillCost)))
            .ToArray();
        var pillars = legal.Where(card => card.Type == CardType.Pillar).ToLookup(card => card.CostElement);
        var supply = random.GetItems(demand, pillarCount).Select(element => random.GetItems([.. pillars[element]], 1)[0]);
        var (copies, spare) = Math.DivRem(size - pillarCount, Kinds);
        var picked = kinds.SelectMany((card, at) => Enumerable.Repeat(card, copies + (at < spare ? 1 : 0)));
        return (elements[0], picked.Concat(supply).SerializeCard());
    }
}
