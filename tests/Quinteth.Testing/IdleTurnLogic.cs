using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;

namespace Quinteth.Testing;

/// <summary>An opponent that plays nothing, uses nothing and discards nothing: its turn is only a start and an end.</summary>
public sealed class IdleTurnLogic : AiTurnBase
{
    public override void DiscardCard(PlayerManager aiManager)
    {
    }

    public override void PlayCardFromHand(PlayerManager aiManager, CardType cardType)
    {
    }

    public override bool HasCardInHand(PlayerManager aiManager, CardType cardToCheck) => false;

    public override bool HasCreatureAbilityToUse(PlayerManager aiManager) => false;

    public override bool HasArtifactAbilityToUse(PlayerManager aiManager) => false;
}
