namespace Quinteth.Screens.News.Dormant;

/// <summary>The place for a filter over the game statistics, which no screen shows.</summary>
public sealed class GameStatsFilterManager : Component;
