/*
 * Runs one X utility against the given display and returns its trimmed standard output, failing
 * the test when the tool exits with an error.
 */
using System.Diagnostics;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The X utilities that measure a window on a display (xwininfo, xprop).</summary>
internal static class WindowTools
{
    public static string Run(XDisplay display, string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Arguments go in one by one, so one containing spaces needs no quoting.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Set for the child process only; it decides which X server the tool asks.
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed on {display.Name}");
        return output.Trim();
    }
}
