namespace Quinteth.Screens;

/// <summary>The two copies of the account's progress side by side, and a button under each to keep it.</summary>
internal static class ProgressChoiceDialog
{
    private const float Width = 960;
    private const float ColumnWidth = 420;

    public static Modal Build(ProgressConflict conflict, string reason, Func<Task> keepHere, Action keepOnline) => Ui.Dialog(
        "Which Progress Do You Keep?",
        Width,
        640,
        null,
        Ui.Text(new(40, 84, Width - 80, 96), reason, Theme.Message),
        Column(40, "On This Device", conflict.Here),
        Column(Width - 40 - ColumnWidth, "Saved on the Other Device", conflict.Online),
        Ui.Button(new(40 + ((ColumnWidth - 320) / 2), 544, 320, 56), "Keep This Device's", keepHere, Theme.PrimaryButton),
        Ui.Button(new(Width - 40 - ((ColumnWidth + 320) / 2), 544, 320, 56), "Keep the Other Device's", keepOnline,
            Theme.PrimaryButton));

    private static Box Column(float x, string heading, PlayerData profile)
    {
        const float Side = 190;
        return Ui.Panel(new(x, 196, ColumnWidth, 328), heading).With(
            Ui.Statistic(new(14, 64, Side, 120), "Electrum", Ui.Unplaced($"{profile.electrum}")),
            Ui.Statistic(new(ColumnWidth - 14 - Side, 64, Side, 120), "Cards", Ui.Unplaced($"{profile.GetInventory().Count}")),
            Ui.Statistic(new(14, 196, Side, 120), "Wins", Ui.Unplaced($"{profile.gamesWon}")),
            Ui.Statistic(new(ColumnWidth - 14 - Side, 196, Side, 120), "Score", Ui.Unplaced($"{profile.playerScore}")));
    }
}
