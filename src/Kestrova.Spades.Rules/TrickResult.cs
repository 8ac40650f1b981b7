namespace Kestrova.Spades.Rules;

/// <summary>A resolved trick: who led it, who won it and whose trick count grew.</summary>
public readonly record struct TrickResult(int Leader, int Winner, int Credited);
