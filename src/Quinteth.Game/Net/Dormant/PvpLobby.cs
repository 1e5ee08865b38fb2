/*
 * Shows the player's own record beside the opponent's and moves on to the battlefield scene.
 * UpdateOpInfo and MoveToPvpBattlefield only set fields; OnUpdate reads them, touches the labels
 * or loads the scene, and lowers each flag again.
 */
namespace Quinteth.Net.Dormant;

/// <summary>The lobby's two players. A connection may call in at any time; the work waits for the next frame.</summary>
public sealed class PvPLobbyConnecteduser : Component
{
    public required Label youUsername, youScore, youWin, youLose, oppUsername, oppScore, oppWin, oppLose;

    private bool _shouldUpdateOpInfo;
    private PvpUserInfo? _opponenInfo;
    private bool _shouldMoveToBattlefield;

    /// <summary>
    /// The tuple is assigned from left to right, so the opponent is stored before the flag that
    /// announces it. A second call before the next frame replaces the first.
    /// </summary>
    public void UpdateOpInfo(PvpUserInfo opponent) => (_opponenInfo, _shouldUpdateOpInfo) = (opponent, true);

    public void MoveToPvpBattlefield() => _shouldMoveToBattlefield = true;

    public void SetupPvpScreen(PvpUserInfo? opponent)
    {
        var you = PlayerData.Shared;
        (youUsername.Text, youScore.Text) = (you.username, $"{you.playerScore}");
        (youWin.Text, youLose.Text) = ($"{you.gamesWon}", $"{you.gamesLost}");
        // Without an opponent, the right-hand labels keep their text.
        if (opponent is not null)
        {
            (oppUsername.Text, oppScore.Text) = (opponent.Username, $"{opponent.Score}");
            (oppWin.Text, oppLose.Text) = ($"{opponent.Win}", $"{opponent.Lost}");
        }
    }

    protected override void OnUpdate()
    {
        if (_shouldUpdateOpInfo)
        {
            SetupPvpScreen(_opponenInfo);
            _shouldUpdateOpInfo = false;
        }

        // Checked second, so when both flags are up the labels are filled before the scene is
        // loaded.
        if (_shouldMoveToBattlefield)
        {
            SceneManager.LoadScene("PvPBattlefield");
            _shouldMoveToBattlefield = false;
        }
    }
}

public sealed class PvpLobbyUserList : Component;

public sealed class SignalRTest : Component;
