/*
 * Assembles the account dialog and the reset dialog, each as a hidden full-window layer holding a
 * frame and a content group. The content group carries the component that does the work, and the
 * layer carries the animator that shows and closes it. Build returns the account's animator, and
 * the reset layer is a child of the account layer. Both dialogs report through the one banner
 * passed in.
 */
using Quinteth.Net;
using Quinteth.Presentation.Popups;
using Quinteth.Screens.Dashboard;

namespace Quinteth.Screens.Account;

/// <summary>The account panel, and the reset panel that opens over it.</summary>
internal static class AccountDialog
{
    /// <summary>
    /// Relative to the group made by Labelled: the field spans 30 to 82, between the caption that
    /// ends at 28 and the rule that starts at 84.
    /// </summary>
    private static readonly Rect FieldBounds = new(0, 30, 380, 52);

    public static DashAccountInfoAnimator Build(DashboardPlayerData dashboard, ErrorAnimated banner)
    {
        var account = new DashAccountManagement
        {
            currentUsernameField = ReadOnlyField(),
            emailField = ReadOnlyField(),
            newUsernameField = Ui.Field(FieldBounds, "New username"),
            currentPasswordField = Ui.PasswordField(FieldBounds, "Current password"),
            newPasswordField = Ui.PasswordField(FieldBounds, "New password"),
            submitButton = Ui.Button(new(560, 516, 260, 56), "Submit", look: Theme.PrimaryButton),
            status = Ui.Text(new(40, 456, 780, 40), "", Theme.Body.In(Theme.Gold).Centred()),
            errorAnimated = banner,
            dashboardPlayerData = dashboard,
        };
        // Submitting from any of the three editable fields does the same as the button, so all
        // four share one handler.
        account.submitButton.Clicked = account.newUsernameField.Submitted = account.currentPasswordField.Submitted =
            account.newPasswordField.Submitted = () => account.UpdateInGameUserPassword().Forget();

        // Built before the account's content because the reset button needs this animator's method
        // as its action.
        var reset = BuildReset(banner);
        var resetButton = Ui.Button(new(40, 516, 260, 56), "Reset Progress", reset.AnimateAccountInfoFrame, Theme.DangerButton);
        resetButton.Interactable = !ApiManager.IsTrainer;
        var content = Ui.Group(
            default,
            Labelled(0, 0, "Username", account.currentUsernameField),
            Labelled(1, 0, "E-mail", account.emailField),
            Labelled(0, 1, "Change the name", account.newUsernameField, "3 to 20 letters, digits or . , @ _ -"),
            Labelled(1, 1, "Change the password", account.newPasswordField, "8 to 30 characters, with a, A, 1 and a sign"),
            Labelled(0, 2.3f, "Confirm that it is you", account.currentPasswordField),
            account.status,
            resetButton,
            account.submitButton).With(account);

        // The content group has default bounds, so its children's positions count from the dialog
        // panel's own corner and must stay below the heading's 84 units.
        var (layer, frame) = FadingDialog("Account", 860, 604, content);
        // Added after the frame, so that the reset dialog lies over the account dialog.
        return layer.With(reset.Node)
            .Attach(new DashAccountInfoAnimator { accountInfoFrame = frame, content = content, management = account });
    }

    private static DashResetAccountAnimator BuildReset(ErrorAnimated banner)
    {
        var manager = new DashResetAccountManager { errorMessageManager = banner };
        var word = Ui.Field(new(170, 226, 360, 52), "Type DELETE");
        // The handler is set after the field exists because it passes that same field on to be
        // checked; the Reset button below reuses it.
        word.Submitted = () => manager.ConfirmResetText(word).Forget();
        var content = Ui.Group(
            default,
            Ui.Text(
                new(40, 88, 620, 124),
                "This wipes your cards, electrum, score and quests for good, and you choose a new starter deck. "
                + "Type DELETE to confirm.",
                Theme.Message),
            word,
            Ui.Button(new(220, 306, 260, 56), "Reset", word.Submitted, Theme.DangerButton)).With(manager);

        var (layer, frame) = FadingDialog("Reset your progress", 700, 394, content);
        return layer.Attach(new DashResetAccountAnimator { accountInfoFrame = frame, content = content, confirmation = word });
    }

    /// <summary>A hidden layer with a dialog, which is closed by the animator that the caller attaches to the layer.</summary>
    private static (SceneObject Layer, Modal Frame) FadingDialog(string heading, float width, float height, SceneObject content)
    {
        var layer = Ui.Group(Rect.Screen).Hidden();
        // The animator is looked up when the dialog is closed, not now, because the caller
        // attaches it only after this method has returned the layer.
        var frame = Ui.Dialog(heading, width, height, () => layer.GetComponent<PanelAnimator>()?.DeAnimateFrame(), content);
        return (layer.With(frame), frame);
    }

    private static InputField ReadOnlyField() =>
        new(FieldBounds, "None", Theme.Field with { Normal = Theme.Well, Focused = Theme.Well }) { IsReadOnly = true };

    /// <summary>
    /// Columns are 400 units apart and rows 108. Column 1, row 1 starts at (440, 204); row 2.3
    /// starts at 344.4 and ends at 452.4, just above the status line at 456.
    /// </summary>
    private static SceneObject Labelled(int column, float row, string caption, InputField field, string rule = "") => Ui.Group(
        new(40 + (column * 400), 96 + (row * 108), 380, 108),
        Ui.Text(new(2, 0, 378, 28), caption, Theme.Subheading.Sized(18)),
        field,
        Ui.Text(new(2, 84, 378, 24), rule, Theme.Caption));
}
