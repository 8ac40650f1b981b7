/*
 * Checks the tween engine through the public calls of a node, a tween and the runtime's tween
 * list. A test starts tweens on nodes, advances the headless runtime by hand with fixed frame
 * times, then reads positions, callbacks and the live tween count. No real clock is involved, so
 * how far a tween has got follows from the number and length of the steps. xUnit builds a new
 * instance for each test case, so the runtime and node in the fields are not shared between cases.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private static readonly Vector3 Target = new(123.4f, -56.7f, 3f);

    /// <summary>
    /// With ThrowOnError set, an error inside a frame is meant to fail the test. The two tests that
    /// expect a logged problem build their own runtime without it.
    /// </summary>
    private readonly GameRuntime _rt = new(Platform.Headless()) { ThrowOnError = true };
    private readonly Node _node;

    public TweenTests() => _node = new Node(_rt, "Card");

    /// <summary>
    /// Sixty default steps make one second, so a duration in seconds times 60 gives the frame on
    /// which a tween should end.
    /// </summary>
    private void Step(int frames, float delta = 1f / 60)
    {
        for (var i = 0; i < frames; i++) _rt.Step(delta);
    }

    [Fact]
    public void A_move_lands_exactly_on_its_end_on_the_frame_it_reaches_its_duration()
    {
        var completed = 0;
        var tween = _node.TweenLocalMove(Target, 1f).OnComplete(() => completed++);

        // After 59 frames about 0.983 of the 1 second has passed, so the tween must still be short
        // of its end.
        Step(59);
        Assert.True(tween.IsActive);
        Assert.NotEqual(Target, _node.LocalPosition);

        Step(1);
        // Compared without tolerance: sixty float additions of 1/60 need not sum to exactly 1, so
        // the end value and Elapsed must be set to the target and the duration, not interpolated
        // close to them.
        Assert.Equal(Target, _node.LocalPosition);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, tween.Elapsed);
        Assert.Equal(1, completed);
        Assert.Equal(0, _rt.Tweens.Count);

        // Half a second more shows that a finished tween does not call back again.
        Step(30);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The numbers are 100 times the eased progress at 0.25, 0.5 and 0.75. OutQuad at 0.25 gives 1
    /// - 0.75² = 0.4375, so 43.75; InOutQuad at 0.75 gives 1 - 2 × 0.25² = 0.875, so 87.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 25f, 50f, 75f)]
    [InlineData(Ease.OutQuad, 43.75f, 75f, 93.75f)]
    [InlineData(Ease.InQuad, 6.25f, 25f, 56.25f)]
    [InlineData(Ease.InOutQuad, 12.5f, 50f, 87.5f)]
    public void Intermediate_values_follow_the_easing(Ease ease, float first, float second, float third)
    {
        _node.LocalPosition = new Vector3(0, 10, 0);
        _node.TweenLocalMove(new Vector3(100, 10, 0), 1f).SetEase(ease);

        float[] seen = new float[3];
        for (var i = 0; i < 3; i++)
        {
            // Quarter-second steps are exact in binary, which lets the results be compared without
            // a tolerance.
            _rt.Step(0.25f);
            seen[i] = _node.LocalPosition.X;
        }

        Assert.Equal([first, second, third], seen);
        Assert.Equal(10f, _node.LocalPosition.Y);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        _node.TweenLocalMove(new Vector3(100, 0, 0), 1f);
        _rt.Step(0.5f);
        // OutQuad at half time gives 1 - 0.5² = 0.75, where a linear ease would give 50.
        Assert.Equal(75f, _node.LocalPosition.X);
    }

    [Fact]
    public void A_world_move_reaches_the_canvas_position_under_a_moved_and_scaled_parent()
    {
        // The turn, scale and offset make local and canvas positions differ, so a tween that wrote
        // the target as a local position would end elsewhere. Going through the parent's transform
        // costs some float precision, hence the three decimals below.
        var parent = new Node(_rt, "Hand") { LocalPosition = new Vector3(200, -100, 0), LocalScale = new Vector2(2), Rotation = 90 };
        var card = new Node("Card", parent);

        card.TweenMove(new Vector3(10, 20, 0), 0.5f);
        Step(30);

        Assert.Equal(10f, card.Position.X, 3);
        Assert.Equal(20f, card.Position.Y, 3);
    }

    [Fact]
    public void Killed_with_complete_it_lands_on_the_end_and_calls_back_once()
    {
        var completed = 0;
        var tween = _node.TweenLocalMove(Target, 1f).OnComplete(() => completed++);
        Step(10);

        tween.Kill(complete: true);
        // The second kill meets a tween that has already ended and must do nothing, so the count
        // stays at 1.
        tween.Kill(complete: true);
        Step(120);

        Assert.Equal(Target, _node.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killed_without_complete_it_stays_put_and_never_calls_back()
    {
        var completed = 0;
        var tween = _node.TweenLocalMove(Target, 1f).OnComplete(() => completed++);
        Step(10);
        var stopped = _node.LocalPosition;

        tween.Kill();
        Step(120);
        // Asking for completion after a plain kill comes too late: the node neither jumps to the
        // end nor calls back.
        tween.Kill(complete: true);

        Assert.Equal(stopped, _node.LocalPosition);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Killing_a_node_s_tweens_with_complete_finishes_each_once_and_spares_other_nodes()
    {
        var other = new Node(_rt, "Other");
        var calls = new List<string>();
        _node.TweenLocalMove(Target, 1f).OnComplete(() => calls.Add("move"));
        // Five frames in, this tween is still inside its two-second delay; killing it with
        // complete must still apply the final scale and call back.
        _node.TweenScale(0.5f, 1f).SetDelay(2).OnComplete(() => calls.Add("scale"));
        other.TweenRotate(90, 1f).OnComplete(() => calls.Add("other"));
        Step(5);

        _node.KillTweens(complete: true);
        _node.KillTweens(complete: true);

        // Callbacks come in the order the tweens were started, and during the KillTweens call
        // itself, since no frame has run since.
        Assert.Equal(["move", "scale"], calls);
        Assert.Equal(Target, _node.LocalPosition);
        Assert.Equal(new Vector2(0.5f), _node.LocalScale);
        Assert.Equal(1, _rt.Tweens.Count);
        // The spared tween has 5 + 60 frames behind it, more than the 60 it needs.
        Step(60);
        Assert.Equal(["move", "scale", "other"], calls);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        var tween = _node.TweenLocalMove(new Vector3(100, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        _rt.Step(0.25f);
        Assert.Equal(Vector3.Zero, _node.LocalPosition);
        Assert.Equal(0f, tween.Elapsed);

        // Someone else moves the node while the tween waits.
        _node.LocalPosition = new Vector3(50, 0, 0);
        // This step uses up the rest of the 0.5 second delay, so the tween takes 50 as its start
        // and has not moved yet.
        _rt.Step(0.25f);
        Assert.Equal(50f, _node.LocalPosition.X);
        _rt.Step(0.25f);
        // A quarter of the way from 50 to 100 is 62.5; a start taken when the tween was created
        // would give 25.
        Assert.Equal(62.5f, _node.LocalPosition.X);
        Assert.Equal(0.25f, tween.Elapsed);
    }

    [Fact]
    public void A_zero_time_scale_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        var scaled = new Node(_rt, "Scaled");
        var unscaled = new Node(_rt, "Unscaled");
        var byDefault = new Node(_rt, "ByDefault");
        var frozen = scaled.TweenLocalMove(Target, 0.5f);
        unscaled.TweenLocalMove(Target, 0.5f).SetUnscaled();
        Step(3);
        var held = scaled.LocalPosition;

        _rt.Time.TimeScale = 0;
        // The default is read when a tween is created: the scaled tween started earlier stays
        // frozen, while the one started on the next line runs on real time.
        _rt.Tweens.DefaultUnscaled = true;
        byDefault.TweenLocalMove(Target, 0.5f);
        Step(60);

        Assert.Equal(held, scaled.LocalPosition);
        Assert.True(frozen.IsActive);
        Assert.Equal(Target, unscaled.LocalPosition);
        Assert.Equal(Target, byDefault.LocalPosition);

        _rt.Time.TimeScale = 1;
        // The frozen tween had 3 of its 30 frames behind it, so 30 more are enough to finish it.
        Step(30);
        Assert.Equal(Target, scaled.LocalPosition);
    }

    [Fact]
    public void A_destroyed_owner_takes_its_tweens_and_its_children_s_tweens_without_callbacks()
    {
        var child = new Node("Child", _node);
        var completed = 0;
        _node.TweenLocalMove(Target, 0.5f).OnComplete(() => completed++);
        child.TweenScale(2f, 0.5f).OnComplete(() => completed++);
        Step(5);

        _node.Destroy();
        // Sixty frames outlast both half-second tweens, so a surviving one would have called back
        // by now.
        Step(60);

        Assert.Equal(0, completed);
        Assert.Equal(0, _rt.Tweens.Count);
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_the_next_update()
    {
        var completed = 0;
        _node.TweenLocalMove(Target, 0).OnComplete(() => completed++);
        // Creating the tween must not finish it at once, because OnComplete is attached only after
        // TweenLocalMove returns.
        Assert.Equal(Vector3.Zero, _node.LocalPosition);

        Step(1);

        Assert.Equal(Target, _node.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Callbacks_may_kill_tweens_and_start_new_ones()
    {
        var calls = new List<string>();
        // Declared before the assignment so that the callback can capture the variable and kill
        // the very tween that is calling it.
        Tween? first = null;
        first = _node.TweenLocalMove(Target, 0.25f).OnComplete(() =>
        {
            calls.Add("first");
            first!.Kill(complete: true);
            // This ends the rotation early, so "rotate" is added inside this callback, before the
            // chained move is started. The finished move must not be completed a second time.
            _node.KillTweens(complete: true);
            _node.TweenLocalMove(Vector3.Zero, 0.25f).OnComplete(() => calls.Add("chained"));
        });
        _node.TweenRotate(45, 10f).OnComplete(() => calls.Add("rotate"));

        Step(15);
        Assert.Equal(["first", "rotate"], calls);
        Assert.Equal(45f, _node.Rotation);
        // The chained move starts during the update of frame 15 but does not advance in it, so the
        // node is still at the target; its own 15 frames follow.
        Assert.Equal(Target, _node.LocalPosition);

        Step(15);
        Assert.Equal(["first", "rotate", "chained"], calls);
        Assert.Equal(Vector3.Zero, _node.LocalPosition);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_run_on()
    {
        var rt = new GameRuntime(Platform.Headless());
        var node = new Node(rt, "Card");
        var completed = 0;
        node.TweenLocalMove(Target, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        node.TweenScale(2f, 0.1f).OnComplete(() => completed++);

        // Ten frames are about 0.167 seconds, past both 0.1 second tweens, so the scale tween has
        // to finish although the move's callback threw.
        for (var i = 0; i < 10; i++) rt.Step(1f / 60);

        Assert.Equal(1, completed);
        Assert.Equal(Target, node.LocalPosition);
        Assert.True(((MemoryLog)rt.Platform.Log).Has(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Bad_durations_and_delays_are_logged_and_taken_as_zero()
    {
        var rt = new GameRuntime(Platform.Headless());
        var node = new Node(rt, "Card");
        // NaN compares false with everything, so a plain test for a duration below zero would let
        // it through. Both values must end up as zero, which lets a single frame finish the move.
        var tween = node.TweenLocalMove(Target, float.NaN).SetDelay(-1);

        rt.Step(1f / 60);

        Assert.Equal(0f, tween.Duration);
        Assert.Equal(Target, node.LocalPosition);
        Assert.True(((MemoryLog)rt.Platform.Log).Has(LogLevel.Warning, "duration"));
        Assert.True(((MemoryLog)rt.Platform.Log).Has(LogLevel.Warning, "seconds"));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_once_warm()
    {
        // Other parts of the frame may allocate; the tweens must add nothing to what a frame costs without them.
        long AllocatedOver(int frames)
        {
            // Ten uncounted frames let first-use allocations happen before the counter is read.
            // The counter covers the current thread, so work on other threads does not disturb it.
            Step(10);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(frames);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var withoutTweens = AllocatedOver(120);
        for (var i = 0; i < 50; i++)
        {
            var node = new Node(_rt, $"N{i}");
            // Cycling through ease values 0 to 30 puts many easing functions under the
            // measurement, and 100 seconds is long enough that no tween ends while counting.
            node.TweenLocalMove(Target, 100f).SetEase((Ease)(i % 31));
            node.AddComponent<Image>().TweenColor(Color.Black, 100f);
            _rt.Tweens.Float(node, 0, 1, 100f, static _ => { });
        }
        var withTweens = AllocatedOver(120);

        // Three tweens on each of 50 nodes: this shows they were all alive during the measurement.
        Assert.Equal(150, _rt.Tweens.Count);
        Assert.Equal(withoutTweens, withTweens);
    }

    [Fact]
    public void A_tween_counts_as_under_its_node_and_every_node_above_it_until_it_ends()
    {
        var hand = new Node(_rt, "Hand");
        var other = new Node(_rt, "Other");
        _node.SetParent(hand);
        _node.TweenScale(2, 0.5f).SetDelay(0.5f);

        // The tween is still in its delay here and already counts. Delay and duration add up to
        // one second, so it is gone after 60 frames.
        Assert.Equal((true, true, false), (_rt.Tweens.AnyUnder(_node), _rt.Tweens.AnyUnder(hand), _rt.Tweens.AnyUnder(other)));
        Step(60);
        Assert.Equal((false, false), (_rt.Tweens.AnyUnder(_node), _rt.Tweens.AnyUnder(hand)));
    }
}
