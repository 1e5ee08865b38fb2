/*
 * Shows the duel's recorded actions in a dialog. An ActionManager made in OnCreate does the
 * recording, open or closed; SetupActionView turns its list into rows, and closing drops the rows
 * but not the record.
 */
namespace Quinteth.Presentation.ActionLog;

/// <summary>The duel's log panel, newest action first.</summary>
public sealed class ActionDisplayManager : Component
{
    private readonly ScrollList _actionContentView = Ui.List(new(28, 88, 820, 648));
    private readonly Modal _actionViewObject;
    private ActionManager? _actionManager;

    private ActionDisplayManager()
    {
        _actionContentView.Spacing = new(6);
        _actionViewObject = Ui.Dialog("Action Log", 860, 760, Close, _actionContentView).Hidden();
        _actionViewObject.DismissesOnClick = true;
    }

    /// <summary>The hidden panel, which <see cref="SetupActionView"/> opens. Its parent must fill the window.</summary>
    public static ActionDisplayManager Build()
    {
        var log = new ActionDisplayManager();
        return Ui.Group(Rect.Screen, log._actionViewObject).Attach(log);
    }

    public void SetupActionView()
    {
        _actionViewObject.Active = true;
        // The rows are a snapshot: an action logged while the panel is open appears at the next
        // opening. Enumerable.Reverse is named in full because List's own Reverse would turn the
        // record itself round and return nothing.
        _actionContentView.SetItems(Enumerable.Reverse(_actionManager?.ActionList ?? []).Select(Row));
        _actionContentView.Offset = 0;
    }

    /// <summary>
    /// Empties only the rows; the recorded actions stay with the ActionManager.
    /// </summary>
    public void ClearView() => _actionContentView.SetItems([]);

    protected override void OnCreate() => _actionManager = new ActionManager();

    private SceneObject Row(ElementAction action)
    {
        var cell = ActionCell.Build(_actionContentView.RowWidth);
        cell.SetupFromElementAction(action);
        return cell.Node;
    }

    private void Close()
    {
        _actionViewObject.Active = false;
        ClearView();
    }
}
