/*
 * Takes the player from a chosen level to the battlefield: the deck is checked, the opponent
 * picked, and only then the price taken.
 */
using Quinteth.Duel;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Launcher;

/// <summary>Starts a duel against one of the six levels, if the player can pay for it.</summary>
public sealed class GameStartManager : Component
{
    public required ErrorAnimated errorMessageManager;

    public void StartGameOnDificulty(int level)
    {
        var player = PlayerData.Shared;
        if (!DeckCheck.MayDuelWith(player.GetDeckCards()))
        {
            return;
        }

        // Goes before Pick, which for level 4 stores its two elements in BattleVars.
        BattleVars.Shared.ResetBattleVars();
        var opponent = OpponentPicker.Pick(level);
        if (player.electrum < opponent.costToPlay)
        {
            errorMessageManager.DisplayAnimatedError("Insufficient Electrum");
            return;
        }

        player.AddElectrum(-opponent.costToPlay);
        if (level == OpponentPicker.FalseGodLevel)
        {
            // Pick has read the foretold god but left it set; a player who could not pay keeps it.
            player.nextFalseGod = "";
        }

        BattleVars.Shared.EnemyAiData = opponent;
        SceneTransitionManager.Instance.LoadScene(SceneNames.Battlefield);
    }
}
