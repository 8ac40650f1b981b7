/*
 * Picks the card for a seat that wants the trick. GotTrick splits on whether the seat leads:
 * TakeLead tries its stages in order and the first to yield a card decides, while TakeFollow goes
 * on to FollowInSuit or FollowVoid by what the seat holds of the suit led. The lead stages share
 * candidate slots that are emptied once per lead and then fill up from stage to stage, so their
 * order matters. Checks on the partner and on later seats read those seats' actual hands.
 */
namespace Kestrova.Spades.Rules;

// Winning a trick: lead a winner or set one up, or follow with the cheapest card that stays on top.
public sealed partial class ClassicPlayer
{
    private const int Jack = 11;
    private const int Queen = 12;

    /// <summary>
    /// LeadForPartner takes the first suit that fits, so spades are led only when no side suit
    /// does.
    /// </summary>
    private static readonly Suit[] PartnerLeadOrder = [Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade];

    /// <summary>Lead candidates by suit, shared by the lead stages of one choice; the first card found for a suit stands.</summary>
    private readonly Card?[] _leadCandidates = new Card?[SeatCount];
    /// <summary>
    /// One bit per filled slot of _leadCandidates; the two must be reset and filled together.
    /// </summary>
    private int _leadCandidateSuits;

    /// <summary>The card of seat <paramref name="playerIndex"/> that aims to win the trick; the leader is read from the table.</summary>
    public Card? GotTrick(int playerIndex, int first)
    {
        var p = playerIndex;
        if (p == _table.firstPlayer) return TakeLead(p);
        return _table.GetMaxTableCard() is { } w ? TakeFollow(p, w) : _table.GetMinInAll(p, true);
    }

    private Card? TakeLead(int p)
    {
        // The slots outlive a call, so without this a card from an earlier lead could be returned.
        // They are not cleared between stages: a candidate refused once keeps its slot and is
        // weighed again later.
        Array.Clear(_leadCandidates);
        _leadCandidateSuits = 0;
        var hand = Hand(p);

        foreach (var card in hand)
            if (card.CardSuit != Suit.Spade && IsTopCard(card) && OutsideCount(p, card.CardSuit) >= 3) AddLeadCandidate(card);
        if (ChooseLeadCandidate(p) is { } topCard) return topCard;

        foreach (var card in hand)
            if (card.CardSuit == Suit.Spade && IsTopCard(card) && _table.IsValide(card, p)) return card;

        // With no spade outside this hand nobody can trump, so a top side card no longer needs
        // three cards of its suit outside.
        if (OutsideCount(p, Suit.Spade) == 0)
        {
            AddTopSideCards(p);
            if (ChooseLeadCandidate(p) is { } safe) return safe;
        }

        if (hand.Count >= 2)
        {
            foreach (var card in hand)
            {
                // The seat holds the second-highest unplayed card here; leading another card of
                // the suit can draw out the one above it.
                if (card.CardSuit == Suit.Spade || Unplayed(card.CardSuit, 1) != card || OutsideCount(p, card.CardSuit) < 6) continue;
                if (GetSuitCardByNum(p, card.CardSuit, card.CardNumber, Jack) is { } under) AddLeadCandidate(under);
            }
            if (ChooseLeadCandidate(p) is { } setUp) return setUp;
        }

        if (LeadUnderSecondSpade(p) is { } underSpade) return underSpade;

        if (HasSpade(p) && OutsideCount(p, Suit.Spade) == 1)
        {
            AddTopSideCards(p);
            if (ChooseLeadCandidate(p) is { } lastOut) return lastOut;
        }

        // Integer division sets the bar: with 10 spades unplayed, 10 / 4 is 2, so the seat needs
        // at least 3.
        if (GetLeftCards(p, Suit.Spade) > UnplayedCount(Suit.Spade) / 4
            && GetMinCardBySuit(p, Suit.Spade) is { } lowSpade && _table.IsValide(lowSpade, p) && PartnerHasLower(p, lowSpade, true))
            return lowSpade;

        foreach (var card in hand)
        {
            // The card itself makes the seat's count at least 1, so only a single card in a suit
            // with 12 or 13 unplayed gets past: 12 / 4 - 1 is 2, but 11 / 4 - 1 is 1.
            if (card.CardSuit == Suit.Spade || GetLeftCards(p, card.CardSuit) >= UnplayedCount(card.CardSuit) / 4 - 1) continue;
            var low = GetMinCardBySuit(p, card.CardSuit)!.Value;
            if (PartnerHasLower(p, low, false)) return low;
        }

        if (!_table.teamMode) return GetMaxInAll(p, IsAllLargeThan(p, Jack) ? AboveEveryCard : Jack, true);
        return LeadForPartner(p);
    }

    private bool IsTopCard(Card card) => Unplayed(card.CardSuit, 0) == card;

    private void AddTopSideCards(int p)
    {
        foreach (var card in Hand(p))
            if (card.CardSuit != Suit.Spade && IsTopCard(card)) AddLeadCandidate(card);
    }

