using System.Numerics;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Input;
using Kestrova.Desktop.Rendering;

namespace Kestrova.Desktop.Tests.Input;

/// <summary>
/// A click lands on what is drawn under it on any screen: the canvas is drawn in framebuffer pixels, and the pointer
/// comes in the window system's units (points on a Retina Mac, pixels elsewhere).
/// </summary>
public sealed class PointerMapTests
{
    public static TheoryData<string, WindowSize, WindowSize> Screens => new()
    {
        { "an ordinary screen", new(1280, 720), new(1280, 720) },
        { "a 2x Mac: points beside pixels", new(1280, 720), new(2560, 1440) },
        { "a 1.5x screen, portrait", new(600, 1000), new(900, 1500) },
        { "a 2x Mac, full screen on a 16:10 monitor", new(1440, 900), new(2880, 1800) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_pointer_over_a_drawn_point_maps_back_to_that_canvas_point(string screen, WindowSize window, WindowSize framebuffer)
    {
        var view = CanvasView.Fit(framebuffer.Width, framebuffer.Height);
        var map = new PointerMap(view, window, framebuffer);
        var scale = (float)framebuffer.Width / window.Width;

        foreach (var canvasPoint in new[] { Vector2.Zero, new Vector2(-300, 500), new Vector2(250, -600) })
        {
            // Where the renderer draws the point, and where the window system then reports a pointer over it.
            var pixel = view.ToWindow(canvasPoint);
            var pointer = pixel / scale;

            var back = map.ToCanvas(pointer);
            Assert.True(Vector2.Distance(canvasPoint, back) < 0.01f, $"{screen}: {canvasPoint} came back as {back}");
        }
    }

    [Fact]
    public void On_a_2x_screen_the_window_s_corner_in_points_is_the_framebuffer_s_corner()
    {
        var map = new PointerMap(CanvasView.Fit(2560, 1440), new WindowSize(1280, 720), new WindowSize(2560, 1440));

        Assert.Equal(new Vector2(2560, 1440), map.ToPixels(new Vector2(1280, 720)));
        Assert.Equal(new Vector2(0, 0), map.ToCanvas(new Vector2(640, 360)));
    }

    [Fact]
    public void A_minimised_window_of_no_size_leaves_the_pointer_as_it_is()
    {
        var map = new PointerMap(CanvasView.Fit(1280, 720), new WindowSize(0, 0), new WindowSize(0, 0));

        Assert.Equal(new Vector2(10, 20), map.ToPixels(new Vector2(10, 20)));
    }
}
