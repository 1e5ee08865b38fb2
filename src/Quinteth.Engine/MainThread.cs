using System.Collections.Concurrent;

namespace Quinteth.Engine;

/// <summary>Holds the continuations of asynchronous game code until the next frame runs them.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private int _running;

    /// <summary>Whether background work is still under way.</summary>
    public bool IsWaiting => Volatile.Read(ref _running) > 0;

    public bool HasPosted => !_posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public Task<T> RunInBackground<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _running);
        Task.Run(work).ContinueWith(
            finished =>
            {
                Post(_ => result.SetFromTask(finished), null);
                Interlocked.Decrement(ref _running);
            },
            TaskScheduler.Default);
        return result.Task;
    }

    public void RunPosted()
    {
        // What is posted meanwhile waits for the next frame, so that a frame always ends.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            Log.Guard(posted, static posted => posted.Callback(posted.State));
        }
    }
}
