using System.Collections;

namespace Quinteth.Presentation.Animations;

/// <summary>Shows an effect's frames once, then destroys its object.</summary>
public sealed class ImageAnimations : Component
{
    public required Image image;
    public int spritePerFrame = 1;

    private int _index;

    public IEnumerator AnimateImage(List<Sprite> animation, Colour colour)
    {
        Rewind(colour);
        while (_index < animation.Count)
        {
            image.Sprite = animation[_index++];
            yield return new WaitForFrames(spritePerFrame);
        }

        Node.Destroy();
    }

    /// <summary>Makes the first frame the next one.</summary>
    public void Rewind(Colour colour) => (_index, image.Tint) = (0, colour);
}
