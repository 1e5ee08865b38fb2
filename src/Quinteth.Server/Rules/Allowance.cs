using System.Threading.RateLimiting;

namespace Quinteth.Server.Rules;

/// <summary>So many permits in each span of time, counted for every key on its own.</summary>
internal sealed class Allowance(int permits, TimeSpan window) : IDisposable
{
    private readonly PartitionedRateLimiter<string> _limiter = PartitionedRateLimiter.Create<string, string>(
        key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = permits, Window = window }));

    private readonly Dictionary<string, int> _held = [];

    public bool HasLeft(string key) => Acquire(key, 0);

    public bool TryTake(string key) => Acquire(key, 1);

    /// <summary>
    /// Holds a permit for work whose outcome decides whether it is spent, such as a check of a password, whose failures
    /// alone count. Permits held count as spent until <see cref="Settle"/>, so that work sent all at once is limited too.
    /// </summary>
    public bool TryHold(string key)
    {
        lock (_held)
        {
            var held = _held.GetValueOrDefault(key);
            // A key that has not been asked for yet has all its permits.
            if ((_limiter.GetStatistics(key)?.CurrentAvailablePermits ?? permits) <= held)
            {
                return false;
            }

            _held[key] = held + 1;
            return true;
        }
    }

    /// <summary>Ends the hold of <see cref="TryHold"/>, spending the permit or giving it back.</summary>
    public void Settle(string key, bool spend)
    {
        lock (_held)
        {
            if (--_held[key] == 0)
            {
                _held.Remove(key);
            }

            if (spend)
            {
                TryTake(key);
            }
        }
    }

    public void Dispose() => _limiter.Dispose();

    private bool Acquire(string key, int count)
    {
        using var lease = _limiter.AttemptAcquire(key, count);
        return lease.IsAcquired;
    }
}
