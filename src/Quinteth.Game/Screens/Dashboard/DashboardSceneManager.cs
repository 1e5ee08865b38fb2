namespace Quinteth.Screens.Dashboard;

public static class DashboardSceneManager
{
    /// <summary>The dashboard leaves no listener behind, so its buttons need not clear the buses.</summary>
    public static void LoadNewScene(string sceneToLoad) => SceneManager.LoadScene(sceneToLoad);
}
