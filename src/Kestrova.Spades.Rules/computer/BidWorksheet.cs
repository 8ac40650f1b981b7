namespace Kestrova.Spades.Rules;

/// <summary>The classic bidding's analysis of one seat's hand and the bid it adds up; kept from deal to deal.</summary>
public sealed class BidWorksheet
{
    /// <summary>The bid being worked out; halves only until they are rounded.</summary>
    public double bid;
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
