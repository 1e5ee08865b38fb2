using Quinteth.Server.Storage;

namespace Quinteth.Server.Api;

/// <summary>What an endpoint replies: an HTTP status and a body to be written as JSON.</summary>
internal sealed record Answer(int Status, object Body)
{
    public static readonly Answer Unauthorised = Error(StatusCodes.Status401Unauthorized, "The token is missing or not valid.");

    public static Answer Ok(object body) => new(StatusCodes.Status200OK, body);

    /// <summary>
    /// The refusal of a token whose login has ended, with why in words that the game shows: for a login's request in its
    /// "error" key, and for a token login beside its result code, which older games read alone.
    /// </summary>
    public static Answer LoginEnded(LoginEnd why, ResultCode? code = null)
    {
        var words = why switch
        {
            LoginEnd.PasswordChanged => "This login has ended: the password of the account was changed on another device.",
            LoginEnd.LaterLogins =>
                "This login has ended: the account was logged in on ten other devices since, and only ten logins are kept.",
            LoginEnd.WentUnused => "This login has ended: it went unused for a week or more.",
            _ => "This login has ended: the password was changed on another device, it went unused for a week, or the "
                + "account was logged in on too many devices since.",
        };
        return code is { } result
            ? new(StatusCodes.Status401Unauthorized, new { errorMessage = result, error = words })
            : Error(StatusCodes.Status401Unauthorized, words);
    }

    /// <param name="what">What was sent, in a player's words.</param>
    public static Answer Malformed(string what) => Error(
        StatusCodes.Status400BadRequest,
        $"The server cannot take the {what} that was sent, since it is not in the form that the game keeps. Nothing was "
        + "changed.");

    /// <summary>The answer to what the server did not foresee, which it has logged.</summary>
    public static readonly Answer Fault = Error(
        StatusCodes.Status500InternalServerError,
        "Something went wrong on the server, and nothing was changed. Try again later.");

    public static Answer Error(int status, string error) => new(status, new { error });

    /// <summary>A refused login or registration, whose code the game turns into a message for the player.</summary>
    public static Answer Refusal(int status, ResultCode code) => new(status, new { errorMessage = code });
}
