/*
 * Fades a panel's frame through one routine shared by both panels, and leaves what happens at
 * either end to OnFaded. Opening or closing hides the content, runs the fade, then shows the
 * content only if the panel ended open.
 */
using System.Collections;

namespace Quinteth.Screens.Account;

/// <summary>Fades a panel's frame in and out. The content is there only while the frame stands still.</summary>
public abstract class PanelAnimator : Component
{
    private const float FadeSeconds = 0.5f;

    public required SceneObject accountInfoFrame;
    public required SceneObject content;

    public void AnimateAccountInfoFrame()
    {
        Node.Active = true;
        FadeTo(1);
    }

    public void DeAnimateFrame() => FadeTo(0);

    protected override void OnCreate() => accountInfoFrame.Opacity = 0;

    protected abstract void OnFaded(bool isOpen);

    private void FadeTo(float opacity)
    {
        content.Active = false;
        // A fade still running would fight the new one over the opacity. The new one starts from
        // wherever the old one stopped, so a panel closed halfway doesn't jump.
        StopAllRoutines();
        StartRoutine(AnimateShowFrame(opacity, FadeSeconds));
    }

    private IEnumerator AnimateShowFrame(float aValue, float aTime)
    {
        var start = accountInfoFrame.Opacity;
        for (var t = 0f; t < 1; t += Clock.DeltaTime / aTime)
        {
            accountInfoFrame.Opacity = float.Lerp(start, aValue, t);
            yield return null;
        }

        var isOpen = aValue == 1;
        (accountInfoFrame.Opacity, content.Active) = (aValue, isOpen);
        // The content is already active here, so an override can focus a field in it. The node is
        // switched off only afterwards.
        OnFaded(isOpen);
        Node.Active = isOpen;
    }
}

public sealed class DashAccountInfoAnimator : PanelAnimator
{
    public required DashAccountManagement management;

    protected override void OnFaded(bool isOpen)
    {
        if (isOpen)
        {
            management.UpdateFieldsWithInfo();
        }
        else
        {
            management.ClearPwdFields();
        }
    }
}

public sealed class DashResetAccountAnimator : PanelAnimator
{
    public required InputField confirmation;

    protected override void OnFaded(bool isOpen)
    {
        confirmation.Text = "";
        if (isOpen)
        {
            confirmation.Focus();
        }
    }
}
