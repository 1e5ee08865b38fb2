namespace Quinteth.Core;

/// <summary>One side's status counters. A negative poison is purity, which heals.</summary>
public sealed class Counters
{
    public int freeze;
    public int delay;
    public int poison;
    public int invisibility;
    public int neurotoxin;
    public int bone;
    public int silence;
    public int stasis;
    public int sanctuary;
    public int patience;
    public int freedom;
    public int scarabOld;
    public int scarab;
}

/// <summary>The ways in which a side's status can be changed.</summary>
public enum PlayerCounters
{
    Bone,
    Freeze,
    Poison,
    Neurotoxin,
    Sanctuary,
    Freedom,
    Patience,
    Scarab,
    Silence,
    Sacrifice,
    Purify,
    Delay,
}
