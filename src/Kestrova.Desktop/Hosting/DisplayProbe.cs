using System.Net.Sockets;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Whether an X display answers before raylib tries one: its window set-up crashes the process when none does.
/// Windows and macOS always have a display.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when a display answers (or may: a remote one is not probed).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No DISPLAY is set.";
        // ":99" or ":99.0" is a local server listening on /tmp/.X11-unix/X99.
        var colon = display.LastIndexOf(':');
        var number = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (colon != 0 || !int.TryParse(number, out _)) return null;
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
}
