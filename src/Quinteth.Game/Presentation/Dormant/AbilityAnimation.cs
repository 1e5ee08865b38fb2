using System.Collections;

namespace Quinteth.Presentation.Dormant;

/// <summary>Loops through a list of frames while it is enabled, and rests on the first.</summary>
public sealed class AbilityAnimation : Component
{
    public required List<Sprite> sprites;
    public required Image image;

    protected override void OnEnable() => StartRoutine(Loop());

    protected override void OnDisable() => image.Sprite = sprites.FirstOrDefault();

    private IEnumerator Loop()
    {
        for (var index = 0; index < sprites.Count; index = (index + 1) % sprites.Count)
        {
            image.Sprite = sprites[index];
            yield return new WaitForFrames(2);
        }
    }
}
