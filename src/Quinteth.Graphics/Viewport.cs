namespace Quinteth.Graphics;

/// <summary>Where the design-size picture lies in a window: as large as fits, centred, with its aspect kept.</summary>
public readonly record struct Viewport(Vector2 Origin, float Scale)
{
    public static Viewport Fit(float width, float height)
    {
        var scale = Math.Min(width / Rect.Screen.Width, height / Rect.Screen.Height);
        return new(Vector2.Round((new Vector2(width, height) - (Rect.Screen.Size * scale)) / 2), scale);
    }

    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - Origin) / Scale;
}
