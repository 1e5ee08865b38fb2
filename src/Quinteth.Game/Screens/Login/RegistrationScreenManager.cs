/*
 * Checks the name and password, then registers either a blank profile or the one stored here. If
 * there is a guest save, AttemptToRegister only opens the dialog, whose buttons call
 * RegisterNewUser or RegisterLinkData. Requests leave through Register and the shared Submit,
 * which drops a second one while the first is pending.
 */
using Quinteth.Net;

namespace Quinteth.Screens.Login;

/// <summary>The form for a new account, which can take over a guest's profile saved on this computer.</summary>
public sealed class RegistrationScreenManager : AccountForm
{
    public required InputField email;
    public required Label serverResponse;
    public required SceneObject linkDataPopUp;

    protected override Label Message => serverResponse;

    protected override List<InputField> Fields => [username, password, email];

    public void AttemptToRegister()
    {
        if (!username.Text.UsernameCheck())
        {
            serverResponse.Text = "Username does not meet requirements";
        }
        else if (!password.Text.PasswordCheck())
        {
            serverResponse.Text = "Password does not meet requirements";
        }
        else if (PlayerData.HasGuestSave())
        {
            serverResponse.Text = "";
            linkDataPopUp.Active = true;
        }
        else
        {
            RegisterNewUser().Forget();
        }
    }

    public Task RegisterNewUser() => Register(new PlayerData(), Endpointbuilder.RegisterNewUser);

    public Task RegisterLinkData()
    {
        // Loading has to succeed first, since what is sent afterwards is the profile in
        // PlayerData.Shared.
        if (PlayerData.LoadData())
        {
            // The player hears what became of the save before it is handed on.
            if (PlayerData.TakeDamageNotice() is { } notice)
            {
                // Register would hide the dialog only once the notice's action runs, so it is
                // hidden here already. The task returned is complete before the registration has
                // begun.
                linkDataPopUp.Active = false;
                Ui.Notice("Damaged Save", notice, () => Register(PlayerData.Shared, Endpointbuilder.RegisterLinkData).Forget());
                return Task.CompletedTask;
            }

            return Register(PlayerData.Shared, Endpointbuilder.RegisterLinkData);
        }

        linkDataPopUp.Active = false;
        serverResponse.Text = PlayerData.TakeDamageNotice() ?? "The saved game on this device could not be loaded.";
        return Task.CompletedTask;
    }

    private Task Register(PlayerData profile, string endPoint)
    {
        linkDataPopUp.Active = false;
        var request = new RegisterRequest
        {
            username = username.Text,
            password = password.Text,
            email = email.Text,
            dataToLink = profile,
        };
        // The endpoint shows whether the stored profile was sent. If so, an accepted answer makes
        // TryAdoptAccount save it at once under its new owner.
        return Submit(
            () => ApiManager.Instance.RegisterController(request, endPoint),
            takesOverLocalSave: endPoint == Endpointbuilder.RegisterLinkData);
    }
}
