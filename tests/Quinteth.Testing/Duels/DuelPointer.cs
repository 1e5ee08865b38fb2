using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Duel.Rows;
using Quinteth.Presentation.Hud;

namespace Quinteth.Testing.Duels;

/// <summary>Where the things of the open duel are on screen, and clicks on them through the real input queue.</summary>
internal sealed class DuelPointer
{
    private readonly HeadlessHost _host;

    public DuelPointer(HeadlessHost host)
    {
        _host = host;
        var buttons = host.Component<CardDetailView>().Node.Descendants().OfType<Button>().ToList();
        (ActionButton, CancelButton) = (buttons[0], buttons[1]);
    }

    public Button ActionButton { get; }

    public Button CancelButton { get; }

    public static CardManager[] RowsOf(PlayerManager side) =>
        [side.playerHand, side.playerCreatureField, side.playerPermanentManager, side.playerPassiveManager];

    /// <summary>The widget of a duellist, or of the card in an occupied slot.</summary>
    public static SceneObject WidgetOf(ID id)
    {
        var side = DuelManager.Instance.GetIDOwner(id);
        return id.IsPlayerField()
            ? side.playerDisplayer.Node
            : RowsOf(side).Select(row => row.GetCardObject(id)).First(found => found is not null)!.Node;
    }

    public static InputEvent[] ClickAt(Vector2 point) => [new PointerPressed(point), new PointerReleased(point)];

    // The pointer then leaves the window, which spares every later frame a hit test.
    public void Click(SceneObject widget) => _host.Send([.. ClickAt(widget.ScreenBounds.Centre), new PointerLeft()]);

    public void Click(ID id) => Click(WidgetOf(id));
}
