using System.Diagnostics;
using System.Globalization;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The real mouse, keyboard and window manager under X, through xdotool.</summary>
internal static class Xdotool
{
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output.Trim();
    }

    /// <summary>The game's window, once it is mapped.</summary>
    public static string WindowOf(GameProcess game) =>
        Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];
}
