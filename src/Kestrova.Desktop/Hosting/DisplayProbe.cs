using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Whether an X display the window can use answers, before raylib tries one: its window set-up crashes the process
/// when none does, or when the server has no OpenGL (GLX). The display is opened with libX11 as the window library
/// would, and closed again. raylib's window library speaks X11 only, so a Wayland session needs XWayland. Windows
/// and macOS always have a display.
/// </summary>
public static unsafe class DisplayProbe
{
    public const string X11Library = "libX11.so.6";
    public const string OpenGlLibrary = "libGL.so.1";

    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    private const string HowToRun = "To play on a machine without a screen, run it under Xvfb: xvfb-run -a followed by the command.";

    /// <summary>Why no window can be opened here and how to run it anyway, or null when a usable display answers.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? $"No DISPLAY is set: there is no X server to open the window on. Start the game from a desktop session. {HowToRun}"
                : "This Wayland session has no XWayland (no DISPLAY is set), and the game's window needs X11: turn on XWayland "
                  + $"in the desktop's settings or install it (xwayland). {HowToRun}";
        if (WhyNoLocalServer(display) is { } noServer) return $"{noServer} {HowToRun}";
        if (!NativeLibrary.TryLoad(X11Library, out var x11))
            return $"The X11 library ({X11Library}) is not installed: install libx11-6 (Debian, Ubuntu) or libX11 (Fedora).";
        // Left loaded: the window library loads it next.
        return WhyUnusable(x11, display);
    }

    /// <summary>":99" or ":99.0" is a local server listening on /tmp/.X11-unix/X99; a remote one is left to libX11.</summary>
    private static string? WhyNoLocalServer(string display)
    {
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

    private static string? WhyUnusable(nint x11, string display)
    {
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
            return $"The X11 library ({X11Library}) found here lacks the functions every X program uses; reinstall libx11-6.";
        var connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        // A server that has only just started (seen under load) may refuse its first client: it is asked once more.
        if (connection == 0)
        {
            Thread.Sleep(RetryPause);
            connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        }
        if (connection == 0)
            return $"DISPLAY is {display} but its X server refuses the connection (not running, or this user may not use it: check XAUTHORITY). {HowToRun}";
        try
        {
            int opcode, firstEvent, firstError;
            fixed (byte* glx = "GLX\0"u8)
                if (((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)query)(connection, glx, &opcode, &firstEvent, &firstError) == 0)
                    return $"The X server at {display} has no OpenGL (its GLX extension is off), which the game's window draws with. "
                        + "Start the server with GLX (Xvfb has it unless -extension GLX is given).";
        }
        finally
        {
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        }
        return NativeLibrary.TryLoad(OpenGlLibrary, out _) ? null
            : $"OpenGL ({OpenGlLibrary}) is not installed: install libgl1 and libgl1-mesa-dri (Debian, Ubuntu) or mesa-libGL (Fedora).";
    }
}
