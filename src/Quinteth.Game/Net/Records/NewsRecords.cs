/*
 * Plain data for the app's state and its news: texts and lists start empty, flags false and
 * numbers 0, which is what a field absent from an answer leaves.
 */
namespace Quinteth.Net;

public sealed class AppInfo
{
    public bool isMaintenance;
    public bool shouldUpdate;
    public string updateNote = "";
}

public sealed class GameNews
{
    public int id;
    public string title = "";
    public string subtitle = "";
    public string description = "";
    public string topImageUrl = "";
    public string bottomImageUrl = "";
}

public sealed class GameNewsResponse
{
    public List<GameNews> newsList = [];
}

public sealed class ViewedNewsRequest
{
    public int newsId;
}

public sealed class SimpleBoolResponse
{
    public bool booleanValue;
}
