namespace Kestrova.Spades.Rules;

/// <summary>One seat's part of the game: this deal's bid and tricks, its bags and score, and its hand.</summary>
public sealed class Seat
{
    /// <summary>Solo game total; team totals live on the table.</summary>
    public int score;
    /// <summary>Whole numbers 0 to 13 once placed (0 is nil).</summary>
    public double bid;
    public int trick;
    public bool chooseBid;
    public int bags;
    public CardSet hand;

    /// <summary>Takes over every field of <paramref name="other"/>.</summary>
    public void CopyFrom(Seat other)
    {
        score = other.score;
        bid = other.bid;
        trick = other.trick;
        chooseBid = other.chooseBid;
        bags = other.bags;
        hand = other.hand;
    }
}
