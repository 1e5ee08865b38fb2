namespace Quinteth.Presentation.Board;

/// <summary>A card as it lies in a slot. The glows are behind it; the kinds of tile add their faces over them.</summary>
public abstract class CardTile : SceneObject
{
    private const float GlowMargin = 2;

    private Box? _shade;

    private protected CardTile(Vector2 size)
        : base("", new(0, 0, size.X, size.Y))
    {
        UsableGlow = Add(new Box(Bounds.Inset(-GlowMargin), BoardStyles.UsableGlow));
        TargetGlow = Add(new Box(Bounds.Inset(-GlowMargin), BoardStyles.TargetGlow));
    }

    public Box UsableGlow { get; }

    public Box TargetGlow { get; }

    /// <summary>Only the aimed card keeps its blue glow, and all but its targets fall into shade.</summary>
    public void BeginAim(bool isAimed)
    {
        UsableGlow.Opacity = isAimed && !TargetGlow.Active ? 1 : 0;
        _shade = isAimed || TargetGlow.Active ? null : Add(new Box(Bounds, BoardStyles.Shade));
    }

    public void EndAim()
    {
        UsableGlow.Opacity = 1;
        _shade?.Destroy();
    }

    private protected static Image Rounded(Rect area) => new(area) { CornerRadius = BoardStyles.Radius };
}
