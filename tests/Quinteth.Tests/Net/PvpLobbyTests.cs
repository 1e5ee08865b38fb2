/*
 * Checks that the PvP lobby's eight labels show both players' names and records. The lobby is
 * attached with the local player already in PlayerData.Shared, then told of an opponent and
 * stepped once.
 */
using Quinteth.Core;
using Quinteth.Net.Dormant;
using Quinteth.Presentation.Kit;
using Quinteth.Testing;

namespace Quinteth.Tests.Net;

public sealed class PvpLobbyTests
{
    [Fact]
    public void The_lobby_shows_both_players_in_the_frame_after_an_opponent_arrives()
    {
        using var host = new HeadlessHost();
        PlayerData.Shared = new PlayerData { username = "Maren", playerScore = 1, gamesWon = 2, gamesLost = 3 };
        var labels = Enumerable.Range(0, 8).Select(_ => Ui.Text(default, "", Theme.Body)).ToArray();
        var lobby = host.Show(new SceneObject()).Attach(new PvPLobbyConnecteduser
        {
            youUsername = labels[0],
            youScore = labels[1],
            youWin = labels[2],
            youLose = labels[3],
            oppUsername = labels[4],
            oppScore = labels[5],
            oppWin = labels[6],
            oppLose = labels[7],
        });

        // The call alone leaves the opponent's name empty, and the step that follows fills it in.
        // Reading all the labels before host.Step would fail.
        lobby.UpdateOpInfo(new PvpUserInfo("Odile", wins: 5, loses: 6, score: 4, Element.Fire));
        Assert.Empty(lobby.oppUsername.Text);
        host.Step();

        Assert.Equal(["Maren", "1", "2", "3", "Odile", "4", "5", "6"], labels.Select(label => label.Text));
    }
}
