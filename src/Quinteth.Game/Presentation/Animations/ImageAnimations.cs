using System.Collections;

namespace Quinteth.Presentation.Animations;

/// <summary>Shows an effect's frames once, then destroys its object.</summary>
public sealed class ImageAnimations : Component
{
    public required Image image;
    public required List<Sprite> sprites;
    public int spritePerFrame = 1;

    protected override void OnEnable() => StartRoutine(AnimateImage());

    private IEnumerator AnimateImage()
    {
        foreach (var sprite in sprites)
        {
            image.Sprite = sprite;
            yield return new WaitForFrames(spritePerFrame);
        }

        Node.Destroy();
    }
}
