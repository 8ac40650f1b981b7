using Kestrova.Desktop.Art;
using Raylib_cs;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Gives the window the program's icon at the sizes window managers and task bars pick from; GLFW copies the pixels.
/// macOS has no window icons (the bundle's icon shows in the Dock), so there it does nothing.
/// </summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static unsafe void Set()
    {
        if (OperatingSystem.IsMacOS()) return;
        var pixels = Sizes.Select(AppIconPainter.Rgba8).ToArray();
        var all = new byte[pixels.Sum(p => p.Length)];
        var images = new Image[Sizes.Length];
        fixed (byte* start = all)
        {
            var offset = 0;
            for (var i = 0; i < Sizes.Length; i++)
            {
                pixels[i].CopyTo(all, offset);
                images[i] = new Image
                {
                    Data = start + offset,
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                offset += pixels[i].Length;
            }
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
    }
}
