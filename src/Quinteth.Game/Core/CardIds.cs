/*
 * Names the ids by which the rules ask the catalogue for particular cards, and pairs each with the
 * type expected of it. CardDatabase.NamedIds joins the pairs to its own ids, and CatalogueLoader
 * checks them at load, where a missing card or one of another type throws. A new constant goes
 * unchecked until it is paired in Kinds as well.
 */
namespace Quinteth.Core;

/// <summary>The cards that the rules make or look for by id.</summary>
public static class CardIds
{
    public const string Abomination = "4ve";
    public const string BlackHole = "55v";
    public const string Cloak = "5v2";
    public const string DuneMonarch = "5rs";
    public const string Eclipse = "7ta";
    /// <summary>
    /// GetPlaceholderCard gives this for any index other than 1.
    /// </summary>
    public const string EmptyShield = "4t1";
    public const string EmptyWeapon = "4t2";
    public const string Firefly = "5ok";
    /// <summary>
    /// CardDatabase repeats this id as a literal in its lists of illegal pets and hatch cards, as
    /// it does that of Singularity, so a change here must be made there too.
    /// </summary>
    public const string MalignantCell = "4t8";
    public const string Mangonel = "561";
    public const string NakedSingularity = "6ub";
    public const string Nightfall = "5uq";
    public const string Nova = "4vj";
    public const string Phoenix = "5fc";
    public const string PhoenixEmbers = "5fd";
    public const string PrismPillar = "4sa";
    public const string RampantCell = "6ro";
    public const string Scarab = "5rq";
    public const string Singularity = "4vr";
    public const string Skeleton = "52m";
    public const string SkeletonGuard = "716";
    public const string StagBeetle = "591";
    public const string UnstableGas = "5om";

    /// <summary>The kind of card that the rules take each of these ids for.</summary>
    internal static readonly (string Id, CardType Type)[] Kinds =
    [
        (Abomination, CardType.Creature), (BlackHole, CardType.Spell), (Cloak, CardType.Artifact),
        (DuneMonarch, CardType.Creature), (Eclipse, CardType.Artifact), (EmptyShield, CardType.Shield),
        (EmptyWeapon, CardType.Weapon), (Firefly, CardType.Creature), (MalignantCell, CardType.Creature),
        (Mangonel, CardType.Artifact), (NakedSingularity, CardType.Creature), (Nightfall, CardType.Artifact),
        (Nova, CardType.Spell), (Phoenix, CardType.Creature), (PhoenixEmbers, CardType.Creature),
        (PrismPillar, CardType.Pillar), (RampantCell, CardType.Creature), (Scarab, CardType.Creature),
        (Singularity, CardType.Creature), (Skeleton, CardType.Creature), (SkeletonGuard, CardType.Creature),
        (StagBeetle, CardType.Creature), (UnstableGas, CardType.Artifact),
    ];
}
