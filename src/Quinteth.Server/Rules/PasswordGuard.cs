using System.Net;
using Microsoft.AspNetCore.Identity;

namespace Quinteth.Server.Rules;

internal enum PasswordVerdict
{
    Right,
    Wrong,
    TooManyGuesses,
}

/// <summary>
/// Hashes and checks passwords, and limits how fast they can be guessed, how fast accounts can be made and how fast codes
/// can be redeemed.
/// </summary>
internal sealed class PasswordGuard : IDisposable
{
    // Tokens are 43 characters long; a longer text is not one, and must not take more room among the keys.
    private const int MaxTokenKey = 64;

    private readonly PasswordHasher<PasswordGuard> _hasher = new();
    private readonly Allowance _attemptsByName = new(10, TimeSpan.FromMinutes(1));
    private readonly Allowance _attemptsByLogin = new(10, TimeSpan.FromMinutes(1));
    private readonly Allowance _resumesByToken = new(10, TimeSpan.FromMinutes(1));
    private readonly Allowance _resumesByAddress = new(60, TimeSpan.FromMinutes(1));
    private readonly Allowance _failuresByAddress = new(30, TimeSpan.FromMinutes(1));
    private readonly Allowance _registrationsByAddress = new(60, TimeSpan.FromHours(1));
    private readonly Allowance _redemptionsByAccount = new(30, TimeSpan.FromMinutes(1));
    private readonly Allowance _redemptionsByAddress = new(150, TimeSpan.FromMinutes(1));

    public string Hash(string password) => _hasher.HashPassword(this, password);

    /// <summary>Checks the password of someone who wants to log in.</summary>
    /// <param name="hash">Null when no account bears the name.</param>
    public PasswordVerdict Check(string name, IPAddress? from, string? hash, string password)
    {
        // A name pays before the check, so that guesses sent all at once are limited too. An address pays only for
        // failures, since many players may share one.
        var nameKey = name[..Math.Min(name.Length, Credentials.MaxNameLength)].ToUpperInvariant();
        return HasGuessLeft(from) && _attemptsByName.TryTake(nameKey)
            ? VerifyFrom(from, hash, password)
            : PasswordVerdict.TooManyGuesses;
    }

    /// <summary>
    /// Checks the password of someone who is logged in. These attempts are counted apart from those at the name, or a stranger
    /// could keep the owner from changing a password that has leaked. Its failures count with those of its address, before
    /// the hash, since a login costs little to make: else many logins from one address could each guess the password.
    /// </summary>
    public PasswordVerdict Confirm(long loginId, IPAddress? from, string hash, string password) =>
        HasGuessLeft(from) && _attemptsByLogin.TryTake($"{loginId}")
            ? VerifyFrom(from, hash, password)
            : PasswordVerdict.TooManyGuesses;

    /// <summary>
    /// Whether a login token may be tried now. A game does so once at its start, but each success costs a write and a
    /// bearer token, so a token pays before the check, and an address for its failures, as with passwords. An address also
    /// pays for every try, with room for many players behind it, or one that holds many tokens could log in without end.
    /// </summary>
    public bool TryCountResume(string token, IPAddress? from) =>
        _failuresByAddress.HasLeft($"{from}")
        && _resumesByAddress.TryTake($"{from}")
        && _resumesByToken.TryTake(token[..Math.Min(token.Length, MaxTokenKey)]);

    /// <summary>A login token that was not valid: its address has one failure fewer left.</summary>
    public void CountFailedResume(IPAddress? from) => _failuresByAddress.TryTake($"{from}");

    /// <summary>A registration needs no token, yet costs a hash and room on the disk, and tells whether a name exists.</summary>
    public bool TryCountRegistration(IPAddress? from) => _registrationsByAddress.TryTake($"{from}");

    /// <summary>
    /// A redemption is a write, and writes wait for one another, so one account, or many behind one address, could keep
    /// the others' saves waiting. A player types a code now and then; an address has room for many players.
    /// </summary>
    public bool TryCountRedemption(long accountId, IPAddress? from) =>
        _redemptionsByAccount.TryTake($"{accountId}") && _redemptionsByAddress.TryTake($"{from}");

    public bool HasRedemptionsLeft(IPAddress? from) => _redemptionsByAddress.HasLeft($"{from}");

    public void Dispose()
    {
        _attemptsByName.Dispose();
        _attemptsByLogin.Dispose();
        _resumesByToken.Dispose();
        _resumesByAddress.Dispose();
        _failuresByAddress.Dispose();
        _registrationsByAddress.Dispose();
        _redemptionsByAccount.Dispose();
        _redemptionsByAddress.Dispose();
    }

    private bool HasGuessLeft(IPAddress? from) => _failuresByAddress.HasLeft($"{from}");

    /// <summary>
    /// Checks the password while the address holds one of its failures, so that guesses sent all at once cannot each find
    /// one left before any has failed. A right password gives it back.
    /// </summary>
    private PasswordVerdict VerifyFrom(IPAddress? from, string? hash, string password)
    {
        if (!_failuresByAddress.TryHold($"{from}"))
        {
            return PasswordVerdict.TooManyGuesses;
        }

        var verdict = PasswordVerdict.Wrong;
        try
        {
            verdict = Verify(hash, password);
            return verdict;
        }
        finally
        {
            _failuresByAddress.Settle($"{from}", spend: verdict != PasswordVerdict.Right);
        }
    }

    private PasswordVerdict Verify(string? hash, string password)
    {
        if (hash is null)
        {
            // The same work as a real check: the delay must not tell which names exist.
            Hash(password);
            return PasswordVerdict.Wrong;
        }

        return _hasher.VerifyHashedPassword(this, hash, password) == PasswordVerificationResult.Failed
            ? PasswordVerdict.Wrong
            : PasswordVerdict.Right;
    }
}
