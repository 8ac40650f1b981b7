/*
 * Carries the colours and switches a painter needs for one face set as an immutable value, and
 * lists the seven sets in a fixed table built once. A painter takes one entry and asks Ink for the
 * colour of a suit letter, so hearts and diamonds can share a red or differ, as in the second and
 * seventh sets. The table passes its values by position, so two swapped colours or flags still
 * compile and show only in the art. Just the last set has a SuitTint above zero, and just the
 * sixth turns InnerFrame on.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>The look of one face set.</summary>
internal sealed record FaceStyle(
    Vector4 PaperTop,
    Vector4 PaperBottom,
    Vector4 Edge,
    Vector4 Spades,
    Vector4 Hearts,
    Vector4 Diamonds,
    Vector4 Clubs,
    Vector4 Gold,
    Vector4 CourtPaper,
    bool BoldIndex,
    bool LargeIndex,
    bool InnerFrame,
    float SuitTint)
{
    /// <summary>
    /// Letters other than s, h and d, including a mistyped one or a capital, fall through to Clubs
    /// and raise no error, which matches the fallback in Pips.For.
    /// </summary>
    public Vector4 Ink(char suit) => suit switch { 's' => Spades, 'h' => Hearts, 'd' => Diamonds, _ => Clubs };

    /// <summary>The seven face sets: classic, four-colour, large index, dark, minimal, vintage, tinted jumbo.</summary>
    public static readonly IReadOnlyList<FaceStyle> All =
    [
        new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xF7F5F0), Rgba.Hex(0xA9A9A9), Rgba.Hex(0x1B1B1F), Rgba.Hex(0xC8102E),
            Rgba.Hex(0xC8102E), Rgba.Hex(0x1B1B1F), Rgba.Hex(0xD9A520), Rgba.Hex(0xFBF6EA), true, false, false, 0),
        new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xF4F6F8), Rgba.Hex(0xA0A4AA), Rgba.Hex(0x1B1B1F), Rgba.Hex(0xD0202E),
            Rgba.Hex(0x1D5FC9), Rgba.Hex(0x1C8A3E), Rgba.Hex(0xD9A520), Rgba.Hex(0xF6F8FB), true, false, false, 0),
        new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xF3F3F3), Rgba.Hex(0x9A9A9A), Rgba.Hex(0x111111), Rgba.Hex(0xE0102B),
            Rgba.Hex(0xE0102B), Rgba.Hex(0x111111), Rgba.Hex(0xE3B23C), Rgba.Hex(0xFFF9EE), true, true, false, 0),
        new(Rgba.Hex(0x2B3142), Rgba.Hex(0x1C2030), Rgba.Hex(0xC9A45A), Rgba.Hex(0xEDEFF5), Rgba.Hex(0xFF6B6B),
            Rgba.Hex(0xFF6B6B), Rgba.Hex(0xEDEFF5), Rgba.Hex(0xD8B266), Rgba.Hex(0x343B50), true, false, false, 0),
        new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xFFFFFF), Rgba.Hex(0xD6D8DC), Rgba.Hex(0x2B2D42), Rgba.Hex(0xE5445C),
            Rgba.Hex(0xE5445C), Rgba.Hex(0x2B2D42), Rgba.Hex(0xB8BCC8), Rgba.Hex(0xF4F5F7), false, false, false, 0),
        new(Rgba.Hex(0xF8F0DC), Rgba.Hex(0xEFE2C4), Rgba.Hex(0x8C6A43), Rgba.Hex(0x2E1F14), Rgba.Hex(0xA4161A),
            Rgba.Hex(0xA4161A), Rgba.Hex(0x2E1F14), Rgba.Hex(0xB08538), Rgba.Hex(0xF3E6C8), true, false, true, 0),
        new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x9EA3AB), Rgba.Hex(0x20232B), Rgba.Hex(0xD6283A),
            Rgba.Hex(0x2467D6), Rgba.Hex(0x1E8C45), Rgba.Hex(0xE0AE3A), Rgba.Hex(0xFFFFFF), true, true, false, 0.09f),
    ];
}
