namespace Quinteth.Presentation.Popups;

/// <summary>A message with one button. It never closes itself: the button's action decides what follows.</summary>
public sealed class PopUpModal : Component
{
    public required Label popUpMessage;
    public required Button actionButton;

    /// <summary>Its parent must fill the window.</summary>
    public static PopUpModal Build()
    {
        var modal = new PopUpModal
        {
            popUpMessage = Ui.Unplaced(),
            actionButton = Ui.Button(default, "", look: Theme.PrimaryButton),
        };
        return Ui.MessageBox(Application.ProductName, modal.popUpMessage, close: null, modal.actionButton).Attach(modal);
    }

    public void SetupModal(string popUpMessageString, string buttonTitle, ButtonActionNoParams actionButtonMethod)
    {
        popUpMessage.Text = popUpMessageString;
        actionButton.Caption = buttonTitle;
        actionButton.Clicked = actionButtonMethod.Invoke;
    }
}
