/*
 * Stateless tests of a slot together with its card, where the narrower rules call the broader
 * ones. Only IsOwnCreature depends on the shared Caster.
 */
using System.Diagnostics.CodeAnalysis;
using Quinteth.Duel;

namespace Quinteth.Abilities;

/// <summary>The rules of validity that several abilities share.</summary>
internal static class Targets
{
    public static bool IsPlayer(ID id, OwnerEnum player) => id.IsPlayerField() && id.IsOwnedBy(player);

    public static bool IsCreature(ID id, [NotNullWhen(true)] Card? card) =>
        card is { Type: CardType.Creature } && card.IsTargetable(id);

    public static bool IsOwnCreature(ID id, Card? card) => id.IsOwnedBy(Caster.Owner) && IsCreature(id, card);

    /// <summary>
    /// Without a card, only a player's slot passes; with one, the creature rule decides.
    /// </summary>
    public static bool IsCreatureOrPlayer(ID id, Card? card) => card is null ? id.IsPlayerField() : IsCreature(id, card);

    /// <summary>A pillar, an artifact, a weapon or a shield.</summary>
    public static bool IsPermanent(ID id, Card? card) =>
        card is not null && (id.IsPermanentField() || IsWeaponOrShield(id, card)) && card.IsTargetable(id);

    public static bool IsPillar(ID id, Card? card) => card is { Type: CardType.Pillar } && IsPermanent(id, card);

    /// <summary>
    /// Goes by field and presence, not by card type, and leaves out IsTargetable, which IsPermanent
    /// adds.
    /// </summary>
    public static bool IsWeaponOrShield(ID id, Card card) => id.field == FieldEnum.Passive && (id, card).HasCard();
}
