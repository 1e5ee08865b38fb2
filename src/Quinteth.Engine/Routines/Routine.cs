using System.Collections;

namespace Quinteth.Engine.Routines;

/// <summary>
/// A running iterator. It may yield null (until the next frame), a <see cref="Wait"/>, another routine (until that one has
/// ended), or an iterator, which runs as part of this one.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _nested = new();
    private readonly Component _owner;
    private readonly int _generation;
    private Wait? _wait;
    private long _lastFrame;
    private bool _ended;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _generation = owner.RoutineGeneration;
        _nested.Push(steps);
    }

    /// <summary>Whether the routine has finished, failed or been stopped.</summary>
    public override bool IsOver => _ended || _generation != _owner.RoutineGeneration || !_owner.IsAlive;

    public void Stop() => _ended = true;

    internal void Step(bool isFirst = false)
    {
        try
        {
            if (!IsOver && (isFirst || (_lastFrame != Clock.FrameCount && _wait is not { IsOver: false })))
            {
                _lastFrame = Clock.FrameCount;
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            _ended = true;
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsOver)
        {
            var steps = _nested.Peek();
            if (!steps.MoveNext())
            {
                _nested.Pop();
                _ended |= _nested.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                _nested.Push(inner);
            }
            else if (steps.Current is not Routine { IsOver: true })
            {
                _wait = (Wait?)steps.Current;
                return;
            }
        }
    }
}
