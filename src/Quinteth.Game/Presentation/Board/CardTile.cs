namespace Quinteth.Presentation.Board;

/// <summary>A card as it lies in a slot. The glows are behind it; the kinds of tile add their faces over them.</summary>
public abstract class CardTile : SceneObject
{
    private const float GlowMargin = 2;

    private protected CardTile(Vector2 size)
        : base("", new(0, 0, size.X, size.Y))
    {
        UsableGlow = Add(new Box(Bounds.Inset(-GlowMargin), BoardStyles.UsableGlow));
        TargetGlow = Add(new Box(Bounds.Inset(-GlowMargin), BoardStyles.TargetGlow));
    }

    public Box UsableGlow { get; }

    public Box TargetGlow { get; }

    private protected static Image Rounded(Rect area) => new(area) { CornerRadius = BoardStyles.Radius };
}
