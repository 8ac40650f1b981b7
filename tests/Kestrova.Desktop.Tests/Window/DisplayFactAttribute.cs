using System.Diagnostics;
using System.Net.Sockets;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// A test that opens the game's window: skipped, with the reason, when no X display answers, or when what else it
/// asks for is missing (xdotool, a window manager to close the window, a small disk to fill).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsXdotool = false, bool needsWindowManager = false, bool needsSmallDisk = false)
    {
        if (WhyNoDisplay() is { } reason) Skip = reason;
        else if ((needsXdotool || needsWindowManager) && !ToolOnPath("xdotool")) Skip = "xdotool is not installed; it drives the real mouse under X.";
        else if (needsWindowManager && !WindowManagerRuns()) Skip = "No window manager runs on the display (.ci/run starts openbox); minimising or closing a window needs one.";
        else if (needsSmallDisk && SmallDisk.WhyUnavailable is { } noDisk) Skip = noDisk;
    }

    /// <summary>xdotool says so when nothing on the display answers for the active window.</summary>
    private static bool WindowManagerRuns()
    {
        var start = new System.Diagnostics.ProcessStartInfo("xdotool", "getactivewindow") { RedirectStandardError = true, RedirectStandardOutput = true };
        using var xdotool = System.Diagnostics.Process.Start(start)!;
        var error = xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        return !error.Contains("claims not to support", StringComparison.Ordinal);
    }

    private static string? WhyNoDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No DISPLAY is set; run the tests under xvfb-run (see .ci/run).";
        // ":99" or ":99.0" is a local server listening on /tmp/.X11-unix/X99.
        var colon = display.LastIndexOf(':');
        var number = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (colon != 0 || !int.TryParse(number, out _)) return null; // a remote display: let the window try
        var socketPath = $"/tmp/.X11-unix/X{number}";
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return null;
        }
        catch (SocketException e)
        {
            return $"DISPLAY is {display} but no X server answers at {socketPath} ({e.SocketErrorCode}).";
        }
    }

    private static bool ToolOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
