namespace Quinteth.Duel;

/// <summary>Rules about a card together with the slot that it stands in.</summary>
public static class IdCardTupleExtensions
{
    /// <summary>A cloak protects a side during the other side's turn; without one, freedom protects its cards of Air.</summary>
    public static bool IsTargetable(this Card card, ID id)
    {
        var side = DuelManager.Instance.GetIDOwner(id);
        var isProtected = side.IsPlayerInvisible()
            ? !side.IsOwnTurn
            : side.playerCounters.freedom > 0 && card.CardElement == Element.Air;
        return !isProtected && !card.IsBurrowedOrImmaterial();
    }

    public static bool IsBurrowedOrImmaterial(this Card card) => card.innateSkills.Immaterial || card.passiveSkills.Burrow;

    /// <summary>Whether this is the stand-in of an empty weapon or shield slot.</summary>
    public static bool IsPlaceholder(this Card card) => card.Id is CardIds.EmptyShield or CardIds.EmptyWeapon;

    /// <summary>Whether a slot holds a real card: neither a placeholder nor a mark.</summary>
    public static bool HasCard(this (ID? Id, Card? Card) slot) =>
        slot.Card is { Type: not CardType.Mark } card && !card.IsPlaceholder();

    /// <summary>What the passing of a turn does to a creature. The caller tests whether it has survived.</summary>
    public static void CreatureTurnDownTick(this (ID Id, Card Card) cardPair)
    {
        var (id, card) = cardPair;
        if (card.passiveSkills.Dive)
        {
            card.passiveSkills.Dive = false;
            card.Atk /= 2;
            card.AtkModify /= 2;
        }

        card.Counters.Freeze = Math.Max(0, card.Counters.Freeze - 1);
        card.Counters.Delay = Math.Max(0, card.Counters.Delay - 1);
        card.SetDefDamage(card.Counters.Poison);
        if (card.innateSkills.Voodoo)
        {
            id.owner.Not().TakeDamage(Math.Max(0, card.Counters.Poison));
        }
    }
}
