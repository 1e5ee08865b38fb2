/*
 * Checks the active nodes of a scene one by one and gives at most one message for each, with
 * repeats removed. The query is lazy, so the scene is read when the result is enumerated.
 */
using Quinteth.Graphics.Text;

namespace Quinteth.Graphics;

/// <summary>Finds what would spoil a screen: text that is cut off or too small to read, and pictures that do not exist.</summary>
public static class Proofreader
{
    public static IEnumerable<string> Faults(SceneObject root, ISpriteLibrary sprites) =>
        root.Descendants().Where(node => node.IsActiveInScene).Select(node => FaultOf(node, sprites)).OfType<string>().Distinct();

    private static string? FaultOf(SceneObject node, ISpriteLibrary sprites)
    {
        switch (node)
        {
            // Only a sprite without bytes of its own depends on the library.
            case Image { Sprite: { Encoded: null } sprite } when !sprites.Has(sprite.Path):
                return $"The sprite {sprite.Path} is missing.";
            case Label { Text.Length: > 0 } label:
                var layout = TextLayout.Fit(label.Text, label.Style, label.Bounds.Size);
                if (!layout.Fits(label.Bounds.Size))
                {
                    return $"{label} does not fit its box of {label.Bounds.Width} x {label.Bounds.Height}.";
                }

                // Turns the layout's units into screen units: size 20 in a box 50 high that shows
                // 25 high gives 10.
                var shown = layout.Size * label.ScreenBounds.Height / label.Bounds.Height;
                return shown < TextStyle.SmallestSize - 0.01f ? $"{label} is only {shown:0.#} units high." : null;
            default:
                return null;
        }
    }
}
