/*
 * Checks when routines start, wait, resume and end, driven frame by frame through a TestHost. A
 * test starts routines on an empty behaviour, steps the host by frames or runs it for a set time,
 * and looks at what the routines have noted. The expected times rest on the host's frame of 1/60
 * second, and on a routine running up to its first wait inside StartRoutine.
 */
using System.Collections;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Probe : Behaviour { }

    private static (TestHost host, Probe probe) Setup()
    {
        var host = new TestHost();
        var probe = new Node(host.Runtime, "probe").AddComponent<Probe>();
        return (host, probe);
    }

    /// <summary>
    /// done runs in the same frame in which the wait ends, so what it records is the moment of
    /// resuming.
    /// </summary>
    private static IEnumerator WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void A_scaled_wait_resumes_on_the_first_frame_at_or_past_its_time()
    {
        var (host, probe) = Setup();
        double? resumedAt = null;
        probe.StartRoutine(WaitThen(Wait.Seconds(0.3), () => resumedAt = host.Runtime.Time.Time));

        // 17 frames make 17/60 = 0.283 seconds, short of 0.3; the 18th brings the time to 0.3.
        host.Step(17);
        Assert.Null(resumedAt);
        host.Step();
        Assert.NotNull(resumedAt);
        Assert.Equal(0.3, resumedAt.Value, 5);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var (host, probe) = Setup();
        var scaled = false;
        var real = false;
        host.Runtime.Time.TimeScale = 0;
        probe.StartRoutine(WaitThen(Wait.Seconds(0.3), () => scaled = true));
        probe.StartRoutine(WaitThen(Wait.RealSeconds(0.3), () => real = true));

        host.RunFor(5);
        Assert.False(scaled);
        Assert.True(real);

        host.Runtime.Time.TimeScale = 1;
        // The scaled wait has used up none of its 0.3 seconds while frozen, so it needs them all
        // now; 0.31 allows for rounding.
        host.RunFor(0.31);
        Assert.True(scaled);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_nested_routines_run_in_place()
    {
        var (host, probe) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return null;
            log.Add("inner end");
        }
        IEnumerator Outer()
        {
            log.Add("outer start");
            yield return Inner();
            log.Add("outer end");
        }

        probe.StartRoutine(Outer());
        Assert.Equal(["outer start", "inner start"], log);
        // One frame is enough for both ends: the outer routine goes on as soon as the inner one
        // finishes, without a frame in between.
        host.Step();
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], log);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_after_it_ends()
    {
        var (host, probe) = Setup();
        var order = new List<string>();
        var first = probe.StartRoutine(WaitThen(Wait.Seconds(0.1), () => order.Add("first")));
        IEnumerator Second()
        {
            yield return first;
            order.Add("second");
        }
        probe.StartRoutine(Second());

        host.RunFor(0.2);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Until_and_end_of_frame_waits()
    {
        var (host, probe) = Setup();
        var flag = false;
        var resumed = 0;
        probe.StartRoutine(WaitThen(Wait.Until(() => flag), () => resumed++));
        host.Step(5);
        Assert.Equal(0, resumed);
        flag = true;
        host.Step();
        Assert.Equal(1, resumed);

        var endOfFrameSeen = -1;
        probe.StartRoutine(WaitThen(Wait.EndOfFrame, () => endOfFrameSeen = host.Runtime.Time.FrameCount));
        // The routine started between frames, so the end it waits for is that of the next one,
        // whose count is one higher.
        var frame = host.Runtime.Time.FrameCount;
        host.Step();
        Assert.Equal(frame + 1, endOfFrameSeen);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    public void A_routine_dies_with_its_node(string how)
    {
        var (host, probe) = Setup();
        var ran = false;
        var routine = probe.StartRoutine(WaitThen(Wait.Seconds(0.1), () => ran = true));
        switch (how)
        {
            case "destroy": probe.Node.Destroy(); break;
            case "deactivate": probe.Node.SetActive(false); break;
            default: probe.StopAllRoutines(); break;
        }
        host.RunFor(1);
        Assert.False(ran);
        Assert.False(routine.IsRunning);
        // A count of 0 shows that the runtime has dropped the routine, not just skipped it.
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void A_failing_routine_is_stopped_and_logged_outside_tests()
    {
        var (host, probe) = Setup();
        // With ThrowOnError off, the exception stays inside the runtime; the second step below
        // shows that frames go on after it.
        host.Runtime.ThrowOnError = false;
        IEnumerator Boom()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var routine = probe.StartRoutine(Boom());
        host.Step(2);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_that_stops_itself_in_its_last_step_just_ends()
    {
        var (host, probe) = Setup();
        Routine? self = null;
        IEnumerator StopsItself()
        {
            // StartRoutine runs the body up to here before it returns, so without this wait self
            // would still be null at the StopRoutine call.
            yield return null;
            probe.StopRoutine(self);
        }
        self = probe.StartRoutine(StopsItself());
        host.Step(2);
        Assert.False(self.IsRunning);
    }
}
