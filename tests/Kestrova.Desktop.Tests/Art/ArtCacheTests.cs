/*
 * Checks PictureSource over an ArtCache in a temporary folder by two measures: the pixels it
 * returns and how often the painter ran. Piece builds a picture whose paint callback raises
 * _paintings, so a count that stays put means the copy on disk was used. Source gives a new source
 * and cache over the same root, which lets a later one find what an earlier one wrote. xUnit makes
 * a new instance for each test, so folder, log and count start fresh, and Dispose deletes the
 * folder.
 */
using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Desktop.Tests.Hosting;
using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Tests.Art;

/// <summary>
/// The cache of baked pictures: a sound copy is read instead of painting; a missing, damaged or stale one is
/// painted again and written back; a cache that cannot be used costs painting, never the game.
/// </summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// The sides differ, so a copy with width and height swapped would not pass the size checks.
    /// </summary>
    private const int Width = 12;
    private const int Height = 10;
    private const string Version = "v1";
    private readonly string _root = Directory.CreateTempSubdirectory("kestrova-art-cache-").FullName;
    private readonly MemoryLog _log = new();
    private int _paintings;

    [Fact]
    public void A_sound_copy_is_read_instead_of_painting_and_holds_the_same_pixels()
    {
        var painted = Bytes(Source(Version).Get(Piece()));
        var read = Bytes(Source(Version).Get(Piece()));

        Assert.Equal(1, _paintings);
        Assert.Equal(painted, read);
    }

    [Fact]
    public void Only_painting_counts_as_a_bake_never_a_read_from_the_cache()
    {
        var source = Source(Version);
        Assert.False(source.TakePainted());

        source.Get(Piece()).Dispose();
        Assert.True(source.TakePainted());
        // Taking the flag also clears it: one painting gives true once, then false.
        Assert.False(source.TakePainted());

        source.Get(Piece()).Dispose();
        source.EnsureCached(Piece());
        Assert.False(source.TakePainted());
        Assert.Equal(1, _paintings);

        // The other alpha gives the piece another name, so it misses the stored copy and reaches
        // the throwing painter. A painting that fails still counts as a bake.
        var painter = Piece(alpha: 0.5f) with { Paint = _ => throw new InvalidOperationException("broken painter") };
        Assert.Throws<InvalidOperationException>(() => source.Get(painter));
        Assert.True(source.TakePainted());
    }

    /// <summary>
    /// Each entry spoils the one stored file in its own way. The changed pixel keeps the file's
    /// length, so length alone cannot reveal it; the changed header claims a width of 13 where 12
    /// was stored.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "cut short", path => Rewrite(path, b => b[..^7]) },
        { "only half a header", path => Rewrite(path, b => b[..12]) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "a pixel changed", path => Rewrite(path, b => { b[^5] ^= 0x40; return b; }) },
        { "another size in the header", path => Rewrite(path, b => { b[4] = Width + 1; return b; }) },
        { "not a picture", path => File.WriteAllText(path, "<html>not a picture</html>") },
        { "a folder in its place", path => { File.Delete(path); Directory.CreateDirectory(path); } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_copy_is_painted_again_and_written_back_sound(string damage, Action<string> spoil)
    {
        var expected = Bytes(Source(Version).Get(Piece()));
        spoil(SingleFile());

        var again = Bytes(Source(Version).Get(Piece()));
        var afterRepair = Bytes(Source(Version).Get(Piece()));

        // Two paintings are the first one and the repair; the third Get must read the repaired
        // copy. With a folder in the way the count is left open and only the pixels are checked.
        Assert.True(_paintings == 2 || damage == "a folder in its place", $"{damage}: painted {_paintings} times");
        Assert.Equal(expected, again);
        Assert.Equal(expected, afterRepair);
    }

    [FifoTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fifo_in_place_of_a_copy_is_painted_again_without_waiting_for_a_writer(bool onlyFilling)
    {
        var expected = Bytes(Source(Version).Get(Piece()));
        var path = SingleFile();
        File.Delete(path);
        Fifo.Make(path);

        // Opening a FIFO to read can block until a writer appears, so the work runs in a task with
        // a time limit and a hang becomes a failure. With onlyFilling, EnsureCached is the call
        // that meets the FIFO, and Get comes after it.
        var reading = Task.Run(() =>
        {
            if (onlyFilling) Source(Version).EnsureCached(Piece());
            return Bytes(Source(Version).Get(Piece()));
        });
        if (!reading.Wait(TimeSpan.FromSeconds(30)))
        {
            Fifo.Release(path);
            Assert.Fail("The cache waited on the FIFO.");
        }

        Assert.Equal(expected, reading.Result);
        Assert.Equal(2, _paintings);
        // A further source adds no painting, which shows that a readable copy has taken the FIFO's
        // place.
        Assert.Equal(expected, Bytes(Source(Version).Get(Piece())));
        Assert.Equal(2, _paintings);
    }

    [Fact]
    public void Each_size_of_a_picture_keeps_its_own_copy_and_a_copy_of_another_size_is_never_read_as_it()
    {
        var source = Source(Version);
        using (var small = source.Get(Piece(), scale: 1)) Assert.Equal((Width, Height), (small.Width, small.Height));
        var large = Bytes(source.Get(Piece(), scale: 2));
        source.Get(Piece(), scale: 1).Dispose();
        Assert.Equal(large, Bytes(source.Get(Piece(), scale: 2)));
        // One painting at 12x10 and one at 24x20; the later Get of each size is a read.
        Assert.Equal(2, _paintings);

        // The small copy under the large one's name: a miss, painted again at the large size.
        var files = Directory.GetFiles(new ArtCache(_root, Version, _log).Folder);
        // The size is part of the file name, so "24x20" picks out the large copy; the next line
        // also requires exactly one other file.
        var largeFile = Assert.Single(files, f => f.Contains($"{Width * 2}x{Height * 2}", StringComparison.Ordinal));
        File.Copy(Assert.Single(files, f => f != largeFile), largeFile, overwrite: true);
        using var repainted = source.Get(Piece(), scale: 2);

        Assert.Equal(3, _paintings);
        Assert.Equal((Width * 2, Height * 2), (repainted.Width, repainted.Height));
        Assert.Equal(large, repainted.Bytes.ToArray());
    }

    [Fact]
    public void A_new_art_version_paints_afresh_and_the_old_versions_folder_is_removed()
    {
        Source("old").Get(Piece());
        var old = new ArtCache(_root, "old", _log).Folder;

        var current = new ArtCache(_root, Version, _log);
        new PictureSource(current).Get(Piece());
        current.RemoveOtherVersions();

        // The second painting shows that the new version did not take the copy stored under "old".
        Assert.Equal(2, _paintings);
        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(current.Folder));
    }

    [Fact]
    public void Filling_the_cache_paints_only_what_is_missing_or_damaged()
    {
        var source = Source(Version);
        source.EnsureCached(Piece());
        source.EnsureCached(Piece());
        Assert.Equal(1, _paintings);

        // Losing a single byte is enough for a copy to count as damaged.
        Rewrite(SingleFile(), b => b[..^1]);
        source.EnsureCached(Piece());
        Assert.Equal(2, _paintings);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_picture_and_says_so_once()
    {
        // A file where the cache's folder would go.
        var blocked = Path.Combine(_root, "blocked");
        File.WriteAllText(blocked, "");
        var source = new PictureSource(new ArtCache(blocked, Version, _log));

        var first = Bytes(source.Get(Piece()));
        var second = Bytes(source.Get(Piece()));

        Assert.Equal(first, second);
        // Nothing could be stored, so both calls paint, yet the shared cache logs its warning only
        // once.
        Assert.Equal(2, _paintings);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void The_opacity_of_a_picture_survives_the_cache()
    {
        var opaque = Piece(alpha: 1);
        var seeThrough = Piece(alpha: 0.5f);
        Assert.True(Source(Version).Get(opaque).Opaque);
        Assert.False(Source(Version).Get(seeThrough).Opaque);
        // These two come from new sources without painting, so the opacity has to be recovered
        // from the stored copy.
        Assert.True(Source(Version).Get(opaque).Opaque);
        Assert.False(Source(Version).Get(seeThrough).Opaque);
        Assert.Equal(2, _paintings);
    }

    private PictureSource Source(string version) => new(new ArtCache(_root, version, _log));

    /// <summary>
    /// Alpha goes into both the name and the colour, so pieces of different opacity keep separate
    /// copies.
    /// </summary>
    private ArtPiece Piece(float alpha = 0.75f) =>
        new("tests", $"square{alpha}", Width, Height, new Vector2(Width, Height), canvas =>
        {
            // The painter can run on a task's thread, as in the FIFO test, hence the interlocked
            // count.
            Interlocked.Increment(ref _paintings);
            canvas.Fill(Shape.RoundedBox(canvas.Size / 2, canvas.Size, 0), Rgba.Hex(0x3366CC, alpha));
        });

    /// <summary>
    /// Fails unless the version's folder holds exactly one file, so call it only after storing one
    /// piece at one size.
    /// </summary>
    private string SingleFile() => Assert.Single(Directory.GetFiles(new ArtCache(_root, Version, _log).Folder));

    private static byte[] Bytes(PixelLevels pixels)
    {
        // Copies the bytes out before the picture is disposed, so results can be compared
        // afterwards.
        using (pixels) return pixels.Bytes.ToArray();
    }

    /// <summary>
    /// The change may edit the array in place or return a shorter one; whatever it returns becomes
    /// the whole file.
    /// </summary>
    private static void Rewrite(string path, Func<byte[], byte[]> change) => File.WriteAllBytes(path, change(File.ReadAllBytes(path)));

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
