using System.Text.Json.Serialization;
using Quinteth.Server.Rules;

namespace Quinteth.Server.Api;

/// <summary>The game's result codes, as far as this server sends them.</summary>
internal enum ResultCode
{
    UserNameInUse = 0,
    IncorrectPassword = 2,
    AllGood = 3,
    UserMismatch = 4,
    UnknownError = 5,
    IncorrectEmail = 6,
    UsernameInvalid = 12,
    PasswordInvalid = 13,
}

internal sealed record CredentialLoginRequest(string Username, string Password);

/// <summary>The body of a token login and of a logout.</summary>
/// <param name="FetchOnly">
/// A token login that only fetches the newest profile, for a choice between it and the device's own: the login's saves are
/// not taken until one grown from that profile comes.
/// </param>
internal sealed record LoginTokenRequest(string AccessToken, bool FetchOnly = false);

internal sealed record RegisterRequest(string Username, string Password, string? Email = null, Profile? DataToLink = null);

/// <summary>An empty new name or password keeps the present one.</summary>
internal sealed record UpdateUserRequest(string Password, string? NewUsername = null, string? NewPassword = null);

/// <param name="GrownFrom">The version of the stored profile that this one has grown from, when the game knows it.</param>
internal sealed record SavedProfile(Profile SavedData, long? GrownFrom = null);

internal sealed record RedeemRequest(string RedeemCode);

internal sealed record DuelReport(int AiLevel, bool IsWin);

internal sealed record ViewedNewsRequest(int NewsId);

/// <param name="ProfileVersion">The version of <paramref name="SavedData"/>, which a save grown from it names.</param>
internal sealed record LoginAnswer(
    string Username, string AccessToken, string EmailAddress, Profile SavedData, ResultCode ErrorMessage, string Token,
    string AccountId, long ProfileVersion);

/// <param name="ProfileVersion">The version of the profile saved; absent from a refusal.</param>
internal sealed record SaveAnswer(string NewToken, bool WasSuccess = true, long? ProfileVersion = null);

/// <summary>The answer to a logout and to a duel report, whose key the game spells with a capital.</summary>
internal sealed record Receipt([property: JsonPropertyName("WasSuccess")] bool WasSuccess);
