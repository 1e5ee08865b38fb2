using System.Collections;

namespace Quinteth.Engine.Routines;

/// <summary>Steps every routine once a frame, in the order in which they first had to wait.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Step(isFirst: true);
        if (!routine.IsOver)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void Step()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            _routines[i].Step();
        }

        _routines.RemoveAll(static routine => routine.IsOver);
    }
}
