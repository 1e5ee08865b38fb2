namespace Quinteth.Screens.Arena;

internal static class ArenaScene
{
    private static readonly Rect Side = new(120, 120, 560, 560);
    private static readonly Rect Mark = new(200, 124, 160, 160);

    public static SceneObject Build()
    {
        var arena = new ArenaDataManager
        {
            oppName = Name(""),
            oppScore = Figure(),
            oppWin = Figure(),
            oppLoss = Figure(),
            oppRank = Figure(),
            playerScore = Figure(),
            playerWin = Figure(),
            playerLoss = Figure(),
            playerDeck = Figure(),
            responseText = Ui.Text(new(300, 792, 1000, 80), "", Theme.Message.Sized(26)),
            playerMark = new Image(Mark),
            oppMark = new Image(Mark),
            oppInfo = Ui.Group(Side.Local).Hidden(),
            startGameBtn = Ui.Button(new(1060, 704, 280, 60), "Start Duel", look: Theme.PrimaryButton).Hidden(),
        };
        arena.startGameBtn.Clicked = arena.StartGame;

        return Ui.Screen("Arena", Ui.BackButton(arena.ReturnToMenu)).With(
            Corner(Side, "Your arena deck").With(arena.playerMark, Name("You")).With(
                Statistics(("Cards", arena.playerDeck), ("Score", arena.playerScore), ("Wins", arena.playerWin), ("Losses", arena.playerLoss))),
            Ui.Icon(new(730, 300, 140, 140), "crossed-swords"),
            Corner(Side.Offset(800, 0), "Your opponent").With(arena.oppInfo.With(arena.oppMark, arena.oppName).With(
                Statistics(("Rank", arena.oppRank), ("Score", arena.oppScore), ("Wins", arena.oppWin), ("Losses", arena.oppLoss)))),
            Ui.Button(new(120, 704, 272, 60), "Modify Deck", arena.GoToDeckManager)
                .WithTooltip("Other players meet this deck in the arena. You fight with your own deck."),
            Ui.Button(new(408, 704, 272, 60), "Test Deck", arena.PlayAgainstSelf)
                .WithTooltip("Duel your own arena deck. Nothing is won or lost."),
            arena.startGameBtn,
            arena.responseText).With(arena);
    }

    private static Box Corner(Rect bounds, string heading) => Ui.Panel(bounds, heading).With(Ui.Picture(Mark.Inset(-56), "Sigil"));

    private static Label Name(string name) => Ui.Text(new(24, 356, 512, 52), name, Theme.Heading.Sized(34).In(Theme.Paper));

    private static Label Figure() => Ui.Text(new(6, 12, 108, 46), "", Theme.Number.Sized(30).Centred());

    private static IEnumerable<SceneObject> Statistics(params (string Name, Label Figure)[] figures) => figures.Select((entry, column) =>
        Ui.Well(new(22 + (column * 132), 436, 120, 100)).With(entry.Figure, Ui.Text(new(0, 60, 120, 28), entry.Name, Theme.Caption.Centred())));
}
