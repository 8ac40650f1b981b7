/*
 * Times two painters on one thread, the game's own rasteriser and a Skia counterpart, and saves
 * sample pictures from both. Run prepares fonts, pieces and colours, then passes each of four
 * workloads to Best, which repeats it and keeps the shortest time. Ours and Skia each paint one
 * picture into a new byte array, so buffer and canvas set-up counts for both. The samples are
 * painted again for Save after the timing, which keeps encoding and disk writes out of the
 * figures.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Desktop.Text;
using Kestrova.Engine.Ports;
using Kestrova.Spades;
using SkiaSharp;

namespace Kestrova.Bench.Painting;

/// <summary>
/// The game's hand-written rasteriser against Skia on the same work: the 52 classic faces and eight felt tables,
/// one thread, to straight RGBA bytes, best of a few rounds. Writes a few of each as PNG files to compare by eye.
/// </summary>
public static class PaintingBench
{
    private const int Rounds = 3;

    public static int Run(string[] args)
    {
        var output = args is [var folder, ..] ? folder : Path.Combine(Path.GetTempPath(), "kestrova-painting");
        Directory.CreateDirectory(output);
        var fonts = FontLibrary.Prepare(null, ShippedLetters.Of(new PackagedTextResources())).GetAwaiter().GetResult();
        // The hand-written painter needs parsed glyphs and Skia needs a font file, so lacking
        // either ends the run with code 2 before any timing. A missing bold file is allowed: Skia
        // then uses the regular one.
        if (fonts.RegularPath is null || fonts.Regular[^1]?.Glyphs is not { } regular || fonts.Bold[^1]?.Glyphs is not { } bold)
        {
            Console.Error.WriteLine("No font file found to paint with.");
            return 2;
        }
        var kit = new ArtKit(regular, bold);
        var faces = CardArt.Pieces(kit).Take(52).ToArray();
        var tables = TableArt.Pieces().Take(8).ToArray();
        using var typeface = SKTypeface.FromFile(fonts.RegularPath);
        using var boldTypeface = SKTypeface.FromFile(fonts.BoldPath ?? fonts.RegularPath);
        using var skiaFace = new SkiaFace(typeface, boldTypeface);
        var felts = new (SKColor Light, SKColor Dark)[]
        {
            (new(0x2E, 0x8B, 0x57), new(0x0E, 0x3B, 0x24)), (new(0x2F, 0x6D, 0xB5), new(0x0D, 0x25, 0x47)),
            (new(0xA8, 0x32, 0x3E), new(0x3D, 0x0E, 0x14)), (new(0x6F, 0x46, 0xA8), new(0x24, 0x13, 0x38)),
        };

        var ourFaces = Best(() => { foreach (var face in faces) Ours(face); });
        // i / 13 picks the suit letter and i % 13 + 1 a number from 1 to 13: i = 20 gives 'h' and
        // 8.
        var skiaFaces = Best(() => { for (var i = 0; i < 52; i++) Skia(SkiaFace.Width, SkiaFace.Height, c => skiaFace.Paint(c, "shdc"[i / 13], i % 13 + 1)); });
        var ourTables = Best(() => { foreach (var table in tables) Ours(table); });
        var skiaTables = Best(() => { for (var i = 0; i < 8; i++) Skia(SkiaTable.Width, SkiaTable.Height, c => SkiaTable.Paint(c, felts[i % 4].Light, felts[i % 4].Dark, i)); });

        foreach (var n in new[] { 0, 6, 12, 20 })
        {
            Save(Ours(faces[n]), faces[n].Width, faces[n].Height, SKAlphaType.Unpremul, Path.Combine(output, $"ours-face-{n}.png"));
            Save(Skia(SkiaFace.Width, SkiaFace.Height, c => skiaFace.Paint(c, "shdc"[n / 13], n % 13 + 1)), SkiaFace.Width, SkiaFace.Height, SKAlphaType.Premul, Path.Combine(output, $"skia-face-{n}.png"));
        }
        Save(Ours(tables[0]), tables[0].Width, tables[0].Height, SKAlphaType.Unpremul, Path.Combine(output, "ours-table-0.png"));
        Save(Skia(SkiaTable.Width, SkiaTable.Height, c => SkiaTable.Paint(c, felts[0].Light, felts[0].Dark, 0)), SkiaTable.Width, SkiaTable.Height, SKAlphaType.Premul, Path.Combine(output, "skia-table-0.png"));

        Console.WriteLine();
        Console.WriteLine($"Painting on one thread, best of {Rounds} rounds (pictures in {output})");
        // The ratio is hand-written time over Skia time, so above 1 Skia is faster: 90 ms against
        // 60 ms prints 1.5x.
        Console.WriteLine($"  52 card faces (200x280):  hand-written {ourFaces.TotalMilliseconds:F0} ms, Skia {skiaFaces.TotalMilliseconds:F0} ms ({ourFaces / skiaFaces:F1}x)");
        Console.WriteLine($"  8 tables (360x640):       hand-written {ourTables.TotalMilliseconds:F0} ms, Skia {skiaTables.TotalMilliseconds:F0} ms ({ourTables / skiaTables:F1}x)");
        return 0;
    }

    /// <summary>
    /// Takes the minimum, not the mean, so JIT compilation in the first round or a passing load on
    /// the machine does not weigh on the figure.
    /// </summary>
    private static TimeSpan Best(Action work)
    {
        var best = TimeSpan.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            work();
            if (clock.Elapsed < best) best = clock.Elapsed;
        }
        return best;
    }

    private static byte[] Ours(ArtPiece piece)
    {
        using var canvas = new Canvas(piece.Width, piece.Height);
        piece.Paint(canvas);
        var bytes = new byte[piece.Width * piece.Height * 4];
        canvas.WriteRgba8(bytes, piece.Matte);
        return bytes;
    }

    private static byte[] Skia(int width, int height, Action<SKCanvas> paint)
    {
        var bytes = new byte[width * height * 4];
        // Skia draws straight into this array through a raw address, so the garbage collector must
        // not move it. The canvas and bitmap are disposed at the end of the try block, before
        // finally releases the pin.
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), handle.AddrOfPinnedObject(), width * 4);
            using var canvas = new SKCanvas(bitmap);
            paint(canvas);
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
        return bytes;
    }

    /// <summary>
    /// alpha must describe how the bytes were written: Unpremul for those from Ours, Premul for
    /// those from Skia. A wrong one would change the colour of translucent pixels in the PNG.
    /// </summary>
    private static void Save(byte[] rgba, int width, int height, SKAlphaType alpha, string path)
    {
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha), handle.AddrOfPinnedObject(), width * 4);
            using var file = File.Create(path);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        finally
        {
            handle.Free();
        }
    }
}
