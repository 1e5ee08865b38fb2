/*
 * Carries a change of name or password from the form to the server and back into the local player
 * data. UpdateInGameUserPassword checks the input, locks the submit button while it waits, and
 * stores a new name once the server has accepted it. ShowOutcome then refreshes the form through
 * UpdateFieldsWithInfo, which also unlocks the button, and reports the result. Without an account
 * the button stays disabled and nothing is sent.
 */
using Quinteth.Net;
using Quinteth.Presentation.Popups;
using Quinteth.Screens.Dashboard;

namespace Quinteth.Screens.Account;

/// <summary>Changes the account's name and password. A field left empty changes nothing.</summary>
public sealed class DashAccountManagement : Component
{
    public required InputField currentUsernameField;
    public required InputField newUsernameField;
    public required InputField currentPasswordField;
    public required InputField newPasswordField;
    public required InputField emailField;
    public required Button submitButton;
    public required Label status;
    public required ErrorAnimated errorAnimated;
    public required DashboardPlayerData dashboardPlayerData;

    public void UpdateFieldsWithInfo()
    {
        currentUsernameField.Text = PlayerData.Shared.username;
        emailField.Text = PlayerData.Shared.email;
        (submitButton.Interactable, submitButton.Caption) = (ApiManager.HasAccount, "Submit");
        status.Text = ApiManager.HasAccount
            ? "Leave a new name or password empty to keep the old one."
            : "You are playing without an account.";
    }

    public void ClearPwdFields() => newPasswordField.Text = currentPasswordField.Text = "";

    public async Task UpdateInGameUserPassword()
    {
        // Submitting from a field reaches this method without the button, so a disabled button
        // alone would not stop it.
        if (!ApiManager.HasAccount)
        {
            return;
        }

        var request = new UpdateUserDataRequest
        {
            username = PlayerData.Shared.username,
            password = currentPasswordField.Text,
            newUsername = newUsernameField.Text,
            newPassword = newPasswordField.Text,
        };
        if (Objection(request) is { } objection)
        {
            errorAnimated.DisplayAnimatedError(objection);
            return;
        }

        (submitButton.Interactable, submitButton.Caption) = (false, "Submitting . . .");
        // A missing answer fails the pattern just as a refusal does, so both count as unchanged.
        var wasChanged = await TouchBlocker.While(ApiManager.Instance.UpdateUserData(request)) is { wasSuccess: true };
        // The local name follows only a confirmed change, since the next request sends it as the
        // account's current name. An empty new name must not overwrite it.
        if (wasChanged && request.newUsername.Length > 0)
        {
            PlayerData.Shared.username = request.newUsername;
            Preferences.SetString(PreferenceKeys.SavedUser, request.newUsername);
        }

        PlayerData.SaveData();
        // The panel may have been destroyed during the wait. The player data is still updated
        // then, but the form is left alone.
        if (IsAlive)
        {
            ShowOutcome(wasChanged);
        }
    }

    protected override void OnUpdate()
    {
        if (WasPressed(Key.Tab))
        {
            // With no field focused, Tab goes to index 0, the new name, and Shift+Tab to (0 + 3 -
            // 1) % 3 = 2, the current password.
            Ui.FocusNext([newUsernameField, newPasswordField, currentPasswordField]);
        }
    }

    /// <summary>
    /// Returns the first objection, or null if the request may be sent. Empty new values skip their
    /// format checks, but the current password is required in every case.
    /// </summary>
    private static string? Objection(UpdateUserDataRequest request) =>
        request.newPassword.Length > 0 && !request.newPassword.PasswordCheck() ? "The new Password does not meet the criteria."
        : request.newUsername.Length > 0 && !request.newUsername.UsernameCheck() ? "The new Username does not meet the criteria."
        : request.password.Length == 0 ? "Enter your current password to confirm a change."
        : null;

    private void ShowOutcome(bool wasChanged)
    {
        // Comes first because it writes the default status text, which the lines below replace
        // with the outcome.
        UpdateFieldsWithInfo();
        if (!wasChanged)
        {
            errorAnimated.DisplayAnimatedError(
                "Mmm something went wrong on our end. We will be looking into it. Please try again later.");
            status.Text = "Nothing was changed. Is the current password right, and the new name free?";
            return;
        }

        // Reached only on success; after a failure the entries stay, so that the player can
        // correct them and submit again.
        newUsernameField.Text = "";
        ClearPwdFields();
        status.Text = "Your account has been updated.";
        dashboardPlayerData.UpdateDashboard();
    }
}
