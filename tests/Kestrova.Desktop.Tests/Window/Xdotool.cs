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

    /// <summary>The game's window, once it is mapped.</summary>
    public string WindowOf(GameProcess game) =>
        Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];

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
