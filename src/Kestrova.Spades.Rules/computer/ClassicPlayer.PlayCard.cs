namespace Kestrova.Spades.Rules;

// A computer seat's card: an ordered cascade that decides between taking and ducking the trick.
public sealed partial class ClassicPlayer
{
    /// <summary>The tactics count as if the whole deal were still ahead, at every trick.</summary>
    private const int HandsLeft = 13;

    /// <summary>The card computer seat <paramref name="playerIndex"/> plays, or none to play its lowest legal card.</summary>
    public Card? PlayCard(int playerIndex)
    {
        var p = playerIndex;
        var seat = _table.Seat(p);
        if (seat.bid == 0) return PlayNilCard(p);

        var wholeBid = (int)seat.bid;
        var partner = Partner(p);
        var need = Need(p);

        if (PressNilIfAllowed(p) is { } pressure) return pressure;
        if (_table.teamMode && p != _table.firstPlayer && GetCurrentMaxPlayer(_table.GetMaxTableCard()) == partner && need > 0 && Need(partner) > 0)
        {
            LogDebug("PlayCard: partner is winning");
            if (PartnerCanBeBeaten(p)) return GotTrick(p, _table.firstPlayer);
            return GetAvailableMinCard(p, LedSuit) ?? NotGotTrick(p, _table.firstPlayer);
        }
        if (need > 0 && (HandsLeft >= wholeBid - seat.trick || CheckNeedTrick(p))) return GotTrick(p, _table.firstPlayer);
        if (_table.teamMode && Need(partner) > 0 && need <= 0 && Need(partner) > GetTrickProbability(p)) return GotTrick(p, _table.firstPlayer);
        if (need <= 0 && IsAllPlayerTrickMoreThanBid(p)) return NotGotTrick(p, _table.firstPlayer);
        if (need > 0 && HandsLeft < need && IsAllPlayerTrickMoreThanBid(p)) return NotGotTrick(p, _table.firstPlayer);
        if (need <= 0 && !IsAllPlayerTrickMoreThanBid(p) && TrySurplus(p, false, out var surplus)) return surplus;

        if (IsIntactNil(partner) && CoverPartnerNil(p, wholeBid, out var cover)) return cover;
        return need > 0 ? GetMaxInAll(p, AboveEveryCard, true) : _table.GetMinInAll(p, true);
    }

    /// <summary>Pressure on the other nil bidders, unless in team mode the partner is an intact nil itself.</summary>
    private Card? PressNilIfAllowed(int p)
    {
        if (GetBidIsNill(p) == 0 || (_table.teamMode && IsIntactNil(Partner(p)))) return null;
        return PressNil(p);
    }

    /// <summary>Let an intact nil bidder keep the trick it is winning, or lead low into it.</summary>
    private Card? PressNil(int p)
    {
        var w = _table.GetMaxTableCard();
        for (var nil = 0; nil < SeatCount; nil++)
        {
            if ((_nilSeats & (1 << nil)) == 0 || _table.Seat(nil).trick > 0) continue;
            if (p != _table.firstPlayer && w is not null && GetCurrentMaxPlayer(w) == nil)
            {
                LogDebug("PlayCard: a nil bidder is winning");
                return GetSmallerCardInHand(p, w);
            }
            if (p == _table.firstPlayer)
            {
                LogDebug("PlayCard: lead low into a nil");
                foreach (var suit in SuitOrder)
                    if (GetMinCardBySuit(p, suit) is { } low) return low;
            }
        }
        return null;
    }

    /// <summary>A seat still to play that could beat the partner's winning card.</summary>
    private bool PartnerCanBeBeaten(int p)
    {
        var w = _table.GetMaxTableCard()!.Value;
        var led = LedSuit;
        for (var s = (p + 1) % SeatCount; s != _table.firstPlayer; s = (s + 1) % SeatCount)
        {
            if (w.CardSuit == led)
            {
                if (HasSuit(s, led) ? GetMaxInAll(s, AboveEveryCard, false)!.Value.CardNumber > w.CardNumber : led != Suit.Spade && HasSpade(s))
                    return true;
            }
            else if (led != Suit.Spade && !HasSuit(s, led) && HasSpade(s) && GetLargerCardInHand(s, w) is not null)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A seat whose bid is made while others are short: duck with too many bags or top spades, otherwise take
    /// tricks from a rival that needs every remaining one. False when the choice passes on.
    /// </summary>
    private bool TrySurplus(int p, bool nilSeat, out Card? card)
    {
        var seat = _table.Seat(p);
        var num = GetMaxSpadesNum(p);
        card = null;
        if (num + seat.bags > 7)
        {
            card = NotGotTrick(p, _table.firstPlayer);
            return true;
        }
        if (seat.bags < 3)
        {
            if (Need(p) != HandsLeft - num) return false;
            card = GotTrick(p, _table.firstPlayer);
            return true;
        }

        var skip = _table.teamMode && !nilSeat ? Partner(p) : p;
        var anyBidsMore = false;
        for (var s = 0; s < SeatCount; s++)
        {
            if (s == p || s == skip) continue;
            if (_table.Seat(s).score >= seat.score && Need(s) == HandsLeft - num)
            {
                card = GotTrick(p, _table.firstPlayer);
                return true;
            }
            if (_table.Seat(s).bid > seat.trick) anyBidsMore = true;
        }
        card = anyBidsMore ? NotGotTrick(p, _table.firstPlayer) : GotTrick(p, _table.firstPlayer);
        return true;
    }

    /// <summary>Overtake the nil partner's winning card from the last seat, or lead to win while still short.</summary>
    private bool CoverPartnerNil(int p, int wholeBid, out Card? card)
    {
        card = null;
        var led = LedSuit;
        if (p == LastSeat && _table.GetMaxTableCard() is { } w && _table.currentRound.Count > 1 && _table.currentRound[1] == w)
        {
            if (!HasSuit(p, led))
            {
                if (GetMaxSpade(p) is not { } spade || spade.CardNumber <= w.CardNumber) return false;
                card = spade;
                return true;
            }
            if (w.CardSuit != led || GetMaxCardBySuit(p, led)!.Value.CardNumber <= w.CardNumber) return false;
            card = GetLargerCardInHand(p, w);
            return true;
        }
        if (p != _table.firstPlayer || Need(p) <= 0) return false;
        if (HandsLeft < wholeBid - _table.Seat(p).trick && !CheckNeedTrick(p)) return false;
        card = GotTrick(p, _table.firstPlayer);
        return true;
    }
}
