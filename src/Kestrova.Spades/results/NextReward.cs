namespace Kestrova.Spades;

/// <summary>The reward area's progress: "badges/threshold", the bar's fraction and the line under it.</summary>
public readonly record struct NextReward(string Text, float Fraction, string Message, bool AllEarned);
