/*
 * Runs the game as a process of its own and judges it from outside, by its exit code, its log
 * output and the screenshot it saves. Tests build their arguments, start the game through the
 * shared display, and wait for a log line before sending input that depends on it. A run ends by a
 * frame limit, by a key, or when the test disposes the game. The display serves the whole class,
 * while the data folder belongs to one test.
 */
using System.Globalization;
using Kestrova.Desktop.Gallery;
using Kestrova.Desktop.Rendering;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The real game in a real window under the current X display, driven by the real mouse and keyboard.</summary>
public sealed class WindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const int Width = 720;
    private const int Height = 1280;
    // The table's line for each trick's winner.
    private const string TrickWon = "FindTaker";
    /// <summary>
    /// xUnit makes a new instance for each test, so no saved data or screenshot carries over from
    /// one test to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-window-").FullName;

    [DisplayFact]
    public void The_gallery_draws_and_saves_a_screenshot_of_the_window() => AssertScreenshotDrawn(GalleryScene.Name);

    [DisplayFact]
    public void The_achievements_screen_opens_from_the_command_line_and_draws() => AssertScreenshotDrawn("Progression");

    private void AssertScreenshotDrawn(string scene)
    {
        var shot = Path.Combine(_folder, scene + ".png");
        // The frame limit makes the game end by itself, so the wait below needs no click or key.
        using var game = display.Start(SceneArgs(scene, "--frames", "30", "--screenshot", shot));

        Assert.Equal(0, game.WaitForExit());

        // The game's own output is the failure message, since it may say why no file was written.
        Assert.True(File.Exists(shot), game.Output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            // A window of one flat colour would count 1. The sampling looks at 360 x 640 = 230,400
            // pixels, so more than 2000 colours needs a scene really drawn.
            Assert.True(DistinctColours(image) > 2000, "The screenshot looks blank.");
        }
        finally
        {
            // The pixels are native memory that the garbage collector does not free, so they are
            // released even when an assertion above fails.
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_is_said_and_fails_the_run()
    {
        // A folder inside a file can never be made.
        var inFile = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(inFile, "");
        using var game = display.Start(GameArgs("--frames", "3", "--screenshot", Path.Combine(inFile, "shot.png")));

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("The screenshot could not be written", game.Output);
        // The failed write must not cut the run short: all 3 frames are still counted before the
        // failing exit code.
        Assert.Contains("Closed after 3 frames", game.Output);
    }

    [DisplayFact(needsXdotool: true)]
    public void Clicks_and_keys_reach_the_game_through_the_window()
    {
        using var game = display.Start(GameArgs());
        game.WaitForOutput("First frame drawn");
        var window = display.Xdotool.WindowOf(game);
        // The button's place is in canvas units and xdotool wants window pixels. The size given
        // here must match the --size argument, or the click lands elsewhere.
        var next = CanvasView.Fit(Width, Height).ToWindow(GalleryScene.NextButton);
        // The pointer stays here, so the click and the held press below need no place of their
        // own.
        display.Xdotool.Run("mousemove", "--window", window, ((int)next.X).ToString(CultureInfo.InvariantCulture), ((int)next.Y).ToString(CultureInfo.InvariantCulture));

        // A click whose press and release reach the window together, as a quick tap does.
        display.Xdotool.Run("click", "1");
        // Each page number is logged for one input only, so a wait cannot be met by an earlier
        // line and the inputs cannot overtake each other.
        game.WaitForOutput("Gallery page 2:");
        // A press held for a few frames.
        display.Xdotool.Run("mousedown", "1");
        Thread.Sleep(60);
        display.Xdotool.Run("mouseup", "1");
        game.WaitForOutput("Gallery page 3:");
        // Keys: Right turns a page, Escape (the back key) quits the gallery.
        display.Xdotool.Run("key", "Right");
        game.WaitForOutput("Gallery page 4:");
        display.Xdotool.Run("key", "Escape");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Closed after", game.Output);
    }

    [DisplayFact(needsWindowManager: true)]
    public void A_minimised_window_holds_the_game_where_it_was_until_it_is_restored()
    {
        using var game = display.Start("--scene", "Main", "--autoplay", "--size", $"{Width}x{Height}", "--data-dir", _folder, "--seed", "1",
            "--time-scale", WindowDriver.FastTime.ToString(CultureInfo.InvariantCulture));
        // One trick must be won first, so that play is known to be running before the window is
        // minimised.
        game.WaitForOutput(TrickWon);
        var window = display.Xdotool.WindowOf(game);

        display.Xdotool.Run("windowminimize", window);
        game.WaitForOutput("Window minimised");
        // Not a settle but the time away: autoplay finishes a trick in about three game seconds, so two would be done.
        Thread.Sleep(TimeSpan.FromSeconds(6.0 / WindowDriver.FastTime));
        // Counted after the time away, so the wait below needs a trick won later: with 3 counted
        // here, it waits for the fourth.
        var tricksAway = game.Count(TrickWon);
        display.Xdotool.Run("windowmap", window);
        game.WaitForOutput("Window restored");
        game.WaitForOutput(TrickWon, tricksAway + 1);

        var output = game.Output;
        var start = output.IndexOf("Window minimised", StringComparison.Ordinal);
        // The slice runs from the minimise line up to the restore line. Both have been waited for,
        // so both searches find their text.
        var away = output[start..output.IndexOf("Window restored", start, StringComparison.Ordinal)];
        Assert.Contains("OnApplicationPause", away);
        Assert.DoesNotContain(TrickWon, away);
    }

    private string[] GameArgs(params string[] more) => SceneArgs(GalleryScene.Name, more);

    private string[] SceneArgs(string scene, params string[] more) =>
        ["--scene", scene, "--size", $"{Width}x{Height}", "--data-dir", _folder, "--seed", "1", .. more];

    private static int DistinctColours(Raylib_cs.Image image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Packs the three 8-bit channels into one number, so red 1, green 2, blue 3
                // becomes 0x010203. Alpha is left out and does not make a colour distinct.
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
