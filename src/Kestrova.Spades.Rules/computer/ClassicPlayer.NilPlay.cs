namespace Kestrova.Spades.Rules;

// A computer seat that bid nil: stay under the winning card while the nil holds; once broken, play like a made bid.
public sealed partial class ClassicPlayer
{
    /// <summary>The nil leader's 2s and 3s outside spades, reused from lead to lead.</summary>
    private readonly Card[] _smallLeads = new Card[6];
    private int _smallLeadCount;

    /// <summary>Higher numbers first.</summary>
    public static int MyCompare(Card x, Card y) => y.CardNumber.CompareTo(x.CardNumber);

    private Card? PlayNilCard(int p)
    {
        var intact = _table.Seat(p).trick == 0;
        if (intact && p != _table.firstPlayer)
        {
            var led = LedSuit;
            if (_table.GetMaxTableCard() is { } w)
                return p == LastSeat ? NilLast(p, w, led) : NilFollow(p, w, led);
        }
        else if (intact)
        {
            if (NilLowLead(p) is { } lead) return lead;
        }
        else
        {
            if (IsAllPlayerTrickMoreThanBid(p)) return NotGotTrick(p, _table.firstPlayer);
            if (TrySurplus(p, true, out var surplus)) return surplus;
        }

        if (PressNilIfAllowed(p) is { } pressure) return pressure;
        return _table.GetMinInAll(p, true);
    }

    /// <summary>Playing fourth: go under the winning card if the lowest playable card can; else shed a high one.</summary>
    private Card? NilLast(int p, Card w, Suit led)
    {
        if (GetAvailableMinCard(p, led) is not { } m) return null;
        if (m.CardSuit == Suit.Spade)
            return w.CardSuit == Suit.Spade && w.CardNumber >= m.CardNumber ? GetSmallerCardInHand(p, w) : m;
        if (w.CardSuit == Suit.Spade) return HasSuit(p, led) ? GetMaxCardBySuit(p, led) : GetMaxInAllExceptSpade(p);
        return w.CardNumber >= m.CardNumber ? GetSmallerCardInHand(p, w) : m;
    }

    /// <summary>Playing second or third: shed high under a trump, otherwise stay low.</summary>
    private Card? NilFollow(int p, Card w, Suit led)
    {
        if (HasSuit(p, led)) return w.CardSuit == Suit.Spade ? GetMaxCardBySuit(p, led) : GetSmallerCardInHand(p, w);
        if (HasAllSpade(p)) return GetSmallerCardInHand(p, w);
        return w.CardSuit != Suit.Spade ? GetMaxInAllExceptSpade(p) : GetSmallerCardInHand(p, w);
    }

    /// <summary>Lead a 2 or 3 from below a change of suit in the small cards sorted highest first.</summary>
    private Card? NilLowLead(int p)
    {
        _smallLeadCount = 0;
        foreach (var card in Hand(p))
            if (card.CardSuit != Suit.Spade && card.CardNumber <= 3) _smallLeads[_smallLeadCount++] = card;
        OrderSmallLeads();
        for (var i = _smallLeadCount - 2; i >= 0; i--)
            if (_smallLeads[i].CardSuit != _smallLeads[i + 1].CardSuit) return _smallLeads[i + 1];
        return null;
    }

    /// <summary>Highest first; which of two equal cards ends up first depends on this exact procedure.</summary>
    private void OrderSmallLeads()
    {
        var cards = _smallLeads;
        switch (_smallLeadCount)
        {
            case 2:
                ExchangeIfLower(0, 1);
                break;
            case 3:
                ExchangeIfLower(0, 1);
                ExchangeIfLower(0, 2);
                ExchangeIfLower(1, 2);
                break;
            default:
                for (var i = 1; i < _smallLeadCount; i++)
                {
                    var card = cards[i];
                    var j = i - 1;
                    for (; j >= 0 && MyCompare(card, cards[j]) < 0; j--) cards[j + 1] = cards[j];
                    cards[j + 1] = card;
                }
                break;
        }
    }

    private void ExchangeIfLower(int earlier, int later)
    {
        if (MyCompare(_smallLeads[earlier], _smallLeads[later]) > 0)
            (_smallLeads[earlier], _smallLeads[later]) = (_smallLeads[later], _smallLeads[earlier]);
    }
}
