using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Core;

public sealed class CanvasShapeTests
{
    public static TheoryData<float, float, float, float> Windows => new()
    {
        // window width, height; canvas width, height
        { 720, 1280, 720, 1280 },
        { 360, 640, 720, 1280 },
        { 720, 1560, 720, 1560 },    // taller than 9:16: the portrait box, taller
        { 960, 1280, 960, 1280 },    // 3:4 is still upright: the portrait box, wider
        { 1280, 1000, 1280, 1000 },  // just wider than 3:4 takes the landscape box
        { 1600, 900, 1600 * 1000f / 900, 1000 },
        { 1920, 1080, 1920 * 1000f / 1080, 1000 },
        { 1000, 1200, 1280, 1536 },  // wide but nearly square: the landscape box, taller
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_holds_its_box_whole_and_takes_the_window_s_shape(float width, float height, float canvasWidth, float canvasHeight)
    {
        var canvas = CanvasShape.For(width, height);

        Assert.Equal(canvasWidth, canvas.X, 2);
        Assert.Equal(canvasHeight, canvas.Y, 2);
        Assert.Equal(width / height, canvas.X / canvas.Y, 4);
        var box = CanvasShape.IsLandscape(canvas) ? CanvasShape.Landscape : CanvasShape.Portrait;
        Assert.True(canvas.X >= box.X - 0.01f && canvas.Y >= box.Y - 0.01f);
    }

    [Fact]
    public void A_resize_is_heard_once_per_change_of_canvas_and_a_minimised_window_changes_nothing()
    {
        var runtime = new TestHost().Runtime;
        var heard = 0;
        runtime.Resized += () => heard++;

        runtime.Resize(1600, 900);
        runtime.Resize(1600, 900);
        runtime.Resize(3200, 1800); // the same shape gives the same canvas
        runtime.Resize(0, 0);       // minimised
        Assert.Equal(CanvasShape.For(1600, 900), runtime.Root.Size);
        runtime.Resize(720, 1280);

        Assert.Equal(2, heard);
        Assert.Equal(CanvasShape.Portrait, runtime.Root.Size);
    }
}
