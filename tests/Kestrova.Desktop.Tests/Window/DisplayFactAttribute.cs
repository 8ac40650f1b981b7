using System.Diagnostics;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// A test that opens the game's window: skipped, with the reason, when no X display answers, or when what else it
/// asks for is missing (xdotool, a window manager to close the window, a small disk to fill).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsXdotool = false, bool needsWindowManager = false, bool needsSmallDisk = false) =>
        Skip = WhySkip(needsXdotool, needsWindowManager, needsSmallDisk);

    /// <summary>Null when the display and everything else the test asks for are there.</summary>
    internal static string? WhySkip(bool needsXdotool = false, bool needsWindowManager = false, bool needsSmallDisk = false)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason) return reason + " Run the window tests under xvfb-run (see .ci/run).";
        if ((needsXdotool || needsWindowManager) && !ToolOnPath("xdotool")) return "xdotool is not installed; it drives the real mouse under X.";
        if (needsWindowManager && !WindowManagerRuns()) return "No window manager runs on the display (.ci/run starts openbox); minimising or closing a window needs one.";
        return needsSmallDisk ? SmallDisk.WhyUnavailable : null;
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

    private static bool ToolOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
