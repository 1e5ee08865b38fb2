namespace Quinteth.Events;

/// <summary>A component that listens on the buses until it is disabled. Most call <c>Listen</c> from <c>OnEnable</c>.</summary>
public abstract class Listener : Component
{
    private readonly List<Action> _unbindings = [];

    protected void Listen<T>(Action<T> handler)
        where T : IEvent => Register(new EventBinding<T>(handler));

    protected void Listen<T>(Action handler)
        where T : IEvent => Register(new EventBinding<T>(handler));

    protected void StopListening()
    {
        _unbindings.ForEach(unbind => unbind());
        _unbindings.Clear();
    }

    protected override void OnDisable() => StopListening();

    // One that has listened since its creation may never have been enabled.
    protected override void OnDestroy() => StopListening();

    private void Register<T>(EventBinding<T> binding)
        where T : IEvent
    {
        EventBus<T>.Register(binding);
        _unbindings.Add(() => EventBus<T>.Unregister(binding));
    }
}
