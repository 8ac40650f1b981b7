using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// The canvas takes the window's shape: a window up to 3:4 wide holds the portrait box, a wider one the landscape
/// box, as large as fits, and the canvas grows past the box on the window's longer axis, so nothing is letterboxed.
/// </summary>
public static class CanvasShape
{
    public static readonly Vector2 Portrait = new(720, 1280);
    public static readonly Vector2 Landscape = new(1280, 1000);

    /// <summary>Wider than 3:4.</summary>
    public static bool IsLandscape(Vector2 canvas) => canvas.X * 4 > canvas.Y * 3;

    /// <summary>The canvas, in units, for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static Vector2 For(float width, float height)
    {
        if (width <= 0 || height <= 0) return Portrait;
        var box = IsLandscape(new Vector2(width, height)) ? Landscape : Portrait;
        var scale = MathF.Min(width / box.X, height / box.Y);
        return new Vector2(width / scale, height / scale);
    }
}
