using Quinteth.Abilities;

namespace Quinteth.Duel;

/// <summary>Turns a card's skill into targets and effects. It never walks the board: each slot answers for itself.</summary>
public sealed class SkillManager : Listener
{
    public static SkillManager Instance
    {
        get => field ?? throw new InvalidOperationException("No duel has been opened.");
        private set;
    }

    public bool ShouldAskForTarget(Card card) => SkillOf(card).NeedsTarget();

    public void SkillRoutineWithTarget(PlayerManager owner, Card card, ID targetId, Card? targetCard)
    {
        LogAction(owner, card, targetId, targetCard);
        EventBus.Raise(new ActivateAbilityEffectEvent(SkillOf(card).Traced().Activate, targetId));
    }

    /// <summary>Applies a skill to every slot that it accepts. The caller resets the targeting afterwards.</summary>
    public void SkillRoutineNoTarget(PlayerManager owner, ID id, Card card)
    {
        // Read once, since an effect may take the skill from its card.
        var skill = SkillOf(card);
        LogAction(owner, card, null, null);
        EventBus.Raise(new ShouldShowTargetableEvent(skill.IsCardValid, true));
        foreach (var target in DuelManager.Instance.ValidTargets.Keys.ToList())
        {
            EventBus.Raise(new ActivateAbilityEffectEvent(skill.Traced().Activate, target));
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => Listen<SetupAbilityTargetsEvent>(SetupTargetHighlights);

    private static ActivatedAbility SkillOf(Card card) =>
        card.Skill ?? throw new ArgumentException($"{card.CardName} has no skill.", nameof(card));

    private static void SetupTargetHighlights(SetupAbilityTargetsEvent aim) =>
        EventBus.Raise(new ShouldShowTargetableEvent(SkillOf(aim.AbilityCard).IsCardValid, aim.ShouldHideGraphic));

    private static void LogAction(PlayerManager side, Card card, ID? targetId, Card? targetCard)
    {
        var isPlayer = side.owner == OwnerEnum.Player;
        if (card.Type == CardType.Spell)
        {
            EventBus.Raise(new AddSpellActivatedActionEvent(isPlayer, card, targetId, targetCard));
        }
        else
        {
            EventBus.Raise(new AddAbilityActivatedActionEvent(isPlayer, card, targetId, targetCard));
        }
    }
}
