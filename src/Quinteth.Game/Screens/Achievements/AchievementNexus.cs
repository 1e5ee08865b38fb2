/*
 * Shows the session's achievements twelve at a time in a fixed set of cells. SetupCurrentPage does
 * all the drawing; the buttons reach it through ChangePage, and OnUpdate calls it again when the
 * session holds another list.
 */
using Quinteth.Net;

namespace Quinteth.Screens.Achievements;

/// <summary>Pages through the achievements that the dashboard fetched.</summary>
public sealed class AchievementNexus : Component
{
    /// <summary>
    /// Also the number of cells that must be supplied, since SetupCurrentPage indexes them up to
    /// this size.
    /// </summary>
    public const int PageSize = 12;

    public required IReadOnlyList<AchievementCell> achievementCells;
    public required Button nextPage;
    public required Button previousPage;
    public required Label pageLabel;

    private int _pageIndex;
    private List<PlayerAchievement> _shown = [];

    /// <summary>
    /// Rounds up: 25 achievements give 36 / 12 = 3 pages, and none give 11 / 12 = 0.
    /// </summary>
    private int TotalPages => (_shown.Count + PageSize - 1) / PageSize;

    public void SetupCurrentPage(int pageIndex)
    {
        (_pageIndex, _shown) = (pageIndex, SessionManager.Instance.Achievements);
        previousPage.Active = pageIndex > 1;
        nextPage.Active = pageIndex < TotalPages;
        pageLabel.Text = TotalPages > 0 ? $"Page {pageIndex} of {TotalPages}" : "The server has not sent your achievements.";
        for (var i = 0; i < PageSize; i++)
        {
            // Pages count from 1, so page 3 starts at item 24. Past the end the result is null and
            // the cell is hidden.
            var achievement = _shown.ElementAtOrDefault(((pageIndex - 1) * PageSize) + i);
            achievementCells[i].Node.Active = achievement is not null;
            if (achievement is not null)
            {
                achievementCells[i].SetupCell(achievement);
            }
        }
    }

    /// <summary>
    /// The lower bound is applied last, so that with no pages at all the index stays 1 and not 0.
    /// </summary>
    public void ChangePage(bool isNext) => SetupCurrentPage(Math.Max(1, Math.Min(_pageIndex + (isNext ? 1 : -1), TotalPages)));

    protected override void OnStart() => SetupCurrentPage(1);

    // The dashboard's request may be answered only after this screen has opened.
    protected override void OnUpdate()
    {
        // Compares references, so a new list is noticed but items added to the same list are not.
        if (_shown != SessionManager.Instance.Achievements)
        {
            SetupCurrentPage(1);
        }
    }
}
