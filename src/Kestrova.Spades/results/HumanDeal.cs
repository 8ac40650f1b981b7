namespace Kestrova.Spades;

/// <summary>
/// A scored deal as the human's statistics see it: the human's own bid and tricks, and the contract the human's bid
/// belongs to (solo the human's own; team the side's, a nil partner's tricks counting for nobody).
/// </summary>
public readonly record struct HumanDeal(int Bid, int Tricks, int ContractBid, int ContractTricks)
{
    public bool NilMade => Bid == 0 && Tricks == 0;

    /// <summary>Exactly the tricks of a bid above 0.</summary>
    public bool PerfectBid => ContractBid > 0 && ContractTricks == ContractBid;

    /// <summary>A nil bid takes no trick; any other bid's contract takes at least its tricks.</summary>
    public bool BidMade => Bid == 0 ? Tricks == 0 : ContractTricks >= ContractBid;

    /// <summary>The deal just played at <paramref name="seats"/> (index = seat).</summary>
    public static HumanDeal Of(IReadOnlyList<Player> seats, bool teamMode)
    {
        var me = seats[0];
        var (bid, tricks) = ((int)me.bid, me.trick);
        if (!teamMode) return new HumanDeal(bid, tricks, bid, tricks);
        var partner = seats[2];
        var (contractBid, contractTricks) = RoundScore.PairContract(bid, tricks, (int)partner.bid, partner.trick);
        return new HumanDeal(bid, tricks, contractBid, contractTricks);
    }
}
