/*
 * Fixes the order of the phases within a frame, the life cycle of objects and components, and what
 * closing and exceptions do. Probes write their name and the event to Trace, and an action in a
 * probe's On runs in addition to that entry. A test builds its objects, often clears Trace to drop
 * the entries of the setup, then runs frames through Host and compares the text. An AssertTrace
 * covers only what has happened since the one before it.
 */
using System.Collections;
using Quinteth.Presentation.Kit;

namespace Quinteth.Tests.Engine;

public sealed class FrameTests : StageTest
{
    [Fact]
    public void A_frame_runs_input_answers_updates_routines_destruction_and_the_scene_load_in_that_order()
    {
        var (old, doomed) = (new Probe("old", Trace), new Probe("doomed", Trace));
        var button = Host.Show(Ui.Button(new(0, 0, 100, 50), "Go", () => Trace.Add("click")).With(old.InNode(), doomed.InNode()));
        SceneManager.Register("Next", () => new Probe("new", Trace).InNode());
        // Both requests are made in the middle of the updates but carried out later in the frame.
        // That is why doomed still gets its update after old has destroyed it, and the new scene
        // appears only when the old one is gone.
        old.On["update"] = () =>
        {
            SceneManager.LoadScene("Next");
            doomed.Node.Destroy();
        };
        old.StartRoutine(NextFrame());
        Host.Runtime.Call(() => Answer().Forget());
        Trace.Clear();

        Host.Click(button);

        AssertTrace("click, answer, old update, doomed update, routine, doomed disable, doomed destroy, "
            + "old disable, old destroy, new create, new enable, new start");

        IEnumerator NextFrame()
        {
            yield return null;
            Trace.Add("routine");
        }

        async Task Answer()
        {
            // The work must run on another thread, yet the code after the await must be back on
            // the thread that runs the frames. Comparing thread ids catches both a worker that is
            // none and a continuation left on the worker.
            var thread = Environment.CurrentManagedThreadId;
            var worker = await Background.Run(() => Task.FromResult(Environment.CurrentManagedThreadId));
            Trace.Add(worker != thread && Environment.CurrentManagedThreadId == thread ? "answer" : "answer on the wrong thread");
        }
    }

    [Fact]
    public void A_tree_is_created_whole_before_it_is_enabled_and_a_hidden_part_starts_once_when_first_shown()
    {
        // The hidden part is created with its tree but neither enabled nor started. Its start
        // comes when it is first shown, and hiding and showing its parent later enables it again
        // without a second start.
        var hidden = new Probe("b", Trace).InNode().Hidden();
        Host.Show(new Probe("a", Trace).InNode().With(hidden));
        AssertTrace("a create, b create, a enable, a start, a update");

        hidden.Active = true;
        Host.Step();
        AssertTrace("b enable, b start, a update, b update");

        hidden.Parent!.Active = false;
        Host.Step();
        hidden.Parent.Active = true;
        Host.Step();
        AssertTrace("a disable, b disable, a enable, b enable, a update, b update");
    }

