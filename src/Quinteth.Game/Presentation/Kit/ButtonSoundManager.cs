/*
 * Plays a tap sound on a click and a hover sound when the pointer enters a node that accepts
 * clicks; a click also loads nextScene if one is set.
 */
using System.Diagnostics.CodeAnalysis;
using Quinteth.Screens;

namespace Quinteth.Presentation.Kit;

/// <summary>Gives a button its sounds, and can make it change the scene.</summary>
public sealed class ButtonSoundManager : Component, IPointerHandler
{
    public string? nextScene;

    /// <summary>
    /// Lets the compiler treat nextScene as non-null once this is true, as the LoadScene call
    /// relies on.
    /// </summary>
    [MemberNotNullWhen(true, nameof(nextScene))]
    public bool isTransitionButton => nextScene is not null;

    public void OnPointerClick()
    {
        Sounds.Play(Sounds.TapButton);
        if (isTransitionButton)
        {
            SceneTransitionManager.Instance.LoadScene(nextScene);
        }
    }

    public void OnPointerEnter()
    {
        if (Node.AcceptsClicks)
        {
            Sounds.Play(Sounds.HoverOverButton);
        }
    }
}
