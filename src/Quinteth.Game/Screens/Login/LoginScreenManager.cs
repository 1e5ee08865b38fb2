/*
 * Sends the typed name and password through the shared Submit, or adopts a guest or trainer
 * profile without a request and goes straight on to the first screen.
 */
using Quinteth.Net;

namespace Quinteth.Screens.Login;

/// <summary>The login form, and the two ways in that need no account.</summary>
public sealed class LoginScreenManager : AccountForm
{
    public required Label lastUpdateNote;
    public required Label errorMessage;
    public required Label versionLabel;

    protected override Label Message => errorMessage;

    public Task AttemptToLoginUsernamePassword() => Submit(() => ApiManager.Instance.LoginController(
        new LoginRequest { username = username.Text, password = password.Text }, Endpointbuilder.UserCredentialLogin));

    public void PlayAsGuest()
    {
        // Adopting comes first, because OpenFirstScreen chooses the screen by the deck and cards
        // of the current profile.
        SignIn.AdoptGuest();
        SignIn.OpenFirstScreen();
    }

    public void PlayAsTrainer()
    {
        SignIn.AdoptTrainer();
        SignIn.OpenFirstScreen();
    }

    protected override void OnStart()
    {
        lastUpdateNote.Text = ApiManager.Instance.AppInfo?.updateNote ?? "";
        username.Text = Preferences.GetString(PreferenceKeys.SavedUser);
        versionLabel.Text = $"Version {Application.Version}";
    }

    protected override void OnUpdate()
    {
        // The base call keeps Tab working. Return may be pressed repeatedly, as Submit ignores a
        // call while another is pending.
        base.OnUpdate();
        if (WasPressed(Key.Return))
        {
            AttemptToLoginUsernamePassword().Forget();
        }
    }
}
