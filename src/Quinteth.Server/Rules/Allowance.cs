using System.Threading.RateLimiting;

namespace Quinteth.Server.Rules;

/// <summary>So many permits in each span of time, counted for every key on its own.</summary>
internal sealed class Allowance(int permits, TimeSpan window) : IDisposable
{
    private readonly PartitionedRateLimiter<string> _limiter = PartitionedRateLimiter.Create<string, string>(
        key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = permits, Window = window }));

    public bool HasLeft(string key) => Acquire(key, 0);

    public bool TryTake(string key) => Acquire(key, 1);

    public void Dispose() => _limiter.Dispose();

    private bool Acquire(string key, int count)
    {
        using var lease = _limiter.AttemptAcquire(key, count);
        return lease.IsAcquired;
    }
}
