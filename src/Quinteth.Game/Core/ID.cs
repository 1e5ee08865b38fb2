namespace Quinteth.Core;

public enum OwnerEnum
{
    Player,
    Opponent,
}

public enum FieldEnum
{
    Hand,
    Creature,

    /// <summary>Index 0 holds the mark, 1 the weapon and 2 the shield.</summary>
    Passive,
    Permanent,

    /// <summary>The duellist, at index 0. It holds no card.</summary>
    Player,
}

/// <summary>A place in a duel. Two ids with the same three values are equal.</summary>
public sealed record ID(OwnerEnum owner, FieldEnum field, int index)
{
    public ID(int owner, int field, int index)
        : this((OwnerEnum)owner, (FieldEnum)field, index)
    {
    }

    public ID(ID id) => (owner, field, index) = id;

    public static ID Duellist(OwnerEnum owner) => new(owner, FieldEnum.Player, 0);

    public override string ToString() => $"{owner} {field} {index}";
}
