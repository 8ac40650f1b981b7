namespace Kestrova.Desktop.Input;

/// <summary>Where a platform's every button press and release can be heard, rather than read once a frame.</summary>
internal enum ButtonSource
{
    /// <summary>No hook: the button's state is read once a frame, and a press and release within one frame are lost.</summary>
    PerFrame,
    /// <summary>raylib's GLFW mouse-button callback, found in the library's symbol table (Linux, macOS).</summary>
    GlfwCallback,
    /// <summary>A window procedure in front of the window's own (Windows).</summary>
    WindowProcedure,
}

/// <summary>Puts the platform's button hook on the window.</summary>
internal static class ButtonHooks
{
    public static ButtonSource For(bool windows, bool macOS, bool linux) =>
        windows ? ButtonSource.WindowProcedure : macOS || linux ? ButtonSource.GlfwCallback : ButtonSource.PerFrame;

    /// <summary>Installs this platform's hook; the source the buttons come from, <see cref="ButtonSource.PerFrame"/> when it could not.</summary>
    public static ButtonSource TryInstall()
    {
        var source = For(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), OperatingSystem.IsLinux());
        var installed = source switch
        {
            ButtonSource.WindowProcedure => WindowProcedureHook.TryInstall(),
            ButtonSource.GlfwCallback => MouseButtonHook.TryInstall(),
            _ => false,
        };
        return installed ? source : ButtonSource.PerFrame;
    }
}
