using System.Numerics;

namespace Kestrova.Spades;

/// <summary>Where one card of a hand goes: local position in the hand container and rotation in degrees.</summary>
public readonly record struct FanSlot(int Card, Vector2 Position, float Rotation);

/// <summary>
/// A whole hand's layout: the card slots (empty slots left out) and the values the hand view keeps; a null
/// <see cref="Radius"/> leaves the stored radius as it was.
/// </summary>
public sealed record FanLayout(IReadOnlyList<FanSlot> Slots, float Duration, int Length, float Width, float Angle, float? Radius);
