/*
 * Replays recorded deals through the rules and checks that the outcome matches the record.
 * RecordedGames.Play supplies the deals of a seeded game, and DealReplay.Open yields a replay, or
 * null with the reason in problem. A replay is moved by position, counted in cards, and a complete
 * deal takes one further step for its scoring. The refusal test takes a sound deal, has Tell
 * change one thing in it and expects the matching reason.
 */
namespace Kestrova.Spades.Tests.Table.History;

/// <summary>A recorded deal played again by the rules: the same tricks and scores, and a record that lies is refused.</summary>
public sealed class DealReplayTests
{
    public static TheoryData<bool, int> Games => new() { { false, 4 }, { true, 4 }, { false, 9 }, { true, 9 } };

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_deal_of_a_game_replays_to_the_tricks_and_scores_it_recorded(bool teamMode, int seed)
    {
        var deals = RecordedGames.Play(teamMode, seed);

        Assert.True(deals.Count > 1);
        // Carried from deal to deal, so the loop checks the chain of standings as well as each
        // deal alone.
        DealStanding? standing = DealStanding.Start(teamMode);
        foreach (var recorded in deals)
        {
            var record = RecordedGames.ThroughFile(recorded);
            // Each deal starts where the one before it ended.
            Assert.Equal(Describe(standing!), Describe(record.Before!));
            var replay = DealReplay.Open(record, out var problem);
            Assert.True(replay is not null, problem);

            for (var k = 0; k < record.Tricks.Count; k++)
            {
                // Four cards make a trick, so trick 0 is complete at position 4 and trick 1 at
                // position 8. At those positions the winner has become the next leader.
                replay.MoveTo((k + 1) * SpadesTable.SeatCount);
                Assert.Equal(record.Tricks[k].Winner, replay.Table.firstPlayer);
            }
            // Scoring is a step of its own: after the last card the deal is still unscored, and
            // the Step below scores it.
            Assert.False(replay.IsScored);
            replay.Step();
            Assert.True(replay.AtEnd && replay.IsScored);
            Assert.Equal(record.Result.Tricks, replay.Table.playerOrder.Select(p => p.trick));
            standing = DealStanding.After(record.Result);
            Assert.Equal(Describe(standing), Describe(DealStanding.Of(replay.Table)));
        }
    }

    [Fact]
    public void Stepping_back_shows_the_table_as_it_was_one_card_before()
    {
        var record = RecordedGames.Play(teamMode: true, seed: 4)[0];
        var replay = DealReplay.Open(record, out _)!;
        replay.MoveTo(22);
        var hands = Hands(replay);
        var trick = (replay.TrickShown, replay.CardsShown);

        replay.Step();
        // Makes sure the step really changed a hand; otherwise Back could do nothing and the test
        // would still pass.
        Assert.NotEqual(hands, Hands(replay));
        replay.Back();

        Assert.Equal(22, replay.Position);
        Assert.Equal(hands, Hands(replay));
        // Position 22 is five full tricks, 20 cards, and two cards of the trick with index 5.
        Assert.Equal((5, 2), trick);
        Assert.Equal(trick, (replay.TrickShown, replay.CardsShown));
    }

    [Fact]
    public void A_deal_saved_before_its_end_replays_its_tricks_and_is_not_scored()
    {
        var whole = RecordedGames.Play(teamMode: false, seed: 4)[1];
        // The credited tricks are cut down along with the tricks themselves, so that the shortened
        // record still agrees with itself.
        var part = whole with { Tricks = [.. whole.Tricks.Take(5)], Result = whole.Result with { Tricks = Credited(whole, 5) } };

        var replay = DealReplay.Open(RecordedGames.ThroughFile(part), out var problem);

        Assert.True(replay is not null, problem);
        // Five tricks of four cards, with no scoring step after them.
        Assert.Equal(20, replay.End);
        replay.MoveTo(replay.End);
        Assert.False(replay.IsScored);
        Assert.Equal(Credited(whole, 5), replay.Table.playerOrder.Select(p => p.trick));
    }

