namespace Kestrova.Spades.Rules;

/// <summary>
/// Judges the human's (seat 0's) bid and cards in a recorded deal: for each, the deal is set up as the seat saw it
/// then, and the Expert's estimate plays every choice out on the same sampled deals. The Expert's choice is the one
/// worth most; the player's choice costs the mean of the paired differences, with a 95 % interval from their spread.
/// Decisions are judged on worker threads, each with its own seed, so the verdict does not depend on their number.
/// </summary>
public static class DealCoach
{
    public const int Seat = 0;

    /// <summary>The opinion of a deal that <see cref="DealReplay.Open"/> accepts; null and why when it does not.</summary>
    public static DealOpinion? Judge(DealRecord record, CoachBudget budget, CancellationToken stop, out string problem)
    {
        if (DealReplay.Open(record, out problem) is null) return null;
        var steps = Steps(record);
        var opinions = new ChoiceOpinion[steps.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, budget.Threads), CancellationToken = stop };
        Parallel.For(0, steps.Count, options, i => opinions[i] = JudgeStep(record, steps[i], budget, stop));
        return new DealOpinion(budget.Samples, opinions);
    }

    /// <summary>The seat's decisions in the record: <see cref="ChoiceOpinion.BidStep"/>, then the step of each of its cards.</summary>
    public static List<int> Steps(DealRecord record)
    {
        var steps = new List<int> { ChoiceOpinion.BidStep };
        for (var t = 0; t < record.Tricks.Count; t++)
        {
            var trick = record.Tricks[t];
            var place = (Seat - trick.Leader + SpadesTable.SeatCount) % SpadesTable.SeatCount;
            if (place < trick.Cards.Count) steps.Add(t * SpadesTable.SeatCount + place);
        }
        return steps;
    }

    private static ChoiceOpinion JudgeStep(DealRecord record, int step, CoachBudget budget, CancellationToken stop)
    {
        var estimate = new ExpertEstimate(budget.Seed + step);
        if (step == ChoiceOpinion.BidStep)
        {
            var bids = estimate.Bids(BiddingTable(record).View, Seat, budget.Samples, stop);
            return Opinion(step, bids, record.Bids[Seat]);
        }
        var table = TableBefore(record, step);
        var played = Parse(record.Tricks[step / SpadesTable.SeatCount].Cards[step % SpadesTable.SeatCount]);
        var cards = estimate.Cards(table.View, Seat, budget.Samples, stop);
        return Opinion(step, cards, ExpertEstimate.ChoiceOf(cards, played), played.Index);
    }

    /// <summary>The opinion of a bid: the choices are the bids themselves.</summary>
    private static ChoiceOpinion Opinion(int step, SampledValues values, int bid) => Opinion(step, values, bid, bid);

    /// <param name="chosen">Which of the choices the player's was.</param>
    /// <param name="shown">The player's bid or card, as it is shown.</param>
    private static ChoiceOpinion Opinion(int step, SampledValues values, int chosen, int shown)
    {
        var best = 0;
        for (var i = 1; i < values.Choices.Count; i++)
            if (values.Mean(i) > values.Mean(best)) best = i;
        if (values.Choices.Count < 2 || chosen == best)
            return new ChoiceOpinion(step, shown, shown, 0, 0, values.Choices.Count < 2 ? 0 : values.Samples);
        var (cost, margin) = values.Difference(best, chosen);
        return new ChoiceOpinion(step, shown, values.Choices[best], cost, margin, values.Samples);
    }

    /// <summary>
    /// The deal as the seat saw it when it bid. The computer seats bid first, and the human sees their bids unless it
    /// leads the first trick; its own bid is not placed yet.
    /// </summary>
    public static SpadesTable BiddingTable(DealRecord record)
    {
        var table = DealReplay.Dealt(record);
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if (seat == Seat || record.Leader == Seat) table.playerOrder[seat].chooseBid = false;
        return table;
    }

    /// <summary>The deal as it stood before the card at <paramref name="step"/>: a trick over is cleared from the table, as the next lead finds it.</summary>
    public static SpadesTable TableBefore(DealRecord record, int step)
    {
        var replay = DealReplay.Open(record, out _)!;
        replay.MoveTo(step);
        if (step % SpadesTable.SeatCount == 0) replay.Table.StartTrick();
        return replay.Table;
    }

    private static Card Parse(string text)
    {
        Card.TryParse(text, out var card);
        return card;
    }
}
