namespace Kestrova.Spades.Rules;

/// <summary>Why a seat may not play a card now.</summary>
public enum PlayRefusal
{
    None,
    FollowSuit,
    SpadesNotBroken,
}
