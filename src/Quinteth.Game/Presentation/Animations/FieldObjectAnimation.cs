namespace Quinteth.Presentation.Animations;

/// <summary>On a card object: plays, over it, the effects that are addressed to its slot.</summary>
public sealed class FieldObjectAnimation : Listener
{
    private ID? _id;
    private ImageAnimations? _latest;

    public void SetupId(ID id) => _id = id;

    /// <summary>Takes the latest effect back to its first frame, untinted.</summary>
    public void ResetValues() => _latest?.Rewind(Colour.White);

    protected override void OnEnable() => Listen<PlayAnimationEvent>(PlayAnimation);

    private void PlayAnimation(PlayAnimationEvent e)
    {
        // A doomed card lasts to the end of the frame, by when its slot may have a new one.
        if (!e.Id.Equals(_id) || Node.IsDoomed)
        {
            return;
        }

        // The same effect starts afresh. A different one joins it, or a theft would be lost under the death that follows.
        if (_latest?.Node.Name == e.AnimName)
        {
            _latest.Node.Destroy();
        }

        _latest = AnimationManager.Instance.PlayAnimation(e.AnimName, Node, e.Element, framesAtFullSpeed: 1);
    }
}
