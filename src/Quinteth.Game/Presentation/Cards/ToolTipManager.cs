namespace Quinteth.Presentation.Cards;

/// <summary>Shows the card under the pointer beside it, on the side that is nearer the middle of the window.</summary>
public sealed class ToolTipManager : Listener
{
    private const float Width = 250;

    /// <summary>Wide enough to leave the creature under the pointer in view.</summary>
    private static readonly Vector2 Gap = new(72, 12);

    public required CardDisplayDetail cardDisplayDetail;

    /// <summary>The tooltip stays above this line, so that it covers no card of the player's hand.</summary>
    public required float floor;

    /// <summary>Its parent must fill the window.</summary>
    public static ToolTipManager Build(float floor)
    {
        var face = CardDisplayDetail.Build(Vector2.Zero, Width);
        return new SceneObject("Card tooltip", face.Node.Bounds).With(face.Node.Hidden())
            .Attach(new ToolTipManager { cardDisplayDetail = face, floor = floor });
    }

    public void HideToolTip() => cardDisplayDetail.Node.Active = false;

    protected override void OnEnable() => Listen<DisplayCardToolTipEvent>(ShowToolTip);

    protected override void OnUpdate()
    {
        var (pointer, middle) = (Input.Pointer, Rect.Screen.Centre);
        var inwards = new Vector2(pointer.X < middle.X ? 1 : -1, pointer.Y < middle.Y ? 1 : -1);
        Node.Centre = pointer + (inwards * ((Node.Bounds.Size / 2) + Gap));
        Node.Position -= new Vector2(0, Math.Max(0, Node.Bounds.Bottom + Gap.Y - floor));
    }

    private void ShowToolTip(DisplayCardToolTipEvent e)
    {
        if (e.IsHide)
        {
            HideToolTip();
        }
        else
        {
            cardDisplayDetail.SetupCardView(e.Card, e.Id.IsOwnedBy(OwnerEnum.Player));
        }
    }
}