    [Fact]
    public void An_object_destroyed_twice_or_by_another_that_is_going_goes_once_at_the_end_of_the_frame()
    {
        var (first, second) = (new Probe("a", Trace), new Probe("b", Trace));
        var parent = Host.Show(new SceneObject().With(first.InNode(), second.InNode()));
        // The second object is condemned while the first is being destroyed, and must still go in
        // the same frame. Two frames are run, but a single update from each shows that both were
        // gone after the first.
        first.On["destroy"] = second.Node.Destroy;
        Trace.Clear();

        first.Node.Destroy();
        first.Node.Destroy();
        // Destroy only marks the object: until the frame ends it is alive and still among its
        // parent's children.
        Assert.True(first.IsAlive);
        Assert.Equal(2, parent.Children.Count);
        Host.Step(2);

        AssertTrace("a update, b update, a disable, a destroy, b disable, b destroy");
        Assert.False(first.IsAlive || second.IsAlive);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void What_is_added_to_a_destroyed_object_is_dead_too()
    {
        var gone = Host.Show(new SceneObject());
        gone.Destroy();
        Host.Step();

        // Neither the added child nor the attached component gets a create event, as the empty
        // trace shows; they are dead from the start.
        var child = gone.Add(new Probe("child", Trace).InNode());
        var component = gone.Attach(new Probe("component", Trace));

        Assert.False(child.IsAlive || child.Components[0].IsAlive || component.IsAlive);
        AssertTrace("");
    }

    [Fact]
    public void A_survivor_outlives_scene_loads_and_hears_of_the_closing_last()
    {
        // The first load puts a scene in place, so that the second has one to replace. The
        // survivor takes part in the frame but gets no disable or destroy, and on closing it hears
        // of it after the scene.
        SceneManager.KeepAcrossScenes(new Probe("survivor", Trace).InNode());
        SceneManager.Register("Next", () => new Probe("scene", Trace).InNode());
        Host.Load("Next");
        Trace.Clear();

        Host.Load("Next");
        Host.Quit();

        AssertTrace("survivor update, scene update, scene disable, scene destroy, scene create, scene enable, scene start, "
            + "scene quit, survivor quit");
    }

    [Fact]
    public void Closing_waits_for_the_work_that_it_starts_but_not_for_ever()
    {
        var probe = new Probe("a", Trace);
        Host.Show(probe.InNode());
        // The upload starts inside the quit event and needs 20 milliseconds. Its entry can only be
        // in the trace if Quit waited for it.
        probe.On["quit"] = () => Upload(Task.Delay(20)).Forget();
        Trace.Clear();
        Host.Quit();
        AssertTrace("a quit, uploaded");

        // This answer does not come at all, so Quit must give up after its limit of 50
        // milliseconds and leave no "uploaded" behind.
        probe.On["quit"] = () => Upload(Task.Delay(Timeout.Infinite)).Forget();
        Host.Runtime.Quit(TimeSpan.FromMilliseconds(50));
        AssertTrace("a quit");

        async Task Upload(Task answer) => Trace.Add(await Background.Run(() => answer.ContinueWith(_ => "uploaded")));
    }

    [Fact]
    public void An_exception_ends_only_the_click_task_callback_or_routine_that_threw_it_and_is_logged_with_its_stack()
    {
        var faulty = new Probe("faulty", []);
        var button = Host.Show(Ui.Button(new(0, 0, 100, 50), "Go", () => Fail("click")).With(faulty));
        Host.Show(new Probe("sound", Trace).InNode());
        faulty.On["update"] = () => Fail("update");
        var routine = faulty.StartRoutine(FailNextFrame());
        // The delayed call belongs to the same component whose update and routine throw, and must
        // run all the same.
        faulty.Invoke(() => Trace.Add("delayed call"), 0);
        Trace.Clear();

        var errors = Host.CatchErrors(() => Host.Click(button));
        // Without this the update would throw again in the second frame and add an error to those
        // of the task.
        faulty.On.Clear();
        Host.Runtime.Call(() => Task.FromException(new IOException("task")).Forget());
        var taskErrors = Host.CatchErrors(() => Host.Step());

        // The second word of a logged error is the exception's message, as in
        // "System.IO.IOException: click". The task's exception is created here without being
        // thrown, so only the first three are searched for this class in their stack.
        Assert.Equal(["click", "update", "routine", "task"], errors.Concat(taskErrors).Select(error => error.Split()[1]));
        Assert.All(errors, error => Assert.Contains(nameof(FrameTests), error));
        Assert.True(routine.IsOver);
        AssertTrace("sound update, delayed call, sound update");

        static void Fail(string where) => throw new IOException(where);

        static IEnumerator FailNextFrame()
        {
            yield return null;
            Fail("routine");
        }
    }
}
