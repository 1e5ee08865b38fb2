using System.Net;
using Quinteth.Server.Content;
using Quinteth.Server.Rules;
using Quinteth.Server.Storage;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Quinteth.Server.Api;

/// <summary>Registration, login, logout and changes of name and password.</summary>
internal sealed class AccountEndpoints(
    Database database, AccountStore accounts, TokenStore tokens, PasswordGuard passwords, CardList cards, TimeProvider time)
{
    private static readonly Answer WrongCredentials = Answer.Refusal(Status401Unauthorized, ResultCode.IncorrectPassword);
    private static readonly Answer TooManyAttempts = Answer.Refusal(Status429TooManyRequests, ResultCode.UnknownError);

    // Beside its code, which older games read alone, the words that the game shows when it fetches the newest save.
    private static readonly Answer TooManyResumes = new(
        Status429TooManyRequests,
        new
        {
            errorMessage = ResultCode.UnknownError,
            error = "The server has had too many logins from here just now. Nothing was changed; try again in a while.",
        });

    public Answer RegisterNew(RegisterRequest request, IPAddress? from)
    {
        // The Oracle goes by the player's calendar, which may be a day off the server's.
        var fresh = Profile.Fresh(time.GetLocalNow());
        var today = request.DataToLink?.OracleLastPlayed ?? fresh.OracleLastPlayed;
        return Register(request, fresh with { OracleLastPlayed = today }, from);
    }

    public Answer RegisterLinked(RegisterRequest request, IPAddress? from) =>
        request.DataToLink is { } profile ? Register(request, profile, from) : Answer.Malformed("progress");

    public Answer LogIn(CredentialLoginRequest request, IPAddress? from)
    {
        var account = accounts.Find(request.Username);
        var verdict = passwords.Check(request.Username, from, account?.ReadableHash, request.Password);
        if (verdict == PasswordVerdict.TooManyGuesses)
        {
            return TooManyAttempts;
        }

        if (account is null || verdict != PasswordVerdict.Right)
        {
            // A hash that cannot be read fails every password, the right one too, so its owner must hear of the damage:
            // asking for it throws the damage, after the check has cost its usual work. Other damage shows only once the
            // password is right.
            _ = account?.PasswordHash;
            return WrongCredentials;
        }

        return database.InTransaction(() => KeepsPassword(account) ? Welcome(StartLogin(account.Id)) : WrongCredentials);
    }

    public Answer Resume(LoginTokenRequest request, IPAddress? from)
    {
        if (!passwords.TryCountResume(request.AccessToken, from))
        {
            return TooManyResumes;
        }

        var answer = database.InTransaction(() =>
            tokens.ResumeLogin(request.AccessToken, takesNewest: !request.FetchOnly) is { } login ? Welcome(login) : null);
        if (answer is null)
        {
            passwords.CountFailedResume(from);
        }

        return answer ?? Answer.LoginEnded(tokens.WhyRefused(request.AccessToken), ResultCode.UserMismatch);
    }

    /// <summary>The login token is its own proof, so it can be revoked even after the bearer token has expired.</summary>
    public Answer LogOut(LoginTokenRequest request) => Answer.Ok(new Receipt(tokens.EndLogin(request.AccessToken)));

    public Answer Refresh(Caller caller) => database.InTransaction(() =>
        tokens.ReplaceBearer(caller) is { } token ? Answer.Ok(new SaveAnswer(token)) : Answer.Unauthorised);

    public Answer Update(Caller caller, UpdateUserRequest request, IPAddress? from)
    {
        var account = accounts.Get(caller.AccountId);
        var verdict = passwords.Confirm(caller.LoginId, from, account.PasswordHash, request.Password);
        if (verdict == PasswordVerdict.TooManyGuesses)
        {
            return new Answer(Status429TooManyRequests, new { wasSuccess = false });
        }

        return Answer.Ok(new { wasSuccess = verdict == PasswordVerdict.Right && TryChange(caller, account, request) });
    }

    /// <param name="account">The account as it was when the password was confirmed.</param>
    private bool TryChange(Caller caller, Account account, UpdateUserRequest request)
    {
        var newName = request.NewUsername is { Length: > 0 } typed ? typed : null;
        var password = request.NewPassword is { Length: > 0 } newPassword ? newPassword : null;
        if ((newName is not null && !Credentials.IsValidName(newName))
            || (password is not null && !Credentials.IsValidPassword(password)))
        {
            return false;
        }

        var newHash = password is null ? null : passwords.Hash(password);
        return database.InTransaction(() =>
        {
            // What is kept is read here, not before the slow hash: a rename that another device made in the meantime
            // stays, and a password changed in the meantime refuses this change.
            var now = accounts.Get(account.Id);
            var changed = now.PasswordHash == account.PasswordHash
                && accounts.SetCredentials(account.Id, newName ?? now.Username, newHash ?? now.PasswordHash);
            if (changed && password is not null)
            {
                tokens.EndOtherLogins(caller);
            }

            return changed;
        });
    }

    private Answer Register(RegisterRequest request, Profile profile, IPAddress? from)
    {
        var email = request.Email ?? "";
        if (!Credentials.IsValidName(request.Username))
        {
            return Answer.Refusal(Status400BadRequest, ResultCode.UsernameInvalid);
        }

        if (!Credentials.IsValidPassword(request.Password))
        {
            return Answer.Refusal(Status400BadRequest, ResultCode.PasswordInvalid);
        }

        if (email.Length > Credentials.MaxEmailLength)
        {
            return Answer.Refusal(Status400BadRequest, ResultCode.IncorrectEmail);
        }

        if (!profile.IsWellFormed(cards))
        {
            return Answer.Malformed("progress");
        }

        if (!passwords.TryCountRegistration(from))
        {
            return TooManyAttempts;
        }

        var hash = passwords.Hash(request.Password);
        return database.InTransaction(() => accounts.Create(request.Username, email, hash, profile) is { } account
            ? Welcome(tokens.StartLogin(account.Id))
            : Answer.Refusal(Status409Conflict, ResultCode.UserNameInUse));
    }

    // The logins that it ends are noted first, so that their devices can be told why.
    private Login StartLogin(long accountId)
    {
        tokens.BeforeStartLogin(accountId);
        return tokens.StartLogin(accountId);
    }

    // A password is checked outside the transaction, since that is slow, and may have been changed in the meantime.
    private bool KeepsPassword(Account account) => accounts.Get(account.Id).PasswordHash == account.PasswordHash;

    private Answer Welcome(Login login)
    {
        var profile = accounts.Get(login.AccountId).Profile;
        return Answer.Ok(new LoginAnswer(
            profile.Username, login.Token, profile.Email, profile, ResultCode.AllGood, tokens.IssueBearer(login),
            login.AccountId.ToString(), tokens.ProfileVersion(login.AccountId)));
    }
}
