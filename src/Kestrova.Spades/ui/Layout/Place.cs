using System.Numerics;

namespace Kestrova.Spades;

/// <summary>
/// Where an element sits: a point of its parent's rectangle (fractions from the bottom-left) and an offset from it;
/// and, for an element turned differently upright and wide, its turn in degrees.
/// </summary>
public readonly record struct Place(Vector2 Anchor, Vector2 Offset, float? Rotation = null)
{
    public Place Turned(float degrees) => this with { Rotation = degrees };

    public static Place Centre(float x, float y) => new(new Vector2(0.5f, 0.5f), new Vector2(x, y));
    public static Place Top(float x, float y) => new(new Vector2(0.5f, 1), new Vector2(x, y));
    public static Place Bottom(float x, float y) => new(new Vector2(0.5f, 0), new Vector2(x, y));
    public static Place Left(float x, float y) => new(new Vector2(0, 0.5f), new Vector2(x, y));
    public static Place Right(float x, float y) => new(new Vector2(1, 0.5f), new Vector2(x, y));
}
