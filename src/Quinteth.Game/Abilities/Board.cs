using Quinteth.Duel;
using Quinteth.Duel.Rows;

namespace Quinteth.Abilities;

/// <summary>What abilities ask about the duel.</summary>
internal static class Board
{
    public static PlayerManager Side(OwnerEnum owner) => DuelManager.Instance.GetSide(owner);

    /// <summary>For <see cref="Element.Other"/>, the total.</summary>
    public static int Quanta(OwnerEnum owner, Element element) => Side(owner).GetAllQuantaOfElement(element);

    public static int HandCount(OwnerEnum owner) => Side(owner).playerHand.GetHandCount();

    public static List<(ID Id, Card Card)> Creatures(OwnerEnum owner) => Side(owner).playerCreatureField.GetAllValidCardIds();

    public static Element MarkElement(OwnerEnum owner) => Side(owner).playerPassiveManager.GetMark().Card.CostElement;

    public static bool HasSanctuary(OwnerEnum owner) => Side(owner).playerCounters.sanctuary > 0;

    /// <summary>False once the card has left the slot, even if ash or a cell has taken its place.</summary>
    public static bool Holds(ID id, Card card) => Row(id).GetCardObject(id)?.Card == card;

    /// <summary>A bolt deals its base damage once, and once more for every ten quanta that its caster holds.</summary>
    public static int BoltDamage(int baseDamage, Element element) => baseDamage * (1 + (Quanta(Caster.Owner, element) / 10));

    private static CardManager Row(ID id) => id.field switch
    {
        FieldEnum.Hand => Side(id.owner).playerHand,
        FieldEnum.Creature => Side(id.owner).playerCreatureField,
        FieldEnum.Permanent => Side(id.owner).playerPermanentManager,
        _ => Side(id.owner).playerPassiveManager,
    };
}
