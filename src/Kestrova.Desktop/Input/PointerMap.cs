using System.Numerics;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Rendering;

namespace Kestrova.Desktop.Input;

/// <summary>
/// From where the window system says the pointer is to the canvas. The window system counts in its own coordinates,
/// which on a high-density screen (a Retina Mac) are points, while the canvas is drawn in the framebuffer's pixels:
/// a point is framebuffer / window pixels wide.
/// </summary>
internal readonly record struct PointerMap(CanvasView View, WindowSize Window, WindowSize Framebuffer)
{
    public Vector2 ToPixels(Vector2 windowPoint) =>
        Window.Width <= 0 || Window.Height <= 0 || Framebuffer.Width <= 0 || Framebuffer.Height <= 0 ? windowPoint
        : new Vector2(windowPoint.X * Framebuffer.Width / Window.Width, windowPoint.Y * Framebuffer.Height / Window.Height);

    public Vector2 ToCanvas(Vector2 windowPoint) => View.ToCanvas(ToPixels(windowPoint));
}
