/*
 * Builds the arena screen as two matching panels, the player's on the left and the opponent's on
 * the right, with the duel and deck buttons below. The ArenaDataManager gets its labels here and
 * fills them later. The opponent's details and the start button begin hidden, because they mean
 * nothing until an opponent has been found.
 */
namespace Quinteth.Screens.Arena;

internal static class ArenaScene
{
    /// <summary>
    /// The opponent's panel is this one moved 800 to the right, so a change here moves both.
    /// </summary>
    private static readonly Rect Side = new(120, 120, 560, 560);
    /// <summary>
    /// Measured inside a panel, not on the screen: 200 + 160 / 2 = 280, the middle of its 560
    /// width.
    /// </summary>
    private static readonly Rect Mark = new(200, 124, 160, 160);

    public static SceneObject Build()
    {
        var arena = new ArenaDataManager
        {
            oppName = Name(""),
            oppScore = Ui.Unplaced(),
            oppWin = Ui.Unplaced(),
            oppLoss = Ui.Unplaced(),
            oppRank = Ui.Unplaced(),
            playerScore = Ui.Unplaced(),
            playerWin = Ui.Unplaced(),
            playerLoss = Ui.Unplaced(),
            playerDeck = Ui.Unplaced(),
            responseText = Ui.Text(new(300, 792, 1000, 80), "", Theme.Message.Sized(26)),
            playerMark = new Image(Mark),
            oppMark = new Image(Mark),
            oppInfo = Ui.Group(Side.Local).Hidden(),
            startGameBtn = Ui.Button(new(1060, 704, 280, 60), "Start Duel", look: Theme.PrimaryButton).Hidden(),
        };
        // Wired after construction, since the handler belongs to the component that holds the
        // button.
        arena.startGameBtn.Clicked = arena.StartGame;

        return Ui.Screen("Arena", Ui.BackButton(arena.ReturnToMenu)).With(
            Corner(Side, "Your arena deck").With(
                arena.playerMark,
                Name("You"),
                Statistic(0, "Cards", arena.playerDeck),
                Statistic(1, "Score", arena.playerScore),
                Statistic(2, "Wins", arena.playerWin),
                Statistic(3, "Losses", arena.playerLoss)),
            Ui.Icon(new(730, 300, 140, 140), "crossed-swords"),
            Corner(Side.Offset(800, 0), "Your opponent").With(arena.oppInfo.With(
                arena.oppMark,
                arena.oppName,
                Statistic(0, "Rank", arena.oppRank),
                Statistic(1, "Score", arena.oppScore),
                Statistic(2, "Wins", arena.oppWin),
                Statistic(3, "Losses", arena.oppLoss))),
            Ui.Button(new(120, 704, 272, 60), "Modify Deck", arena.GoToDeckManager)
                .WithTooltip("Other players meet this deck in the arena. You fight with your own deck."),
            Ui.Button(new(408, 704, 272, 60), "Test Deck", arena.PlayAgainstSelf)
                .WithTooltip("Duel your own arena deck. Nothing is won or lost."),
            arena.startGameBtn,
            arena.responseText).With(arena);
    }

    /// <summary>
    /// The negative inset grows the square by 56 on each side, from 160 to 272, so the sigil shows
    /// around the mark. It goes in before the mark and thus lies behind it.
    /// </summary>
    private static Box Corner(Rect bounds, string heading) =>
        Ui.Panel(bounds, heading).With(Ui.Picture(Mark.Inset(-56), "Sigil"));

    private static Label Name(string name) => Ui.Text(new(24, 356, 512, 52), name, Theme.Heading.Sized(34).In(Theme.Paper));

    /// <summary>
    /// Four columns fit: they start at 22, 154, 286 and 418, and the last ends at 538, which leaves
    /// 22 at the right as at the left. A fifth would run out of the panel.
    /// </summary>
    private static Box Statistic(int column, string name, Label figure) =>
        Ui.Statistic(new(22 + (column * 132), 436, 120, 100), name, figure);
}
