/*
 * Gives each effect the size at which PlayAnimation centres it on its target. GetAnimModification
 * picks by effect name, the same name that selects the folder of frames, so a new effect needs a
 * case here or it is played at size zero. Nearly all cases go through Scaled, which stretches
 * width and height separately with the target.
 */
namespace Quinteth.Presentation.Animations;

// How large each effect is on a card of a given size. The proportions were chosen on a card of 73 by 74.
public sealed partial class AnimationManager
{
    /// <summary>An unknown effect has no size.</summary>
    public static Vector2 GetAnimModification(string animName, Vector2 parentSize) => animName switch
    {
        QuantaGenerate => GetElementGenerateAnimModification(parentSize),
        "DeadAndAlive" => GetDeadAndAliveAnimModifiers(parentSize),
        "RagePotion" => GetRagePotionAnimModification(parentSize),
        "Lightning" => GetLightningAnimModification(parentSize),
        "ParallelUniverse" => GetParallelUniverseAnimModification(parentSize),
        "Purify" => GetPurifyAnimModification(parentSize),
        "IceBolt" => GetIceBoltAnimModification(parentSize),
        "Web" => GetWebAnimModification(parentSize),
        "DrainLife" => GetDrainLifeAnimModification(parentSize),
        "CardDeath" => GetCardDeathAnimModification(parentSize),
        "Dive" => GetDiveAnimModification(parentSize),
        "Mutation" => GetMutationAnimModification(parentSize),
        "Steal" => GetStealAnimModification(parentSize),
        "Sniper" => GetSniperAnimModification(parentSize),
        "Blessing" => GetBlessingAnimModification(parentSize),
        "Mitosis" => GetMitosisAnimModification(parentSize),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// About twice the card's width, 153 to 73, so the effect reaches past both sides of the card.
    /// </summary>
    public static Vector2 GetElementGenerateAnimModification(Vector2 parentSize) => Scaled(parentSize, 153, 78);

    public static Vector2 GetDeadAndAliveAnimModifiers(Vector2 parentSize) => Scaled(parentSize, 521, 102);

    /// <summary>
    /// Exactly the card's width, and about a twentieth taller.
    /// </summary>
    public static Vector2 GetRagePotionAnimModification(Vector2 parentSize) => Scaled(parentSize, 73, 78);

    public static Vector2 GetLightningAnimModification(Vector2 parentSize) => Scaled(parentSize, 123, 207);

    public static Vector2 GetParallelUniverseAnimModification(Vector2 parentSize) => Scaled(parentSize, 105, 106);

    public static Vector2 GetPurifyAnimModification(Vector2 parentSize) => Scaled(parentSize, 106, 106);

    /// <summary>
    /// Measured against a height of 73 instead of 74, so on a card of 73 by 74 the height comes to
    /// about 258.5 and not 255.
    /// </summary>
    public static Vector2 GetIceBoltAnimModification(Vector2 parentSize) => Scaled(parentSize, 172, 255, 73);

    public static Vector2 GetWebAnimModification(Vector2 parentSize) => Scaled(parentSize, 383, 117);

    public static Vector2 GetDrainLifeAnimModification(Vector2 parentSize) => Scaled(parentSize, 144, 161, 73);

    public static Vector2 GetCardDeathAnimModification(Vector2 parentSize) => Scaled(parentSize, 520, 101);

    public static Vector2 GetDiveAnimModification(Vector2 parentSize) => Scaled(parentSize, 149, 112);

    /// <summary>
    /// Covers the card exactly, whatever its proportions.
    /// </summary>
    public static Vector2 GetMutationAnimModification(Vector2 parentSize) => parentSize;

    public static Vector2 GetStealAnimModification(Vector2 parentSize) => Scaled(parentSize, 106, 106);

    public static Vector2 GetSniperAnimModification(Vector2 parentSize) => Scaled(parentSize, 123, 317);

    public static Vector2 GetBlessingAnimModification(Vector2 parentSize) => Scaled(parentSize, 217, 166);

    public static Vector2 GetMitosisAnimModification(Vector2 parentSize) => parentSize;

    /// <summary>
    /// The vectors multiply and divide part by part. For a target of 146 by 148, twice the model,
    /// an effect of 123 by 207 becomes 146 * 123 / 73 = 246 wide and 148 * 207 / 74 = 414 high. A
    /// target of other proportions distorts the effect likewise.
    /// </summary>
    private static Vector2 Scaled(Vector2 parentSize, float width, float height, float modelHeight = 74) =>
        parentSize * new Vector2(width, height) / new Vector2(73, modelHeight);
}
