namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// A test that opens the game's window on its class's own <see cref="XDisplay"/>: skipped, with the reason, when
/// Xvfb is missing, or when what else it asks for is (xdotool, a window manager, a small disk to fill).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsXdotool = false, bool needsWindowManager = false, bool needsSmallDisk = false, bool needsWindowTools = false) =>
        Skip = WhySkip(needsXdotool, needsWindowManager, needsSmallDisk, needsWindowTools);

    /// <summary>Null when Xvfb and everything else the test asks for are there.</summary>
    internal static string? WhySkip(bool needsXdotool = false, bool needsWindowManager = false, bool needsSmallDisk = false, bool needsWindowTools = false)
    {
        needsWindowManager |= needsWindowTools;
        if (!OperatingSystem.IsLinux()) return "The window tests run on Linux, each class on its own Xvfb display.";
        if (!ToolOnPath("Xvfb")) return "Xvfb is not installed; each window test class starts its own X display with it (.ci/run installs it).";
        if ((needsXdotool || needsWindowManager) && !ToolOnPath("xdotool")) return "xdotool is not installed; it drives the real mouse under X.";
        if (needsWindowManager && !ToolOnPath("openbox")) return "openbox is not installed; minimising or closing a window needs a window manager.";
        if (needsWindowTools && !(ToolOnPath("xwininfo") && ToolOnPath("xprop"))) return "xwininfo and xprop (x11-utils) are not installed; they measure a window and its frame.";
        return needsSmallDisk ? SmallDisk.WhyUnavailable : null;
    }

    internal static bool ToolOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
