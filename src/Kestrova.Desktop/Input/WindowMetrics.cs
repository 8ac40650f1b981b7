using System.Numerics;
using Kestrova.Desktop.Hosting;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>
/// The window's sizes, place and frame and the monitors' work areas: from raylib's GLFW where it can be reached, else
/// from raylib, on Windows, where the window system's coordinates are pixels and no frame or task bar is known.
/// </summary>
internal static class WindowMetrics
{
    public static WindowSize Framebuffer() =>
        GlfwWindow.IsAvailable ? GlfwWindow.FramebufferSize() : new WindowSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The window's content in the window system's coordinates, which place and size the window.</summary>
    public static WindowSize Window() => GlfwWindow.IsAvailable ? GlfwWindow.WindowSize() : Framebuffer();

    /// <summary>The window's content on the desktop, in the window system's coordinates.</summary>
    public static PixelRect Content()
    {
        var at = Raylib.GetWindowPosition();
        var size = Window();
        return new PixelRect((int)at.X, (int)at.Y, size.Width, size.Height);
    }

    /// <summary><paramref name="content"/> with the window manager's title bar and borders around it.</summary>
    public static PixelRect WithFrame(PixelRect content)
    {
        var (left, top, right, bottom) = GlfwWindow.IsAvailable ? GlfwWindow.FrameSize() : (0, 0, 0, 0);
        return new PixelRect(content.X - left, content.Y - top, content.Width + left + right, content.Height + top + bottom);
    }

    /// <summary>The content within the framed rectangle <paramref name="framed"/>.</summary>
    public static PixelRect WithoutFrame(PixelRect framed)
    {
        var (left, top, right, bottom) = GlfwWindow.IsAvailable ? GlfwWindow.FrameSize() : (0, 0, 0, 0);
        return new PixelRect(framed.X + left, framed.Y + top, framed.Width - left - right, framed.Height - top - bottom);
    }

    /// <summary>Each monitor's usable area, the main one first.</summary>
    public static List<PixelRect> WorkAreas()
    {
        if (GlfwWindow.IsAvailable && GlfwWindow.WorkAreas() is { Count: > 0 } areas) return areas;
        var monitors = new List<PixelRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++) monitors.Add(Monitor(i));
        return monitors;
    }

    /// <summary>The whole of monitor <paramref name="index"/>, as raylib numbers them.</summary>
    public static PixelRect Monitor(int index)
    {
        Vector2 at = Raylib.GetMonitorPosition(index);
        return new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
    }
}
