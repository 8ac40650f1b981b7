using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>One seat at the table as the scene shows it: its name, its cards on screen and its part of the rules.</summary>
public sealed class Player : Behaviour
{
    public string name = "";
    public int myIndex;
    public int rank;
    public bool ranked;

    /// <summary>The seat as the rules keep it.</summary>
    public readonly Seat seat = new();

    /// <summary>Solo game total; team totals live on the table.</summary>
    public int score { get => seat.score; set => seat.score = value; }
    /// <summary>Whole numbers 0 to 13; 0 is nil. Conversions to int truncate.</summary>
    public double bid { get => seat.bid; set => seat.bid = value; }
    public int trick { get => seat.trick; set => seat.trick = value; }
    public bool chooseBid { get => seat.chooseBid; set => seat.chooseBid = value; }
    public int bags { get => seat.bags; set => seat.bags = value; }

    public readonly List<PokerCard> hand = [];

    public void AddToHand(PokerCard newCard) => hand.Add(newCard);

    public void ClearHand() => hand.Clear();

    /// <summary>Suit by suit (Diamond first), low to high within a suit; the drawing order follows the hand.</summary>
    public void SortHand()
    {
        hand.Sort(HandOrder);
        foreach (var card in hand) card.Node.SetAsLastSibling();
    }

    /// <summary>The order of a sorted hand.</summary>
    public static int HandOrder(PokerCard a, PokerCard b) =>
        a.CardSuit != b.CardSuit ? a.CardSuit.CompareTo(b.CardSuit) : a.CardNumber.CompareTo(b.CardNumber);
}
