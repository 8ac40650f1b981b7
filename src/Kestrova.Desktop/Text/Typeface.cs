using System.Numerics;
using Raylib_cs;

namespace Kestrova.Desktop.Text;

/// <summary>
/// One weight of the game's font: its atlases, smallest first, and the metrics that place its glyphs with the
/// font's kerning (raylib's own text drawing kerns nothing).
/// </summary>
internal sealed class Typeface(Font[] atlases, GlyphMetrics metrics)
{
    public GlyphMetrics Metrics { get; } = metrics;

    /// <summary>
    /// Draws <paramref name="text"/> with its top left at <paramref name="position"/> in the window, turned by
    /// <paramref name="rotation"/> degrees, <paramref name="pixelSize"/> tall.
    /// </summary>
    public void Draw(string text, Vector2 position, float rotation, float pixelSize, Color colour)
    {
        var atlas = Pick(pixelSize);
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, 0);
        Rlgl.Rotatef(rotation, 0, 0, 1);
        var pen = 0f;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            pen += Metrics.Kerning(previous, codepoint) * pixelSize;
            if (codepoint is not (' ' or '\t')) Raylib.DrawTextCodepoint(atlas, codepoint, new Vector2(pen, 0), pixelSize, colour);
            pen += Metrics.Step(codepoint) * pixelSize;
            previous = codepoint;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>The smallest atlas at least <paramref name="pixelSize"/> tall (the largest when none is), so text is downscaled.</summary>
    private Font Pick(float pixelSize)
    {
        for (var i = 0; i < atlases.Length; i++)
            if (atlases[i].BaseSize >= pixelSize) return atlases[i];
        return atlases[^1];
    }
}
