using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>
/// Windows: hears every left-button press and release, and the session's end (a logout or shutdown, which GLFW passes
/// over), by putting a window procedure in front of the one the window has (its GLFW one), which still gets every
/// message. raylib's Windows library exports no GLFW function to chain onto, and the window procedure sees each
/// message however many arrive in one frame.
/// </summary>
internal static unsafe partial class WindowProcedureHook
{
    /// <summary>GWLP_WNDPROC: the window's procedure among its longs.</summary>
    private const int WindowProcedure = -4;

    private static nint _previous;

    public static bool IsInstalled => _previous != 0;

    /// <summary>Installs the procedure on raylib's window; false off Windows or when the window refuses it.</summary>
    public static bool TryInstall()
    {
        if (IsInstalled) return true;
        // SetWindowLongPtrW exists only in 64-bit user32; a 32-bit process reads the buttons once a frame.
        if (!OperatingSystem.IsWindows() || !Environment.Is64BitProcess) return false;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return false;
        _previous = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&OnMessage);
        return IsInstalled;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint OnMessage(nint window, uint message, nuint wParam, nint lParam)
    {
        if (WindowsButtonMessage.Decode(message, lParam) is { } heard) HeardButtons.Add(heard);
        else if (WindowsSessionMessage.Ends(message, wParam)) SessionEndWatch.Hear();
        return CallWindowProcW(_previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nuint wParam, nint lParam);
}
