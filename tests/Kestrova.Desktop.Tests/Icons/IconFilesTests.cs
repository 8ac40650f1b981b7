/*
 * Encodes, paints and writes the program's icons, then parses the resulting bytes again with
 * IconReader, so that the checks rest on a separate reading of each format. The tests go from a
 * single PNG, through the painted picture at several sizes, to the .ico, .icns and hicolor files
 * that WriteAll leaves in a temporary folder. Two more tests check that bad sizes are refused with
 * an exception.
 */
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Icons;

namespace Kestrova.Desktop.Tests.Icons;

/// <summary>The program's icon as the packages carry it: pictures a viewer decodes, in containers the systems read.</summary>
public sealed class IconFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-icons-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_png_holds_the_pixels_it_was_given_under_correct_checksums()
    {
        // Twenty-four bytes for 3 by 2 RGBA pixels; the largest is 23 * 11 = 253, so no value
        // wraps and all differ, which exposes swapped channels or rows.
        byte[] pixels = [.. Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 11))];

        var png = PngFile.Encode(pixels, 3, 2);

        Assert.Equal((3, 2), IconReader.PngSize(png));
        Assert.Equal(pixels, IconReader.PngPixels(png));
        var chunks = IconReader.PngChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        // Every PNG ends in the same empty IEND chunk, whose CRC-32 is known.
        Assert.Equal(0xAE426082u, chunks[^1].Crc);
    }

    /// <summary>
    /// A 2 by 2 RGBA picture needs 16 bytes, and only 10 are given.
    /// </summary>
    [Fact]
    public void A_png_refuses_pixels_that_do_not_fill_its_size() =>
        Assert.Throws<ArgumentException>(() => PngFile.Encode(new byte[10], 2, 2));

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_icon_is_a_card_standing_on_a_clear_ground(int size)
    {
        var pixels = IconReader.PngPixels(new IconFiles().Png(size));

        // Rows run from the top, four bytes a pixel, with alpha last.
        byte Alpha(int x, int y) => pixels[(y * size + x) * 4 + 3];
        Assert.All(new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }, corner => Assert.Equal(0, Alpha(corner.Item1, corner.Item2)));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // The spade's white in the middle of the red back.
        var centre = (size / 2 * size + size / 2) * 4;
        // Red is high on the card's back too, so it is the green byte that tells white from red.
        Assert.True(pixels[centre] > 200 && pixels[centre + 1] > 200, $"centre of the {size} px icon is not the spade's white");
    }

    [Fact]
    public void The_written_files_hold_every_size_each_system_asks_for()
    {
        new IconFiles().WriteAll(_folder);

        var ico = IconReader.IcoImages(File.ReadAllBytes(Path.Combine(_folder, "kestrova-spades.ico")));
        Assert.Equal(IconFiles.IcoSizes, ico.Select(image => image.Size));
        // Assert.Subset takes the superset first: the file may hold more sizes than these four,
        // but not fewer.
        Assert.Subset(ico.Select(image => image.Size).ToHashSet(), new HashSet<int> { 16, 32, 48, 256 });
        Assert.All(ico, image => Assert.Equal((image.Size, image.Size), IconReader.PngSize(image.Png)));

        var icns = IconReader.IcnsEntries(File.ReadAllBytes(Path.Combine(_folder, "kestrova-spades.icns")));
        Assert.Equal(IcnsFile.Entries.Select(entry => entry.Type), icns.Select(entry => entry.Type));
        // Zip stops at the shorter list, so this relies on the comparison above having shown equal
        // lengths and order.
        Assert.All(IcnsFile.Entries.Zip(icns), pair => Assert.Equal((pair.First.Size, pair.First.Size), IconReader.PngSize(pair.Second.Png)));
        // Finder and the Dock look for these codes at these sizes.
        foreach (var (type, size) in new[] { ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024), ("ic13", 256), ("ic14", 512) })
            Assert.Equal((size, size), IconReader.PngSize(icns.Single(entry => entry.Type == type).Png));

        foreach (var size in IconFiles.HicolorSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(_folder, "hicolor", $"{size}x{size}", "apps", "kestrova-spades.png"));
            Assert.Equal((size, size), IconReader.PngSize(png));
        }
    }

    [Fact]
    public void The_painter_refuses_an_empty_size() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIconPainter.Rgba8(0));
}