    /// <summary>
    /// The first text has to match a case in Tell word for word; "no result" is the one meant for
    /// its default branch. The second is a part of the expected reason.
    /// </summary>
    public static TheoryData<string, string> Lies => new()
    {
        { "a card from another hand", "does not hold" },
        { "another winner", "is said to be won by" },
        { "another seat credited", "is said to be won by" },
        { "another score", "the record says" },
        { "another bid", "the record says" },
        { "a card dealt twice", "dealt twice" },
        { "a trick without its leader", "is said to be led by" },
        { "a mode of its own", "not solo or team" },
        { "a fourteenth trick", "more than 13 tricks" },
        { "no result", "holds no result" },
        { "a team's result in a solo deal", "does not hold four scores" },
    };

    [Theory]
    [MemberData(nameof(Lies))]
    public void A_record_that_disagrees_with_the_rules_is_refused_with_the_reason(string lie, string reason)
    {
        // Takes the third deal, so this seed's game has to last at least three.
        var record = Tell(lie, RecordedGames.Play(teamMode: false, seed: 9)[2]);

        Assert.Null(DealReplay.Open(record, out var problem));
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Works on copies, a new trick list and with-expressions, so the deal passed in is not
    /// changed.
    /// </summary>
    private static DealRecord Tell(string lie, DealRecord deal)
    {
        var tricks = deal.Tricks.ToList();
        var first = tricks[0];
        switch (lie)
        {
            case "a card from another hand":
                // The leader's card of the first trick is swapped with a card of the next seat's hand.
                var next = (first.Leader + 1) % 4;
                // The next seat's own card in this trick is passed over, as playing it twice would
                // be a different lie from playing a card the leader does not hold.
                var foreign = deal.Hands[next].First(c => !first.Cards.Contains(c));
                tricks[0] = first with { Cards = [foreign, .. first.Cards.Skip(1)] };
                return deal with { Tricks = tricks };
            case "another winner":
                tricks[0] = first with { Winner = (first.Winner + 1) % 4 };
                return deal with { Tricks = tricks };
            case "another seat credited":
                tricks[0] = first with { Credited = (first.Credited + 1) % 4 };
                return deal with { Tricks = tricks };
            case "another score":
                return deal with { Result = deal.Result with { Scores = [deal.Result.Scores![0] + 10, .. deal.Result.Scores.Skip(1)] } };
            case "another bid":
                // Moves the bid by one and stays within 0 to 13: a 13 becomes 12, anything else
                // goes up.
                return deal with { Bids = [deal.Bids[0] == 13 ? 12 : deal.Bids[0] + 1, .. deal.Bids.Skip(1)] };
            case "a card dealt twice":
                // Seat 0 still has as many cards as before, but its first one is now also in seat
                // 1's hand.
                return deal with { Hands = [[deal.Hands[1][0], .. deal.Hands[0].Skip(1)], .. deal.Hands.Skip(1)] };
            case "a trick without its leader":
                // The second trick is used because its leader is fixed by who won the first.
                tricks[1] = tricks[1] with { Leader = (tricks[1].Leader + 1) % 4 };
                return deal with { Tricks = tricks };
            case "a mode of its own":
                return deal with { Mode = "duo" };
            case "a fourteenth trick":
                return deal with { Tricks = [.. tricks, first] };
            case "a team's result in a solo deal":
                return deal with { Result = deal.Result with { Scores = null, Points = [0, 0] } };
            default:
                return deal with { Result = null! };
        }
    }

    /// <summary>
    /// Counts by the seat credited, which in team mode can be the winner's partner.
    /// </summary>
    private static int[] Credited(DealRecord deal, int tricks)
    {
        var counts = new int[4];
        foreach (var trick in deal.Tricks.Take(tricks)) counts[trick.Credited]++;
        return counts;
    }

    /// <summary>
    /// Takes each hand as a number, so the list keeps the old position when the replay moves on.
    /// </summary>
    private static List<ulong> Hands(DealReplay replay) => [.. replay.Table.playerOrder.Select(p => p.hand.Bits)];

    /// <summary>
    /// Turns a standing into text so that the lists are compared by content; a missing Points or
    /// Scores becomes an empty part.
    /// </summary>
    private static string Describe(DealStanding standing) =>
        $"{string.Join(",", standing.Points ?? [])}/{string.Join(",", standing.Bags)}/{string.Join(",", standing.Scores ?? [])}";
}
