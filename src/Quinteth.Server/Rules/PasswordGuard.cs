using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Identity;

namespace Quinteth.Server.Rules;

internal enum PasswordVerdict
{
    Right,
    Wrong,
    TooManyGuesses,
}

/// <summary>Hashes and checks passwords, and limits how fast they can be guessed.</summary>
internal sealed class PasswordGuard : IDisposable
{
    private const int AttemptsPerName = 10;
    private const int FailuresPerAddress = 30;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly PasswordHasher<PasswordGuard> _hasher = new();
    private readonly PartitionedRateLimiter<string> _attemptsByName = Limiter(AttemptsPerName);
    private readonly PartitionedRateLimiter<string> _failuresByAddress = Limiter(FailuresPerAddress);

    public string Hash(string password) => _hasher.HashPassword(this, password);

    /// <param name="hash">Null when no account bears the name.</param>
    public PasswordVerdict Check(string name, IPAddress? from, string? hash, string password)
    {
        // A name pays before the check, so that guesses sent all at once are limited too. An address pays only for
        // failures, since many players may share one.
        var address = from?.ToString() ?? "";
        var nameKey = name[..Math.Min(name.Length, Credentials.MaxNameLength)].ToUpperInvariant();
        if (!Take(_failuresByAddress, address, 0) || !Take(_attemptsByName, nameKey, 1))
        {
            return PasswordVerdict.TooManyGuesses;
        }

        if (hash is null)
        {
            // The same work as a real check: the delay must not tell which names exist.
            Hash(password);
        }
        else if (_hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed)
        {
            return PasswordVerdict.Right;
        }

        Take(_failuresByAddress, address, 1);
        return PasswordVerdict.Wrong;
    }

    public void Dispose()
    {
        _attemptsByName.Dispose();
        _failuresByAddress.Dispose();
    }

    private static bool Take(PartitionedRateLimiter<string> limiter, string key, int permits)
    {
        using var lease = limiter.AttemptAcquire(key, permits);
        return lease.IsAcquired;
    }

    private static PartitionedRateLimiter<string> Limiter(int permits) => PartitionedRateLimiter.Create<string, string>(
        key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = permits, Window = Window }));
}
