using Raylib_cs;

namespace Kestrova.Desktop.Text;

/// <summary>
/// Where each character of a string goes: its advance and the kerning before it, as fractions of the size the text
/// is drawn at, taken from one atlas so every size places glyphs alike. Measuring and drawing both walk a string
/// by <see cref="Kerning"/> and <see cref="Step"/>, so they always agree.
/// </summary>
internal sealed class GlyphMetrics
{
    /// <summary>The character raylib draws in place of one the font lacks.</summary>
    private const int Missing = '?';

    private readonly Dictionary<int, float> _advances;
    private readonly IReadOnlyDictionary<(int Left, int Right), float> _kerning;
    private readonly float _spacingPerSize;

    public GlyphMetrics(Dictionary<int, float> advances, IReadOnlyDictionary<(int Left, int Right), float> kerning, float spacingPerSize)
    {
        _advances = advances;
        _kerning = kerning;
        _spacingPerSize = spacingPerSize;
    }

    /// <summary>The advances of <paramref name="font"/>'s glyphs (a glyph without one moves by its width).</summary>
    public static unsafe GlyphMetrics Of(Font font, IReadOnlyDictionary<(int Left, int Right), float> kerning, float spacingPerSize)
    {
        var advances = new Dictionary<int, float>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var advance = font.Glyphs[i].AdvanceX > 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            advances[font.Glyphs[i].Value] = advance / font.BaseSize;
        }
        return new GlyphMetrics(advances, kerning, spacingPerSize);
    }

    /// <summary>How far <paramref name="codepoint"/> moves toward the one before it (-1 for none), as a fraction of the size.</summary>
    public float Kerning(int previous, int codepoint) => previous < 0 ? 0 : _kerning.GetValueOrDefault((previous, codepoint));

    /// <summary>How far the pen moves past <paramref name="codepoint"/>, as a fraction of the size.</summary>
    public float Step(int codepoint) =>
        (_advances.TryGetValue(codepoint, out var advance) ? advance : _advances.GetValueOrDefault(Missing)) + _spacingPerSize;

    /// <summary>The width of <paramref name="text"/> on one line at <paramref name="size"/>.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            width += (Kerning(previous, rune.Value) + Step(rune.Value)) * size;
            previous = rune.Value;
        }
        // No spacing after the last character.
        return previous < 0 ? 0 : width - _spacingPerSize * size;
    }
}
