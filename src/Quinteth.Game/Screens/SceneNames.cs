/*
 * Pairs the name of each scene with the method that builds it. RegisterAll hands the pairs to
 * SceneManager, and callers then ask for a scene by its constant, as in
 * LoadScene(SceneNames.Dashboard). A new scene needs both a constant and a registration here.
 */
namespace Quinteth.Screens;

/// <summary>Every scene of the game, and the builder of each.</summary>
public static class SceneNames
{
    public const string SplashScreen = "SplashScreen";
    public const string LoginScreen = "LoginScreen";
    public const string DeckSelector = "DeckSelector";
    public const string Dashboard = "Dashboard";
    public const string Battlefield = "Battlefield";
    public const string SpinnerScene = "SpinnerScene";
    public const string Top50 = "Top50";
    public const string DeckManagement = "DeckManagement";
    public const string Bazaar = "Bazaar";
    public const string CardUpgrade = "CardUpgrade";
    public const string Oracle = "Oracle";
    public const string Achievements = "Achievements";

    internal static void RegisterAll()
    {
        SceneManager.Register(SplashScreen, Splash.SplashScene.Build);
        SceneManager.Register(LoginScreen, Login.LoginScene.Build);
        SceneManager.Register(DeckSelector, StarterDecks.DeckSelectorScene.Build);
        // The prefix Screens is needed: inside this class a bare Dashboard means the string
        // constant, not the namespace. The same holds for Battlefield, Bazaar, Oracle and
        // Achievements.
        SceneManager.Register(Dashboard, Screens.Dashboard.DashboardScene.Build);
        SceneManager.Register(Battlefield, Screens.Battlefield.BattlefieldScene.Build);
        SceneManager.Register(SpinnerScene, Spin.SpinScene.Build);
        // A constant need not match its namespace: Top50 opens the scene built in Arena.
        SceneManager.Register(Top50, Arena.ArenaScene.Build);
        SceneManager.Register(DeckManagement, DeckBuilder.DeckBuilderScene.Build);
        SceneManager.Register(Bazaar, Screens.Bazaar.BazaarScene.Build);
        SceneManager.Register(CardUpgrade, Upgrades.CardUpgradeScene.Build);
        SceneManager.Register(Oracle, Screens.Oracle.OracleScene.Build);
        SceneManager.Register(Achievements, Screens.Achievements.AchievementsScene.Build);
    }
}
