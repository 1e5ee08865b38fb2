using System.Collections;
using Quinteth.Duel;

namespace Quinteth.Abilities.Dormant;

/// <summary>A base for skills that take several frames. No card has one.</summary>
public class SkillBase
{
    public PlayerManager Player { get; } = DuelManager.Instance.player;

    public PlayerManager Enemy { get; } = DuelManager.Instance.enemy;

    public virtual List<ID> SetupValidTargets() => [];

    public virtual IEnumerator ActivateAbility(bool targetIsPlayer, Card targetCard, ID targetId)
    {
        yield break;
    }
}
