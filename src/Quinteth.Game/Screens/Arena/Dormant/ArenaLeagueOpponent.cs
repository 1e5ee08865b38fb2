namespace Quinteth.Screens.Arena.Dormant;

/// <summary>The widgets of one opponent in a league table, which the arena does not have.</summary>
public sealed class ArenaLeagueOpponent : Component
{
    public required Image deckElement;
    public required Image cardImage;
    public required Label opponentName;
    public required Label rewardValue;
}
