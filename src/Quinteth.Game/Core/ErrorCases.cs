namespace Quinteth.Core;

/// <summary>The web API's result codes, which travel as their values.</summary>
public enum ErrorCases
{
    UserNameInUse,
    UserDoesNotExist,
    IncorrectPassword,
    AllGood,
    UserMismatch,
    UnknownError,
    IncorrectEmail,
    OtpIncorrect,
    OtpExpired,
    AccountNotVerified,
    AppUpdateRequired,
    ServerMaintainance,
    UsernameInvalid,
    PasswordInvalid,
}
