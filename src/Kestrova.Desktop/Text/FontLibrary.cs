using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Text;

/// <summary>
/// The game's regular and bold fonts, each loaded at a few atlas sizes with mipmaps so text is sharp from small
/// labels to titles. Falls back to raylib's built-in font when no font file is found. Create after the window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Atlas sizes in pixels, smallest first.</summary>
    public static readonly IReadOnlyList<int> AtlasSizes = [24, 48, 96];

    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2660, 0x2665, 0x2666, 0x2663, 0x2026, 0x2212, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2605, 0x25CF,
    ];

    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private bool _disposed;

    public FontLibrary(ILog log, string? preferredPath = null)
    {
        var folders = FontLocator.SystemFolders();
        RegularPath = FontLocator.Find(preferredPath, bold: false, folders);
        BoldPath = FontLocator.Find(preferredPath, bold: true, folders) ?? RegularPath;
        _regular = LoadSizes(RegularPath, log);
        _bold = BoldPath == RegularPath ? _regular : LoadSizes(BoldPath, log);
        if (_regular.Length == 0) log.Warning($"{nameof(FontLibrary)}: no usable font file found; using the built-in font");
        else log.Info($"{nameof(FontLibrary)}: regular {RegularPath}, bold {BoldPath}");
    }

    /// <summary>The regular font file in use, or null when the built-in font is the fallback.</summary>
    public string? RegularPath { get; }

    public string? BoldPath { get; }

    public bool HasTrueType => _regular.Length > 0;

    /// <summary>The smallest atlas at least <paramref name="pixelSize"/> tall (the largest when none is), so text is downscaled.</summary>
    public Font Pick(float pixelSize, bool bold)
    {
        var fonts = bold ? _bold : _regular;
        if (fonts.Length == 0) return Raylib.GetFontDefault();
        for (var i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize) return fonts[i];
        return fonts[^1];
    }

    /// <summary>The largest atlas, for painting text into art.</summary>
    public Font Largest(bool bold) => Pick(float.MaxValue, bold);

    private static Font[] LoadSizes(string? path, ILog log)
    {
        if (path is null) return [];
        var fonts = new List<Font>();
        foreach (var size in AtlasSizes)
        {
            var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.BaseSize <= 0)
            {
                log.Warning($"{nameof(FontLibrary)}: could not load {path} at {size} px");
                foreach (var loaded in fonts) Raylib.UnloadFont(loaded);
                return [];
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            fonts.Add(font);
        }
        return [.. fonts];
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var font in _regular) Raylib.UnloadFont(font);
        if (!ReferenceEquals(_bold, _regular))
            foreach (var font in _bold) Raylib.UnloadFont(font);
    }
}
