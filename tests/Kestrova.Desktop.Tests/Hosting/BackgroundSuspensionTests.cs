using System.Collections;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>The window's display frames run through the suspension as the host runs them, over a stand-in table.</summary>
public sealed class BackgroundSuspensionTests
{
    private const float DisplayFrame = 1f / 60;

    /// <summary>What the game hears, how often it is updated and whether a one-second wait of its has ended.</summary>
    private sealed class Table : Behaviour
    {
        public readonly List<string> Heard = [];
        public int Updates;
        public bool WaitDone;

        /// <summary>
        /// The wait starts with the behaviour itself, so its second is counted from the first
        /// frames that Show lets through.
        /// </summary>
        protected override void Start() => StartRoutine(OneSecond());
        protected override void Update() => Updates++;
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused ? "background" : "foreground");

        private IEnumerator OneSecond()
        {
            yield return Wait.Seconds(1);
            WaitDone = true;
        }
    }

    private readonly TestHost _host = new();
    private readonly MemoryLog _log = new();
    private readonly BackgroundSuspension _suspension;
    private readonly Table _table;

    public BackgroundSuspensionTests()
    {
        // Suspension and table share one runtime, so a pause raised by the first is heard by the
        // second.
        _suspension = new BackgroundSuspension(_host.Runtime, _log);
        _table = new Node(_host.Runtime, "Table").AddComponent<Table>();
    }

    private GameTime Time => _host.Runtime.Time;

    private void Show(bool minimised, float frameTime = DisplayFrame, int frames = 1)
    {
        // A null from StepFor means the frame is swallowed: the loop goes on, but the runtime is
        // not stepped.
        for (var i = 0; i < frames; i++)
            if (_suspension.StepFor(minimised, frameTime) is { } step) _host.Runtime.Step(step);
    }

    [Fact]
    public void Minimised_the_game_hears_the_background_once_and_is_not_stepped()
    {
        // Thirty frames of 1/60 s come to about half a second, so the one-second wait is still
        // open when the window goes away.
        Show(minimised: false, frames: 30);
        var (frame, time, realTime, updates) = (Time.FrameCount, Time.Time, Time.RealTime, _table.Updates);

        // Six hundred frames are ten seconds of display time, enough to end the wait if they
        // reached the runtime.
        Show(minimised: true, frames: 600);

        Assert.Equal(["background"], _table.Heard);
        Assert.True(_suspension.IsSuspended);
        Assert.Equal((frame, time, realTime, updates), (Time.FrameCount, Time.Time, Time.RealTime, _table.Updates));
        Assert.False(_table.WaitDone);
        Assert.True(_log.Has(LogLevel.Info, "Window minimised"));
    }

    [Theory]
    [InlineData(0.008f, 0.008f)]
    [InlineData(DisplayFrame, DisplayFrame)]
    [InlineData(0.05f, DisplayFrame)]
    [InlineData(600f, DisplayFrame)]
    public void Restored_the_game_hears_the_foreground_and_steps_at_most_one_display_frame(float frameTime, float stepped)
    {
        Show(minimised: false, frames: 30);
        Show(minimised: true, frames: 10);
        // Read while still minimised, so the difference measured below belongs to the first
        // restored frame alone.
        var realTime = Time.RealTime;

        // A frame of 0.008 s passes whole, while 0.05 s and 600 s are both cut to 1/60 s.
        Show(minimised: false, frameTime);

        Assert.Equal(["background", "foreground"], _table.Heard);
        Assert.False(_suspension.IsSuspended);
        Assert.Equal(realTime + stepped, Time.RealTime, 5);
        // After that first frame back, a slow frame is held only to the usual limit.
        Show(minimised: false, frameTime: 5f);
        Assert.Equal(realTime + stepped + BackgroundSuspension.LongestFrame, Time.RealTime, 5);
    }

    [Theory]
    [InlineData(0.9f, 0.88f, 0.9f)]
    [InlineData(30f, 29.99f, 30f)]
    // A stall on top of the rest is still cut to the longest frame.
    [InlineData(3f, 1f, 1f + BackgroundSuspension.LongestFrame)]
    // More rest than the frame took cannot be.
    [InlineData(0.5f, 2f, 0.5f)]
    public void The_time_the_host_rested_because_nothing_was_due_counts_in_full(float frameTime, float rested, float stepped)
    {
        Show(minimised: false, frames: 30);
        var realTime = Time.RealTime;

        if (_suspension.StepFor(minimised: false, frameTime, rested) is { } step) _host.Runtime.Step(step);

        Assert.Equal(realTime + stepped, Time.RealTime, 4);
    }

    [Fact]
    public void Rest_while_minimised_does_not_jump_the_first_frame_back()
    {
        Show(minimised: false, frames: 30);
        Show(minimised: true);
        var realTime = Time.RealTime;

        if (_suspension.StepFor(minimised: false, 60f, 59.9f) is { } step) _host.Runtime.Step(step);

        Assert.Equal(realTime + BackgroundSuspension.FirstFrameBack, Time.RealTime, 5);
    }

    [Fact]
    public void A_wait_ends_on_the_same_game_frame_as_if_the_window_had_never_been_minimised()
    {
        // The control run is never minimised and gives the frame count and game time at which the
        // wait should end.
        var control = new TestHost();
        var unminimised = new Node(control.Runtime, "Table").AddComponent<Table>();
        control.RunUntil(() => unminimised.WaitDone);

        Show(minimised: false, frames: 30);
        Show(minimised: true, frames: 600);
        // The loop may have been frozen while the window was away: the first frame back then reports all that time.
        Show(minimised: false, frameTime: 10f);
        while (!_table.WaitDone) Show(minimised: false);

        // The counts agree only if the ten-second frame counted as one display frame; a longer
        // step would bring the wait's end forward by some frames.
        Assert.Equal(control.Runtime.Time.FrameCount, Time.FrameCount);
        Assert.Equal(control.Runtime.Time.Time, Time.Time, 5);
    }
}
