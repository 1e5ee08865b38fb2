namespace Quinteth.Presentation.Popups;

/// <summary>A message with one button. It never closes itself: the button's action decides what follows.</summary>
public sealed class PopUpModal : Component
{
    public required Label popUpMessage;
    public required Button actionButton;

    /// <summary>Its parent must fill the window.</summary>
    public static PopUpModal Build()
    {
        var message = Ui.Text(new(40, 88, 640, 170), "", Theme.Message);
        var button = Ui.Button(new(180, 276, 360, 56), "", () => { }, Theme.PrimaryButton);
        return Ui.Dialog(Application.ProductName, 720, 360, close: null, message, button)
            .Attach(new PopUpModal { popUpMessage = message, actionButton = button });
    }

    public void SetupModal(string popUpMessageString, string buttonTitle, ButtonActionNoParams actionButtonMethod)
    {
        popUpMessage.Text = popUpMessageString;
        actionButton.Caption = buttonTitle;
        actionButton.Clicked = actionButtonMethod.Invoke;
    }
}
