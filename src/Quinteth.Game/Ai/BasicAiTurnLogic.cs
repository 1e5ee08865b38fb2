/*
 * Picks and plays the opponent's cards, spells and abilities, one per call. The Has methods and
 * the methods that act run the same searches, FindInHand and FindAbility, so question and act
 * agree as long as the duel has not changed in between. Plain cards are played at once by event,
 * while spells and abilities go through the UseSkill coroutine, which records the caster, finds a
 * target if one is needed and then activates. The inherited lists of skipped and held-back names
 * steer later searches.
 */
using System.Collections;
using Quinteth.Abilities;
using Quinteth.Duel;
using Quinteth.Duel.Rows;

namespace Quinteth.Ai;

/// <summary>
/// Plays the first card that it can, and gives up spells and abilities for the turn once one of them finds no target.
/// </summary>
public sealed class BasicAiTurnLogic : AiTurnBase
{
    private const float CreatureAimSeconds = 1;
    private const float SpellAimSeconds = 2;
    private const float ArtifactAimSeconds = 2;

    private readonly TargetingAi _targetingAi = new();
    private readonly BaseAiDiscardComponent _discard = new();

    /// <summary>
    /// One shared word stands for spells and both kinds of ability, so a single failure stops all
    /// three.
    /// </summary>
    private bool HasGivenUpSkills => _skipList.Contains(TargetingAi.Skill);

    public override void DiscardCard(PlayerManager aiManager) => _discard.DiscardCard(aiManager);

    public override bool HasCardInHand(PlayerManager aiManager, CardType cardToCheck) =>
        FindInHand(aiManager, cardToCheck) is not null;

    public override bool HasCreatureAbilityToUse(PlayerManager aiManager) =>
        FindAbility(aiManager, aiManager.playerCreatureField) is not null;

    public override bool HasArtifactAbilityToUse(PlayerManager aiManager) =>
        FindAbility(aiManager, aiManager.playerPermanentManager) is not null;

    public override void PlayCardFromHand(PlayerManager aiManager, CardType cardType)
    {
        // A search that finds nothing gives null, which does not match this pattern, so no event
        // is raised.
        if (FindInHand(aiManager, cardType) is var (id, card))
        {
            Choice = card;
            Announce(card);
            EventBus.Raise(new PlayCardFromHandEvent(card, id));
            Choice = null;
        }
    }

    public override IEnumerator PlaySpellFromHand(PlayerManager aiManager) =>
        UseSkill(aiManager, FindInHand(aiManager, CardType.Spell), SpellAimSeconds);

    public override IEnumerator ActivateCreatureAbility(PlayerManager aiManager) =>
        UseSkill(aiManager, FindAbility(aiManager, aiManager.playerCreatureField), CreatureAimSeconds);

    public override IEnumerator ActivateArtifactAbility(PlayerManager aiManager) =>
        UseSkill(aiManager, FindAbility(aiManager, aiManager.playerPermanentManager), ArtifactAimSeconds);

    internal static void Announce(Card card) =>
        EventBus.Raise(new DisplayCardPlayedEvent(card.cardImage, card.CostElement.FastElementString(), card.CardName));

    /// <summary>
    /// The pair is a value type, so Find would answer a miss with a default pair; the index lets a
    /// miss become a real null.
    /// </summary>
    private (ID, Card)? First(List<(ID Id, Card Card)> slots, Predicate<Card> test) =>
        slots.FindIndex(slot => !HasFailed(slot.Card) && test(slot.Card)) is >= 0 and var index ? slots[index] : null;

    /// <summary>
    /// A pillar also passes when its row already holds one with the same id, even if IsCardPlayable
    /// refuses it.
    /// </summary>
    private static bool HasPlaceFor(PlayerManager side, Card card) => side.IsCardPlayable(card)
        || (card.Type == CardType.Pillar && side.playerPermanentManager.CountCards([card.Id]) > 0);

    private (ID, Card)? FindInHand(PlayerManager side, CardType type) => First(
        side.playerHand.GetPlayableCardsOfType(side.HasSufficientQuanta, type),
        card => type == CardType.Spell ? MayCast(card) : HasPlaceFor(side, card) && !HoldsBack(side, card));

    private (ID, Card)? FindAbility(PlayerManager side, CardManager row) =>
        HasGivenUpSkills ? null : First(row.GetAllValidCardIds(), side.IsAbilityUsable);

    // After a nova, the only spells left for the turn are more novas.
    private bool MayCast(Card spell) => !HasGivenUpSkills
        && (BattleVars.Shared.IsSingularity == 0 || spell.Id == CardIds.Nova || spell.Id == CardIds.Nova.GetUppedRegular());

    // A chimera is made of its side's creatures. One that finds none waits for the next turn.
    private bool HoldsBack(PlayerManager side, Card card)
    {
        // This test also writes: a mere HasCardInHand query can list the name, and the card then
        // stays held back even if a creature arrives while the name is listed.
        if (card.CardName.Contains("Chimera") && side.playerCreatureField.Count == 0)
        {
            _creatureList.Add(card.CardName);
        }

        return _creatureList.Contains(card.CardName);
    }

    /// <summary>
    /// The caster is searched for when the public method is called, but this body starts only when
    /// the coroutine is first advanced.
    /// </summary>
    private IEnumerator UseSkill(PlayerManager side, (ID, Card)? caster, float aimSeconds)
    {
        if (caster is not var (id, card))
        {
            yield break;
        }

        Choice = card;
        (BattleVars.Shared.AbilityIDOrigin, BattleVars.Shared.AbilityCardOrigin) = (id, card);
        (ID? Id, Card? Card) target = (id, card);
        // A skill that needs no target keeps the caster itself as its target, so it cannot reach
        // the give-up branch below.
        if (card.Skill is { } skill && SkillManager.Instance.ShouldAskForTarget(card))
        {
            // The event must come before BestTarget, which reads the duel's valid targets; they
            // are read after the wait, as they stand by then.
            EventBus.Raise(new SetupAbilityTargetsEvent(side, card, ShouldHideGraphic: true));
            yield return new WaitForSeconds(aimSeconds);
            target = _targetingAi.BestTarget(skill.GetTargetType(), TargetingAi.Skill);
        }

        if (target.Id is null)
        {
            Choice = null;
            _skipList.Add(TargetingAi.Skill);
            DuelManager.Instance.ResetTargeting();
            yield break;
        }

        // The side pays and counts the use, exactly as it does for the player.
        EventBus.Raise(new ActivateSpellOrAbilityEvent(target.Id, target.Card));
        if (card.Type == CardType.Spell)
        {
            Announce(card);
        }
        else if (card.Skill is Photosynthesis)
        {
            // It may be repeated at will, and would take up all the steps of the turn.
            card.AbilityUsed = true;
        }

        Choice = null;
    }
}
