using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Where the canvas (centre origin, y up) sits in a window (top-left origin, y down): the canvas takes the window's
/// shape (<see cref="CanvasShape"/>), so it covers the window edge to edge.
/// </summary>
public readonly record struct CanvasView(float Scale, Vector2 Offset, Vector2 WindowSize)
{
    public static CanvasView Fit(float windowWidth, float windowHeight)
    {
        var canvas = CanvasShape.For(windowWidth, windowHeight);
        var scale = MathF.Max(MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y), 1e-4f);
        return new CanvasView(scale, new Vector2(windowWidth / 2, windowHeight / 2), new Vector2(windowWidth, windowHeight));
    }

    /// <summary>The canvas's size in units.</summary>
    public Vector2 Canvas => WindowSize / Scale;

    /// <summary>Canvas to window pixels, as a matrix to follow a node's world matrix.</summary>
    public Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Offset.X, Offset.Y);

    public Vector2 ToWindow(Vector2 canvasPoint) => new(Offset.X + canvasPoint.X * Scale, Offset.Y - canvasPoint.Y * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) => new((windowPoint.X - Offset.X) / Scale, (Offset.Y - windowPoint.Y) / Scale);

    /// <summary>
    /// The longer side over the shorter side of the window; a landscape window shows the portrait screens in a
    /// 16:9 frame, so it reports that frame's ratio.
    /// </summary>
    public float ScreenRatio =>
        MathF.Min(WindowSize.X, WindowSize.Y) <= 0 || CanvasShape.IsLandscape(WindowSize) ? GameRuntime.CanvasSize.Y / GameRuntime.CanvasSize.X
        : MathF.Max(WindowSize.X, WindowSize.Y) / MathF.Min(WindowSize.X, WindowSize.Y);

    /// <summary>A canvas rectangle as a scissor box in whole window pixels (x, y of the top-left, width, height).</summary>
    public (int X, int Y, int Width, int Height) ToScissor(Rect canvasRect)
    {
        var topLeft = ToWindow(new Vector2(canvasRect.MinX, canvasRect.MaxY));
        var bottomRight = ToWindow(new Vector2(canvasRect.MaxX, canvasRect.MinY));
        var x0 = (int)MathF.Round(topLeft.X);
        var y0 = (int)MathF.Round(topLeft.Y);
        var x1 = (int)MathF.Round(bottomRight.X);
        var y1 = (int)MathF.Round(bottomRight.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
