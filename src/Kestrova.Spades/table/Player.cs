using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>One seat at the table: its name, this deal's bid and tricks, its bags and score, and its hand.</summary>
public sealed class Player : Behaviour
{
    public string name = "";
    /// <summary>Solo game total; team totals live on the table.</summary>
    public int score;
    public int myIndex;
    public int rank;
    public bool ranked;
    /// <summary>Whole numbers 0 to 13; 0 is nil. Conversions to int truncate.</summary>
    public double bid;
    public int trick;
    public bool chooseBid;
    public int bags;

    // Hand analysis written by the computer bidding.
    public int spadesNum;
    public int heartNum;
    public int clubNum;
    public int diamondNum;
    public bool smallSpades;
    public bool smallNoSpades;
    public bool smallSpadesM;
    public int smallNum;
    public int smallestSpades;
    public int secondSmallSpades;
    public int smallestHeart;
    public int secondSmallHeart;
    public int smallestClub;
    public int secondSmallClub;
    public int smallestDiamond;
    public int secondSmallDiamond;
    public int akHearts;
    public int akDiamond;
    public int akClub;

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
