/*
 * Runs a message ribbon as one timed routine: sprites open it, the text and two dividers appear,
 * it waits, and the steps run backwards until the node is hidden. Subclasses create themselves
 * through Mount, which must come before DisplayAnimatedError because that works on the node, and
 * may override ReadingSeconds to lengthen the wait.
 */
using System.Collections;

namespace Quinteth.Presentation.Popups;

/// <summary>A ribbon that unrolls, shows a message and rolls up again. Clicks pass through it.</summary>
public abstract class MessageBanner : Component
{
    /// <summary>
    /// Counts the frames that each sprite or divider waits before the next step, not sprites per
    /// frame.
    /// </summary>
    private const int SpritePerFrame = 3;
    private const float ShortestHold = 0.3f;

    private static readonly Rect Ribbon = new(0, 0, 900, 110);

    private readonly List<Sprite> _animationSprites = Resources.LoadSprites("Sprites/Animations/Banner/");
    private readonly Image _image = new(Ribbon);
    private readonly Label _errorMessage =
        Ui.Text(Ribbon.Inset(96, 22), "", Theme.Message with { Font = Font.BodyBold, Size = 30 });

    private readonly List<Image> _frameOpacity =
    [
        Ui.Picture(Rect.Around(new(Ribbon.Centre.X, 10), 360, 16), "Divider"),
        Ui.Picture(Rect.Around(new(Ribbon.Centre.X, Ribbon.Bottom - 10), 360, 16), "Divider"),
    ];

    /// <summary>Shows a message, in place of any that is still showing.</summary>
    public void DisplayAnimatedError(string errorMessage)
    {
        // A routine left running would later clear the new text and hide the node. Stopping it
        // skips its own tidying, so the text and dividers are reset here.
        StopAllRoutines();
        _errorMessage.Text = "";
        _frameOpacity.ForEach(piece => piece.Active = false);
        Node.BringToFront();
        Node.Active = true;
        StartRoutine(AnimateErrorMessage(errorMessage));
    }

    protected static T Mount<T>(T banner, Vector2 centre)
        where T : MessageBanner =>
        Ui.Group(Rect.Around(centre, Ribbon.Width, Ribbon.Height), [banner._image, .. banner._frameOpacity, banner._errorMessage])
            .Named("Banner").Hidden().Attach(banner);

    /// <summary>How much longer than a glance a message stays.</summary>
    protected virtual float ReadingSeconds(string message) => 0;

    // A banner whose panel is closed over it must not come back half open.
    protected override void OnDisable() => Node.Active = false;

    private IEnumerator AnimateErrorMessage(string message)
    {
        yield return Unroll(_animationSprites);
        _errorMessage.Text = message;
        yield return LightFrame(true);
        // With 0.04 seconds per letter, as in ErrorAnimated, 50 letters hold for 0.3 + 2 = 2.3
        // seconds.
        yield return new WaitForSeconds(ShortestHold + ReadingSeconds(message));
        yield return LightFrame(false);
        _errorMessage.Text = "";
        // Plays the sprites from last to second; the first is left out, and hiding the node ends
        // the closing.
        yield return Unroll(_animationSprites.Skip(1).Reverse());
        Node.Active = false;
    }

    private IEnumerator Unroll(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            _image.Sprite = sprite;
            yield return new WaitForFrames(SpritePerFrame);
        }
    }

    private IEnumerator LightFrame(bool isLit)
    {
        foreach (var piece in _frameOpacity)
        {
            piece.Active = isLit;
            yield return new WaitForFrames(SpritePerFrame);
        }
    }
}
