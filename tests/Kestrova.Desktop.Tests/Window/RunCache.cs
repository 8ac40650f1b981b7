using Kestrova.Desktop.Gallery;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// The art cache of one test run: shared by its games, filled once before the first of them, and gone with the run,
/// so runs side by side never clear each other's pictures.
/// </summary>
internal static class RunCache
{
    private static readonly Lock Gate = new();
    private static bool _warm;

    public static string Folder { get; } = MakeFolder();

    /// <summary>The gallery draws every picture once, and the game fills the cache behind it.</summary>
    public static void WarmOn(XDisplay display)
    {
        lock (Gate)
        {
            if (_warm) return;
            using var game = display.Start("--scene", GalleryScene.Name, "--size", "720x1280", "--frames", "100000",
                "--data-dir", Path.Combine(Folder, "warming"));
            game.WaitForOutput("pictures in the cache after");
            _warm = true;
        }
    }

    private static string MakeFolder()
    {
        var folder = Directory.CreateTempSubdirectory("kestrova-run-cache-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A game still closing holds a file; the temporary folder is the system's to clear.
            }
        };
        return folder;
    }
}
