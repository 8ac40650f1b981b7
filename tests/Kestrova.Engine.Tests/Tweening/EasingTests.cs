/*
 * Checks Easing.Evaluate for the values of Ease, both by general laws and by single known points.
 * The laws are exact ends, clamping, no jumps, mirrored in and out curves, and a middle at one
 * half. They take their cases from the enum, so a new member is tested without editing the lists,
 * but its name must follow the In, Out and InOut pattern to be paired.
 */
using Kestrova.Engine;

namespace Kestrova.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// Pairs by name: InQuad loses its first two letters and becomes OutQuad. InOut names are left
    /// out, and an In curve without an Out partner makes Enum.Parse throw.
    /// </summary>
    public static TheoryData<Ease, Ease> InOutPairs
    {
        get
        {
            var pairs = new TheoryData<Ease, Ease>();
            foreach (var ease in Enum.GetValues<Ease>())
                if (ease.ToString().StartsWith("In", StringComparison.Ordinal) && !ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
                    pairs.Add(ease, Enum.Parse<Ease>("Out" + ease.ToString()[2..]));
            return pairs;
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1_exactly_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        Assert.Equal(0f, Easing.Evaluate(ease, -3));
        Assert.Equal(1f, Easing.Evaluate(ease, 7));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_continuous(Ease ease)
    {
        // A wrong constant in a piecewise curve (bounce, in-out halves) shows up as a jump.
        const int samples = 2000;
        var previous = 0f;
        for (var i = 1; i <= samples; i++)
        {
            var value = Easing.Evaluate(ease, i / (float)samples);
            // With 2000 samples a step is 0.0005 wide, so the bound allows slopes up to 100 and
            // still catches a break between pieces.
            Assert.True(MathF.Abs(value - previous) < 0.05f, $"{ease} jumps from {previous} to {value} at {i / (float)samples}");
            previous = value;
        }
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Out_curves_mirror_their_in_curves(Ease inEase, Ease outEase)
    {
        // Mirroring means out(t) = 1 - in(1 - t). For the quadratic pair at 0.5 that is 1 - 0.25 =
        // 0.75.
        for (var t = 0.05f; t < 1; t += 0.05f)
            Assert.Equal(1 - Easing.Evaluate(inEase, 1 - t), Easing.Evaluate(outEase, t), 4);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void In_out_curves_pass_the_middle_at_one_half(Ease ease)
    {
        // The other curves need not pass through the middle, so for them the test passes without
        // checking anything.
        if (ease == Ease.Linear || ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 5);
    }

    /// <summary>
    /// The points follow from the usual formulas: OutQuart gives 1 - 0.5^4 = 0.9375, InOutCubic 4 *
    /// 0.25^3 = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_overshoots_and_dips_and_elastic_leaves_the_range()
    {
        // Samples 0.01 to 0.99 leave out the ends, which are fixed at 0 and 1.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutBack, t) > 1.05f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.InBack, t) < -0.05f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutElastic, t) > 1.05f);
        Assert.All(samples, t => Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f));
    }
}
