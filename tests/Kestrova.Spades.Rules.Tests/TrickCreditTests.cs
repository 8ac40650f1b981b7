namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// Whose count a won trick adds to, on one table of cases run against the rule, the table, the table's checker and
/// the Expert's playouts (which count a trick for its winner, and must score the same).
/// </summary>
public sealed class TrickCreditTests
{
    public static TheoryData<bool, int, int[], int[], int> Cases => new()
    {
        // team, winner, bids, tricks before, the seat credited
        { true, 0, [3, 1, 4, 1], [2, 0, 1, 0], 0 },     // a winner short of its bid keeps it
        { true, 0, [3, 1, 4, 1], [3, 0, 1, 0], 2 },     // a winner that has made its bid passes it to the short partner
        { true, 0, [3, 1, 2, 1], [3, 0, 2, 0], 0 },     // both made: an overtrick of the winner
        { true, 0, [0, 1, 5, 1], [0, 0, 1, 0], 0 },     // a nil winner keeps it, even with a short partner
        { true, 2, [4, 1, 2, 1], [1, 0, 2, 0], 0 },     // seat 2 made, seat 0 short: seat 0
        { true, 2, [0, 1, 2, 1], [0, 0, 2, 0], 2 },     // never passed to a nil partner
        { true, 3, [1, 2, 1, 2], [0, 0, 0, 2], 1 },     // the opponents pass theirs alike
        { true, 1, [1, 0, 1, 3], [0, 0, 0, 0], 1 },     // an opponent's nil keeps it
        { true, 1, [1, 2, 1, 0], [0, 2, 0, 0], 1 },     // an opponent made, its partner nil: an overtrick
        { true, 2, [4, 2, 3, 2], [1, 0, 3, 0], 0 },     // passed on; the winner stays at its bid
        { true, 2, [3, 2, 3, 2], [3, 0, 3, 0], 2 },     // both made: the winner keeps it
        { true, 2, [4, 2, 0, 2], [1, 0, 0, 0], 2 },     // a nil winner never passes its trick
        { false, 0, [3, 1, 5, 1], [3, 0, 0, 0], 0 },    // solo: the winner takes it, made bid or not
        { false, 2, [2, 2, 3, 2], [0, 0, 3, 0], 2 },    // solo: over its bid
        { false, 2, [2, 2, 0, 2], [0, 0, 0, 0], 2 },    // solo: a failed nil
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rule_credits_this_seat(bool team, int winner, int[] bids, int[] tricks, int credited)
    {
        var partner = (winner + 2) % SpadesTable.SeatCount;

        Assert.Equal(credited, TrickCredit.Seat(team, winner, (bids[winner], tricks[winner]), (bids[partner], tricks[partner])));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_table_adds_the_trick_to_that_seat_alone(bool team, int winner, int[] bids, int[] tricks, int credited)
    {
        var table = Position(team, bids, tricks, winner).Core;

        Assert.Equal(credited, table.CreditTrick(winner));
        Assert.Equal(After(tricks, credited), table.playerOrder.Select(p => p.trick));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_checker_passes_that_credit_and_catches_the_trick_given_to_the_other_partner(bool team, int winner, int[] bids, int[] tricks, int credited)
    {
        var table = Position(team, bids, tricks, winner).Core;
        table.Events = new TableInvariants();
        var result = table.ResolveTrick();
        var wrong = (credited + 2) % SpadesTable.SeatCount;
        table.playerOrder[credited].trick--;
        table.playerOrder[wrong].trick++;

        var ex = Assert.Throws<TableInvariantException>(() => new TableInvariants().TrickWon(table, result with { Credited = wrong }));

        Assert.Equal(credited, result.Credited);
        Assert.Contains($"went to seat {wrong}, not to seat {credited}", ex.Message);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_s_playouts_score_the_trick_as_the_credit_does(bool team, int winner, int[] bids, int[] tricks, int credited)
    {
        var state = new DealState { Team = team, Leader = winner };
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++) (state.Bids[seat], state.Tricks[seat]) = (bids[seat], tricks[seat]);
        foreach (var card in Lead(winner)) state.Hands[card.Seat] |= 1UL << card.Card.Index;
        foreach (var card in Lead(winner)) state.Play(card.Card.Index);

        var counted = Enumerable.Range(0, SpadesTable.SeatCount).Select(seat => state.Tricks[seat]).ToArray();
        var expected = After(tricks, credited);
        if (!team)
        {
            Assert.Equal(expected, counted);
            return;
        }
        for (var side = 0; side < 2; side++)
            Assert.Equal(Score(bids, expected, side), Score(bids, counted, side));
    }

    /// <summary>A trick led and won by <paramref name="winner"/> with the Ace of spades over three diamonds.</summary>
    private static (int Seat, Card Card)[] Lead(int winner) =>
        [.. new[] { "SA", "D2", "D3", "D4" }.Select((text, k) => ((winner + k) % SpadesTable.SeatCount, ComputerTable.Card(text)))];

    private static ComputerTable Position(bool team, int[] bids, int[] tricks, int winner) =>
        new ComputerTable(team)
            .Bids(bids[0], bids[1], bids[2], bids[3], tricks[0], tricks[1], tricks[2], tricks[3])
            .Trick(winner, [.. Lead(winner).Select(card => ComputerTable.Text(card.Card))]);

    private static int[] After(int[] tricks, int credited) => [.. tricks.Select((count, seat) => seat == credited ? count + 1 : count)];

    private static PairScore Score(int[] bids, int[] tricks, int side) =>
        RoundScore.Pair(TableRules.Standard, bids[side], tricks[side], bids[side + 2], tricks[side + 2]);
}
