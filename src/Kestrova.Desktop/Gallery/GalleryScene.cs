using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Desktop.Gallery;

/// <summary>
/// A scene for checking the art: each face set's 52 cards, then the backs, then the tables, a page at a time.
/// Left/Right, the digits 0–6 (face sets) and the two buttons turn pages; Escape quits.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>Where the page buttons sit on the canvas, so a test can press them through the window.</summary>
    public static readonly Vector2 PreviousButton = new(-200, -575);
    public static readonly Vector2 NextButton = new(200, -575);
    public static readonly Vector2 ButtonSize = new(250, 90);

    public static void Build(GameRuntime runtime)
    {
        // The pages are laid out upright; a wide window shows them whole, shrunk to its height.
        var root = new Node(runtime, Name) { FitInside = GameRuntime.CanvasSize };
        root.AddComponent<GalleryPages>();
    }
}
