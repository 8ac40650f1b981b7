using Kestrova.Desktop.Art;
using Kestrova.Desktop.Gallery;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The cards follow the window's size: crossing a size step bakes the cards on screen again, and the game plays on.</summary>
public sealed class CardSizeWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-card-size-").FullName;

    [DisplayFact(needsXdotool: true)]
    public void Shrinking_the_window_a_step_bakes_the_cards_on_screen_at_the_smaller_size()
    {
        using var game = display.Start(
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache") },
            "--scene", GalleryScene.Name, "--size", "720x1280", "--data-dir", Path.Combine(_folder, "data"), "--seed", "1",
            "--frames", "100000");
        game.WaitForOutput("pictures in the cache after");
        var art = Assert.Single(Directory.GetDirectories(Path.Combine(_folder, "cache", CacheFolder.Name), "art-*"));
        // The gallery's first page is the 52 faces of the first set; "@" is written "_40_" in the file names.
        Assert.Equal(52, Faces(art, "_40_150x210").Length);
        Assert.Empty(Faces(art, "_40_75x105"));

        display.Xdotool.Run("windowsize", display.Xdotool.WindowOf(game), "360", "640");
        game.WaitFor(() => Faces(art, "_40_75x105").Length >= 52, "the faces on screen baked again at 75 × 105");

        Assert.False(game.HasExited, game.Output);
        Assert.DoesNotContain("could not be made", game.Output);
    }

    private static string[] Faces(string art, string size) =>
        Directory.GetFiles(art, $"*classic1*{size}.px");

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
