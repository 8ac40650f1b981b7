namespace Kestrova.Bench.Expert.Baseline;

/// <summary>
/// Deals the cards a seat has not seen to the other seats, each getting as many as it holds and none of a suit it
/// has shown it lacks. Suits with the fewest possible holders go first; a dead end starts over, and should the
/// known voids never fit (a record that began mid-deal), they are dropped rather than stall.
/// </summary>
internal sealed class DealSampler(SearchRandom random)
{
    private const int Attempts = 24;

    private readonly int[] _suitOrder = new int[4];

    /// <summary>Fills every hand but the knowing seat's own in <paramref name="state"/>.</summary>
    public void Deal(ref DealState state, SeatKnowledge knowledge)
    {
        if (knowledge.SeesAll) return;
        for (var attempt = 0; attempt < Attempts; attempt++)
            if (TryDeal(ref state, knowledge, knowledge.Voids)) return;
        TryDeal(ref state, knowledge, default);
    }

    private bool TryDeal(ref DealState state, SeatKnowledge knowledge, PerSeat<int> voids)
    {
        var room = knowledge.HandSizes;
        var me = knowledge.Seat;
        room[me] = 0;
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if (seat != me) state.Hands[seat] = 0;
        OrderSuits(voids, me);
        foreach (var suit in _suitOrder)
        {
            var cards = knowledge.Unseen & Suits.Of(suit);
            while (cards != 0)
            {
                var card = Suits.Lowest(cards);
                cards &= cards - 1;
                var holder = PickHolder(room, voids, suit);
                if (holder < 0) return false;
                room[holder]--;
                state.Hands[holder] |= 1UL << card;
            }
        }
        return true;
    }

    /// <summary>A seat with room that may hold the suit, chosen in proportion to its room; −1 when none may.</summary>
    private int PickHolder(PerSeat<int> room, PerSeat<int> voids, int suit)
    {
        var total = 0;
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if ((voids[seat] & (1 << suit)) == 0) total += room[seat];
        if (total == 0) return -1;
        var pick = random.Below(total);
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            if ((voids[seat] & (1 << suit)) != 0) continue;
            pick -= room[seat];
            if (pick < 0) return seat;
        }
        return -1;
    }

    /// <summary>The suits by how many seats may still hold them, fewest first.</summary>
    private void OrderSuits(PerSeat<int> voids, int me)
    {
        for (var suit = 0; suit < 4; suit++) _suitOrder[suit] = suit;
        for (var i = 1; i < 4; i++)
        {
            var suit = _suitOrder[i];
            var j = i - 1;
            for (; j >= 0 && Holders(voids, me, _suitOrder[j]) > Holders(voids, me, suit); j--) _suitOrder[j + 1] = _suitOrder[j];
            _suitOrder[j + 1] = suit;
        }
    }

    private static int Holders(PerSeat<int> voids, int me, int suit)
    {
        var holders = 0;
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if (seat != me && (voids[seat] & (1 << suit)) == 0) holders++;
        return holders;
    }
}
