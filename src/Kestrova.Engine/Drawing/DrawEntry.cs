using System.Numerics;

namespace Kestrova.Engine;

/// <summary>One active node as it will be drawn: its canvas transform, inherited alpha, clip and input state.</summary>
public readonly record struct DrawEntry(
    Node Node,
    Matrix3x2 World,
    float Alpha,
    Rect Clip,
    bool Clipped,
    bool Raycastable,
    bool Interactable);
