using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Where a moving scene is drawn: its rectangle (the table's, or a preview's) and the way to the window. Scenes
/// place things by fractions of the rectangle, from its top-left corner, and size them in table units.
/// </summary>
internal readonly record struct SceneFrame(Rect Rect, Matrix3x2 ToWindow, float Alpha)
{
    /// <summary>The portrait table fitted inside the rectangle sets the size of things, so a wide table spreads them out instead of enlarging them.</summary>
    private float Scale => MathF.Min(Rect.Width / GameRuntime.CanvasSize.X, Rect.Height / GameRuntime.CanvasSize.Y);

    /// <summary>The point <paramref name="across"/> of the width from the left and <paramref name="down"/> of the height from the top.</summary>
    public Vector2 At(float across, float down) => new(Rect.MinX + across * Rect.Width, Rect.MaxY - down * Rect.Height);

    /// <summary>A length given in units of the full table, at this rectangle's size.</summary>
    public float Units(float tableUnits) => tableUnits * Scale;
}
