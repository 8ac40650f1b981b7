using System.Diagnostics;
using System.Globalization;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The real mouse, keyboard and window manager of one X display, through xdotool.</summary>
public sealed class Xdotool(string display)
{
    public string Run(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed on {display}");
        return output.Trim();
    }

    /// <summary>
    /// The game's window, once it is mapped. A search meets every window of the display, and one closing meanwhile
    /// (a game of an earlier test going) fails it with an X error, so a failed search is tried again.
    /// </summary>
    public string WindowOf(GameProcess game)
    {
        const int Tries = 5;
        string[] search = ["search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)];
        for (var tries = 1; ; tries++)
        {
            using var process = Start(search);
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(30_000)) process.Kill();
            if (process.ExitCode == 0) return output.Trim().Split('\n')[^1];
            Assert.True(tries < Tries && !game.HasExited, $"xdotool {string.Join(' ', search)} failed {tries} times on {display}");
        }
    }

    /// <summary>xdotool says so when nothing on the display answers for the active window.</summary>
    public bool WindowManagerRuns()
    {
        using var process = Start("getactivewindow");
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return !error.Result.Contains("claims not to support", StringComparison.Ordinal);
    }

    private Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }
}
