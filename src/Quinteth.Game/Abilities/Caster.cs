using Quinteth.Duel;

namespace Quinteth.Abilities;

/// <summary>The card whose spell or ability is being aimed or run, and the two sides as it sees them.</summary>
internal static class Caster
{
    /// <summary>For a spell, its slot in the hand.</summary>
    public static ID Id => BattleVars.Shared.AbilityIDOrigin ?? throw NoCaster();

    public static Card Card => BattleVars.Shared.AbilityCardOrigin ?? throw NoCaster();

    public static OwnerEnum Owner => Id.owner;

    public static OwnerEnum Foe => Owner.Not();

    private static InvalidOperationException NoCaster() => new("No spell or ability is being used.");
}
