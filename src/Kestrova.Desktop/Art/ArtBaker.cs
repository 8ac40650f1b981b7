using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Desktop.Text;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Art;

/// <summary>
/// Makes all of the game's pictures at start-up: painted in parallel on the CPU with exact anti-aliased edges and
/// their mipmaps, while the window's thread uploads each finished one as a trilinear-filtered texture.
/// Run on the window's thread after the window opens.
/// </summary>
public static class ArtBaker
{
    public static DesktopResources BakeAll(FontLibrary fonts, ILog log)
    {
        var clock = Stopwatch.StartNew();
        var kit = new ArtKit(GlyphAtlas.From(fonts.Largest(bold: false)), GlyphAtlas.From(fonts.Largest(bold: true)));
        // Largest first, so the long jobs do not end up last on one thread.
        var pieces = CardArt.Pieces(kit)
            .Concat(BackArt.Pieces())
            .Concat(TableArt.Pieces())
            .Concat(TableArt.SceneLayers())
            .Concat(SceneArt.Pieces())
            .Concat(AvatarArt.Pieces())
            .Concat(BadgeArt.Pieces(kit))
            .Concat(UiArt.Pieces(kit))
            .Concat(IconArt.Pieces())
            .Concat(RewardArt.Pieces(kit))
            .OrderByDescending(p => p.Width * p.Height)
            .ToArray();

        using var painted = new BlockingCollection<(int Index, byte[] Levels, int Count)>();
        var painting = Task.Run(() =>
        {
            try
            {
                // One core stays free for the window's thread, which uploads meanwhile.
                var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
                Parallel.For(0, pieces.Length, options, i => painted.Add(Paint(i, pieces[i])));
            }
            finally
            {
                painted.CompleteAdding();
            }
        });

        var resources = new DesktopResources(log);
        var uploading = TimeSpan.Zero;
        foreach (var (index, levels, count) in painted.GetConsumingEnumerable())
        {
            var started = clock.Elapsed;
            var piece = pieces[index];
            resources.Add(piece.Directory, piece.Name, Upload(levels, count, piece.Width, piece.Height), piece.CanvasSize, piece.Border);
            ArrayPool<byte>.Shared.Return(levels);
            uploading += clock.Elapsed - started;
        }
        painting.GetAwaiter().GetResult();
        log.Info($"{nameof(ArtBaker)}: {pieces.Length} pictures in {clock.Elapsed.TotalMilliseconds:F0} ms " +
                 $"(of which uploading {uploading.TotalMilliseconds:F0} ms)");
        return resources;
    }

    private static (int, byte[], int) Paint(int index, ArtPiece piece)
    {
        using var canvas = new Canvas(piece.Width, piece.Height);
        piece.Paint(canvas);
        var levels = ArrayPool<byte>.Shared.Rent(MipChain.ByteCount(piece.Width, piece.Height));
        canvas.WriteRgba8(levels, piece.Matte);
        return (index, levels, MipChain.Build(levels, piece.Width, piece.Height));
    }

    private static unsafe Texture2D Upload(byte[] levels, int count, int width, int height)
    {
        fixed (byte* data = levels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
