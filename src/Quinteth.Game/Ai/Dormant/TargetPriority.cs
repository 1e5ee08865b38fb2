/*
 * Lists criteria for ranking targets, such as side, attack, health, cost, status or skill.
 */
namespace Quinteth.Ai.Dormant;

public enum TargetPriority
{
    SelfHighAtk,
    SelfLowAtk,
    OpHighAtk,
    OpLowAtk,
    Pillar,
    Permanent,
    Any,
    AnyHighAtk,
    IsPoisoned,
    IsFrozen,
    HighestHp,
    LowestHp,
    HighestCost,
    HasSkill,
    OwnPillar,
}
