/*
 * Pairs a handler that receives the event with one that does not, so that a bus can call both for
 * each raise. A constructor sets one of them and the other stays a no-op; Add and Remove then
 * chain or unchain handlers on either.
 */
namespace Quinteth.Events;

/// <summary>All that a bus knows of a listener.</summary>
public interface IEventBinding<T>
{
    Action<T> Event { get; set; }

    Action EventNoArgs { get; set; }
}

/// <summary>One listener's handlers for one type of event. A binding is equal only to itself.</summary>
public sealed class EventBinding<T> : IEventBinding<T>
    where T : IEvent
{
    /// <summary>
    /// These stand in for null, since the bus calls both handlers without a check.
    /// </summary>
    private static readonly Action<T> Ignore = static _ => { };
    private static readonly Action DoNothing = static () => { };

    private Action<T> _onEvent = Ignore;
    private Action _onEventNoArgs = DoNothing;

    public EventBinding(Action<T> onEvent) => _onEvent = onEvent;

    public EventBinding(Action onEventNoArgs) => _onEventNoArgs = onEventNoArgs;

    Action<T> IEventBinding<T>.Event
    {
        get => _onEvent;
        set => _onEvent = value;
    }

    Action IEventBinding<T>.EventNoArgs
    {
        get => _onEventNoArgs;
        set => _onEventNoArgs = value;
    }

    public void Add(Action onEventNoArgs) => _onEventNoArgs += onEventNoArgs;

    public void Add(Action<T> onEvent) => _onEvent += onEvent;

    /// <summary>
    /// Taking the last handler off a delegate yields null, so the no-op comes back.
    /// </summary>
    public void Remove(Action onEventNoArgs) => _onEventNoArgs = (_onEventNoArgs - onEventNoArgs) ?? DoNothing;

    public void Remove(Action<T> onEvent) => _onEvent = (_onEvent - onEvent) ?? Ignore;
}
