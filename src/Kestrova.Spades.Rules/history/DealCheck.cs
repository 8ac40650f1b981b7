/*
 * Tests the shape of a deal record before other code indexes into its lists. DealReplay.Open calls
 * Problem first and builds a replay only when it returns null, since the replay parses cards
 * without looking at failures and reads hands, bids and figures by seat. The checks run in order
 * and stop at the first failure, whose text is returned. The helpers return sentence fragments
 * that Problem completes with a prefix.
 */
namespace Kestrova.Spades.Rules;

/// <summary>Whether a deal record read from outside holds together: its form here, its play in <see cref="DealReplay"/>.</summary>
public static class DealCheck
{
    private const int Seats = SpadesTable.SeatCount;

    /// <summary>What is wrong with the record's form, or null.</summary>
    public static string? Problem(DealRecord record)
    {
        if (record.Mode is not (DealRecord.Solo or DealRecord.Team)) return $"its mode is '{record.Mode ?? "none"}', not solo or team";
        if (record.Deal < 1) return $"its deal number is {record.Deal}";
        if (!IsSeat(record.Leader)) return $"its leader is {record.Leader}, not a seat from 0 to 3";
        if (HandsProblem(record.Hands) is { } hands) return hands;
        if (record.Bids is not { Count: Seats } bids || bids.Any(static b => b is < 0 or > SpadesTable.HandSize))
            return "it does not hold four bids from 0 to 13";
        // Fewer than 13 tricks pass, because a deal can be saved before its end.
        if (record.Tricks is not { Count: <= SpadesTable.HandSize } tricks) return "it holds more than 13 tricks";
        for (var i = 0; i < tricks.Count; i++)
            if (TrickProblem(tricks[i]) is { } trick) return $"trick {i + 1} {trick}";
        if (record.Result is null) return "it holds no result";
        // Only the range is tested here; DealReplay compares the counts with the play after the
        // last recorded card.
        if (record.Result.Tricks is not { Count: Seats } taken || taken.Any(static t => t is < 0 or > SpadesTable.HandSize))
            return "its result does not hold four seats' tricks";
        // After drops the trick counts, so the result and the starting standing go through the
        // same test.
        if (StandingProblem(DealStanding.After(record.Result), record.TeamMode) is { } result) return $"its result {result}";
        // A missing standing is accepted; the replay then plays the cards but does not score the
        // deal.
        if (record.Before is { } before && StandingProblem(before, record.TeamMode) is { } start) return $"its standing before the deal {start}";
        return null;
    }

    private static string? HandsProblem(IReadOnlyList<IReadOnlyList<string>>? hands)
    {
        if (hands is not { Count: Seats } || hands.Any(static h => h is not { Count: SpadesTable.HandSize }))
            return "it does not hold four hands of 13 cards";
        // One set spans all four hands, so a card held by two seats is caught as well as one
        // repeated within a hand.
        var seen = new CardSet();
        foreach (var hand in hands)
            foreach (var text in hand)
            {
                if (!Card.TryParse(text, out var card)) return $"'{text}' is not a card";
                if (seen.Contains(card)) return $"{text} is dealt twice";
                seen.Add(card);
            }
        return null;
    }

    private static string? TrickProblem(TrickRecord? trick)
    {
        if (trick?.Cards is not { Count: Seats } cards) return "does not hold four cards";
        if (!IsSeat(trick.Leader) || !IsSeat(trick.Winner) || !IsSeat(trick.Credited)) return "names a seat that is not 0 to 3";
        foreach (var text in cards)
            if (!Card.TryParse(text, out _)) return $"holds '{text}', not a card";
        return null;
    }

    private static string? StandingProblem(DealStanding standing, bool teamMode)
    {
        var sides = teamMode ? 2 : Seats;
        if (standing.Bags is null || standing.Bags.Count != sides) return $"does not hold {sides} bag counts";
        // Only the list the mode uses is tested, because DealReplay.Take indexes it without a null
        // check.
        if (teamMode ? standing.Points is not { Count: 2 } : standing.Scores is not { Count: Seats })
            return teamMode ? "does not hold two partnerships' points" : "does not hold four scores";
        return null;
    }

    private static bool IsSeat(int seat) => seat is >= 0 and < Seats;
}
