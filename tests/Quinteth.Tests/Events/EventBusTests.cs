/*
 * Checks the order in which the event bus calls its bindings, and what changes, nested raises,
 * exceptions and pauses do to it. Bindings are named by letters: Change registers or unregisters
 * them, and each writes its letter to the trace when it is called, so the trace shows the order of
 * the slots.
 */
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Tests.Engine;

namespace Quinteth.Tests.Events;

public sealed class EventBusTests : StageTest
{
    /// <summary>
    /// Kept by capital letter, as a small letter must unregister the very binding that its capital
    /// registered.
    /// </summary>
    private readonly Dictionary<char, EventBinding<Ping>> _bindings = [];

    /// <summary>A capital registers that binding, and a small letter unregisters it.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ABCbD", "A, D, C")]
    [InlineData("ABCacDE", "E, B, D")]
    [InlineData("ABabCD", "C, D")]
    [InlineData("ABAz", "A, B")]
    [InlineData("ABaaCD", "C, B, D")]
    public void A_newcomer_takes_the_slot_freed_last(string changes, string delivered)
    {
        Change(changes);

        EventBus.Raise(new Ping());

        AssertTrace(delivered);
    }

    [Fact]
    public void A_raise_calls_those_who_were_registered_when_it_began_and_a_nested_one_ends_first()
    {
        Change("ABC");
        Binding('A').Add(ping =>
        {
            if (!ping.IsEcho)
            {
                Change("bDE");
                EventBus.Raise(new Ping(IsEcho: true));
            }
        });

        EventBus.Raise(new Ping());

        // The outer raise calls A, whose handler puts D in B's slot and E at the end. The nested
        // raise then gives A, D, C, E, and the outer one goes on with B and C, as they stood when
        // it began.
        AssertTrace("A, A, D, C, E, B, C");
    }

    [Fact]
    public void An_exception_skips_every_later_handler_and_reaches_the_raiser()
    {
        Change("AB");
        // Added before the handler that throws, yet not reached: handlers without arguments come
        // after those with one.
        Binding('A').Add(() => Trace.Add("without arguments"));
        Binding('A').Add(_ => throw new IOException());

        Assert.Throws<IOException>(() => EventBus.Raise(new Ping()));

        AssertTrace("A");
    }

    [Fact]
    public void A_stepwise_raise_takes_its_bindings_and_its_pause_when_it_starts_and_keeps_them()
    {
        var runner = SceneManager.Root.Attach(new Probe("runner", []));
        Assert.True(runner.StartRoutine(EventBus<Ping>.RaiseCoroutine(new())).IsOver);

        // Only made here and started below, after the bindings and the speed are set, which shows
        // that neither is taken before the start.
        var steps = EventBus<Ping>.RaiseCoroutine(new());
        Change("ABC");
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        var raise = runner.StartRoutine(steps);
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 0);
        EventBusUtil.ClearAllBuses();
        Change("D");

        foreach (var expected in new[] { "A", "B", "C" })
        {
            // A pause lasts 30 frames and follows the last binding too, so the raise is over only
            // after 90.
            Host.Step(29);
            AssertTrace(expected);
            Assert.False(raise.IsOver);
            Host.Step();
        }

        Assert.True(raise.IsOver);
        AssertTrace("");
    }

    [Fact]
    public void A_listener_leaves_no_binding_behind_whether_it_is_disabled_or_destroyed_without_ever_being_enabled()
    {
        var before = EventBusUtil.BindingCount;
        var shown = Host.Show(new SceneObject().With(new EarlyListener(Trace)));
        var hidden = Host.Show(new SceneObject().With(new EarlyListener(Trace)).Hidden());
        EventBus.Raise(new Ping());
        // The hidden listener hears as well, since it listens from its creation.
        AssertTrace("heard, heard");

        shown.Active = false;
        hidden.Destroy();
        Host.Step();

        Assert.Equal(before, EventBusUtil.BindingCount);
    }

    private EventBinding<Ping> Binding(char name)
    {
        _bindings.TryAdd(name, new(_ => Trace.Add($"{name}")));
        return _bindings[name];
    }

    private void Change(string changes)
    {
        foreach (var letter in changes)
        {
            Action<EventBinding<Ping>> change = char.IsUpper(letter) ? EventBus<Ping>.Register : EventBus<Ping>.Unregister;
            change(Binding(char.ToUpper(letter)));
        }
    }

    private readonly record struct Ping(bool IsEcho = false) : IEvent;

    private sealed class EarlyListener(List<string> trace) : Listener
    {
        protected override void OnCreate() => Listen<Ping>(() => trace.Add("heard"));
    }
}
