using Quinteth.Presentation.Cards;

namespace Quinteth.Presentation.Dormant;

/// <summary>A card tooltip that stands beside its slot instead of following the pointer. Its object is the canvas.</summary>
public sealed class ToolTipCanvas : Component
{
    private const float TopMargin = 50;

    public required CardDisplayDetail topFieldToolTip;
    public required CardDisplayDetail bottomFieldToolTip;
    public required CreatureDetailToolTip creatureDetailToollTip;
    public float detailThreshold = 1;

    public static ToolTipCanvas? Instance => SceneManager.Find<ToolTipCanvas>();

    /// <summary>Opens towards the top right from a slot in the lower half, and towards the bottom left from any other.</summary>
    public void SetupToolTip(Vector2 objectPosition, Vector2 objectSize, Card card, int fieldIndex, bool isCreatureField)
    {
        HideToolTip();
        Node.Active = true;
        var opensUp = objectPosition.Y > Node.Bounds.Height / 2;
        var face = opensUp ? topFieldToolTip : bottomFieldToolTip;
        face.SetupCardView(card, belongsToPlayer: true);
        var size = face.Node.Bounds.Size;
        SetToolPosition(face.Node, objectPosition + (opensUp ? new(objectSize.X, -size.Y) : new Vector2(-size.X, objectSize.Y)));
        if (isCreatureField)
        {
            Invoke(() => ShowDetails(card, fieldIndex, objectPosition), detailThreshold);
        }
    }

    public void HideToolTip() =>
        Node.Active = topFieldToolTip.Node.Active = bottomFieldToolTip.Node.Active = creatureDetailToollTip.Node.Active = false;

    protected override void OnCreate() => HideToolTip();

    private void ShowDetails(Card card, int fieldIndex, Vector2 position)
    {
        creatureDetailToollTip.SetupDetailView(card, fieldIndex);
        creatureDetailToollTip.Node.Active = true;
        SetToolPosition(creatureDetailToollTip.Node, position);
    }

    private void SetToolPosition(SceneObject tooltip, Vector2 wanted) =>
        tooltip.Position = Vector2.Clamp(wanted, new(0, TopMargin), Node.Bounds.Size - tooltip.Bounds.Size);
}
