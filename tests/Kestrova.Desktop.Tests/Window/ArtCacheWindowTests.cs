/*
 * Runs the built game in a real window, spoils the files it left, and runs it again over the same
 * folders. Both tests rely on that order: the one-frame run must have exited before its files are
 * touched, and the second run must get the same cache and data folders to meet the damage. The
 * results are read from the process output and from the files on disk.
 */
using System.Buffers.Binary;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Gallery;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Tests.Hosting;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The game over an art cache that was damaged or left by another version: it draws, and the cache is made sound.</summary>
public sealed class ArtCacheWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    /// <summary>
    /// A picture file starts with this many bytes of header, in which the 32-bit little-endian
    /// number at offset 12 gives the length of the data that follows.
    /// </summary>
    private const int HeaderSize = 32;
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-art-window-").FullName;

    [DisplayFact]
    public void A_damaged_or_stale_art_cache_is_rebuilt_and_the_game_still_draws()
    {
        using (var first = Play(frames: 1)) Assert.Equal(0, first.WaitForExit());
        var root = Path.Combine(_folder, "cache", CacheFolder.Name);
        var current = Assert.Single(Directory.GetDirectories(root, "art-*"));
        var pictures = Directory.GetFiles(current, "*.px");
        Assert.NotEmpty(pictures);

        // Every other picture cut short, the rest overwritten with something that is not a picture.
        for (var i = 0; i < pictures.Length; i++)
        {
            if (i % 2 == 0) File.WriteAllBytes(pictures[i], File.ReadAllBytes(pictures[i])[..^100]);
            else File.WriteAllText(pictures[i], "not a picture");
        }
        // Shares the "art-" prefix with the current folder but not its name, so it stands for
        // another version's cache.
        var stale = Path.Combine(root, "art-0000000000000000");
        Directory.CreateDirectory(stale);
        File.WriteAllText(Path.Combine(stale, "ui_2f_panel.px"), "an old version's picture");

        // Long enough for the cache to fill; the game is closed once it has.
        using var game = Play(frames: 100_000);
        game.WaitForOutput("pictures in the cache after");

        // Still running here means that the game neither crashed on the damaged pictures nor used
        // up its frames.
        Assert.False(game.HasExited, game.Output);
        Assert.Contains("First frame drawn", game.Output);
        Assert.DoesNotContain("could not be made", game.Output);
        Assert.False(Directory.Exists(stale), "The other version's pictures are still there.");
        // Goes through the names listed before the damage, so a picture that was deleted and not
        // written again fails as well.
        foreach (var picture in pictures)
        {
            var bytes = File.ReadAllBytes(picture);
            // A stored length of 4096 asks for a file of exactly 4128 bytes; a header with no data
            // after it is refused.
            Assert.True(bytes.Length > HeaderSize && bytes.Length == HeaderSize + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12)),
                $"{Path.GetFileName(picture)} was not written back whole.");
        }
    }

    [DisplayFact]
    public void Fifos_in_place_of_the_art_cache_s_pictures_and_of_the_log_never_hold_up_the_start()
    {
        // Where FIFOs cannot be made the test passes without checking anything.
        if (!Fifo.CanMake) return;
        using (var first = Play(frames: 1)) Assert.Equal(0, first.WaitForExit());
        var current = Assert.Single(Directory.GetDirectories(Path.Combine(_folder, "cache", CacheFolder.Name), "art-*"));
        var pictures = Directory.GetFiles(current, "*.px");
        Assert.NotEmpty(pictures);
        foreach (var picture in pictures)
        {
            File.Delete(picture);
            // Opening a FIFO to read normally blocks until something opens it to write, and
            // nothing here does, so a plain open would hang the start.
            Fifo.Make(picture);
        }
        var log = Path.Combine(_folder, "data", LogFile.Name);
        File.Delete(log);
        Fifo.Make(log);
        // The old log cannot be moved aside either, so the start meets the FIFO where the new log goes.
        Directory.CreateDirectory(Path.Combine(_folder, "data", LogFile.PreviousName, "in the way"));

        using var game = Play(frames: 30);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("First frame drawn", game.Output);
        // Read only after the game has exited. A FIFO left at this path would block the read, so
        // getting the text also shows that an ordinary file took its place.
        Assert.Contains("Closed after 30 frames.", File.ReadAllText(log));
    }

    /// <summary>
    /// XDG_CACHE_HOME moves the cache into the test's own folder, which keeps the user's real cache
    /// out of the test and lets successive runs share one.
    /// </summary>
    private GameProcess Play(int frames) => display.Start(
        new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache") },
        "--scene", GalleryScene.Name, "--size", "720x1280", "--data-dir", Path.Combine(_folder, "data"), "--seed", "1",
        "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
