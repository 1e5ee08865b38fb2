/*
 * Checks in which frame routines and delayed calls come, and what ends them. The tests start them
 * on a probe that is already shown, step the host and compare the trace, where Note puts a name
 * and the number of frames since the constructor ended. The expected numbers rest on 30 frames to
 * a second.
 */
using System.Collections;

namespace Quinteth.Tests.Engine;

public sealed class RoutineTests : StageTest
{
    /// <summary>
    /// Its callbacks go to a list of its own, so that Trace holds only what Note adds.
    /// </summary>
    private readonly Probe _owner = new("owner", []);
    private readonly long _firstFrame;

    public RoutineTests()
    {
        Host.Show(_owner.InNode());
        _firstFrame = Clock.FrameCount;
    }

    [Fact]
    public void A_routine_runs_at_once_and_each_kind_of_wait_ends_in_the_frame_it_should()
    {
        _owner.StartRoutine(Steps());
        AssertTrace("begun 0");

        Host.Step(60);

        // A wait of no time still costs a frame, from 31 to 32, and three frames more end in 35.
        AssertTrace("frame 1, second 31, no time 32, frames 35, condition 40");

        IEnumerator Steps()
        {
            Note("begun");
            yield return null;
            Note("frame");
            yield return new WaitForSeconds(1);
            Note("second");
            yield return new WaitForSeconds(0);
            Note("no time");
            yield return new WaitForFrames(3);
            Note("frames");
            yield return new WaitUntil(() => Clock.FrameCount - _firstFrame == 40);
            Note("condition");
        }
    }

    [Fact]
    public void A_nested_or_finished_routine_costs_no_frame_and_a_started_one_is_awaited()
    {
        _owner.StartRoutine(Outer());
        Host.Step(10);

        // The empty routine is over as it starts, so the next one begins in frame 2 and ends in 5.
        // Its waiter goes on a frame later, in 6.
        AssertTrace("nested 2, started 5, outer 6");

        IEnumerator Outer()
        {
            yield return After(2, "nested");
            yield return _owner.StartRoutine(Array.Empty<object>().GetEnumerator());
            yield return _owner.StartRoutine(After(3, "started"));
            Note("outer");
        }
    }

    [Fact]
    public void A_routine_started_in_an_update_does_not_take_its_second_step_in_the_same_frame()
    {
        _owner.On["update"] = () =>
        {
            // Cleared first, or each further update would start one more routine.
            _owner.On.Clear();
            _owner.StartRoutine(After(0, "resumed"));
        };
        Host.Step(3);

        AssertTrace("resumed 2");
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("hidden for a moment")]
    [InlineData("destroyed")]
    public void Routines_and_delayed_calls_end_with_their_owner_and_release_whoever_waits_for_them(string fate)
    {
        var routine = _owner.StartRoutine(After(5, "routine"));
        _owner.InvokeRepeating(() => Note("call"), 0.2f, 0.1f);
        // The waiter has another owner, and so outlives what befalls the first.
        SceneManager.Root.Attach(new Probe("other", [])).StartRoutine(WaitFor());

        switch (fate)
        {
            case "stopped":
                _owner.StopAllRoutines();
                break;
            case "destroyed":
                _owner.Node.Destroy();
                break;
            default:
                _owner.Node.Active = false;
                _owner.Node.Active = true;
                break;
        }

        Host.Step(30);

        // Left alone, the trace would also hold "routine 5", and calls from frame 6 on.
        Assert.StartsWith("released", Assert.Single(Trace));

        IEnumerator WaitFor()
        {
            yield return routine;
            Note("released");
        }
    }

    [Fact]
    public void A_delayed_call_comes_once_and_a_repeated_one_until_it_is_stopped()
    {
        _owner.Invoke(() => Note("once"), 0.5f);
        var repeated = _owner.InvokeRepeating(() => Note("again"), 0.1f, 0.3f);

        Host.Step(25);
        repeated.Stop();
        Host.Step(25);

        // Half a second is 15 frames. The repeated call comes after 3 and then each 9 more: 3, 12,
        // 21; the next, in 30, would fall after the stop.
        AssertTrace("again 3, again 12, once 15, again 21");
    }

    private IEnumerator After(int frames, string what)
    {
        yield return new WaitForFrames(frames);
        Note(what);
    }

    private void Note(string what) => Trace.Add($"{what} {Clock.FrameCount - _firstFrame}");
}
