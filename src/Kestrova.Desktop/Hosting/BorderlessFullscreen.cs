using Kestrova.Desktop.Input;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Full screen as a borderless window over the whole of the monitor the window is on (no change of the monitor's
/// mode, so switching is instant and other windows stay where they are), and back to the window as it was.
/// </summary>
internal sealed class BorderlessFullscreen(ILog log)
{
    private const ConfigFlags Borderless = ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow;

    /// <summary>While on, <see cref="WindowMemory"/> keeps the window's place from before.</summary>
    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.UndecoratedWindow);

    /// <summary>Goes full screen, or back to <paramref name="window"/> (its place, size and maximised state before).</summary>
    public void Toggle(WindowPlacement window)
    {
        if (IsOn) Leave(window);
        else Enter();
    }

    private void Enter()
    {
        var monitorIndex = Raylib.GetCurrentMonitor();
        var monitor = WindowMetrics.Monitor(monitorIndex);
        // A maximised window keeps its size under most window managers until it is restored.
        if (Raylib.IsWindowMaximized()) Raylib.RestoreWindow();
        Raylib.SetWindowState(Borderless);
        Raylib.SetWindowPosition(monitor.X, monitor.Y);
        Raylib.SetWindowSize(monitor.Width, monitor.Height);
        Raylib.SetWindowFocused();
        log.Info($"Full screen on monitor {monitorIndex}, {monitor.Width}x{monitor.Height}");
    }

    private void Leave(WindowPlacement window)
    {
        Raylib.ClearWindowState(Borderless);
        // The size first: a window system may move a window that grows past the monitor's edge.
        Raylib.SetWindowSize(window.Normal.Width, window.Normal.Height);
        Raylib.SetWindowPosition(window.Normal.X, window.Normal.Y);
        if (window.Maximised) Raylib.MaximizeWindow();
        // Some window managers let the focus go while the frame comes back.
        Raylib.SetWindowFocused();
        log.Info($"Back to the window at {window}");
    }
}
