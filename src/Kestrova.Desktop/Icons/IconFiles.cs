using Kestrova.Desktop.Art;

namespace Kestrova.Desktop.Icons;

/// <summary>The icon files the packages carry, painted once per size: a Windows .ico, a macOS .icns and the freedesktop hicolor PNGs.</summary>
internal sealed class IconFiles
{
    public const string Name = "kestrova-spades";
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    public static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private readonly Dictionary<int, byte[]> _pngs = [];

    public byte[] Png(int size)
    {
        if (!_pngs.TryGetValue(size, out var png))
            _pngs[size] = png = PngFile.Encode(AppIconPainter.Rgba8(size), size, size);
        return png;
    }

    /// <summary>Writes <c>kestrova-spades.ico</c>, <c>kestrova-spades.icns</c> and <c>hicolor/NxN/apps/kestrova-spades.png</c> under <paramref name="folder"/>.</summary>
    public void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, Name + ".ico"), IcoFile.Write([.. IcoSizes.Select(size => (size, Png(size)))]));
        File.WriteAllBytes(Path.Combine(folder, Name + ".icns"), IcnsFile.Write(Png));
        foreach (var size in HicolorSizes)
        {
            var apps = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, Name + ".png"), Png(size));
        }
    }
}
