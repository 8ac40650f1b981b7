/*
 * Turns a replay position, one judged choice or a whole judged deal into the sentences
 * DealReviewView displays. Status, Opinion and Summary each pick a template from Words by the
 * state they are given, then fill it with pieces from the small formatters for cards, bids, points
 * and seats. No state is kept between calls, so the view asks again on each refresh.
 */
using System.Globalization;

namespace Kestrova.Spades;

/// <summary>The review's sentences: cards by the language's own ranks and suit signs, points as a player reads them.</summary>
public static class ReviewText
{
    public static string CardName(Card card)
    {
        var ranks = Words.ReviewRanks.Get().Split(',');
        var suits = Words.ReviewSuits.Get().Split(',');
        // The rank list starts at the two: card number 2 takes entry 0 and 14 takes entry 12. A
        // list too short for the rank falls back to the plain number, and a missing suit sign to
        // nothing.
        var rank = card.CardNumber - 2;
        var suit = (int)card.CardSuit;
        return (rank < ranks.Length ? ranks[rank] : card.CardNumber.ToString(CultureInfo.InvariantCulture))
            + (suit < suits.Length ? suits[suit] : "");
    }

    public static string Bid(int bid) => bid == 0 ? Words.BidNil.Get() : Number(bid);

    /// <summary>Whole points from ten up; below, one decimal, so a small cost does not read as none.</summary>
    public static string Points(double points) =>
        points.ToString(Math.Abs(points) >= 10 ? "0" : "0.0", CultureInfo.InvariantCulture);

    public static string Opinion(ChoiceOpinion choice)
    {
        // Chosen and Best hold bid counts for a bid but card indexes otherwise, so this split must
        // come before either is formatted.
        if (choice.IsBid)
            return choice.Agrees
                ? Words.ReviewBidAgrees.Get(Bid(choice.Chosen), choice.Samples)
                : Words.ReviewBid.Get(Bid(choice.Chosen), Bid(choice.Best), Points(choice.Cost), Points(choice.Margin), choice.Samples);
        var chosen = CardName(Kestrova.Spades.Rules.Card.FromIndex(choice.Chosen));
        // Tested before Agrees, so a card with no samples reads as forced rather than as
        // agreement.
        if (choice.Samples == 0) return Words.ReviewCardForced.Get(chosen);
        return choice.Agrees
            ? Words.ReviewCardAgrees.Get(chosen, choice.Samples)
            : Words.ReviewCard.Get(chosen, CardName(Kestrova.Spades.Rules.Card.FromIndex(choice.Best)), Points(choice.Cost), Points(choice.Margin), choice.Samples);
    }

    public static string Summary(DealOpinion opinion)
    {
        // Without a costliest choice there is nothing to single out, so the totals are left out
        // too.
        if (opinion.Costliest is not { } costliest) return Words.ReviewSummaryAgrees.Get();
        var where = costliest.IsBid
            ? Words.ReviewCostliestBid.Get(Points(costliest.Cost))
            : Words.ReviewCostliestTrick.Get(costliest.Trick, Points(costliest.Cost));
        return Words.ReviewSummary.Get(Points(opinion.TotalCost), Points(opinion.TotalMargin), opinion.MarkedCount, where);
    }

    public static string Seat(int seat) => (seat switch
    {
        0 => Words.ReplaySouth,
        1 => Words.ReplayWest,
        2 => Words.ReplayNorth,
        _ => Words.ReplayEast,
    }).Get();

    /// <summary>What the table shows now: the hands as dealt, a trick's leader and, once complete, its winner and credit.</summary>
    public static string Status(DealReplay replay)
    {
        var tricks = replay.Record.Tricks;
        // A replay that ends short of a full hand of tricks, unscored, falls through and describes
        // its last position instead.
        if (replay.IsScored || (replay.AtEnd && tricks.Count == SpadesTable.HandSize)) return Words.ReviewEnd.Get();
        if (replay.TrickShown < 0) return Words.ReviewDealt.Get();
        var trick = tricks[replay.TrickShown];
        // TrickShown counts from zero, so trick 0 reads as number 1.
        var (number, total, leader) = (replay.TrickShown + 1, tricks.Count, Seat(trick.Leader));
        if (replay.CardsShown < SpadesTable.SeatCount) return Words.ReviewLed.Get(number, total, leader);
        return trick.Credited == trick.Winner
            ? Words.ReviewWon.Get(number, total, leader, Seat(trick.Winner))
            : Words.ReviewCredited.Get(number, total, leader, Seat(trick.Winner), Seat(trick.Credited));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