    private void AddLeadCandidate(Card card)
    {
        var slot = (int)card.CardSuit;
        if (_leadCandidates[slot] is not null) return;
        _leadCandidates[slot] = card;
        _leadCandidateSuits |= SuitBit(card.CardSuit);
    }

    /// <summary>The candidate of the listed suit the seat holds most of, unless in team mode the partner would be made to overtake it.</summary>
    private Card? ChooseLeadCandidate(int p)
    {
        // Only the suit chosen by GetMaxSuitNum is judged. If the partner would have to overtake,
        // the result is null and the caller moves to its next stage, even when another suit has a
        // candidate.
        if (_leadCandidateSuits == 0) return null;
        var key = GetMaxSuitNum(p, _leadCandidateSuits, true);
        if (_leadCandidates[(int)key] is not { } card || !_table.teamMode) return _leadCandidates[(int)key];
        var partner = Partner(p);
        // A partner that holds the suit must follow, so it needs a card below the candidate; a
        // void partner with nothing but spades would have to trump.
        if (HasSuit(partner, key) ? !HasSmallerThan(partner, card) : HasAllSpade(partner)) return null;
        return card;
    }

    /// <summary>Holding the second spade, lead another spade beneath it.</summary>
    private Card? LeadUnderSecondSpade(int p)
    {
        foreach (var card in Hand(p))
        {
            if (card.CardSuit != Suit.Spade || GetLeftCards(p, Suit.Spade) < 2 || UnplayedCount(Suit.Spade) < 2
                || Unplayed(Suit.Spade, 1) != card) continue;
            if (GetSuitCardByNum(p, Suit.Spade, card.CardNumber, 14) is not { } lead || !_table.IsValide(lead, p)) continue;
            if (PartnerHasLower(p, lead, true)) return lead;
        }
        return null;
    }

    /// <summary>
    /// Solo: always. Team: the partner's lowest card of the suit is below <paramref name="card"/>; or, with
    /// <paramref name="voidAllows"/> unset, the partner is void in it but holds something besides spades.
    /// </summary>
    private bool PartnerHasLower(int p, Card card, bool voidAllows)
    {
        if (!_table.teamMode) return true;
        var partner = Partner(p);
        if (GetMinCardBySuit(partner, card.CardSuit) is { } partnerLow) return partnerLow.CardNumber < card.CardNumber;
        // Spade leads set voidAllows, since a partner without spades cannot beat a spade; on a
        // side suit a void partner must have something other than a spade to throw.
        return voidAllows || !HasAllSpade(partner);
    }

    /// <summary>Team mode's last resort: lead high where the partner is void, or where it holds something lower.</summary>
    private Card? LeadForPartner(int p)
    {
        var partner = Partner(p);
        foreach (var suit in PartnerLeadOrder)
            if (HasSuit(p, suit) && !HasSuit(partner, suit) && LegalLeadTop(p, suit) is { } high) return high;
        foreach (var suit in PartnerLeadOrder)
        {
            if (GetMinCardBySuit(partner, suit) is not { } partnerLow || LegalLeadTop(p, suit) is not { } high) continue;
            if (partnerLow.CardNumber < high.CardNumber) return high;
        }
        return GetMaxInAll(p, AboveEveryCard, true);
    }

    /// <summary>The seat's highest card of the suit, when it may lead it (spades only once they can be led).</summary>
    private Card? LegalLeadTop(int p, Suit suit)
    {
        return GetMaxCardBySuit(p, suit) is { } high && (suit != Suit.Spade || _table.IsValide(high, p)) ? high : null;
    }

    private Card? TakeFollow(int p, Card w)
    {
        var led = LedSuit;
        var partner = Partner(p);
        if (p == LastSeat) return GetLargerCardInHand(p, w);

        // The second seat faces a single side-suit card, so any spade beats it, and the partner,
        // who plays last, is void as well and could trump too.
        if (_table.teamMode && led != Suit.Spade && p == (_table.firstPlayer + 1) % SeatCount && !HasSuit(p, led) && !HasSuit(partner, led)
            && HasSpade(p) && HasSpade(partner))
            return GetMaxSpade(p);

        // A spade lead goes to FollowInSuit even when the seat has no spade, so FollowVoid only
        // ever sees a side suit led.
        if (HasSuit(p, led) || led == Suit.Spade) return FollowInSuit(p, w, led);
        return FollowVoid(p, w, led);
    }

