/*
 * Pins down what SecondsUntilDue answers for each kind of pending work, and checks that a host
 * which skips idle frames resumes routines at the same times as one which runs them. Small
 * behaviours put one kind of work on a node, a few frames are stepped so that it starts, and the
 * answer is then read as real seconds: 0 for the next frame, infinity when nothing is waited for.
 * The settling frames matter because a behaviour just added makes the next frame due by itself.
 */
using System.Collections;
using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Core;

/// <summary>When the runtime's next frame has work without input, and that skipping the frames before it changes nothing.</summary>
public sealed class SecondsUntilDueTests
{
    private sealed class Still : Behaviour { }

    private sealed class Busy : Behaviour
    {
        protected override void Update() { }
    }

    /// <summary>
    /// Left counts scaled seconds while UpdateDue answers in real ones, hence the conversion.
    /// Overriding UpdateDue is what keeps this Update from being due on the very next frame, as
    /// Busy's is.
    /// </summary>
    private sealed class Timer : Behaviour
    {
        public double Left = 2.5;
        protected override double UpdateDue => Time.RealSecondsFor(Left);
        protected override void Update() => Left -= Time.DeltaTime;
    }

    private static IEnumerator Waiting(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator WaitingOn(Routine other)
    {
        yield return other;
    }

    /// <summary>
    /// The answers are real seconds: 2 scaled seconds at scale 0.5 take 2 / 0.5 = 4, while a real
    /// wait of 1.5 stays 1.5. A condition gives no time in advance, so it must be looked at on the
    /// next frame.
    /// </summary>
    public static TheoryData<string, double> Cases => new()
    {
        { "nothing", double.PositiveInfinity },
        { "an update that says nothing", 0 },
        { "a behaviour's own timer", 2.5 },
        { "scaled seconds at half speed", 4 },
        { "real seconds at half speed", 1.5 },
        { "scaled seconds with time frozen", double.PositiveInfinity },
        { "a condition", 0 },
        { "another routine's wait", 3 },
        { "a tween", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_due_frame_is_the_soonest_of_what_waits(string what, double expected)
    {
        var host = new TestHost();
        var node = new Node(host.Runtime, "probe");
        var still = node.AddComponent<Still>();
        switch (what)
        {
            case "an update that says nothing": node.AddComponent<Busy>(); break;
            case "a behaviour's own timer": node.AddComponent<Timer>(); break;
            case "scaled seconds at half speed":
                host.Runtime.Time.TimeScale = 0.5f;
                still.StartRoutine(Waiting(Wait.Seconds(2)));
                break;
            case "real seconds at half speed":
                host.Runtime.Time.TimeScale = 0.5f;
                still.StartRoutine(Waiting(Wait.RealSeconds(1.5)));
                break;
            case "scaled seconds with time frozen":
                host.Runtime.Time.TimeScale = 0;
                still.StartRoutine(Waiting(Wait.Seconds(1)));
                break;
            case "a condition": still.StartRoutine(Waiting(Wait.Until(() => false))); break;
            // The inner call runs first and hands its Routine to the outer one, so the 3 seconds
            // come through a wait that has no time of its own.
            case "another routine's wait": still.StartRoutine(WaitingOn(still.StartRoutine(Waiting(Wait.Seconds(3))))); break;
            case "a tween": node.TweenLocalMove(new Vector3(10, 0, 0), 5); break;
        }
        // The frame that starts the behaviours, and the one that answers it.
        host.Runtime.Step(0);
        // Both steps pass 0 seconds, so waits and timers still have their full length when the
        // answer is read.
        host.Runtime.Step(0);

        Assert.Equal(expected, host.Runtime.SecondsUntilDue(), 4);
    }

    [Fact]
    public void Input_a_routine_that_ran_and_a_new_behaviour_each_make_the_next_frame_due()
    {
        var host = new TestHost();
        var node = new Node(host.Runtime, "probe");
        var still = node.AddComponent<Still>();
        host.Step(2);
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsUntilDue());

        host.Runtime.Input.PointerMove(Vector2.Zero);
        Assert.Equal(0, host.Runtime.SecondsUntilDue());
        host.Step(2);

        still.StartRoutine(Waiting(Wait.Seconds(1)));
        // One frame of a whole second, enough to end the wait in a single step.
        host.Runtime.Step(1);
        // The frame it resumed in may have changed what others read in theirs.
        Assert.Equal(0, host.Runtime.SecondsUntilDue());
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsUntilDue());

        node.AddComponent<Still>();
        Assert.Equal(0, host.Runtime.SecondsUntilDue());
    }

    [Fact]
    public void Skipping_the_idle_frames_resumes_each_wait_on_time()
    {
        // On the same frame; the sums of the frame times differ only in their last bits.
        double[] Run(bool skips)
        {
            var host = new TestHost { SkipsIdleFrames = skips };
            var still = new Node(host.Runtime, "probe").AddComponent<Still>();
            // A wait that is not reached stays null and comes out as -1, so it can't pass for a
            // time.
            var resumed = new double?[3];
            IEnumerator Chain()
            {
                yield return Wait.Seconds(0.5);
                resumed[0] = host.Runtime.Time.Time;
                yield return Wait.RealSeconds(7);
                resumed[1] = host.Runtime.Time.Time;
                yield return Wait.Seconds(100);
                resumed[2] = host.Runtime.Time.Time;
            }
            still.StartRoutine(Chain());
            // The waits add up to 0.5 + 7 + 100 = 107.5 seconds, so 120 leaves room for the last
            // one.
            host.RunFor(120);
            return [.. resumed.Select(t => Math.Round(t ?? -1, 4))];
        }

        Assert.Equal(Run(skips: false), Run(skips: true));
    }
}
