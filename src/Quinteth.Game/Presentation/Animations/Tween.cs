using System.Collections;

namespace Quinteth.Presentation.Animations;

/// <summary>Short movements, as routines.</summary>
public static class Tween
{
    /// <summary>Calls an action once a frame with a share that rises from 0, and last of all with exactly 1.</summary>
    public static IEnumerator Over(float seconds, Action<float> apply)
    {
        for (var time = 0f; time < seconds; time += Clock.DeltaTime)
        {
            apply(time / seconds);
            yield return null;
        }

        apply(1);
    }

    public static IEnumerator FadeIn(SceneObject node, float seconds = 0.4f) => Over(seconds, share => node.Opacity = share);

    /// <summary>Swells an object a little past its size and lets it settle.</summary>
    public static IEnumerator Pop(SceneObject node) =>
        Over(0.35f, share => node.Stretch = new(1 + (0.6f * share * (1 - share))));
}
