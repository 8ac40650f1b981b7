using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// One picture to bake: where it is registered, its size in the painter's units, its size on the canvas, its
/// slicing border (canvas units) and the painter. <see cref="Matte"/> is the colour given to fully transparent
/// pixels. A picture <see cref="SizedToWindow"/> is baked at the window's scale; any other at one pixel a unit.
/// </summary>
internal sealed record ArtPiece(
    string Directory,
    string Name,
    int Width,
    int Height,
    Vector2 CanvasSize,
    Action<Canvas> Paint,
    Vector4 Border = default,
    Vector4 Matte = default,
    bool SizedToWindow = false)
{
    /// <summary>The pixel size of a bake at <paramref name="scale"/> pixels a unit, never below one pixel.</summary>
    public (int Width, int Height) PixelSize(float scale) =>
        (Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
}
