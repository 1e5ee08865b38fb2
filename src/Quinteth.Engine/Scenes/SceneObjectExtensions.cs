/*
 * Chaining helpers that change a scene object in place and return that same object in the caller's
 * own type, so that a nested expression still yields a Label or Box and not a bare SceneObject.
 */
namespace Quinteth.Engine.Scenes;

/// <summary>Lets a scene be written as one nested expression.</summary>
public static class SceneObjectExtensions
{
    public static T With<T>(this T node, params IEnumerable<SceneObject> children)
        where T : SceneObject
    {
        // Children are added in the order given, and a lazy sequence is run just once.
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }

    public static T With<T>(this T node, Component component)
        where T : SceneObject
    {
        node.Attach(component);
        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : SceneObject
    {
        node.Name = name;
        return node;
    }

    public static T Hidden<T>(this T node)
        where T : SceneObject
    {
        node.Active = false;
        return node;
    }

    public static T WithTooltip<T>(this T node, string body, string title = "")
        where T : SceneObject
    {
        node.Tooltip = new Tooltip(title, body);
        return node;
    }
}
