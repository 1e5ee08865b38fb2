/*
 * Lays out the choice between two copies of a player's progress and hands the answer to one of the
 * two callbacks it is given. Build asks ProgressDifference.Between once for the wording, then
 * makes a Column per copy with the two profiles swapped, so that each column compares itself with
 * its neighbour.
 */
namespace Quinteth.Screens;

/// <summary>
/// The two copies of the account's progress side by side, with what tells them apart, and a button under each to keep it.
/// </summary>
internal static class ProgressChoiceDialog
{
    private const float Width = 1200;
    private const float ColumnWidth = 540;
    private const float ColumnTop = 156;
    private const float ColumnHeight = 528;
    /// <summary>
    /// Comes to 740, which leaves room between columns and buttons for the 32 high line on the
    /// other differences.
    /// </summary>
    private const float ButtonTop = ColumnTop + ColumnHeight + 56;

    // What the other copy lacks, or has otherwise, stands out; what both share is quieter.
    private static readonly TextStyle Differs = Theme.Paragraph;
    private static readonly TextStyle Alike = Theme.Paragraph with { Colour = Theme.Mist };

    public static Modal Build(ProgressConflict conflict, string reason, Func<Task> keepHere, Action keepOnline)
    {
        var difference = ProgressDifference.Between(conflict.Here, conflict.Online, Clock.Now);
        return Ui.Dialog(
            "Which Progress Do You Keep?",
            Width,
            ButtonTop + 56 + 32,
            null,
            Ui.Text(new(40, 84, Width - 80, 64), reason, Theme.Message),
            Column(40, "On This Device", conflict.Here, conflict.Online, difference.Here),
            Column(Width - 40 - ColumnWidth, "Saved on the Other Device", conflict.Online, conflict.Here, difference.Online),
            Ui.Text(new(40, ColumnTop + ColumnHeight + 10, Width - 80, 32), difference.Also, Theme.Body.Centred()),
            Ui.Button(new(40 + ((ColumnWidth - 320) / 2), ButtonTop, 320, 56), "Keep This Device's", keepHere,
                Theme.PrimaryButton),
            Ui.Button(new(Width - 40 - ((ColumnWidth + 320) / 2), ButtonTop, 320, 56), "Keep the Other Device's", keepOnline,
                Theme.PrimaryButton));
    }

    /// <summary>
    /// The Cards figure counts storage alone, while the Cards row covers deck and storage together.
    /// A card moved from deck to storage therefore changes the figure, yet the row still says "None
    /// that the other lacks".
    /// </summary>
    private static Box Column(float x, string heading, PlayerData profile, PlayerData other, CopyDifference difference)
    {
        const float Gap = 10;
        // Four tiles and three gaps fill the panel inside its 14 margins: (540 - 28 - 30) / 4 =
        // 120.5.
        const float Side = (ColumnWidth - 28 - (3 * Gap)) / 4;
        (string Name, int Figure, int Others)[] figures =
        [
            ("Electrum", profile.electrum, other.electrum),
            ("Cards", profile.GetInventory().Count, other.GetInventory().Count),
            ("Wins", profile.gamesWon, other.gamesWon),
            ("Score", profile.playerScore, other.playerScore),
        ];
        var panel = Ui.Panel(new(x, ColumnTop, ColumnWidth, ColumnHeight), heading);
        foreach (var (i, (name, figure, others)) in figures.Index())
        {
            var label = Ui.Unplaced($"{figure}");
            panel.Add(Ui.Statistic(new(14 + (i * (Side + Gap)), 64, Side, 88), name, label));
            // Recoloured once the tile has the label, keeping the rest of its style. Unequal
            // figures turn gold in both columns.
            label.Style = label.Style with { Colour = figure == others ? Theme.Paper : Theme.Gold };
        }

        return panel.With(
            Ui.Text(new(14, 158, ColumnWidth - 28, 30), difference.Saved, Theme.Caption.Sized(20).Centred()),
            Ui.Well(new(14, 196, ColumnWidth - 28, 318)).With(
                Row(12, 108, "Cards", difference.Cards),
                Row(128, 86, "Deck", difference.Deck),
                Row(222, 86, "Quests", difference.Quests)));
    }

    /// <summary>
    /// Differs can be set for one copy alone: if this copy merely has extra cards, its Cards row
    /// stands out and the other's stays quiet.
    /// </summary>
    private static SceneObject Row(float y, float height, string name, Aspect aspect) => Ui.Group(
        new(16, y, ColumnWidth - 60, height),
        Ui.Text(new(0, 0, 84, 28), name, Theme.Subheading.Sized(20)),
        Ui.Text(new(92, 0, ColumnWidth - 152, height), aspect.Words, aspect.Differs ? Differs : Alike));
}
