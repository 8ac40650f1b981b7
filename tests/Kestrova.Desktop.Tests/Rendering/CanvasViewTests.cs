using System.Numerics;
using Kestrova.Desktop.Rendering;
using Kestrova.Engine;

namespace Kestrova.Desktop.Tests.Rendering;

public sealed class CanvasViewTests
{
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // window width, height; expected scale; canvas left and top edges in window pixels
        { 720, 1280, 1f, 0, 0 },
        { 1440, 1280, 1f, 360, 0 },     // wide: margins left and right
        { 360, 1280, 0.5f, 0, 320 },    // tall: margins above and below
        { 540, 960, 0.75f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_is_letterboxed_centred_and_y_up_and_maps_back(float width, float height, float scale, float left, float top)
    {
        var view = CanvasView.Fit(width, height);

        Assert.Equal(scale, view.Scale, 4);
        var half = GameRuntime.CanvasSize / 2;
        Assert.Equal(new Vector2(left, top), view.ToWindow(new Vector2(-half.X, half.Y)));
        Assert.Equal(new Vector2(width - left, height - top), view.ToWindow(new Vector2(half.X, -half.Y)));
        Assert.Equal(view.ToWindow(new Vector2(3, 4)), Vector2.Transform(new Vector2(3, 4), view.Matrix));

        // The pointer maps back onto the canvas point drawn under it.
        var back = view.ToCanvas(view.ToWindow(new Vector2(-123.5f, 456.25f)));
        Assert.Equal(-123.5f, back.X, 3);
        Assert.Equal(456.25f, back.Y, 3);
    }

    [Fact]
    public void A_clip_becomes_a_scissor_box_from_its_top_left_corner()
    {
        var view = CanvasView.Fit(1440, 1280); // canvas starts 360 px from the left

        Assert.Equal((360 + 260, 640 - 200, 200, 300), view.ToScissor(new Rect(-100, -100, 100, 200)));
    }

    [Theory]
    [InlineData(720, 1280, 1280f / 720)]
    [InlineData(1280, 720, 1280f / 720)]
    [InlineData(1000, 2000, 2f)]
    public void The_screen_ratio_is_long_side_over_short_side(float width, float height, float ratio) =>
        Assert.Equal(ratio, CanvasView.Fit(width, height).ScreenRatio, 4);
}
