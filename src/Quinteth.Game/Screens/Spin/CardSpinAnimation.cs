using System.Collections;
using Quinteth.Presentation.Animations;

namespace Quinteth.Screens.Spin;

/// <summary>One reel: each picture burns away to uncover the next, and the last one stays.</summary>
public sealed class CardSpinAnimation : Component
{
    private const float SecondsPerPicture = 0.05f;

    public required Image imageToDissolve;
    public required Image nextImage;
    public required SceneObject upgradedIndicator;
    public required Label cardName;

    /// <summary>Runs through the pictures and stops on a card.</summary>
    public IEnumerator DissolveAnimation(IEnumerable<Sprite?> imageList, Card result)
    {
        upgradedIndicator.Active = false;
        cardName.Text = "";
        imageToDissolve.Active = true;
        foreach (var picture in imageList.Append(result.cardImage))
        {
            (imageToDissolve.Sprite, nextImage.Sprite) = (nextImage.Sprite, picture);
            imageToDissolve.EdgeColour = ElementColours.GetRandomColour();
            yield return Tween.Over(SecondsPerPicture, share => imageToDissolve.Fade = 1 - share);
        }

        imageToDissolve.Active = false;
        upgradedIndicator.Active = result.Id.IsUpgraded();
        cardName.Text = result.CardName;
        Sounds.Play(Sounds.SpinCardStop);
        StartRoutine(Tween.Pop(Node));
    }
}
