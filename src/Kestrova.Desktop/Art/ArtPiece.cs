using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// One picture to bake: where it is registered, its pixel size, its size on the canvas, its slicing border
/// (canvas units) and the painter. <see cref="Matte"/> is the colour given to fully transparent pixels.
/// </summary>
internal sealed record ArtPiece(
    string Directory,
    string Name,
    int Width,
    int Height,
    Vector2 CanvasSize,
    Action<Canvas> Paint,
    Vector4 Border = default,
    Vector4 Matte = default);
