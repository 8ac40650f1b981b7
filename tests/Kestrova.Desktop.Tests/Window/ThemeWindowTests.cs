using System.Globalization;
using System.Numerics;
using Kestrova.Desktop.Rendering;
using Kestrova.Spades;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The in-game theme screen over a table in play, in a real window, worked with the real mouse.</summary>
public sealed class ThemeWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const int Width = 720;
    private const int Height = 1280;
    /// <summary>Frames before the game closes and saves its last frame; the clicks come well before.</summary>
    private const int Frames = 60 * 10;
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-theme-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Where each computer seat's face-down hand lies in the window, left, partner and right.</summary>
    private static readonly (int X, int Y, int Width, int Height)[] Hands = [(4, 495, 52, 100), (310, 190, 110, 45), (664, 495, 52, 100)];

    [DisplayFact(needsXdotool: true)]
    public void Choosing_a_back_turns_every_back_on_the_table_at_once()
    {
        var shot = Path.Combine(_folder, "table.png");
        using var game = display.Start("--scene", MainScene.Name, "--screen", CustomView.TemplateName, "--size", $"{Width}x{Height}",
            "--data-dir", _folder, "--seed", "3", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot,
            "--time-scale", WindowDriver.FastTime.ToString(CultureInfo.InvariantCulture));
        var window = display.Xdotool.WindowOf(game);
        display.Xdotool.Run("windowraise", window);
        // Once the bid panel opens every seat holds its thirteen cards.
        game.WaitForOutput("Bid panel open");

        Click(window, new Vector2(ThemeScreenBuilder.TabX[ThemeScreen.BackTab], ThemeScreenBuilder.TabY));
        game.WaitForOutput($"Theme tab {ThemeScreen.BackTab} open", 1);
        // With the first back chosen the strip stands at its start.
        Click(window, ThemeScreenBuilder.ItemAtStart(ThemeScreen.BackTab, 1));
        game.WaitForOutput($"Theme tab {ThemeScreen.BackTab}: item 1 chosen");
        Click(window, ThemeScreenBuilder.SaveAt);
        game.WaitForOutput("Theme screen closed");

        Assert.Equal(0, game.WaitForExit());
        var image = Raylib.LoadImage(shot);
        try
        {
            // Back 0 is red, back 1 blue; the table beneath is green felt.
            foreach (var hand in Hands) Assert.True(BlueShare(image, hand) > 0.3f, $"The hand at {hand} is {BlueShare(image, hand):P0} blue.\n{game.Output}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void A_screen_that_does_not_exist_is_said_and_fails_the_run()
    {
        using var game = display.Start("--scene", MainScene.Name, "--screen", "Prefabs/Pages/Nowhere", "--size", $"{Width}x{Height}",
            "--data-dir", _folder, "--frames", "30");

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("There is no screen \"Prefabs/Pages/Nowhere\"", game.Output);
        Assert.DoesNotContain("Unhandled exception", game.Output);
    }

    private static float BlueShare(Raylib_cs.Image image, (int X, int Y, int Width, int Height) area)
    {
        var blue = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.B > c.R + 30 && c.B > c.G + 10) blue++;
            }
        return blue / (float)(area.Width * area.Height);
    }

    private void Click(string window, Vector2 canvasPoint)
    {
        var at = CanvasView.Fit(Width, Height).ToWindow(canvasPoint);
        display.Xdotool.Run("mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));
        display.Xdotool.Run("click", "1");
    }
}
