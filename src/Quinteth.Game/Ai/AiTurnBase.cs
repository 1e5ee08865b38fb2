using System.Collections;
using Quinteth.Duel;

namespace Quinteth.Ai;

/// <summary>Decides what one step of the opponent's turn does. An action that cannot be carried out does nothing.</summary>
public abstract class AiTurnBase
{
    /// <summary>What is given up for the rest of the turn.</summary>
    protected readonly HashSet<string> _skipList = [];

    /// <summary>The names of the cards that are held back for the rest of the turn.</summary>
    protected readonly HashSet<string> _creatureList = [];

    // The cards whose play or use failed this turn. A card that fails once would most likely fail again in every step.
    private readonly HashSet<Card> _failed = new(ReferenceEqualityComparer.Instance);

    /// <summary>The card that the step under way plays or uses, until the step is done.</summary>
    protected Card? Choice { get; set; }

    /// <summary>Discards one card, if the hand is over its limit.</summary>
    public abstract void DiscardCard(PlayerManager aiManager);

    public abstract void PlayCardFromHand(PlayerManager aiManager, CardType cardType);

    public virtual IEnumerator PlaySpellFromHand(PlayerManager aiManager) => Nothing();

    public virtual IEnumerator ActivateCreatureAbility(PlayerManager aiManager) => Nothing();

    public virtual IEnumerator ActivateArtifactAbility(PlayerManager aiManager) => Nothing();

    /// <summary>Whether the step that plays this type would find a card to play.</summary>
    public abstract bool HasCardInHand(PlayerManager aiManager, CardType cardToCheck);

    public abstract bool HasCreatureAbilityToUse(PlayerManager aiManager);

    public abstract bool HasArtifactAbilityToUse(PlayerManager aiManager);

    public void ResetSkipList()
    {
        _skipList.Clear();
        _creatureList.Clear();
        _failed.Clear();
        Choice = null;
    }

    /// <summary>Leaves the card of the step that failed out of the rest of the turn.</summary>
    public void LeaveOutChoice()
    {
        if (Choice is { } card)
        {
            _failed.Add(card);
        }

        Choice = null;
    }

    /// <summary>Whether the card's play or use failed earlier in the turn.</summary>
    protected bool HasFailed(Card card) => _failed.Contains(card);

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
