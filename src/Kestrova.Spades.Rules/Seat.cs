namespace Kestrova.Spades.Rules;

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

    /// <summary>Takes over every field of <paramref name="other"/>.</summary>
    public void CopyFrom(Seat other)
    {
        score = other.score;
        bid = other.bid;
        trick = other.trick;
        chooseBid = other.chooseBid;
        bags = other.bags;
        hand = other.hand;
        spadesNum = other.spadesNum;
        heartNum = other.heartNum;
        clubNum = other.clubNum;
        diamondNum = other.diamondNum;
        smallSpades = other.smallSpades;
        smallNoSpades = other.smallNoSpades;
        smallSpadesM = other.smallSpadesM;
        smallNum = other.smallNum;
        smallestSpades = other.smallestSpades;
        secondSmallSpades = other.secondSmallSpades;
        smallestHeart = other.smallestHeart;
        secondSmallHeart = other.secondSmallHeart;
        smallestClub = other.smallestClub;
        secondSmallClub = other.secondSmallClub;
        smallestDiamond = other.smallestDiamond;
        secondSmallDiamond = other.secondSmallDiamond;
        akHearts = other.akHearts;
        akDiamond = other.akDiamond;
        akClub = other.akClub;
    }
}
