using Kestrova.Desktop.Art.Raster;
using Raylib_cs;

namespace Kestrova.Desktop.Text;

/// <summary>
/// The CPU half of loading a font at one size, done on a worker thread (even before the window opens): its glyphs
/// rasterised and packed into an atlas image, and a copy of that atlas for painting text into art. The window's
/// thread then only uploads the atlas.
/// </summary>
internal sealed unsafe class FontRaster
{
    private const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly int _size;
    private Image _atlas;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas, bool forPainting)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _size = size;
        _atlas = atlas;
        if (forPainting) Glyphs = GlyphAtlas.From(Unuploaded, atlas);
        // The GL driver's own mipmapping is slow in software and would run on the window's thread.
        Raylib.ImageMipmaps(ref _atlas);
    }

    /// <summary>The atlas for painters, when asked for.</summary>
    public GlyphAtlas? Glyphs { get; }

    private Font Unuploaded => new() { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Glyphs = _glyphs, Recs = _recs };

    /// <summary>
    /// Null when the first face holds no usable font at this size; each face gives the glyphs of its own characters
    /// (a later face only those the ones before it lack), and the suit signs of <paramref name="madeSuits"/> are
    /// painted to match them. <paramref name="forPainting"/> keeps a copy for painters.
    /// </summary>
    public static FontRaster? Rasterise(IReadOnlyList<(byte[] File, int[] Codepoints)> faces, int[] madeSuits, int size, bool forPainting)
    {
        var count = faces.Sum(face => face.Codepoints.Length) + madeSuits.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var filled = 0;
        foreach (var (file, codepoints) in faces)
        {
            if (codepoints.Length == 0) continue;
            GlyphInfo* part;
            fixed (byte* data = file)
            fixed (int* points = codepoints)
                part = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            if (part is null)
            {
                if (filled > 0) continue;
                Raylib.MemFree(glyphs);
                return null;
            }
            // The glyphs' images move over with them, so only the part's array is freed.
            Buffer.MemoryCopy(part, glyphs + filled, (count - filled) * sizeof(GlyphInfo), codepoints.Length * sizeof(GlyphInfo));
            Raylib.MemFree(part);
            filled += codepoints.Length;
        }
        if (filled > 0 && madeSuits.Length > 0)
        {
            var capital = Find(glyphs, filled, 'H');
            foreach (var suit in madeSuits) glyphs[filled++] = SuitGlyphs.Make(suit, size, capital);
        }
        Rectangle* recs = null;
        var atlas = filled == 0 ? default : Raylib.GenImageFontAtlas(glyphs, &recs, filled, size, Padding, 0);
        if (atlas.Data is null || recs is null)
        {
            Raylib.UnloadFontData(glyphs, filled);
            return null;
        }
        return new FontRaster(glyphs, recs, filled, size, atlas, forPainting);
    }

    private static GlyphInfo? Find(GlyphInfo* glyphs, int count, int codepoint)
    {
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == codepoint) return glyphs[i];
        return null;
    }

    /// <summary>On the window's thread: the font as raylib draws it, its atlas trilinear-filtered over the mipmaps made here. Once only.</summary>
    public Font Upload()
    {
        var font = Unuploaded;
        font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
