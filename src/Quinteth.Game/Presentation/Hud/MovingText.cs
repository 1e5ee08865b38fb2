/*
 * Attaches itself to a carrier object with a label inside, then moves and fades that carrier in a
 * routine and destroys it at the end. A carrier given to Float is therefore used up; FloatChange
 * makes a fresh one for each number, so the parent outlives it.
 */
using System.Collections;

namespace Quinteth.Presentation.Hud;

/// <summary>A number that drifts away from where something changed, and is gone in half a second.</summary>
public sealed class MovingText : Component
{
    private const int Frames = 15;
    private const int FadingFrames = 5;
    /// <summary>
    /// Sets a heading more than a distance: at 30 frames a second the 15 steps take half a second
    /// and cover 25 of these 100 units.
    /// </summary>
    private const float Reach = 100;
    private const float UnitsPerSecond = 50;

    public required Label text;

    /// <summary>Writes on an object that is on stage, and sets it adrift.</summary>
    public static void Float(SceneObject carrier, string text, TextStyle style, TextDirection direction)
    {
        var number = carrier.Attach(new MovingText { text = carrier.Add(Ui.Text(carrier.Bounds.Local, "", style)) });
        number.StartRoutine(number.Drift(number.SetupObject(text, direction)));
    }

    /// <summary>Floats a change with its sign, as "+3" or "-7".</summary>
    public static void FloatChange(SceneObject parent, Vector2 centre, int change, TextDirection direction)
    {
        var carrier = parent.Add(Ui.Group(Rect.Around(centre, 80, 36)));
        // A change of zero would read "+0", so callers filter it out beforehand.
        Float(carrier, $"{change:+0;-0}", change < 0 ? HudStyles.Loss : HudStyles.Gain, direction);
    }

    /// <summary>
    /// Up subtracts from Y because Y grows downwards on the screen.
    /// </summary>
    public static Vector2 GetNewDirection(Vector2 currentPosition, TextDirection textDirection) => textDirection switch
    {
        TextDirection.Up => currentPosition - new Vector2(0, Reach),
        TextDirection.Down => currentPosition + new Vector2(0, Reach),
        TextDirection.Left => currentPosition - new Vector2(Reach, 0),
        TextDirection.Right => currentPosition + new Vector2(Reach, 0),
        _ => currentPosition,
    };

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
            // Stays at 1 down to five frames left, then falls by fifths: 0.8, 0.6, 0.4, 0.2.
            Node.Opacity = Math.Min(1, (float)framesLeft / FadingFrames);
            yield return null;
        }

        Node.Destroy();
    }
}
