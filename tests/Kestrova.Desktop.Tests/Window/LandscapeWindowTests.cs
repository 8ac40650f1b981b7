using System.Globalization;
using System.Numerics;
using Kestrova.Desktop.Rendering;
using Kestrova.Spades;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The table in wide and upright windows: drawn edge to edge, played through, resized while it plays.</summary>
public sealed class LandscapeWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const string TrickWon = "FindTaker";
    private const string EveryPictureDrawn = "Every picture on screen drawn";
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-landscape-").FullName;

    /// <summary>What the table shows while it plays, by path under the scene.</summary>
    private static readonly string[] HudElements =
    [
        "Header", "Header/Help", "Header/Pause", "Header/Clock", "SoloBoard",
        "Table/Plate0", "Table/Plate1", "Table/Plate2", "Table/Plate3", "Table/LastTrick",
        "Table/Seat0", "Table/Seat1", "Table/Seat2", "Table/Seat3",
    ];

    [DisplayTheory]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void The_table_fills_the_window_with_every_element_of_the_hud_drawn(int width, int height)
    {
        var shot = Path.Combine(_folder, $"table-{width}x{height}.png");
        // The frame count only bounds a run that goes wrong; the picture is taken once the table shows a won trick
        // and every picture is drawn, and the run ends on a signal.
        using var game = display.Start("--scene", MainScene.Name, "--autoplay", "--mode", "solo", "--size", $"{width}x{height}",
            "--data-dir", _folder, "--seed", "1", "--time-scale", Number(WindowDriver.FastTime), "--verbose", "--frames", "1000000", "--screenshot", shot);
        game.WaitForOutput(TrickWon);
        game.WaitForOutput(EveryPictureDrawn);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Screenshot saved to", game.Output);

        var layout = new CanvasLayout(MainScene.Name, width, height);
        var view = CanvasView.Fit(width, height);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            // Felt where nothing lies: beside the trick, above the human's plate.
            var felt = Pixel(image, view.ToWindow(CanvasShapeFelt(width, height)));
            foreach (var element in HudElements)
            {
                var at = view.ToWindow(layout.Centre(MainScene.Name + "/" + element));
                Assert.True(at.X >= 0 && at.X < width && at.Y >= 0 && at.Y < height, $"{element} at {at} is outside the window.");
                Assert.True(Distance(Pixel(image, at), felt) > 40, $"{element} is not drawn at {at} in {shot}.");
            }
            // The header spans the window at its top edge.
            foreach (var x in new[] { 3, width / 2, width - 4 })
                Assert.True(Distance(Pixel(image, new Vector2(x, 3)), felt) > 40, $"The header does not reach x = {x} in {shot}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact(needsWindowManager: true)]
    public void A_resize_in_the_middle_of_a_trick_keeps_the_game_going_and_a_click_lands_where_the_button_now_is()
    {
        using var game = display.Start("--scene", MainScene.Name, "--autoplay", "--mode", "solo", "--size", "1600x900",
            "--data-dir", _folder, "--seed", "1", "--time-scale", Number(WindowDriver.FastTime));
        game.WaitForOutput(TrickWon);
        var window = display.Xdotool.WindowOf(game);

        foreach (var (width, height) in new[] { (720, 1280), (1920, 1080) })
        {
            var tricks = game.Count(TrickWon);
            display.Xdotool.Run("windowsize", window, Number(width), Number(height));
            game.WaitForOutput(TrickWon, tricks + 2);
        }

        var pause = CanvasView.Fit(1920, 1080).ToWindow(new CanvasLayout(MainScene.Name, 1920, 1080).Centre(MainScene.Name + "/Header/Pause"));
        display.Xdotool.Run("mousemove", "--window", window, Number(pause.X), Number(pause.Y));
        display.Xdotool.Run("mousedown", "1");
        Thread.Sleep(50);
        display.Xdotool.Run("mouseup", "1");
        game.WaitForOutput($"Screen \"{PauseView.TemplateName}\" opens");
        Assert.DoesNotContain(" failed: ", game.Output);
    }

    /// <summary>A point of bare felt: between the trick and the human's plate, in either arrangement.</summary>
    private static Vector2 CanvasShapeFelt(int width, int height) =>
        Engine.CanvasShape.IsLandscape(new Vector2(width, height)) ? new Vector2(-350, -180) : new Vector2(-200, -250);

    private static Color Pixel(Raylib_cs.Image image, Vector2 at) =>
        Raylib.GetImageColor(image, Math.Clamp((int)at.X, 0, image.Width - 1), Math.Clamp((int)at.Y, 0, image.Height - 1));

    private static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static string Number(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
