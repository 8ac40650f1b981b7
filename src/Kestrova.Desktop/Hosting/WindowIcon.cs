using Kestrova.Desktop.Art;
using Raylib_cs;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The program's icon at the sizes window managers and task bars pick from, painted on a worker while the window
/// opens (about 20 ms at start-up), then handed to the window; GLFW copies the pixels. macOS has no window icons (the
/// bundle's icon shows in the Dock), so there it is not painted at all.
/// </summary>
internal sealed class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    private readonly byte[] _pixels;

    private WindowIcon(byte[] pixels) => _pixels = pixels;

    public static Task<WindowIcon> Paint() => OperatingSystem.IsMacOS()
        ? Task.FromResult(new WindowIcon([]))
        : Task.Run(() => new WindowIcon([.. Sizes.SelectMany(AppIconPainter.Rgba8)]));

    /// <summary>Gives the open window its icon.</summary>
    public unsafe void Apply()
    {
        if (_pixels.Length == 0) return;
        var images = new Image[Sizes.Length];
        fixed (byte* start = _pixels)
        {
            var offset = 0;
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = start + offset,
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                offset += Sizes[i] * Sizes[i] * 4;
            }
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
    }
}
