using System.Globalization;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The window as a desktop player expects: full screen and back, and opened again where it was left.</summary>
public sealed class WindowPlaceTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("kestrova-place-").FullName;

    [DisplayTheory(needsWindowTools: true)]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void Full_screen_covers_the_monitor_without_a_frame_and_the_same_key_gives_back_the_same_window(string key)
    {
        using var game = Start("--size", "900x700");
        var window = display.Xdotool.WindowOf(game);
        var before = Geometry(window);

        // Typed on the keyboard as a player does (a key sent to one window carries no held Alt).
        display.Xdotool.Run("windowactivate", "--sync", window);
        display.Xdotool.Run("key", key);
        game.WaitForOutput("Full screen on monitor 0");
        WaitForGeometry(game, window, $"0,0,{Monitor}");

        display.Xdotool.Run("key", key);
        game.WaitForOutput("Back to the window at");
        WaitForGeometry(game, window, before);
        // The key is the window's, not the game's: Alt+Enter confirms nothing in the menu.
        Assert.DoesNotContain("Screen \"", game.Output);
        Close(game, window);
    }

    [DisplayFact(needsWindowTools: true)]
    public void A_size_and_place_chosen_come_back_at_the_next_start_and_a_full_screen_quit_keeps_the_window_before()
    {
        string chosen;
        using (var game = Start())
        {
            var window = display.Xdotool.WindowOf(game);
            display.Xdotool.Run("windowsize", "--sync", window, "1000", "640");
            display.Xdotool.Run("windowmove", "--sync", window, "230", "170");
            chosen = Geometry(window);
            Assert.Matches(@",10\d\d,6\d\d$", chosen);
            // Quit while full screen: what is remembered is the window the key will give back.
            display.Xdotool.Run("key", "--window", window, "F11");
            game.WaitForOutput("Full screen on monitor 0");
            Close(game, window);
        }

        using (var again = Start())
        {
            var window = display.Xdotool.WindowOf(again);
            WaitForGeometry(again, window, chosen);
            Close(again, window);
        }
    }

    [DisplayTheory(needsWindowTools: true)]
    [InlineData("-3000,-2000,800,600", "fits")]
    [InlineData("1800,1300,800,600", "fits")]
    [InlineData("100,100,5000,3000", "fits")]
    [InlineData("100,100,800,600,maximised", "fills")]
    public void A_remembered_window_off_the_monitor_too_big_or_maximised_opens_wholly_on_it(string remembered, string expected)
    {
        var store = new FileKeyValueStore(_dataDir, DesktopHost.StoreName, new MemoryLog());
        store.Set(WindowPlacement.StoreKey, remembered);
        store.Flush();

        using var game = Start();
        var window = display.Xdotool.WindowOf(game);
        var (width, height) = MonitorSize;
        WaitForGeometry(game, window, geometry =>
        {
            var (x, y, w, h) = Parse(geometry);
            var inside = x >= 0 && y >= 0 && x + w <= width && y + h <= height;
            return inside && (expected == "fits" || (w, h) == (width, height));
        });
        Close(game, window);
    }

    private static string Monitor => XDisplay.Screen[..XDisplay.Screen.LastIndexOf('x')].Replace('x', ',');

    private static (int Width, int Height) MonitorSize
    {
        get
        {
            var parts = Monitor.Split(',');
            return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    private GameProcess Start(params string[] more)
    {
        var game = display.Start(["--data-dir", _dataDir, "--seed", "1", .. more]);
        game.WaitForOutput("First frame drawn");
        return game;
    }

    /// <summary>"x,y,width,height" of the window with the window manager's frame around it, as the X server has it now.</summary>
    private string Geometry(string window)
    {
        // xdotool counts the frame's offset twice in a window's place; xwininfo gives the content's true place.
        var info = WindowTools.Run(display, "xwininfo", "-id", window).Split('\n');
        int Value(string name) => int.Parse(info.First(line => line.Trim().StartsWith(name, StringComparison.Ordinal)).Split(':')[1], CultureInfo.InvariantCulture);
        // "_NET_FRAME_EXTENTS(CARDINAL) = left, right, top, bottom"; nothing yet before the window manager framed it.
        var extents = WindowTools.Run(display, "xprop", "-id", window, "_NET_FRAME_EXTENTS");
        var frame = extents.Contains('=')
            ? extents.Split('=')[1].Split(',').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray()
            : [0, 0, 0, 0];
        return string.Join(',',
            Value("Absolute upper-left X") - frame[0], Value("Absolute upper-left Y") - frame[2],
            Value("Width") + frame[0] + frame[1], Value("Height") + frame[2] + frame[3]);
    }

    private static (int X, int Y, int Width, int Height) Parse(string geometry)
    {
        var n = geometry.Split(',').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return (n[0], n[1], n[2], n[3]);
    }

    private void WaitForGeometry(GameProcess game, string window, string expected) =>
        game.WaitFor(() => Geometry(window) == expected, $"the window at {expected} (now {Geometry(window)})");

    private void WaitForGeometry(GameProcess game, string window, Func<string, bool> holds) =>
        game.WaitFor(() => holds(Geometry(window)), $"the window placed as asked (now {Geometry(window)})");

    private void Close(GameProcess game, string window)
    {
        // On the keyboard, to the window manager: a key sent to a window that lost the focus would go to the game alone.
        display.Xdotool.Run("windowactivate", "--sync", window);
        display.Xdotool.Run("key", "alt+F4");
        Assert.Equal(0, game.WaitForExit());
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
