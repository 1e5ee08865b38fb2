using System.Collections;

namespace Quinteth.Events;

/// <summary>
/// The bus of one event type. A raise calls the bindings that were registered when it began, in slot order, and catches
/// nothing unless it is told where a fault goes. Handlers may raise, register and unregister freely.
/// </summary>
public static class EventBus<T>
    where T : IEvent
{
    private static readonly BindingSet<T> bindings = EventBusUtil.Track(new BindingSet<T>());

    public static void Register(EventBinding<T> eventBinding) => bindings.Add(eventBinding);

    public static void Unregister(EventBinding<T> eventBinding) => bindings.Remove(eventBinding);

    public static void Raise(T raised)
    {
        foreach (var binding in bindings.Snapshot)
        {
            Deliver(binding, raised);
        }
    }

    /// <summary>
    /// A routine that calls one binding at a time and pauses after each, so that the player sees them act in turn. Given
    /// <paramref name="onFault"/>, a binding that throws is a step that failed: the exception goes there, and the next binding
    /// is called. Without it, the exception ends the routine.
    /// </summary>
    public static IEnumerator RaiseCoroutine(T raised, Action<Exception>? onFault = null)
    {
        var pause = Preferences.GetFloat(PreferenceKeys.AnimSpeed);
        foreach (var binding in bindings.Snapshot)
        {
            try
            {
                Deliver(binding, raised);
            }
            catch (Exception exception) when (onFault is not null)
            {
                onFault(exception);
            }

            yield return new WaitForSeconds(pause);
        }
    }

    private static void Deliver(IEventBinding<T> binding, T raised)
    {
        binding.Event(raised);
        binding.EventNoArgs();
    }
}

public static class EventBus
{
    /// <summary>Raises an event on the bus of its type, without having to name that type twice.</summary>
    public static void Raise<T>(T raised)
        where T : IEvent => EventBus<T>.Raise(raised);
}