    private Card? FollowInSuit(int p, Card w, Suit led)
    {
        var top = Unplayed(led, 0);
        // The highest unplayed card can still lose to one on the table: with the ace already
        // played the king is top, but 13 is not above 14.
        if (w.CardSuit == led && top is { } t && HoldsCard(p, t) && t.CardNumber > w.CardNumber) return t;
        if (IsAllSmallerThan2(p, w)) return GetAvailableMinCard(p, led);

        if (Unplayed(led, 1) is { } second && HoldsCard(p, second))
        {
            // A result of -1 means no seat still to play has the top card, so the second-highest
            // cannot be beaten in its suit.
            var holder = LaterSeatHolding(p, top);
            if (holder < 0 && _table.IsValide(second, p) && second.CardNumber > w.CardNumber) return second;

            var mine = HighestOf(p, led, Queen - 1);
            // A holder is found only for a non-null top, which makes top!.Value valid here.
            var other = holder < 0 ? null : HighestExcept(holder, led, top!.Value);
            // With w a 10, a jack here and a 9 as the holder's next best, the holder can beat the
            // jack in this suit only by spending its top card.
            if (mine is { } m && other is { } o && m.CardNumber > w.CardNumber && m.CardNumber > o.CardNumber
                && _table.IsValide(m, p))
                return m;
            // Any later holder of the top card ends here at the latest, so below this point holder
            // is -1.
            if ((mine is { } m2 && other is { } o2 && m2.CardNumber < w.CardNumber && o2.CardNumber < w.CardNumber) || holder >= 0)
                return GetAvailableMinCard(p, led);
            if (_table.IsValide(second, p))
            {
                if (w.CardSuit == led && second.CardNumber < w.CardNumber) return GetAvailableMinCard(p, led);
                return w.CardSuit == led || w.CardSuit != Suit.Spade ? second : GetAvailableMinCard(p, led);
            }
        }

        var topLater = LaterSeatHolding(p, top) >= 0;
        if (HighestOf(p, led, Queen) is { } best && best.CardNumber > w.CardNumber && _table.IsValide(best, p) && !topLater && !LaterSeatHasHigher(p, best))
            return best;
        return GetAvailableMinCard(p, led);
    }

    private Card? FollowVoid(int p, Card w, Suit led)
    {
        if (IsAllSmallerThan2(p, w)) return GetAvailableMinCard(p, led);

        // Later seats that all hold the suit led must follow it and cannot trump, so the cheapest
        // spade that beats w is enough.
        if (EveryLaterSeatHolds(p, led)) return LowestSpadeOver(p, w, 0) ?? _table.GetMinInAll(p, true);

        if (GetMaxSpadeWith(p, Jack) is not { } ms) return _table.GetMinInAll(p, true);
        Card? c;
        // If a later seat can trump higher than ms, only a spade of 12 or more that beats w is
        // tried; when none is found or it is not legal, ms is played after all.
        if (LaterSeatCanOvertrump(p, led, ms)) c = LowestSpadeOver(p, w, Queen);
        else c = w.CardSuit == Suit.Spade && w.CardNumber > ms.CardNumber ? LowestOf(p, Suit.Spade, w.CardNumber + 1) : null;
        return c is { } spade && _table.IsValide(spade, p) ? spade : ms;
    }

    /// <summary>The seat's lowest legal spade numbered at least <paramref name="atLeast"/> that beats <paramref name="w"/>.</summary>
    private Card? LowestSpadeOver(int p, Card w, int atLeast)
    {
        // For a spade w of 13 and atLeast 12 the floor is 14; for a side-suit w it stays 12, as
        // any spade beats that.
        var floor = w.CardSuit == Suit.Spade ? Math.Max(atLeast, w.CardNumber + 1) : atLeast;
        // The first match is the lowest only as long as the set is walked from low to high.
        foreach (var card in Hand(p).OfSuit(Suit.Spade))
            if (card.CardNumber >= floor && _table.IsValide(card, p)) return card;
        return null;
    }

    /// <summary>The seats still to play after <paramref name="p"/>, up to the leader.</summary>
    private int LaterSeatHolding(int p, Card? card)
    {
        if (card is not { } held) return -1;
        // The walk wraps past seat 3 and stops at the leader: with seat 1 leading, seat 3 checks
        // only seat 0, and seat 0 checks nobody.
        for (var s = (p + 1) % SeatCount; s != _table.firstPlayer; s = (s + 1) % SeatCount)
            if (HoldsCard(s, held)) return s;
        return -1;
    }

    private bool LaterSeatHasHigher(int p, Card card)
    {
        for (var s = (p + 1) % SeatCount; s != _table.firstPlayer; s = (s + 1) % SeatCount)
            if (!IsAllSmallerThan(s, card)) return true;
        return false;
    }

    private bool EveryLaterSeatHolds(int p, Suit suit)
    {
        for (var s = (p + 1) % SeatCount; s != _table.firstPlayer; s = (s + 1) % SeatCount)
            if (!HasSuit(s, suit)) return false;
        return true;
    }

    private bool LaterSeatCanOvertrump(int p, Suit led, Card spade)
    {
        // Seats that hold the suit led are skipped, because they must follow it and cannot trump.
        for (var s = (p + 1) % SeatCount; s != _table.firstPlayer; s = (s + 1) % SeatCount)
            if (!HasSuit(s, led) && GetMaxSpade(s) is { } high && high.CardNumber > spade.CardNumber) return true;
        return false;
    }

    /// <summary>The seat's highest card of the suit other than <paramref name="except"/>.</summary>
    private Card? HighestExcept(int index, Suit suit, Card except)
    {
        var cards = Hand(index).OfSuit(suit);
        cards.Remove(except);
        return cards.Highest(suit);
    }
}
