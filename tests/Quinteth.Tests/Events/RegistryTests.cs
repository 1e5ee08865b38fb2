/*
 * Holds the list of event types against those that reflection finds in their assembly, so that a
 * missing or doubled entry fails.
 */
using Quinteth.Events;
using Quinteth.Testing;

namespace Quinteth.Tests.Events;

public sealed class RegistryTests
{
    [Fact]
    public void The_registry_lists_every_event_once_with_its_bus()
    {
        using var host = new HeadlessHost();
        var declared = typeof(IEvent).Assembly.GetTypes().Where(type => type.GetInterfaces().Contains(typeof(IEvent)));

        Assert.Equal(declared.OrderBy(type => type.Name), EventBusUtil.EventTypes.OrderBy(type => type.Name));
        // Compared unsorted, as both lists must run in the same order.
        Assert.Equal(EventBusUtil.EventTypes, EventBusUtil.EventBusTypes.Select(bus => bus.GenericTypeArguments[0]));
    }
}
