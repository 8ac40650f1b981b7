/*
 * Covers what each kind of tween writes to its node or component, where TweenTests covers the life
 * of a tween. A shared table drives the plain kinds through one theory, and separate tests handle
 * alpha fades, float tweens and punches. A headless GameRuntime is stepped by hand, so the frame
 * times are fixed and end values can be compared exactly.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Tweening;

public sealed class TweenKindTests
{
    private static readonly Color Amber = new(0.9f, 0.6f, 0.1f, 0.7f);

    private readonly GameRuntime _rt = new(Platform.Headless()) { ThrowOnError = true };
    private readonly Node _node;

    public TweenKindTests() => _node = new Node(_rt, "Card");

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _rt.Step(1f / 60);
    }

    /// <summary>
    /// Each row holds a name, a function that starts the tween, one that reads the value, and the
    /// end expected. The durations are 0.3 seconds, which is 18 frames of 1/60. The alpha rows
    /// expect white with a new alpha, so the other channels must stay as they were.
    /// </summary>
    public static TheoryData<string, Func<Node, Tween>, Func<Node, object>, object> Kinds => new()
    {
        { "local move", n => n.TweenLocalMove(new Vector3(1.1f, 2.2f, 3.3f), 0.3f), n => n.LocalPosition, new Vector3(1.1f, 2.2f, 3.3f) },
        { "scale", n => n.TweenScale(new Vector2(0.3f, 1.7f), 0.3f), n => n.LocalScale, new Vector2(0.3f, 1.7f) },
        { "uniform scale", n => n.TweenScale(0.7f, 0.3f), n => n.LocalScale, new Vector2(0.7f) },
        { "rotate", n => n.TweenRotate(-33.3f, 0.3f), n => n.Rotation, -33.3f },
        { "group alpha", n => n.AddComponent<CanvasGroup>().TweenAlpha(0.3f, 0.3f), n => n.GetComponent<CanvasGroup>()!.Alpha, 0.3f },
        { "image colour", n => n.AddComponent<Image>().TweenColor(Amber, 0.3f), n => n.GetComponent<Image>()!.Color, Amber },
        { "image alpha", n => n.AddComponent<Image>().TweenAlpha(0.3f, 0.3f), n => n.GetComponent<Image>()!.Color, Color.White.WithAlpha(0.3f) },
        { "text colour", n => n.AddComponent<Text>().TweenColor(Amber, 0.3f), n => n.GetComponent<Text>()!.Color, Amber },
        { "text alpha", n => n.AddComponent<Text>().TweenAlpha(0.3f, 0.3f), n => n.GetComponent<Text>()!.Color, Color.White.WithAlpha(0.3f) },
        { "float", n => n.Runtime.Tweens.Float(n, 2, 0.3f, 0.3f, v => n.Name = v.ToString("R", System.Globalization.CultureInfo.InvariantCulture)), n => n.Name, "0.3" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_moves_its_value_and_lands_exactly_on_the_end(string kind, Func<Node, Tween> start, Func<Node, object> read, object end)
    {
        var tween = start(_node);
        // Read only after the start, because some rows add the component there and the reader
        // would find none before.
        var initial = read(_node);
        Step(9);
        var halfway = read(_node);
        Step(9);

        Assert.True(!halfway.Equals(initial) && !halfway.Equals(end), $"{kind} did not move in between: {halfway}");
        Assert.Equal(end, read(_node));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_alpha_fade_leaves_the_colour_to_whoever_sets_it()
    {
        var image = _node.AddComponent<Image>();
        image.TweenAlpha(0, 0.5f);
        Step(10);

        // Changes the hue in mid-fade but keeps the current alpha. A fade that wrote back a whole
        // stored colour would turn the image white again.
        image.Color = new Color(1, 0, 0, image.Color.A);
        Step(30);

        Assert.Equal(new Color(1, 0, 0, 0), image.Color);
    }

    [Fact]
    public void A_float_tween_starts_from_its_own_value()
    {
        var seen = new List<float>();
        // Linear makes the half-way value 15; the default ease would give 17.5.
        _rt.Tweens.Float(_node, 10, 20, 1f, seen.Add).SetEase(Ease.Linear);

        _rt.Step(0.5f);
        _rt.Step(0.5f);

        Assert.Equal([15f, 20f], seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_punch_swings_vibrato_times_and_ends_exactly_on_the_original(int vibrato)
    {
        var original = new Vector3(40.3f, -7.7f, 1f);
        _node.LocalPosition = original;
        var tween = _node.TweenPunchPosition(new Vector3(30, 0, 0), 1f, vibrato, elasticity: 1);

        var crossings = 0;
        var lastSign = 0;
        var peak = 0f;
        while (tween.IsActive)
        {
            // Small steps keep the sampling from jumping over a swing, even with six of them in
            // the one second.
            _rt.Step(1f / 600);
            var offset = _node.LocalPosition.X - original.X;
            peak = MathF.Max(peak, offset);
            var sign = MathF.Sign(offset);
            // A sample exactly on the original has no sign and is skipped, so touching it is not
            // counted as a crossing.
            if (sign != 0 && lastSign != 0 && sign != lastSign) crossings++;
            if (sign != 0) lastSign = sign;
        }

        // Each oscillation swings out and back past the original; the last return is the end itself.
        Assert.Equal(2 * vibrato - 1, crossings);
        // The swing is damped, so the peak may fall short of the full 30 but must reach half of
        // it.
        Assert.InRange(peak, 15f, 30f);
        Assert.Equal(original, _node.LocalPosition);
    }

    [Fact]
    public void Without_elasticity_a_punch_never_swings_past_the_original()
    {
        _node.LocalScale = new Vector2(1.3f);
        var tween = _node.TweenPunchScale(new Vector2(0.4f), 0.5f, vibrato: 4, elasticity: 0);

        var peak = 0f;
        while (tween.IsActive)
        {
            _rt.Step(1f / 240);
            var offset = _node.LocalScale.X - 1.3f;
            // The small margin allows for float rounding around 1.3.
            Assert.True(offset >= -1e-6f, $"swung back to {_node.LocalScale.X}");
            peak = MathF.Max(peak, offset);
        }

        Assert.True(peak > 0.2f);
        Assert.Equal(new Vector2(1.3f), _node.LocalScale);
    }

    [Fact]
    public void A_punch_killed_with_complete_before_it_began_stays_on_the_original()
    {
        _node.LocalScale = new Vector2(0.8f);
        var tween = _node.TweenPunchScale(new Vector2(0.5f), 0.5f).SetDelay(1);
        // Five frames are far less than the one second delay, so the punch has not begun.
        // Completing it must still end on the scale the node has, not on an offset or a default.
        Step(5);

        tween.Kill(complete: true);

        Assert.Equal(new Vector2(0.8f), _node.LocalScale);
    }
}
