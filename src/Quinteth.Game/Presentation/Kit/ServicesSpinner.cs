/*
 * Moves each icon towards the centre and back to its home at a steady speed, with one flag per
 * icon for the direction. Homes are recorded on enabling and restored on disabling; without the
 * restoring, the next enabling would take half-way positions for homes.
 */
namespace Quinteth.Presentation.Kit;

/// <summary>The busy indicator's ring of element icons, which draws in to its centre and spreads out again.</summary>
public sealed class ServicesSpinner : Component
{
    private const float Speed = 100;

    public required IReadOnlyList<SceneObject> elementObjects;
    public required Vector2 centerPosition;

    private List<Vector2> _elementPositions = [];
    private List<bool> _elementsIsMovingToCenter = [];

    protected override void OnEnable()
    {
        _elementPositions = [.. elementObjects.Select(icon => icon.Position)];
        _elementsIsMovingToCenter = [.. elementObjects.Select(_ => true)];
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < elementObjects.Count; i++)
        {
            MoveElementIcon(i, _elementsIsMovingToCenter[i]);
        }
    }

    protected override void OnDisable()
    {
        foreach (var (icon, home) in elementObjects.Zip(_elementPositions))
        {
            icon.Position = home;
        }
    }

    private void MoveElementIcon(int imageIndex, bool isMovingToCenter)
    {
        var icon = elementObjects[imageIndex];
        var target = isMovingToCenter ? centerPosition : _elementPositions[imageIndex];
        icon.Position = icon.Position.MoveTowards(target, Speed * Clock.DeltaTime);
        // MoveTowards lands exactly on the target once it is within reach, so equality marks the
        // arrival, and the flag flips to send the icon back.
        _elementsIsMovingToCenter[imageIndex] ^= icon.Position == target;
    }
}
