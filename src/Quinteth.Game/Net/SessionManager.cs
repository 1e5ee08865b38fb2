namespace Quinteth.Net;

/// <summary>What the screens keep for one run of the game and never save.</summary>
public sealed class SessionManager
{
    /// <summary>The player has asked the Bazaar not to confirm each trade.</summary>
    public bool ShouldHideConfirm;

    public List<GameNews> GameNews = [];
    public List<PlayerAchievement> Achievements = [];

    public static SessionManager Instance { get; private set; } = new();

    internal static void Reset() => Instance = new();
}
