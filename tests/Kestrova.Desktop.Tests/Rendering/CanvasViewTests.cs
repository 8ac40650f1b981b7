/*
 * Checks how a window is fitted with a canvas whose origin is the centre and whose y axis points
 * up. Each test builds a view with CanvasView.Fit from a window size, then compares its scale,
 * point mappings, scissor box or screen ratio with figures worked out by hand. Nothing is drawn,
 * so no graphics device is needed.
 */
using System.Numerics;
using Kestrova.Desktop.Rendering;
using Kestrova.Engine;

namespace Kestrova.Desktop.Tests.Rendering;

public sealed class CanvasViewTests
{
    public static TheoryData<float, float, float> Windows => new()
    {
        // window width, height; expected scale
        { 720, 1280, 1f },
        { 1440, 1280, 1.125f },    // wide: the landscape box across the width
        { 360, 1280, 0.5f },       // tall: the portrait box across the width
        { 540, 960, 0.75f },
        { 1600, 900, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_covers_the_window_centred_and_y_up_and_maps_back(float width, float height, float scale)
    {
        var view = CanvasView.Fit(width, height);

        // The corner checks below tie scale and canvas together: 1600 by 900 at 0.9 means a canvas
        // of about 1777.8 by 1000 units.
        Assert.Equal(scale, view.Scale, 4);
        var half = view.Canvas / 2;
        var topLeft = view.ToWindow(new Vector2(-half.X, half.Y));
        var bottomRight = view.ToWindow(new Vector2(half.X, -half.Y));
        Assert.Equal(0, topLeft.X, 2);
        Assert.Equal(0, topLeft.Y, 2);
        Assert.Equal(width, bottomRight.X, 2);
        Assert.Equal(height, bottomRight.Y, 2);
        // Compared without a tolerance, so the matrix and ToWindow must give exactly the same
        // point.
        Assert.Equal(view.ToWindow(new Vector2(3, 4)), Vector2.Transform(new Vector2(3, 4), view.Matrix));

        // The pointer maps back onto the canvas point drawn under it.
        var back = view.ToCanvas(view.ToWindow(new Vector2(-123.5f, 456.25f)));
        Assert.Equal(-123.5f, back.X, 3);
        Assert.Equal(456.25f, back.Y, 3);
    }

    [Fact]
    public void A_clip_becomes_a_scissor_box_from_its_top_left_corner()
    {
        var view = CanvasView.Fit(720, 1280);

        // At scale 1 the origin lies at (360, 640). The clip runs from (-100, -100) to (100, 200),
        // so its top left is (260, 440) and its size 200 by 300.
        Assert.Equal((360 - 100, 640 - 200, 200, 300), view.ToScissor(new Rect(-100, -100, 100, 200)));
    }

    [Theory]
    [InlineData(720, 1280, 1280f / 720)]
    [InlineData(1000, 2000, 2f)]
    [InlineData(960, 1280, 1280f / 960)]
    [InlineData(1280, 720, 1280f / 720)]   // wide windows show the screens in a 16:9 frame
    [InlineData(2560, 1080, 1280f / 720)]
    public void The_screen_ratio_is_long_side_over_short_side_of_an_upright_window(float width, float height, float ratio) =>
        Assert.Equal(ratio, CanvasView.Fit(width, height).ScreenRatio, 4);
}
