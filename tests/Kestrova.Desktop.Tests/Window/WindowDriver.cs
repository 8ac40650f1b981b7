using System.Globalization;
using System.Numerics;
using Kestrova.Desktop.Rendering;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// The game in a 720 x 1280 window, clicked and typed at through the real X server. Links the game opens land in
/// <see cref="OpenedLinks"/>: a stand-in for the system's opener is first on the game's path.
/// </summary>
internal sealed class WindowDriver : IDisposable
{
    public const int Width = 720;
    public const int Height = 1280;
    /// <summary>Longer than any screen's pop-in or pop-out.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly CanvasView _view = CanvasView.Fit(Width, Height);
    private readonly string _window;
    private readonly string _links;

    public WindowDriver(string folder, string dataDir, string scene)
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        _links = Path.Combine(folder, "opened.txt");
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{_links}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        Game = GameProcess.StartWith(new Dictionary<string, string?> { ["PATH"] = path },
            "--scene", scene, "--size", $"{Width}x{Height}", "--data-dir", dataDir, "--seed", "1");
        Game.WaitForOutput("First frame drawn");
        _window = Xdotool.WindowOf(Game);
        Thread.Sleep(Settle);
    }

    public GameProcess Game { get; }

    public IReadOnlyList<string> OpenedLinks => File.Exists(_links) ? File.ReadAllLines(_links) : [];

    /// <summary>A press and release of the left button on a canvas point, a few frames apart.</summary>
    public void Click(Vector2 canvasPoint, bool settle = true)
    {
        var at = _view.ToWindow(canvasPoint);
        Xdotool.Run("mousemove", "--window", _window, Number(at.X), Number(at.Y));
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(50);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(settle ? Settle : TimeSpan.FromSeconds(0.3));
    }

    public void Key(string key)
    {
        Xdotool.Run("key", "--window", _window, key);
        Thread.Sleep(Settle);
    }

    /// <summary>The window manager closes the window, as its close button does; the game quits.</summary>
    public void CloseWindow()
    {
        Xdotool.Run("key", "--window", _window, "alt+F4");
        Assert.Equal(0, Game.WaitForExit());
    }

    public int Count(string fragment)
    {
        var output = Game.Output;
        var count = 0;
        for (var at = output.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = output.IndexOf(fragment, at + fragment.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>Waits until the output holds <paramref name="fragment"/> at least <paramref name="count"/> times.</summary>
    public void WaitFor(string fragment, int count = 1)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Count(fragment) < count)
        {
            if (Game.HasExited || clock.Elapsed > Patience)
                Assert.Fail($"Waited for \"{fragment}\" x{count}, saw it {Count(fragment)} times. Output:\n{Game.Output}");
            Thread.Sleep(50);
        }
    }

    private static string Number(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    public void Dispose() => Game.Dispose();
}
