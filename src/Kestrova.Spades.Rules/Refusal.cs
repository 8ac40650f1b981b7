namespace Kestrova.Spades.Rules;

/// <summary>Why the table refuses a command; <see cref="None"/> when it takes it.</summary>
public enum Refusal
{
    None,
    /// <summary>A card of the suit led is held.</summary>
    FollowSuit,
    /// <summary>A spade led before spades are broken by a hand that holds another suit.</summary>
    SpadesNotBroken,
    /// <summary>Another seat is to play, or this seat has already bid.</summary>
    OutOfTurn,
    /// <summary>The table is not in the phase the command belongs to: a bid while playing, a card while bidding, a step while a seat is to act.</summary>
    NotNow,
    /// <summary>The card is not in the seat's hand.</summary>
    NotHeld,
    /// <summary>A bid below 0 or above the rules' highest.</summary>
    BidOutOfRange,
}
