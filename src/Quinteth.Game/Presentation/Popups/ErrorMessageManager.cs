namespace Quinteth.Presentation.Popups;

/// <summary>A message or a question in a panel that is hidden until it has a text. Its parent must fill the window.</summary>
public sealed class ErrorMessageManager : Component
{
    public required Label errorText;

    /// <summary>A message, closed by "OK".</summary>
    public static ErrorMessageManager Build(string heading) =>
        Build(heading, close => [Ui.Button(default, "OK", close, Theme.PrimaryButton)]);

    /// <summary>A question. "Yes" closes it before it confirms, so a double click confirms once.</summary>
    public static ErrorMessageManager Build(string heading, Action confirm) => Build(heading, close =>
    [
        Ui.Button(default, "No", close),
        Ui.Button(default, "Yes", close + confirm, Theme.PrimaryButton),
    ]);

    public void SetupErrorMessage(string errorMessage)
    {
        errorText.Text = errorMessage;
        Node.Active = true;
    }

    private static ErrorMessageManager Build(string heading, Func<Action, Button[]> buttons)
    {
        var panel = new ErrorMessageManager { errorText = Ui.Unplaced() };
        return Ui.MessageBox(heading, panel.errorText, panel.Close, buttons(panel.Close)).Hidden().Attach(panel);
    }

    private void Close() => Node.Active = false;
}
