namespace Quinteth.Server.Api;

/// <summary>What an endpoint replies: an HTTP status and a body to be written as JSON.</summary>
internal sealed record Answer(int Status, object Body)
{
    public static readonly Answer Unauthorised = Error(StatusCodes.Status401Unauthorized, "The token is missing or not valid.");

    public static Answer Ok(object body) => new(StatusCodes.Status200OK, body);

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
