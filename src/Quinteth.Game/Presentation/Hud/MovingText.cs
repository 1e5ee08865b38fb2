using System.Collections;

namespace Quinteth.Presentation.Hud;

public enum TextDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>A number that drifts away from where something changed, and is gone in half a second.</summary>
public sealed class MovingText : Component
{
    private const int Frames = 15;
    private const int FadingFrames = 5;
    private const float Reach = 100;
    private const float UnitsPerSecond = 50;

    public required Label text;

    public static void Float(SceneObject parent, Vector2 centre, string text, TextStyle style, TextDirection direction)
    {
        var label = parent.Add(Ui.Text(Rect.Around(centre, 110, 54), "", style));
        var number = label.Attach(new MovingText { text = label });
        number.StartRoutine(number.Drift(number.SetupObject(text, direction)));
    }

    /// <summary>Floats a change with its sign, as "+3" or "-7".</summary>
    public static void FloatChange(SceneObject parent, Vector2 centre, int change, TextDirection direction) =>
        Float(parent, centre, $"{change:+0;-0}", change < 0 ? HudStyles.Loss : HudStyles.Gain, direction);

    public static Vector2 GetNewDirection(Vector2 currentPosition, TextDirection textDirection) => currentPosition + (Reach * textDirection switch
    {
        TextDirection.Up => -Vector2.UnitY,
        TextDirection.Down => Vector2.UnitY,
        TextDirection.Left => -Vector2.UnitX,
        TextDirection.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    });

    private Vector2 SetupObject(string message, TextDirection textDirection)
    {
        text.Text = message;
        return GetNewDirection(Node.Position, textDirection);
    }

    private IEnumerator Drift(Vector2 destination)
    {
        for (var framesLeft = Frames; framesLeft > 0; framesLeft--)
        {
            Node.Position = Node.Position.MoveTowards(destination, UnitsPerSecond * Clock.DeltaTime);
            Node.Opacity = Math.Min(1, (float)framesLeft / FadingFrames);
            yield return null;
        }

        Node.Destroy();
    }
}
