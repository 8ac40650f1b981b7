using System.Diagnostics;
using System.Net.Sockets;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// A test that opens the game's window: skipped, with the reason, when no X display answers (or xdotool, or a
/// window manager, is missing).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsXdotool = false, bool needsWindowManager = false)
    {
        if (WhyNoDisplay() is { } reason) Skip = reason;
        else if ((needsXdotool || needsWindowManager) && !ToolOnPath("xdotool")) Skip = "xdotool is not installed; it drives the real mouse under X.";
        else if (needsWindowManager && !WindowManagerRuns())
            Skip = "No window manager runs on the display; minimising needs one (start openbox, as .ci/run does).";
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

    /// <summary>Only a window manager answers for the desktops; without one xdotool reports an error.</summary>
    private static bool WindowManagerRuns()
    {
        var start = new ProcessStartInfo("xdotool", "get_num_desktops") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        if (process.WaitForExit(10_000)) return process.ExitCode == 0;
        process.Kill();
        return false;
    }

    private static bool ToolOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
