using Quinteth.Net;

namespace Quinteth.Screens.Login;

/// <summary>What the login and registration forms share: name, password, Tab through the fields, one request at a time.</summary>
public abstract class AccountForm : Component
{
    public required InputField username;
    public required InputField password;

    private bool _isPending;

    /// <summary>Where the form says what went wrong.</summary>
    protected abstract Label Message { get; }

    /// <summary>
    /// Enters the game, or shows why not: the server's own words where it gives them in place of a result code. No answer at all
    /// counts as an unknown error, unless there is no server.
    /// </summary>
    /// <param name="tookOverLocalSave">The answer is to a registration that takes over the profile stored here.</param>
    public void ManageResponse(LoginResponse? response, bool tookOverLocalSave = false)
    {
        if (SignIn.TryAdoptAccount(response, username.Text, tookOverLocalSave))
        {
            SignIn.OpenFirstScreen();
        }
        else if (response is null && ApiManager.ServerFailure is not null)
        {
            Message.Text = "The game's own server could not start, so there are no accounts now. Play as a guest meanwhile.";
        }
        else if (response is { ServerWords.Length: > 0 })
        {
            Message.Text = response.ServerWords;
        }
        else
        {
            Message.Text = (response?.errorMessage ?? ErrorCases.UnknownError).ToLongDescription();
        }
    }

    /// <summary>The fields in the order in which Tab goes through them.</summary>
    protected virtual List<InputField> Fields => [username, password];

    protected override void OnUpdate()
    {
        // Tab goes by the focus, so that a password never lands in the name field, where it would be readable.
        if (WasPressed(Key.Tab))
        {
            Ui.FocusNext(Fields);
        }
    }

    /// <param name="takesOverLocalSave">The request registers an account made from the profile stored here.</param>
    protected async Task Submit(Func<Task<LoginResponse?>> send, bool takesOverLocalSave = false)
    {
        if (_isPending)
        {
            return;
        }

        _isPending = true;
        Message.Text = "";
        var response = await TouchBlocker.While(send());
        _isPending = false;
        if (IsAlive)
        {
            ManageResponse(response, takesOverLocalSave);
        }
    }
}
