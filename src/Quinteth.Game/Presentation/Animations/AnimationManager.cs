namespace Quinteth.Presentation.Animations;

/// <summary>
/// The layer on which effects are played. They belong to it and not to their cards, so they lie over every card and outlast
/// one that leaves play. A scene that places no such layer gets one on top of everything.
/// </summary>
public sealed partial class AnimationManager : SingletonMono<AnimationManager>
{
    private const string QuantaGenerate = "QuantaGenerate";

    public static AnimationManager Build() => new SceneObject("Effects", Rect.Screen).Attach(new AnimationManager());

    /// <summary>Plays an effect over an object, at half the board's pace.</summary>
    public void StartAnimation(string animName, SceneObject animTransform, Element element) =>
        PlayAnimation(animName, animTransform, element, framesAtFullSpeed: 2);

    /// <returns>The running effect, or none while the settings have effects switched off.</returns>
    internal ImageAnimations? PlayAnimation(string animName, SceneObject target, Element element, int framesAtFullSpeed)
    {
        var speed = Preferences.GetFloat(PreferenceKeys.AnimSpeed);
        if (speed == 0)
        {
            return null;
        }

        var frames = Resources.LoadSprites($"Sprites/Animations/{animName}/");
        frames.OrderSprites();
        var area = target.ScreenBounds;
        var size = GetAnimModification(animName, area.Size);
        var image = Node.Add(new Image(Rect.Around(Node.ToLocal(area.Centre), size.X, size.Y)) { Name = animName });
        var effect = image.Attach(new ImageAnimations { image = image, spritePerFrame = (int)(framesAtFullSpeed * speed) });
        var colour = animName == QuantaGenerate ? ElementColours.GetElementColour(element) : Colour.White;
        effect.StartRoutine(effect.AnimateImage(frames, colour));
        return effect;
    }
}
