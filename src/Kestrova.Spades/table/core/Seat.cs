namespace Kestrova.Spades;

/// <summary>One seat's part of the game: this deal's bid and tricks, its bags and score, its hand and its bidding worksheet.</summary>
public sealed class Seat
{
    /// <summary>Solo game total; team totals live on the table.</summary>
    public int score;
    /// <summary>Whole numbers 0 to 13 once placed (0 is nil); halves only while the bid is worked out.</summary>
    public double bid;
    public int trick;
    public bool chooseBid;
    public int bags;
    public CardSet hand;

    // The bidding worksheet.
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
}
