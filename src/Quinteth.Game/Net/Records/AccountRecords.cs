using System.Text.Json.Serialization;

namespace Quinteth.Net;

/// <summary>Either a name and a password, or the login token of an earlier login.</summary>
public sealed class LoginRequest
{
    public string username = "";
    public string password = "";
    public string accessToken = "";

    /// <summary>
    /// A token login that only fetches the newest save for a choice: the server takes none of this login's saves until one
    /// grown from that save comes.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool fetchOnly;
}

public sealed class RegisterRequest
{
    public string username = "";
    public string password = "";
    public string email = "";
    public PlayerData? dataToLink;
}

/// <summary>The answer to a login or a registration.</summary>
public sealed class LoginResponse
{
    public string username = "";

    /// <summary>The long-lived login token, kept for the next start.</summary>
    public string accessToken = "";

    public string emailAddress = "";

    /// <summary>Present whenever <see cref="errorMessage"/> is <see cref="ErrorCases.AllGood"/>.</summary>
    public PlayerData? savedData;

    /// <summary>Required, because its default would read as "user name in use".</summary>
    public required ErrorCases errorMessage;

    /// <summary>The bearer token.</summary>
    public string token = "";

    public string accountId = "";

    /// <summary>
    /// The server's own sentence for the player, when it refuses for a reason that has no result code, such as a full disk:
    /// then it answers with only an "error" key. Cut to a length that a form can show, without what cannot be drawn.
    /// </summary>
    [JsonIgnore]
    public string ServerWords { get; init; } = "";

    /// <summary>
    /// The server's words beside the result code of a refusal, such as why a login token is refused, when it gives them;
    /// cut as <see cref="ServerWords"/> are. The login forms show the code's own message.
    /// </summary>
    [JsonIgnore]
    public string RefusalWords { get; private set; } = "";

    /// <summary>The HTTP status of the answer: a refusal of the login token itself is 401.</summary>
    [JsonIgnore]
    public int Status { get; internal set; } = 200;

    /// <summary>
    /// The version of <see cref="savedData"/> on the server, which a save grown from it names; null from a server that does not
    /// say.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? profileVersion;

    /// <summary>Whether the server refused the login token: the login has ended.</summary>
    [JsonIgnore]
    public bool HasLoginEnded => Status == 401;

    internal LoginResponse From(System.Net.HttpStatusCode status, string words)
    {
        (Status, RefusalWords) = ((int)status, words);
        return this;
    }
}

public sealed class LogoutRequest
{
    public string AccessToken = "";

    public LogoutRequest()
    {
    }

    public LogoutRequest(string accessToken) => AccessToken = accessToken;
}

public sealed class LogoutResponse
{
    public bool WasSuccess;
}

/// <summary>An empty new name or new password keeps the present one.</summary>
public sealed class UpdateUserDataRequest
{
    public string username = "";
    public string password = "";
    public string newUsername = "";
    public string newPassword = "";
}

public sealed class UpdateUserDataResponse
{
    public bool wasSuccess;
}
