using Kestrova.Desktop.Art.Raster;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Text;

/// <summary>
/// The game's regular and bold fonts, each at a few atlas sizes with mipmaps so text is sharp from small labels to
/// titles. Falls back to raylib's built-in font when no font file is found. <see cref="Prepare"/> rasterises the
/// glyphs on worker threads, each character from the first font of the chain (the chosen file, then the system's
/// well-known families, then the bundled font) that has it; a suit sign none has is painted from the game's pips,
/// any other character none has draws as raylib's "?". It runs before the window opens if called first;
/// <see cref="Open"/>, after the window, uploads.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Atlas sizes in pixels, smallest first.</summary>
    public static readonly IReadOnlyList<int> AtlasSizes = [24, 48, 96];

    /// <summary>Latin-1, the suits and the punctuation the game draws whatever the texts say.</summary>
    private static readonly int[] Always =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2660, 0x2665, 0x2666, 0x2663, 0x2026, 0x2212, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2605, 0x25CF,
    ];

    /// <summary>The built-in bitmap font needs spacing between glyphs; TrueType fonts carry their own.</summary>
    private const float BuiltInSpacingPerSize = 0.1f;

    private static readonly Dictionary<(int Left, int Right), float> NoKerning = [];

    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly Typeface _regularFace;
    private readonly Typeface _boldFace;
    private bool _disposed;

    private FontLibrary(Prepared prepared, ILog log)
    {
        RegularPath = prepared.RegularPath;
        BoldPath = prepared.BoldPath;
        _regular = Upload(prepared.Regular, RegularPath, log);
        _bold = ReferenceEquals(prepared.Bold, prepared.Regular) ? _regular : Upload(prepared.Bold, BoldPath, log);
        RegularGlyphs = _regular.Length > 0 ? prepared.Regular[^1]!.Glyphs! : BuiltInGlyphs();
        BoldGlyphs = _bold.Length > 0 ? prepared.Bold[^1]!.Glyphs! : RegularGlyphs;
        _regularFace = _regular.Length > 0
            ? new Typeface(_regular, GlyphMetrics.Of(_regular[^1], prepared.RegularKerning, 0))
            : new Typeface([Raylib.GetFontDefault()], GlyphMetrics.Of(Raylib.GetFontDefault(), NoKerning, BuiltInSpacingPerSize));
        _boldFace = _bold.Length > 0 ? new Typeface(_bold, GlyphMetrics.Of(_bold[^1], prepared.BoldKerning, 0)) : _regularFace;
        if (_regular.Length == 0) log.Warning($"{nameof(FontLibrary)}: no usable font file found; using the built-in font");
        else log.Info($"{nameof(FontLibrary)}: regular {RegularPath}, bold {BoldPath}");
    }

    /// <summary>The regular font file in use, or null when the built-in font is the fallback.</summary>
    public string? RegularPath { get; }

    public string? BoldPath { get; }

    /// <summary>The largest atlases' glyphs, for painting text into art.</summary>
    internal GlyphAtlas RegularGlyphs { get; }

    internal GlyphAtlas BoldGlyphs { get; }

    /// <summary>What the worker threads made: each weight's sizes (null where one failed) and kerning.</summary>
    public sealed class Prepared
    {
        internal string? RegularPath { get; init; }
        internal string? BoldPath { get; init; }
        internal FontRaster?[] Regular { get; init; } = [];
        internal FontRaster?[] Bold { get; init; } = [];
        internal IReadOnlyDictionary<(int Left, int Right), float> RegularKerning { get; init; } = NoKerning;
        internal IReadOnlyDictionary<(int Left, int Right), float> BoldKerning { get; init; } = NoKerning;
    }

    /// <summary>Finds the font files and rasterises every size in parallel; needs no window.</summary>
    public static Task<Prepared> Prepare(string? preferredPath, IEnumerable<int> letters) =>
        Prepare(preferredPath, letters, FontLocator.SystemFolders());

    /// <summary>As <see cref="Prepare(string?, IEnumerable{int})"/>, searching <paramref name="folders"/> for the system's fonts.</summary>
    internal static Task<Prepared> Prepare(string? preferredPath, IEnumerable<int> letters, IReadOnlyList<string> folders) => Task.Run(() =>
    {
        int[] codepoints = [.. Always.Union(letters).Order()];
        var regularPath = FontLocator.Find(preferredPath, bold: false, folders) ?? FontLocator.Bundled(bold: false);
        var boldPath = FontLocator.Find(preferredPath, bold: true, folders) ?? FontLocator.Bundled(bold: true) ?? regularPath;
        var regular = Rasterise(regularPath, FontLocator.Fallbacks(bold: false, folders), codepoints);
        var bold = boldPath == regularPath ? regular : Rasterise(boldPath, FontLocator.Fallbacks(bold: true, folders), codepoints);
        return new Prepared
        {
            RegularPath = regularPath, BoldPath = boldPath, Regular = regular.Result.Sizes, Bold = bold.Result.Sizes,
            RegularKerning = regular.Result.Kerning, BoldKerning = bold.Result.Kerning,
        };
    });

    /// <summary>Uploads what <see cref="Prepare"/> made; on the window's thread once it is open.</summary>
    public static FontLibrary Open(Task<Prepared> prepared, ILog log) => new(prepared.GetAwaiter().GetResult(), log);

    /// <summary>The regular or bold face, for measuring and drawing text.</summary>
    internal Typeface Face(bool bold) => bold ? _boldFace : _regularFace;

    /// <summary>Every atlas size of a weight (none without a file, nulls when its file cannot be read) and its kerning.</summary>
    private static async Task<(FontRaster?[] Sizes, IReadOnlyDictionary<(int Left, int Right), float> Kerning)> Rasterise(
        string? path, IReadOnlyList<string> fallbacks, int[] codepoints)
    {
        if (path is null) return ([], NoKerning);
        if (Faces(path, fallbacks, codepoints) is not { } faces) return (new FontRaster?[AtlasSizes.Count], NoKerning);
        var madeSuits = SuitGlyphs.Lacking(codepoints, faces);
        var largest = AtlasSizes[^1];
        var sizes = AtlasSizes.Select(size => Task.Run(() => FontRaster.Rasterise(faces, madeSuits, size, forPainting: size == largest))).ToArray();
        var kerning = Task.Run(() => Kerning(faces));
        return (await Task.WhenAll(sizes), await kerning);
    }

    /// <summary>The kerning between characters of one face: a pair across two faces of the chain is not kerned.</summary>
    internal static Dictionary<(int Left, int Right), float> Kerning(IEnumerable<(byte[] File, int[] Codepoints)> faces)
    {
        var kerning = new Dictionary<(int Left, int Right), float>();
        foreach (var (file, codepoints) in faces)
            foreach (var (pair, value) in FontKerning.Of(file, codepoints)) kerning[pair] = value;
        return kerning;
    }

    /// <summary>
    /// Each font of the chain with the characters it gives; null when the chosen file cannot be read. A chosen file
    /// whose character map cannot be read gives every character, as it would alone.
    /// </summary>
    internal static List<(byte[] File, int[] Codepoints)>? Faces(string path, IReadOnlyList<string> fallbacks, int[] codepoints)
    {
        if (Read(path) is not { } first) return null;
        var covered = FontCoverage.Of(first, codepoints);
        if (covered.Count == 0) return [(first, codepoints)];
        var faces = new List<(byte[] File, int[] Codepoints)> { (first, [.. codepoints.Where(covered.Contains)]) };
        var missing = codepoints.Where(c => !covered.Contains(c)).ToList();
        foreach (var fallback in fallbacks.Where(f => f != path))
        {
            if (missing.Count == 0) break;
            if (Read(fallback) is not { } file) continue;
            var lent = FontCoverage.Of(file, missing);
            if (lent.Count == 0) continue;
            faces.Add((file, [.. missing.Where(lent.Contains)]));
            missing.RemoveAll(lent.Contains);
        }
        return faces;
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The built-in font's glyphs, read back from its texture: only when no font file could be used.</summary>
    private static GlyphAtlas BuiltInGlyphs()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            return GlyphAtlas.From(font, image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Font[] Upload(FontRaster?[] sizes, string? path, ILog log)
    {
        if (path is null) return [];
        if (sizes.Length == 0 || Array.IndexOf(sizes, null) >= 0)
        {
            log.Warning($"{nameof(FontLibrary)}: could not load {path} at every size");
            return [];
        }
        return [.. sizes.Select(size => size!.Upload())];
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
