namespace Kestrova.Spades.Rules;

/// <summary>A card as it was played: by whom, and in which place of its trick (0 leads).</summary>
public readonly record struct PlayedCard(int Seat, Card Card, int Position);
