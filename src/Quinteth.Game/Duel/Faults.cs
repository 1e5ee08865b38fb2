using System.Collections;

namespace Quinteth.Duel;

/// <summary>
/// Keeps a fault in one step of the duel's own routines to that step. The fault is logged with its stack, like any other, and
/// the duel goes on to its next step: a turn that has begun to end always passes, and the opponent always takes its next step.
/// </summary>
public static class Faults
{
    /// <summary>Runs one step, and tells whether it ended without a fault.</summary>
    public static bool Contain(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>
    /// Runs a routine as one step, with the iterators that it yields as parts of it. A fault anywhere in it ends the whole step,
    /// and is then handed to <paramref name="onFault"/>.
    /// </summary>
    public static IEnumerator Contain(IEnumerator step, Action? onFault = null)
    {
        var nested = new Stack<IEnumerator>([step]);
        while (nested.Count > 0)
        {
            object? current;
            try
            {
                if (!nested.Peek().MoveNext())
                {
                    nested.Pop();
                    continue;
                }

                current = nested.Peek().Current;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                onFault?.Invoke();
                yield break;
            }

            if (current is IEnumerator inner)
            {
                nested.Push(inner);
            }
            else
            {
                yield return current;
            }
        }
    }
}
