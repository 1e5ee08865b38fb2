/*
 * Names each route once as a constant, so that code which calls the API and code which serves it
 * can share the same text. Constants are compiled into the assemblies that use them, so after a
 * change each of those must be rebuilt, or it keeps the old path.
 */
namespace Quinteth.Rules;

/// <summary>The paths of the web API, relative to its base address.</summary>
public static class Endpointbuilder
{
    /// <summary>
    /// No path here starts with a slash: in standard URI resolution, a leading slash would discard
    /// any path in the base address.
    /// </summary>
    public const string UserCredentialLogin = "login/credential";
    public const string UserTokenLogin = "login/token";
    public const string AppInfo = "login/app-info";
    public const string ArenaT50 = "arena/t50opponent";
    public const string UpdateGameStats = "game-stats/update";
    public const string RegisterNewUser = "register/new";
    public const string RegisterLinkData = "register/link";
    public const string RedeemCode = "save-data/redeem";
    public const string UpdateSaveData = "save-data/update";
    public const string ResetSaveData = "save-data/reset";
    public const string UpdateUserData = "user-data/update";
    public const string GameNews = "game-news/all";
    public const string NewsNotification = "viewed-news/has-seen";
    public const string UpdateNews = "viewed-news/update";
    public const string GetAchievements = "achievements";
    public const string Logout = "logout";
    public const string RefreshToken = "refresh";
}
