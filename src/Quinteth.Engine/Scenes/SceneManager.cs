namespace Quinteth.Engine.Scenes;

/// <summary>Scenes by name, and the objects that outlive them.</summary>
public static class SceneManager
{
    public static string ActiveScene => Graph.SceneName;

    /// <summary>The open scene's topmost object. What is added to it lies over the scene and goes with it.</summary>
    public static SceneObject Root => Graph.Scene;

    /// <summary>Whether the open scene will be replaced at the end of this frame.</summary>
    public static bool IsLoadPending => Graph.IsLoadPending;

    private static SceneGraph Graph => Runtime.Current.Scenes;

    public static void Register(string name, Func<SceneObject> build) => Graph.Builders[name] = build;

    /// <summary>Replaces the open scene at the end of the frame.</summary>
    public static void LoadScene(string name) => Graph.RequestLoad(name);

    /// <summary>Makes an object survive scene loads. It is drawn over every scene.</summary>
    public static void KeepAcrossScenes(SceneObject node) => Graph.Survivors.Add(node);

    /// <summary>The first component of a type on stage, active or not.</summary>
    public static T? Find<T>()
        where T : Component => Graph.Stage.FindComponents<T>().FirstOrDefault(component => !component.Node.IsDoomed);
}
