namespace Kestrova.Spades;

// What the computer players ask of the trick, the bids and the cards still out.
public sealed partial class SpadesNewGamePage
{
    private static readonly Comparison<int> HighestFirst = static (a, b) => b.CompareTo(a);

    /// <summary>The seat that played <paramref name="max"/>; the leader when it is not on the table.</summary>
    public int GetCurrentMaxPlayer(PokerCard? max)
    {
        var position = max is null ? -1 : currentRound.IndexOf(max);
        return position < 0 ? firstPlayer : (firstPlayer + position) % SeatCount;
    }

    /// <summary>True for every seat but <paramref name="other"/> and the leader, whatever their place in the trick.</summary>
    public static bool IsAfterPlayThan(int self, int other, int first) => self != other && self != first;

    /// <summary>Refills the table's nil list with the other seats that bid nil, in seat order.</summary>
    public List<Player> GetBidIsNill(int index)
    {
        nillPlayerList.Clear();
        for (var i = 0; i < playerOrder.Count; i++)
            if (i != index && playerOrder[i].bid == 0) nillPlayerList.Add(playerOrder[i]);
        return nillPlayerList;
    }

    /// <summary>Some other seat is still short of its bid.</summary>
    public bool CheckNeedTrick(int playerIndex)
    {
        for (var i = 0; i < playerOrder.Count; i++)
            if (i != playerIndex && playerOrder[i].bid > playerOrder[i].trick) return true;
        return false;
    }

    public bool IsAllPlayerTrickMoreThanBid(int selfIndex) => !CheckNeedTrick(selfIndex);

    /// <summary>How many of the highest spades still out the seat holds without a gap.</summary>
    public int GetMaxSpadesNum(int index)
    {
        if (!leftList.TryGetValue(Suit.Spade, out var spades)) return 0;
        for (var i = 0; i < spades.Count; i++)
            if (!HoldsCard(index, spades[i])) return i;
        return spades.Count;
    }

    /// <summary>Team mode: the partner's run of top spades; solo: 0.</summary>
    public int GetTrickProbability(int playerIndex) => teamMode ? GetMaxSpadesNum(Partner(playerIndex)) : 0;

    /// <summary>The suit of <paramref name="list"/> the seat holds most of; ties go Spade, Heart, Club, then Diamond.</summary>
    public Suit GetMaxSuitNum(int index, List<Suit> list, bool exceptSpade)
    {
        if (Config.LogOut) LogDebug("suit list " + string.Join(" ", list));
        var spades = GetLeftCards(index, Suit.Spade);
        var hearts = GetLeftCards(index, Suit.Heart);
        var clubs = GetLeftCards(index, Suit.Club);
        var diamonds = GetLeftCards(index, Suit.Diamond);
        var withSpade = !exceptSpade && list.Contains(Suit.Spade);

        MaxSuitTempList.Clear();
        if (withSpade) MaxSuitTempList.Add(spades);
        if (list.Contains(Suit.Heart)) MaxSuitTempList.Add(hearts);
        if (list.Contains(Suit.Club)) MaxSuitTempList.Add(clubs);
        if (list.Contains(Suit.Diamond)) MaxSuitTempList.Add(diamonds);
        MaxSuitTempList.Sort(HighestFirst);
        // With nothing counted no count can match, so the answer falls through to Diamond.
        var max = MaxSuitTempList.Count > 0 ? MaxSuitTempList[0] : -1;

        if (withSpade && spades == max) return Suit.Spade;
        if (hearts == max && list.Contains(Suit.Heart)) return Suit.Heart;
        if (clubs == max && list.Contains(Suit.Club)) return Suit.Club;
        return Suit.Diamond;
    }

    private static int Partner(int index) => (index + 2) % SeatCount;

    /// <summary>Seat <paramref name="index"/>'s bid less its tricks: above 0 while it is short.</summary>
    private double Need(int index) => playerOrder[index].bid - playerOrder[index].trick;

    /// <summary>A nil bidder that has not taken a trick yet.</summary>
    private bool IsIntactNil(int index) => playerOrder[index].bid == 0 && playerOrder[index].trick == 0;

    /// <summary>The seat that plays fourth in this trick.</summary>
    private int LastSeat => (firstPlayer + 3) % SeatCount;

    /// <summary>The suit of the trick's first card; only meaningful while following.</summary>
    private Suit LedSuit => currentRound.Count > 0 ? currentRound[0].CardSuit : Suit.Diamond;

    /// <summary>The <paramref name="rank"/>-th highest unplayed card of the suit (0 is the top card), or none.</summary>
    private PokerCard? Unplayed(Suit suit, int rank) =>
        leftList.TryGetValue(suit, out var cards) && rank < cards.Count ? cards[rank] : null;

    /// <summary>How many cards of the suit are still unplayed, in every hand.</summary>
    private int UnplayedCount(Suit suit) => leftList.TryGetValue(suit, out var cards) ? cards.Count : 0;

    /// <summary>Unplayed cards of the suit in the other hands.</summary>
    private int OutsideCount(int index, Suit suit) => UnplayedCount(suit) - GetLeftCards(index, suit);
}
