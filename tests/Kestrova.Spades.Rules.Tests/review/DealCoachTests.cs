namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// The Expert's opinion of a recorded deal: each cost is the Expert's own estimate of the two choices on the same
/// samples, agreeing with it costs nothing, and the verdict comes from what the seat knew, not from the hidden hands.
/// </summary>
public sealed class DealCoachTests
{
    private static readonly CoachBudget Budget = new(Samples: 60, Threads: 2, Seed: 7);

    private static DealOpinion Judge(DealRecord record, CoachBudget? budget = null) =>
        DealCoach.Judge(record, budget ?? Budget, CancellationToken.None, out var problem) ?? throw new InvalidOperationException(problem);

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void It_judges_the_bid_and_each_of_the_seats_thirteen_cards_in_order(bool team, int seed)
    {
        var record = ClassicDeal.Recorded(team, seed);
        var opinion = Judge(record);

        Assert.Equal(14, opinion.Choices.Count);
        Assert.True(opinion.Choices[0].IsBid);
        Assert.Equal(record.Bids[0], opinion.Choices[0].Chosen);
        for (var i = 1; i < 14; i++)
        {
            var choice = opinion.Choices[i];
            Assert.Equal(i, choice.Trick);
            var trick = record.Tricks[i - 1];
            Assert.Equal(trick.Cards[(DealCoach.Seat - trick.Leader + 4) % 4], Card.FromIndex(choice.Chosen).ToString());
        }
        // The last card is forced: nothing to choose, nothing sampled.
        Assert.Equal(0, opinion.Choices[^1].Samples);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    [InlineData(true, 11)]
    public void Each_cost_is_the_estimate_of_the_experts_choice_less_the_players_on_the_same_samples(bool team, int seed)
    {
        var record = ClassicDeal.Recorded(team, seed);
        var opinion = Judge(record);

        foreach (var choice in opinion.Choices.Where(static c => c.Samples > 0))
        {
            var estimate = new ExpertEstimate(Budget.Seed + choice.Step);
            var values = choice.IsBid ? estimate.Bids(DealCoach.BiddingTable(record).View, 0, Budget.Samples, CancellationToken.None) : Cards(record, choice.Step, estimate);
            var chosen = choice.IsBid ? choice.Chosen : ExpertEstimate.ChoiceOf(values, Card.FromIndex(choice.Chosen));
            var best = Enumerable.Range(0, values.Choices.Count).MaxBy(values.Mean);

            // A card of the Expert's run is its choice too.
            Assert.Equal(best == chosen ? choice.Chosen : values.Choices[best], choice.Best);
            Assert.Equal(values.Mean(best) - values.Mean(chosen), choice.Cost, 9);
            Assert.True(choice.Cost >= 0);
            if (best == chosen) Assert.Equal((0.0, 0.0), (choice.Cost, choice.Margin));
        }
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 6)]
    public void Playing_the_experts_choice_costs_nothing(bool team, int seed)
    {
        var record = ClassicDeal.Recorded(team, seed);
        var bid = Judge(record).Choices[0];
        var agreeing = record with { Bids = [bid.Best, .. record.Bids.Skip(1)], Tricks = [], Result = record.Result };

        var again = Judge(agreeing).Choices[0];

        Assert.Equal(bid.Best, again.Chosen);
        Assert.True(again.Agrees);
        Assert.Equal(0, again.Cost);
        Assert.Equal(0, again.Margin);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 9)]
    public void The_verdict_is_the_same_on_any_number_of_threads(bool team, int seed)
    {
        var record = ClassicDeal.Recorded(team, seed);

        Assert.Equal(Judge(record, Budget with { Threads = 1 }).Choices, Judge(record, Budget with { Threads = 4 }).Choices);
    }

    [Fact]
    public void A_record_that_breaks_the_rules_is_not_judged_and_says_why()
    {
        var record = ClassicDeal.Recorded(true, 3);
        var broken = record with { Tricks = [record.Tricks[1], .. record.Tricks.Skip(1)] };

        Assert.Null(DealCoach.Judge(broken, Budget, CancellationToken.None, out var problem));
        Assert.NotEqual("", problem);
    }

    [Fact]
    public void Leaving_stops_the_judging()
    {
        using var stop = new CancellationTokenSource();
        stop.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => DealCoach.Judge(ClassicDeal.Recorded(false, 4), Budget, stop.Token, out _));
    }

    /// <summary>
    /// The review's estimate is the one the Expert plays by: on the same samples, weighed alike by how well they fit the
    /// bids, the card a fresh Expert of the same seed plays is worth the most of the choices. Seat 0's leads only, so no
    /// partner's winning card is set aside by the search and not by the estimate.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    [InlineData(true, 12)]
    public void The_experts_own_card_is_worth_the_most_in_the_estimate_on_the_same_samples(bool team, int seed)
    {
        var record = ClassicDeal.Recorded(team, seed);
        var leads = Enumerable.Range(1, SpadesTable.HandSize - 1)
            .Select(trick => (trick - 1) * SpadesTable.SeatCount)
            .Where(step => record.Tricks[step / SpadesTable.SeatCount].Leader == DealCoach.Seat).ToList();
        Assert.NotEmpty(leads);

        foreach (var step in leads)
        {
            var table = DealCoach.TableBefore(record, step);
            var budget = ExpertBudget.Untimed with { PlaySamples = Budget.Samples };
            var played = new ExpertPlayer(table.View, seed, budget).ChooseCard(DealCoach.Seat);
            var values = new ExpertEstimate(seed).Cards(table.View, DealCoach.Seat, Budget.Samples, CancellationToken.None);
            if (values.Samples == 0) continue;

            var best = Enumerable.Range(0, values.Choices.Count).Max(values.Mean);
            Assert.Equal(best, values.Mean(ExpertEstimate.ChoiceOf(values, played)), 9);
        }
    }

    private static SampledValues Cards(DealRecord record, int step, ExpertEstimate estimate) =>
        estimate.Cards(DealCoach.TableBefore(record, step).View, 0, Budget.Samples, CancellationToken.None);
}
