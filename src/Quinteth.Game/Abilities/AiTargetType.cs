namespace Quinteth.Abilities;

/// <summary>An ability's advice to the computer on choosing a target.</summary>
public sealed class AiTargetType(
    bool onlyFriend, bool onlyFoe, bool freeze, TargetType targeting, float estimate, int defineValue, int defTolerance)
{
    /// <summary>The weight given to the score function: mostly above 0 for a boon and below 0 for harm.</summary>
    public float Estimate { get; } = estimate;

    public bool OnlyFriend { get; } = onlyFriend;

    public bool OnlyFoe { get; } = onlyFoe;

    public bool Freeze { get; } = freeze;

    public TargetType Targeting { get; } = targeting;

    /// <summary>The attack or defence that the score function measures a target against.</summary>
    public int DefineValue { get; } = defineValue;

    /// <summary>How far a target's attack may lie from <see cref="DefineValue"/>.</summary>
    public int DefTolerance { get; } = defTolerance;
}

/// <summary>The computer's score functions.</summary>
public enum TargetType
{
    CreatureAndPlayer,
    Creature,
    CreatureLowAtk,
    Permanent,
    Pillar,
    Immortals,
    BetaCreature,
    DefineDef,
    CreatureHighAtk,
    AlphaCreature,
    DefineAtk,
    Trebuchet,
    Smaller,
    SkillCreature,
    Weapon,
    Fractal,
    Tears,
}
