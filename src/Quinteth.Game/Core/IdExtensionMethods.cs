/*
 * Tests a place in a duel by its owner or its field alone, ignoring the index; IsPlayerField asks
 * for the duellist's field, so it holds for either side's duellist.
 */
namespace Quinteth.Core;

public static class IdExtensionMethods
{
    public static bool IsFromHand(this ID id) => id.field == FieldEnum.Hand;

    public static bool IsOwnedBy(this ID id, OwnerEnum owner) => id.owner == owner;

    public static bool IsPlayerField(this ID id) => id.field == FieldEnum.Player;

    public static bool IsCreatureField(this ID id) => id.field == FieldEnum.Creature;

    public static bool IsPermanentField(this ID id) => id.field == FieldEnum.Permanent;
}
