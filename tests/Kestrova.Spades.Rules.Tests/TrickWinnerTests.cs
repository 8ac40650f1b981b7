namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// Who wins a trick, on one table of cases run against the rule and against every place that works a winner out:
/// the table resolving its trick, the Expert's playouts, and the Expert reading the trick in progress.
/// </summary>
public sealed class TrickWinnerTests
{
    public static TheoryData<int, string, int> Cases => new()
    {
        // leader, the cards in playing order, the seat they go to
        { 0, "H10 HK S2 HA", 2 },   // a trump beats higher cards of the led suit
        { 0, "D5 CA HA D6", 3 },    // off-suit cards never win, however high
        { 2, "CK C3 D9 HA", 2 },    // the leader keeps it when nobody follows higher; seats wrap past 3
        { 3, "D4 S3 SQ S9", 1 },    // the highest of several spades
        { 1, "H4 S3 HA S9", 0 },    // a later, higher spade; the led suit's Ace after a spade does not win
        { 1, "CK CA C2 C10", 2 },   // Aces are high
        { 2, "S5 HA S9 S2", 0 },    // spades led: a side Ace never wins
        { 3, "H7", 3 },             // the lead alone
        { 0, "H7 S2", 1 },          // a spade over the lead, mid-trick
        { 1, "C9 CJ D2", 2 },       // a discard does not take over from the higher follower
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rule_finds_the_winning_card(int leader, string cards, int winner)
    {
        var trick = new Trick();
        foreach (var card in Cards(cards)) trick.Add(card);

        Assert.Equal(winner, (leader + TrickWinner.Position(trick)) % SpadesTable.SeatCount);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_table_gives_the_trick_to_that_seat_and_finds_its_leader_back(int leader, string cards, int winner)
    {
        var table = new ComputerTable(false).Trick(leader, cards.Split(' ')).Core;

        Assert.Equal((winner, leader), (table.FindTaker(leader), table.FindLeader(winner)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_s_playouts_find_that_seat(int leader, string cards, int winner)
    {
        var played = Cards(cards);
        var state = new DealState { Leader = leader };
        for (var k = 0; k < played.Length; k++) state.Hands[(leader + k) % SpadesTable.SeatCount] |= 1UL << played[k].Index;

        foreach (var card in played) state.Play(card.Index);

        // A fourth card settles the trick, and its winner leads the next.
        Assert.Equal(winner, played.Length == SpadesTable.SeatCount ? state.Leader : state.BestSeat);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_reads_the_seat_winning_each_trick_in_progress(int leader, string cards, int winner)
    {
        var texts = cards.Split(' ');
        for (var count = 1; count < SpadesTable.SeatCount && count <= texts.Length; count++)
        {
            var table = new ComputerTable(false).Trick(leader, texts[..count]).Core;
            var knowledge = new SeatKnowledge();

            knowledge.Read(table.View, (leader + count) % SpadesTable.SeatCount);

            var expected = count == texts.Length ? winner : table.FindTaker(leader);
            Assert.Equal(expected, knowledge.Root.BestSeat);
        }
    }

    [Fact]
    public void An_empty_table_leaves_the_trick_with_its_leader()
    {
        var table = new ComputerTable(false).Trick(5).Core;

        Assert.Equal((0, 1), (TrickWinner.Position(table.currentRound), table.FindTaker(5)));
    }

    private static Card[] Cards(string cards) => [.. cards.Split(' ').Select(ComputerTable.Card)];
}
