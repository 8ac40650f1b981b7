using System.Globalization;
using System.Numerics;
using Kestrova.Desktop.Rendering;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// The game in a 720 x 1280 window on a class's own display, clicked and typed at through its X server, and waited
/// on by what it logs (<see cref="WaitForLog"/>, <see cref="Shown"/>, <see cref="Closed"/>), never by the clock.
/// It plays <see cref="FastTime"/> times faster than a player's game. Links the game opens land in
/// <see cref="OpenedLinks"/>: a stand-in for the system's opener is first on the game's path.
/// </summary>
internal sealed class WindowDriver : IDisposable
{
    public const int Width = 720;
    public const int Height = 1280;
    /// <summary>Game seconds per real second: what is checked is order and content, not the game's pace.</summary>
    public const int FastTime = 8;

    private readonly CanvasView _view = CanvasView.Fit(Width, Height);
    private readonly Xdotool _xdotool;
    private readonly string _window;
    private readonly string _links;

    public WindowDriver(XDisplay display, string folder, string dataDir, string scene, params string[] more)
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        _links = Path.Combine(folder, "opened.txt");
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{_links}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        _xdotool = display.Xdotool;
        Game = display.Start(new Dictionary<string, string?> { ["PATH"] = path },
            ["--scene", scene, "--size", $"{Width}x{Height}", "--data-dir", dataDir, "--seed", "1", "--time-scale", Number(FastTime), .. more]);
        Game.WaitForOutput("First frame drawn");
        _window = _xdotool.WindowOf(Game);
    }

    public GameProcess Game { get; }

    public IReadOnlyList<string> OpenedLinks => File.Exists(_links) ? File.ReadAllLines(_links) : [];

    /// <summary>The log line of a screen made from <paramref name="template"/> starting to open.</summary>
    public static string Opens(string template) => $"Screen \"{template}\" opens";

    /// <summary>The log line of a screen whose every part has popped in: its buttons answer from now on.</summary>
    public static string Shown(string template) => $"Screen \"{template}\" shown";

    /// <summary>The log line of a shown screen at rest again after something of it moved (a dialog of its own popped in).</summary>
    public static string Settled(string template) => $"Screen \"{template}\" settled";

    /// <summary>The log line of a screen gone, its pop-out finished.</summary>
    public static string Closed(string template) => $"Screen \"{template}\" closed";

    /// <summary>A press and release of the left button on a canvas point. Wait for what it does before the next.</summary>
    public void Click(Vector2 canvasPoint)
    {
        var at = _view.ToWindow(canvasPoint);
        _xdotool.Run("mousemove", "--window", _window, Number(at.X), Number(at.Y));
        _xdotool.Run("click", "1");
    }

    public void Key(string key) => _xdotool.Run("key", "--window", _window, key);

    /// <summary>One notch of the mouse wheel over a canvas point, towards the player (down) or away.</summary>
    public void Wheel(Vector2 canvasPoint, bool down)
    {
        var at = _view.ToWindow(canvasPoint);
        _xdotool.Run("mousemove", "--window", _window, Number(at.X), Number(at.Y));
        _xdotool.Run("click", down ? "5" : "4");
    }

    /// <summary>The window manager closes the window, as its close button does; the game quits.</summary>
    public void CloseWindow()
    {
        _xdotool.Run("key", "--window", _window, "alt+F4");
        Assert.Equal(0, Game.WaitForExit());
    }

    public int Count(string fragment) => Game.Count(fragment);

    /// <summary>Waits until the game has logged <paramref name="fragment"/> at least <paramref name="count"/> times.</summary>
    public void WaitForLog(string fragment, int count = 1) => Game.WaitForOutput(fragment, count);

    private static string Number(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    public void Dispose() => Game.Dispose();
}
