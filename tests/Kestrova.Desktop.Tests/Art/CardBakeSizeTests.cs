using Kestrova.Desktop.Art;

namespace Kestrova.Desktop.Tests.Art;

/// <summary>
/// Cards are baked at the size the window draws them: a few steps that follow the canvas-to-window scale, never
/// narrower than the table's largest card on screen while a step that wide exists, and sane for any scale.
/// </summary>
public sealed class CardBakeSizeTests
{
    // The table lays its cards at 1.2 times their 120-unit canvas width.
    private const float LargestCardWidth = 144;

    public static TheoryData<float, int> Windows => new()
    {
        // canvas-to-window scale; the bake's width in pixels
        { 1f, 150 },   // 720 × 1280
        { 0.5f, 75 },  // 360 × 640
        { 1.5f, 240 }, // 1080 × 1920
        { 3f, 480 },   // 2160 × 3840, a 4K screen on its side
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_bake_is_the_smallest_step_that_covers_the_largest_card_drawn(float scale, int width)
    {
        Assert.Equal(width, CardBakeSize.WidthFor(scale));
        Assert.Equal(width / 200f, CardBakeSize.ScaleFor(scale));
    }

    [Fact]
    public void Resizing_pixel_by_pixel_crosses_a_few_steps_and_never_enlarges_a_card()
    {
        var widths = new List<int>();
        for (var height = 320; height <= 3840; height++)
        {
            var scale = height / 1280f;
            var width = CardBakeSize.WidthFor(scale);
            if (widths.Count > 0) Assert.True(width >= widths[^1], $"{height} px high: {width} after {widths[^1]}");
            Assert.True(width >= MathF.Min(LargestCardWidth * scale, 480), $"{height} px high: {width} px enlarges a card drawn {LargestCardWidth * scale:F0} px wide");
            widths.Add(width);
        }
        Assert.InRange(widths.Distinct().Count(), 2, 10);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(1e-9f)]
    [InlineData(1e9f)]
    public void Any_scale_gives_a_card_shaped_bake_of_sane_size(float scale)
    {
        var piece = new ArtPiece("faces0", "s1", 200, 280, new(120, 168), _ => { }, SizedToWindow: true);
        var (width, height) = piece.PixelSize(CardBakeSize.ScaleFor(scale));

        Assert.InRange(width, 60, 480);
        Assert.Equal(width * 7, height * 5);
    }
}
