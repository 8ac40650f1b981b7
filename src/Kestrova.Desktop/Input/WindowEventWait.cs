namespace Kestrova.Desktop.Input;

/// <summary>
/// Sleeps until the window system has an event for the window (a key, the pointer, a resize, the close) or a time
/// is up, with GLFW's own wait inside raylib. The events it takes are raylib's as if it had polled them, so the next
/// frame reads them as usual. Where raylib's GLFW cannot be reached, nothing waits and every frame is drawn.
/// </summary>
internal static unsafe class WindowEventWait
{
    private static readonly delegate* unmanaged[Cdecl]<double, void> s_waitEventsTimeout = Find();

    public static bool IsAvailable => s_waitEventsTimeout != null;

    /// <summary>Waits at most <paramref name="seconds"/>; returns at once when <see cref="IsAvailable"/> is false.</summary>
    public static void Wait(double seconds)
    {
        if (s_waitEventsTimeout == null || !(seconds > 0)) return;
        s_waitEventsTimeout(seconds);
    }

    private static delegate* unmanaged[Cdecl]<double, void> Find() =>
        NativeSymbols.Find("glfwWaitEventsTimeout") is [var wait] ? (delegate* unmanaged[Cdecl]<double, void>)wait : null;
}
