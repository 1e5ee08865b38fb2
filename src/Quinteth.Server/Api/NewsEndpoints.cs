/*
 * Serves the operator file's news and service state, and tracks each account's reading as one
 * last-seen news id.
 */
using Quinteth.Server.Content;
using Quinteth.Server.Storage;

namespace Quinteth.Server.Api;

/// <summary>What the operator has to tell the players.</summary>
internal sealed class NewsEndpoints(OperatorFile content, ProgressStore progress)
{
    /// <summary>
    /// A version that is absent or unparsable, or no minimum set, gives ShouldUpdate false.
    /// </summary>
    public Answer AppInfo(string? appVersion) => Answer.Ok(new
    {
        content.AppInfo.IsMaintenance,
        ShouldUpdate = Version.TryParse(appVersion, out var version) && version < content.AppInfo.MinimumVersion,
        content.AppInfo.UpdateNote,
    });

    public Answer All() => Answer.Ok(new { newsList = content.News });

    public Answer HasSeenLatest(Caller caller)
    {
        var lastSeen = progress.LastSeenNews(caller.AccountId);
        // With ids 2 and 5, a last-seen 3 gives false; an empty list gives true.
        return Answer.Ok(new { booleanValue = content.News.All(item => item.Id <= lastSeen) });
    }

    public Answer MarkSeen(Caller caller, ViewedNewsRequest request)
    {
        // An unlisted high id, if stored, could mark later news as seen.
        var exists = content.News.Any(item => item.Id == request.NewsId);
        if (exists)
        {
            progress.MarkNewsSeen(caller.AccountId, request.NewsId);
        }

        return Answer.Ok(new { booleanValue = exists });
    }
}
