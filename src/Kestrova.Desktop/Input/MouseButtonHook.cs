using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>
/// Hears every mouse button press and release as the window system reports it, by chaining onto raylib's
/// own GLFW callback. raylib keeps only the state at the end of each frame, so a click whose press and release
/// arrive together (a quick tap, a touchpad tap) would otherwise vanish.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the hook on the current window; false when this platform's raylib does not allow it.</summary>
    public static bool TryInstall()
    {
        if (IsInstalled) return true;
        if (NativeSymbols.Find("glfwGetCurrentContext", "glfwSetMouseButtonCallback") is not [var current, var set]) return false;
        var window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0) return false;
        _previous = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set)(
            window, &OnMouseButton);
        IsInstalled = _previous != null;
        return IsInstalled;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (_previous != null) _previous(window, button, action, mods);
        // raylib has just taken the cursor position of this very event, so it is where the click happened.
        if (button == (int)MouseButton.Left && action is 0 or 1) HeardButtons.Add(new ButtonEvent(action == 1, Raylib.GetMousePosition()));
    }
}
