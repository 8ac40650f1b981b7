using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

// What the computer players ask of the trick, the bids and the cards still out.
public sealed partial class ClassicPlayer
{
    /// <summary>The other seats that bid nil, one bit per seat, as the last <see cref="GetBidIsNill"/> found them.</summary>
    public int NilSeats => _nilSeats;

    private int _nilSeats;

    /// <summary>The seat that played <paramref name="max"/>; the leader when it is not on the table.</summary>
    public int GetCurrentMaxPlayer(Card? max)
    {
        var position = max is { } card ? _table.currentRound.IndexOf(card) : -1;
        return position < 0 ? _table.firstPlayer : (_table.firstPlayer + position) % SeatCount;
    }

    /// <summary>True for every seat but <paramref name="other"/> and the leader, whatever their place in the trick.</summary>
    public static bool IsAfterPlayThan(int self, int other, int first) => self != other && self != first;

    /// <summary>Finds the other seats that bid nil and returns how many there are.</summary>
    public int GetBidIsNill(int index)
    {
        _nilSeats = 0;
        for (var i = 0; i < SeatCount; i++)
            if (i != index && _table.Seat(i).bid == 0) _nilSeats |= 1 << i;
        return System.Numerics.BitOperations.PopCount((uint)_nilSeats);
    }

    /// <summary>Some other seat is still short of its bid.</summary>
    public bool CheckNeedTrick(int playerIndex)
    {
        for (var i = 0; i < SeatCount; i++)
        {
            if (i == playerIndex) continue;
            var seat = _table.Seat(i);
            if (seat.bid > seat.trick) return true;
        }
        return false;
    }

    public bool IsAllPlayerTrickMoreThanBid(int selfIndex) => !CheckNeedTrick(selfIndex);

    /// <summary>How many of the highest spades still out the seat holds without a gap.</summary>
    public int GetMaxSpadesNum(int index)
    {
        var spades = _table.leftList.OfSuit(Suit.Spade);
        var hand = Hand(index);
        var run = 0;
        for (var number = 14; number >= 2; number--)
        {
            var card = new Card(Suit.Spade, number);
            if (!spades.Contains(card)) continue;
            if (!hand.Contains(card)) return run;
            run++;
        }
        return run;
    }

    /// <summary>Team mode: the partner's run of top spades; solo: 0.</summary>
    public int GetTrickProbability(int playerIndex) => _table.teamMode ? GetMaxSpadesNum(Partner(playerIndex)) : 0;

    /// <summary>The suit of <paramref name="suits"/> (one bit per suit) the seat holds most of; ties go Spade, Heart, Club, then Diamond.</summary>
    public Suit GetMaxSuitNum(int index, int suits, bool exceptSpade)
    {
        var spades = GetLeftCards(index, Suit.Spade);
        var hearts = GetLeftCards(index, Suit.Heart);
        var clubs = GetLeftCards(index, Suit.Club);
        var diamonds = GetLeftCards(index, Suit.Diamond);
        var withSpade = !exceptSpade && Listed(suits, Suit.Spade);

        // With nothing counted no count can match, so the answer falls through to Diamond.
        var max = -1;
        if (withSpade) max = Math.Max(max, spades);
        if (Listed(suits, Suit.Heart)) max = Math.Max(max, hearts);
        if (Listed(suits, Suit.Club)) max = Math.Max(max, clubs);
        if (Listed(suits, Suit.Diamond)) max = Math.Max(max, diamonds);

        if (withSpade && spades == max) return Suit.Spade;
        if (hearts == max && Listed(suits, Suit.Heart)) return Suit.Heart;
        if (clubs == max && Listed(suits, Suit.Club)) return Suit.Club;
        return Suit.Diamond;
    }

    /// <summary>One bit per suit, for the suit masks the queries take.</summary>
    public static int SuitBit(Suit suit) => 1 << (int)suit;

    private static bool Listed(int suits, Suit suit) => (suits & SuitBit(suit)) != 0;

    /// <summary>Seat <paramref name="index"/>'s bid less its tricks: above 0 while it is short. Asked at most steps, so kept inline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Need(int index)
    {
        var seat = _table.Seat(index);
        return seat.bid - seat.trick;
    }

    /// <summary>A nil bidder that has not taken a trick yet.</summary>
    private bool IsIntactNil(int index)
    {
        var seat = _table.Seat(index);
        return seat.bid == 0 && seat.trick == 0;
    }

    /// <summary>The seat that plays fourth in this trick.</summary>
    private int LastSeat => (_table.firstPlayer + 3) % SeatCount;

    /// <summary>The suit of the trick's first card; only meaningful while following.</summary>
    private Suit LedSuit => _table.currentRound.Count > 0 ? _table.currentRound[0].CardSuit : Suit.Diamond;

    /// <summary>The <paramref name="rank"/>-th highest unplayed card of the suit (0 is the top card), or none.</summary>
    public Card? Unplayed(Suit suit, int rank) => _table.leftList.NthHighest(suit, rank);

    /// <summary>How many cards of the suit are still unplayed, in every hand.</summary>
    private int UnplayedCount(Suit suit) => _table.leftList.CountOf(suit);

    /// <summary>Unplayed cards of the suit in the other hands.</summary>
    private int OutsideCount(int index, Suit suit) => UnplayedCount(suit) - GetLeftCards(index, suit);
}
