/*
 * Finds the opponent's target by scoring each valid target of the duel and keeping the best.
 * BestTarget walks the list and Score picks the formula in TargetScoreManager by the hint's way of
 * targeting. Callers must first record the pending card and raise the event that sets up the
 * targets, since both are read from shared state. They take a null id as a sign to drop the skill.
 */
using Quinteth.Abilities;
using Quinteth.Duel;
using static Quinteth.Ai.TargetScoreManager;

namespace Quinteth.Ai;

/// <summary>Chooses the opponent's target for the pending spell or ability.</summary>
public sealed class TargetingAi
{
    /// <summary>What the opponent calls any spell or ability.</summary>
    public const string Skill = "Skill";

    /// <summary>The first valid target with the highest score above 0, or a pair of nulls.</summary>
    public (ID? Id, Card? Card) BestTarget(AiTargetType? aiTargetType, string skill)
    {
        (ID?, Card?) best = default;
        // A skill without a hint ends like one that found nothing: with a pair of nulls.
        if (aiTargetType is null)
        {
            return best;
        }

        // Starting at 0 shuts out targets that are useless or would do the opponent harm. As the
        // test is strict, scores of 0, 0.4 and 0.4 choose the second target, and a list of zeros
        // chooses none.
        var bestScore = 0f;
        foreach (var target in DuelManager.Instance.ValidTargets.ConvertToTuple())
        {
            // Asked this way round, a score that is not a number never wins.
            if (Score(target, aiTargetType, skill) is var score && score > bestScore)
            {
                (best, bestScore) = (target, score);
            }
        }

        return best;
    }

    /// <summary>
    /// A way of targeting without an arm scores 0, so BestTarget finds no target for it; a new one
    /// needs its own arm here.
    /// </summary>
    public static float Score((ID, Card?) target, AiTargetType hint, string skill = Skill) => hint.Targeting switch
    {
        TargetType.CreatureAndPlayer => CalculateCreatureAndPlayerScore(target, hint.Estimate, hint.OnlyFriend, hint.OnlyFoe),
        TargetType.Creature => CalculateCreatureScore(target, hint.Estimate),
        TargetType.CreatureLowAtk => CalculateCreatureLowAtkScore(target, hint.Estimate, hint.DefineValue),
        TargetType.Permanent => CalculatePermanentScore(target, hint.Estimate, skill),
        TargetType.Pillar => CalculatePillarScore(target, hint.Estimate),
        TargetType.Immortals => CalculateImmortalScore(target, hint.Estimate, hint.OnlyFriend, hint.OnlyFoe),
        TargetType.BetaCreature => CalculateBetaCreatureScore(target, hint.Estimate, hint.OnlyFriend, hint.OnlyFoe),
        TargetType.DefineDef => CalculateDefineDefScore(target, hint.Estimate, hint.OnlyFriend, hint.OnlyFoe, hint.DefineValue),
        TargetType.CreatureHighAtk => CalculateCreatureHighAtkScore(target, hint.Estimate),
        TargetType.AlphaCreature => CalculateAlphaCreatureScore(target, hint.OnlyFriend, hint.OnlyFoe),
        TargetType.DefineAtk => CalculateDefineAtk(target, hint.Estimate, hint.OnlyFoe, hint.DefineValue, hint.DefTolerance),
        TargetType.Trebuchet => CalculateTrebuchetScore(target, hint.Estimate),
        TargetType.Smaller => CalculateSmallerScore(target, hint.Estimate),
        TargetType.SkillCreature => CalculateSkillCreatureScore(target, hint.Estimate),
        TargetType.Weapon => CalculateWeaponScore(target),
        TargetType.Fractal => CalculateFractalScore(target, hint.Estimate),
        TargetType.Tears => CalculateTearsScore(target, hint.Estimate),
        _ => 0,
    };
}
