/*
 * Draws one logged action as a row 64 high: who acted and how, the card it came from, and an arrow
 * to its target. Build lays the parts out at fixed places, and SetupFromElementAction must then
 * fill them, since they start blank.
 */
namespace Quinteth.Presentation.ActionLog;

/// <summary>One row of the log panel.</summary>
public sealed class ActionCell : Component
{
    private static readonly TextStyle CardName = Theme.Body.Sized(20) with { Wraps = true };

    private readonly Label _owner = Ui.Text(new(16, 2, 200, 36), "", Theme.Strong with { Wraps = true });
    private readonly Label _action = Ui.Text(new(16, 35, 200, 24), "", Theme.Caption);
    private readonly Image _originImage = new(new(224, 6, 64, 52)) { CornerRadius = 6 };
    private readonly Label _originName = Ui.Text(new(300, 6, 170, 52), "", CardName);
    private readonly Image _actionArrow = Ui.Icon(new(478, 20, 24, 24), "plain-arrow").Named("Arrow");
    private readonly Image _targetImage = new(new(522, 6, 64, 52)) { CornerRadius = 6 };
    private readonly Label _targetName = Ui.Text(new(598, 6, 180, 52), "", CardName);

    public static ActionCell Build(float width)
    {
        var cell = new ActionCell();
        cell._actionArrow.Rotation = -90;
        return Ui.Well(new(0, 0, width, 64))
            .With(cell._owner, cell._action, cell._originImage, cell._originName)
            .With(cell._actionArrow, cell._targetImage, cell._targetName)
            .Attach(cell);
    }

    /// <summary>
    /// Sets each part that differs between actions, blanks included, so nothing of an earlier
    /// action would remain in the cell.
    /// </summary>
    public void SetupFromElementAction(ElementAction elementAction)
    {
        (_owner.Text, _action.Text) = (elementAction.Owner, elementAction.Action);
        _owner.Colour = elementAction.IsPlayer ? Theme.Gold : Theme.Bad;
        (_originImage.Sprite, _originName.Text) = (elementAction.OriginImage, elementAction.OriginName);
        (_targetImage.Sprite, _targetName.Text) = (elementAction.TargetImage, elementAction.TargetName);
        // Without a target the target's picture and name are blank too, so the arrow would point
        // at nothing.
        _actionArrow.Active = elementAction.ShouldShowArrow;
    }
}
