namespace Kestrova.Spades.Rules;

/// <summary>Card suits in the order hands are sorted by; the order also settles ties between equal numbers.</summary>
public enum Suit
{
    Diamond = 0,
    Club = 1,
    Heart = 2,
    Spade = 3,
}
