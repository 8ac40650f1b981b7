using Kestrova.Desktop.Gallery;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// The art cache of the window tests' games: beside the built tests, so each checkout has its own and runs on one
/// machine never clear each other's pictures. Filled once a run, before its first game.
/// </summary>
internal static class TestArtCache
{
    private static readonly Lock Gate = new();
    private static bool _warm;

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "window-art-cache");

    /// <summary>The gallery draws every picture once, and the game fills the cache behind it.</summary>
    public static void WarmOn(XDisplay display)
    {
        lock (Gate)
        {
            if (_warm) return;
            var data = Directory.CreateTempSubdirectory("kestrova-warming-").FullName;
            try
            {
                using var game = display.Start("--scene", GalleryScene.Name, "--size", "720x1280", "--frames", "100000", "--data-dir", data);
                game.WaitForOutput("pictures in the cache after");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
            _warm = true;
        }
    }
}
