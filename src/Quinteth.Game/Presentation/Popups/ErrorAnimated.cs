namespace Quinteth.Presentation.Popups;

/// <summary>The menus' banner.</summary>
public sealed class ErrorAnimated : MessageBanner
{
    private const float SecondsPerLetter = 0.04f;

    /// <summary>A hidden banner, for the middle of a parent that fills the window unless another centre is given.</summary>
    public static ErrorAnimated Build(Vector2? centre = null) => Mount(new ErrorAnimated(), centre ?? Rect.Screen.Centre);

    protected override float ReadingSeconds(string message) => message.Length * SecondsPerLetter;
}
