/*
 * Supplies fixed font sizes and colours that the layout builders read while creating labels and
 * pictures; a caller wanting a fainter tint derives its own with WithAlpha.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The table's type sizes and colours, so every screen reads alike.</summary>
public static class Look
{
    public const float Banner = 52;
    public const float Title = 44;
    public const float Heading = 32;
    public const float Body = 26;
    public const float Small = 21;
    public const float Caption = 18;

    /// <summary>
    /// Colours can't be constants, so optional colour parameters default to null and fall back with
    /// ??.
    /// </summary>
    public static readonly Color Ink = new(0.12f, 0.14f, 0.18f);
    public static readonly Color Paper = new(0.97f, 0.96f, 0.92f);
    public static readonly Color Gold = new(1f, 0.83f, 0.35f);
    public static readonly Color Felt = new(0.05f, 0.32f, 0.2f);
    public static readonly Color Shade = new(0, 0, 0, 0.55f);
    public static readonly Color Plate = new(0.04f, 0.1f, 0.08f, 0.72f);
    public static readonly Color Rival = new(1f, 0.55f, 0.47f);
    public static readonly Color RivalDeep = new(0.6f, 0.15f, 0.1f);
}
