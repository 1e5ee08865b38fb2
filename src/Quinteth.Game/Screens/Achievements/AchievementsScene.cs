/*
 * Builds the achievements screen: a grid of twelve empty cells with paging controls beneath.
 * AchievementNexus receives the cells and fills them once the screen starts.
 */
namespace Quinteth.Screens.Achievements;

internal static class AchievementsScene
{
    /// <summary>
    /// Used for both the dim track and the bar, which must coincide for the fill to read as one
    /// emblem.
    /// </summary>
    private static readonly Rect Emblem = new(26, 46, 120, 120);

    public static SceneObject Build()
    {
        var nexus = new AchievementNexus
        {
            achievementCells = [.. Enumerable.Range(0, AchievementNexus.PageSize).Select(Cell)],
            previousPage = Ui.Button(new(380, 812, 200, 54), "Previous"),
            nextPage = Ui.Button(new(1020, 812, 200, 54), "Next"),
            pageLabel = Ui.Text(new(590, 812, 420, 54), "", Theme.Body.Centred()),
        };
        // Set after construction because the handlers call the nexus, which itself needs the
        // buttons first.
        nexus.previousPage.Clicked = () => nexus.ChangePage(false);
        nexus.nextPage.Clicked = () => nexus.ChangePage(true);

        return Ui.Screen("Achievements", Ui.BackButton(() => SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard)))
            .With(nexus.achievementCells.Select(cell => cell.Node))
            .With(nexus.previousPage, nexus.pageLabel, nexus.nextPage)
            .With(nexus);
    }

    private static AchievementCell Cell(int index)
    {
        // Four columns, filled row by row, with gaps of 16 both ways. Index 5 is column 1 of row
        // 1, at x = 32 + 388 = 420 and y = 112 + 228 = 340. The division must stay a whole-number
        // one, or the rows would slant.
        var bounds = new Rect(32 + (index % 4 * 388), 112 + (index / 4 * 228), 372, 212);
        var cell = new AchievementCell
        {
            achieveFrameImg = new Image(bounds.Local),
            progressTrack = new Image(Emblem) { Tint = Theme.Faint.WithAlpha(0.55f) },
            progressBar = new Image(Emblem),
            achieveCount = Ui.Text(new(164, 30, 184, 30), "", Theme.Number.Sized(20).In(Theme.Mist)),
            achieveName = Ui.Text(new(164, 62, 188, 84), "", Theme.Subheading.Sized(23) with { Wraps = true }),
            progressText = Ui.Text(new(164, 150, 184, 30), "", Theme.Strong.Sized(20)),
        };
        // The frame covers the whole panel and is added last, so that it lies over the emblem and
        // texts.
        return Ui.Panel(bounds)
            .With(cell.progressTrack, cell.progressBar, cell.achieveCount, cell.achieveName, cell.progressText)
            .With(cell.achieveFrameImg)
            .Attach(cell);
    }
}
