/*
 * Checks when delayed calls and routines run, by stepping the bench's frames by hand. The Grid on
 * the Owner node starts most of the work, and what runs leaves a word in _calls, so comparing that
 * list compares the order. Note builds the usual routine, which waits once and then writes its
 * word.
 */
namespace Tierwatch.Engine.Tests;

public sealed class SchedulingTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly List<string> _calls = [];
    private readonly Grid _owner;

    public SchedulingTests() => _owner = _bench.Scene.AddChild("Owner").Add<Grid>();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        _bench.Scene.Add(new Probe { Calls = _calls });
        // The probe woke as it was added and noted that; only the frame's own calls are wanted.
        // The work below is registered in another order than it must run in.
        _calls.Clear();
        _owner.Run(Note("end", Wait.EndOfFrame));
        _owner.Run(Note("routine", Wait.Frame));
        _owner.Delay(0, () => _calls.Add("delayed"));
        Assert.Empty(_calls);

        _bench.Step();
        Assert.Equal(["first", "update", "delayed", "routine", "animate", "late", "end"], _calls);
    }

    [Fact]
    public void Delayed_calls_run_by_time_then_first_in_first_out_even_on_inactive_nodes()
    {
        var other = _bench.Scene.AddChild("Other").Add<Grid>();
        other.Node.Active = false;
        _owner.Delay(0.05f, () => _calls.Add("c"));
        other.Delay(0.02f, () => _calls.Add("a"));
        _owner.Delay(0.02f, () => _owner.Delay(0, () => _calls.Add("next frame")));
        _owner.Delay(0.02f, () => _calls.Add("b"));

        // The clock cuts the five seconds to its longest frame, which still covers all the delays.
        // A and b are due together and keep their order of registration; c was registered first
        // but is due later.
        _bench.Step(frameTime: 5);
        Assert.Equal(["a", "b", "c"], _calls);
        Assert.Equal(Clock.LongestFrame, _bench.Host.Clock.Delta);
        _bench.Step();
        // A delay of 0 set from within a delayed call waits for the next frame, so a call that
        // renews itself cannot hold up the current one.
        Assert.Equal("next frame", _calls[^1]);
    }

    [Fact]
    public void Delayed_calls_repeat_on_scaled_time_until_cancelled()
    {
        // The call is found again by comparing delegates; naming the same method on the same
        // target gives equal ones.
        void Tick() => _calls.Add("tick");
        _owner.Repeat(0.5f, 0.25f, Tick);
        _bench.Host.Clock.Scale = 0.5f;
        _bench.Step(130);
        Assert.True(_owner.IsDelayed(Tick));

        _owner.CancelDelay(Tick);
        _bench.Step(120);
        // 130 frames at half speed are about 1.08 s, enough for the ticks at 0.5, 0.75 and 1. The
        // 120 frames after the cancelling add none.
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void Only_a_hook_may_be_missing_when_called_by_name_from_any_thread()
    {
        var probe = _bench.Scene.Add<Probe>();
        // Grid has no method Hook: DelayHook lets that pass, while Delay throws at once and not
        // when the call is due.
        _owner.DelayHook(0, nameof(Probe.Hook));
        Assert.Throws<MissingMethodException>(() => _owner.Delay(0, nameof(Probe.Hook)));

        Parallel.For(0, 200, _ => probe.Delay(0, nameof(Probe.Hook)));
        _bench.Step();
        Assert.Equal(200, probe.Calls.Count(call => call == "hook"));
    }

    [Fact]
    public void A_routine_waits_for_frames_seconds_routines_and_tasks()
    {
        var operation = new TaskCompletionSource();
        var frames = new List<long>();
        IEnumerator<Wait> Steps()
        {
            // Functions, so that each wait is made only when the routine gets to it; otherwise the
            // inner routine would start at once.
            foreach (var wait in new Func<Wait>[]
            {
                () => Wait.EndOfFrame, () => Wait.EndOfFrame, () => Wait.Frame, () => Wait.Seconds(0.04f),
                () => _owner.Run(Note("inner", Wait.EndOfFrame)), () => operation.Task,
            })
            {
                yield return wait();
                frames.Add(_bench.Host.Clock.Frame);
            }
        }

        var routine = _owner.Run(Steps());
        _bench.Step(9);
        operation.SetResult();
        _bench.Step();
        // 0.04 s is 2.4 frames, so the wait begun in frame 3 ends in frame 6. The inner routine
        // ends within that same frame, and the task, completed after frame 9, is noticed in frame
        // 10.
        Assert.Equal([1, 2, 3, 6, 6, 10], frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_dies_with_its_owner_and_frees_whoever_waits_for_it()
    {
        var doomed = _bench.Scene.AddChild("Doomed").Add<Grid>();
        _owner.Run(Note("waiter", doomed.Run(Note("doomed", Wait.Frame))));
        doomed.Node.Destroy();
        _bench.Step(2);
        // The doomed routine never writes its word, yet the one waiting for it goes on.
        Assert.Equal(["waiter"], _calls);
    }

    [Fact]
    public void An_exception_is_reported_with_its_node_and_the_frame_goes_on()
    {
        _owner.Delay(0, () => throw new InvalidOperationException("boom"));
        _owner.Delay(0, () => _calls.Add("after"));
        _bench.Step();

        Assert.Equal(["after"], _calls);
        Assert.Matches("Grid on .*Owner.*boom", Assert.Single(_bench.Faults));
        // The fault was expected; left in the list, it would fail the test when the bench is
        // disposed.
        _bench.Faults.Clear();
    }

    private IEnumerator<Wait> Note(string call, Wait wait)
    {
        yield return wait;
        _calls.Add(call);
    }
}
