namespace Quinteth.Duel;

/// <summary>What Nightfall and Eclipse give to the creatures of Death and Darkness. Only the strongest counts.</summary>
internal readonly record struct NightBonus(int Attack, int Defence)
{
    private static readonly string[] Eclipse = [CardIds.Eclipse];
    private static readonly string[] Nightfall = [CardIds.Nightfall];

    public static NightBonus Current => With(extraEclipses: 0, extraNightfalls: 0);

    public static bool AppliesTo(Card creature) => creature.CostElement is Element.Death or Element.Darkness;

    /// <summary>The difference made by the card that has just come or gone.</summary>
    public static NightBonus Change(bool isAdded, bool isNightFall)
    {
        var undo = isAdded ? -1 : 1;
        var (before, now) = (isNightFall ? With(0, undo) : With(undo, 0), Current);
        return new(now.Attack - before.Attack, now.Defence - before.Defence);
    }

    public void GiveTo(Card creature)
    {
        creature.AtkModify += Attack;
        creature.DefModify += Defence;
    }

    private static NightBonus With(int extraEclipses, int extraNightfalls) =>
        DuelManager.Instance.GetCardCount(Eclipse) + extraEclipses > 0 ? new(2, 1)
        : DuelManager.Instance.GetCardCount(Nightfall) + extraNightfalls > 0 ? new(1, 1)
        : default;
}
