namespace Quinteth.Presentation.Popups;

/// <summary>A message or a question in a panel that is hidden until it has a text. Its parent must fill the window.</summary>
public sealed class ErrorMessageManager : Component
{
    public required Label errorText;

    /// <summary>A message, closed by "OK".</summary>
    public static ErrorMessageManager Build(string heading) =>
        Build(heading, close => [Ui.Button(new(240, 240, 200, 54), "OK", close, Theme.PrimaryButton)]);

    /// <summary>A question. "Yes" closes it before it confirms, so a double click confirms once.</summary>
    public static ErrorMessageManager Build(string heading, Action confirm) => Build(heading, close =>
    [
        Ui.Button(new(124, 240, 200, 54), "No", close),
        Ui.Button(new(356, 240, 200, 54), "Yes", close + confirm, Theme.PrimaryButton),
    ]);

    public void SetupErrorMessage(string errorMessage)
    {
        errorText.Text = errorMessage;
        Node.Active = true;
    }

    private static ErrorMessageManager Build(string heading, Func<Action, SceneObject[]> buttons)
    {
        var panel = new ErrorMessageManager { errorText = Ui.Text(new(40, 84, 600, 140), "", Theme.Message) };
        return Ui.Dialog(heading, 680, 320, panel.Close, [panel.errorText, .. buttons(panel.Close)]).Hidden().Attach(panel);
    }

    private void Close() => Node.Active = false;
}
