namespace Quinteth.Screens;

/// <summary>Changes scenes so that no listener of the old scene hears the new one.</summary>
public sealed class SceneTransitionManager : SingletonMono<SceneTransitionManager>
{
    public void LoadScene(string sceneToLoad)
    {
        EventBusUtil.ClearAllBuses();
        SoundManager.Instance.RegisterEvents();
        SceneManager.LoadScene(sceneToLoad);
    }

    public string GetActiveScene() => SceneManager.ActiveScene;
}
