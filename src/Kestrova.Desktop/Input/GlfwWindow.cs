using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Input;

/// <summary>
/// What raylib's built-in GLFW knows of the window and the monitors but raylib does not pass on: the window's size in
/// the window system's coordinates beside its framebuffer's size in pixels, its frame (title bar and borders), and the
/// monitors' work areas. Reached like the other hooks (<see cref="NativeSymbols"/>); on Windows it is not.
/// </summary>
internal static unsafe class GlfwWindow
{
    private static nint _window;
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, void> _windowSize;
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, void> _framebufferSize;
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void> _frameSize;
    private static delegate* unmanaged[Cdecl]<int*, nint*> _monitors;
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void> _workArea;

    public static bool IsAvailable => _window != 0;

    /// <summary>Finds the functions once the window is open; false when this platform's raylib does not allow it.</summary>
    public static bool TryOpen()
    {
        if (IsAvailable) return true;
        if (NativeSymbols.Find("glfwGetCurrentContext", "glfwGetWindowSize", "glfwGetFramebufferSize", "glfwGetWindowFrameSize",
                "glfwGetMonitors", "glfwGetMonitorWorkarea") is not [var current, var windowSize, var framebufferSize, var frameSize, var monitors, var workArea])
            return false;
        _windowSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)windowSize;
        _framebufferSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)framebufferSize;
        _frameSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)frameSize;
        _monitors = (delegate* unmanaged[Cdecl]<int*, nint*>)monitors;
        _workArea = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)workArea;
        _window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        return IsAvailable;
    }

    /// <summary>The window's content in the window system's coordinates (points on macOS, pixels elsewhere).</summary>
    public static WindowSize WindowSize()
    {
        int width, height;
        _windowSize(_window, &width, &height);
        return new WindowSize(width, height);
    }

    public static WindowSize FramebufferSize()
    {
        int width, height;
        _framebufferSize(_window, &width, &height);
        return new WindowSize(width, height);
    }

    /// <summary>How far the window manager's frame reaches beyond the content on each side.</summary>
    public static (int Left, int Top, int Right, int Bottom) FrameSize()
    {
        int left, top, right, bottom;
        _frameSize(_window, &left, &top, &right, &bottom);
        return (left, top, right, bottom);
    }

    /// <summary>Each monitor's area without the task bars and docks, the main monitor first.</summary>
    public static List<PixelRect> WorkAreas()
    {
        int count;
        var monitors = _monitors(&count);
        var areas = new List<PixelRect>(count);
        for (var i = 0; i < count; i++)
        {
            int x, y, width, height;
            _workArea(monitors[i], &x, &y, &width, &height);
            if (width > 0 && height > 0) areas.Add(new PixelRect(x, y, width, height));
        }
        return areas;
    }
}
