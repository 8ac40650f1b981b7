using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Input;

/// <summary>
/// Sleeps until the window system has an event for the window (a key, the pointer, a resize, the close) or a time
/// is up, with GLFW's own wait inside raylib, and hears when part of the window's picture was lost (uncovered) so
/// it is drawn again. The events it takes are raylib's as if it had polled them, so the next frame reads them as
/// usual. Where raylib's GLFW cannot be reached, nothing waits and every frame is drawn.
/// </summary>
internal static unsafe class WindowEventWait
{
    private static delegate* unmanaged[Cdecl]<double, void> _waitEventsTimeout;
    private static delegate* unmanaged[Cdecl]<nint, void> _previousRefresh;
    // Set by the callback, which GLFW runs on the window's thread while it handles events.
    private static bool _damaged;

    public static bool IsAvailable => _waitEventsTimeout != null;

    /// <summary>Readies the wait on the current window; false when this platform's raylib does not allow it.</summary>
    public static bool TryInstall()
    {
        if (IsAvailable) return true;
        if (NativeSymbols.Find("glfwWaitEventsTimeout", "glfwGetCurrentContext", "glfwSetWindowRefreshCallback") is not [var wait, var current, var set])
            return false;
        var window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0) return false;
        _previousRefresh = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, void>, delegate* unmanaged[Cdecl]<nint, void>>)set)(
            window, &OnRefresh);
        _waitEventsTimeout = (delegate* unmanaged[Cdecl]<double, void>)wait;
        return true;
    }

    /// <summary>Waits at most <paramref name="seconds"/>; returns at once when <see cref="IsAvailable"/> is false.</summary>
    public static void Wait(double seconds)
    {
        if (_waitEventsTimeout == null || !(seconds > 0)) return;
        _waitEventsTimeout(seconds);
    }

    /// <summary>Whether the picture on screen was damaged since the last call.</summary>
    public static bool TakeDamage()
    {
        var damaged = _damaged;
        _damaged = false;
        return damaged;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        if (_previousRefresh != null) _previousRefresh(window);
        _damaged = true;
    }
}
