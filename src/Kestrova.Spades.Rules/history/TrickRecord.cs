namespace Kestrova.Spades.Rules;

/// <summary>A trick: who led, the four cards in playing order, who won it and whose trick count grew.</summary>
public sealed record TrickRecord(int Leader, IReadOnlyList<string> Cards, int Winner, int Credited);
