using System.Globalization;
using Kestrova.Desktop.Gallery;
using Kestrova.Desktop.Rendering;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The real game in a real window under the current X display, driven by the real mouse and keyboard.</summary>
public sealed class WindowTests : IDisposable
{
    private const int Width = 720;
    private const int Height = 1280;
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-window-").FullName;

    [DisplayFact]
    public void The_gallery_draws_and_saves_a_screenshot_of_the_window()
    {
        var shot = Path.Combine(_folder, "gallery.png");
        using var game = GameProcess.Start(GameArgs("--frames", "30", "--screenshot", shot));

        Assert.Equal(0, game.WaitForExit());

        Assert.True(File.Exists(shot), game.Output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 2000, "The screenshot looks blank.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact(needsXdotool: true)]
    public void Clicks_and_keys_reach_the_game_through_the_window()
    {
        using var game = GameProcess.Start(GameArgs());
        game.WaitForOutput("First frame drawn");
        var window = Xdotool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];
        var next = CanvasView.Fit(Width, Height).ToWindow(GalleryScene.NextButton);
        Xdotool.Run("mousemove", "--window", window, ((int)next.X).ToString(CultureInfo.InvariantCulture), ((int)next.Y).ToString(CultureInfo.InvariantCulture));

        // A click whose press and release reach the window together, as a quick tap does.
        Xdotool.Run("click", "1");
        game.WaitForOutput("Gallery page 2:");
        // A press held for a few frames.
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(60);
        Xdotool.Run("mouseup", "1");
        game.WaitForOutput("Gallery page 3:");
        // Keys: Right turns a page, Escape (the back key) quits the gallery.
        Xdotool.Run("key", "Right");
        game.WaitForOutput("Gallery page 4:");
        Xdotool.Run("key", "Escape");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Closed after", game.Output);
    }

    private string[] GameArgs(params string[] more) =>
        ["--scene", GalleryScene.Name, "--size", $"{Width}x{Height}", "--data-dir", _folder, "--seed", "1", .. more];

    private static int DistinctColours(Raylib_cs.Image image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
