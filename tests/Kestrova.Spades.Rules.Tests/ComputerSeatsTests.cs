namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// The players behind one interface: each bids for the seats it is asked for and no other, only reads the table, and
/// the table's seats ask each seat's own player while the classic player keeps drawing for every computer seat.
/// </summary>
public sealed class ComputerSeatsTests
{
    private const int NoBid = -1;
    private static readonly ExpertBudget Quick = ExpertBudget.Untimed with { PlaySamples = 8, BidSamples = 8 };

    public static TheoryData<string, bool, int> Askings => new()
    {
        { "classic", false, 0b1110 },
        { "classic", true, 0b1111 },
        { "classic", true, 0b0100 },
        { "expert", false, 0b0010 },
        { "expert", true, 0b1001 },
    };

    [Theory]
    [MemberData(nameof(Askings))]
    public void A_player_writes_the_bids_of_the_seats_asked_for_and_leaves_the_table_as_it_was(string kind, bool team, int seats)
    {
        var table = Dealt(team, seed: 6);
        IComputerPlayer player = kind == "classic" ? new ComputerSeats(table).Classic : new ExpertPlayer(table.View, 6, Quick);
        Span<int> bids = [NoBid, NoBid, NoBid, NoBid];
        var before = Snapshot(table);

        player.ChooseBids(seats, bids);

        Assert.Equal(before, Snapshot(table));
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            if ((seats & (1 << seat)) == 0) Assert.Equal(NoBid, bids[seat]);
            else Assert.InRange(bids[seat], 0, SpadesTable.HandSize);
        }
    }

    public static TheoryData<bool, int, bool> Seatings => new()
    {
        // whether seat 0 is bid for by the rules, the seat given its own player, and whether its bid is searched aside
        { false, 1, false },
        { false, 3, false },
        { true, 0, false },
        { false, 0, false },
        { false, 1, true },
        { true, 0, true },
        { false, 0, true },
    };

    [Theory]
    [MemberData(nameof(Seatings))]
    public async Task Each_seat_is_asked_of_its_own_player_and_the_others_bid_as_on_an_all_classic_table(bool seat0ByRules, int seated, bool aside)
    {
        var classicOnly = Dealt(team: true, seed: 8, seat0ByRules);
        new ComputerSeats(classicOnly).DecideBids();
        var table = Dealt(team: true, seed: 8, seat0ByRules);
        var players = new ComputerSeats(table);
        var card = new Card(Suit.Heart, 9);
        var own = new FixedPlayer(7, card);
        players.Seat(seated, own);

        if (aside) players.DecideBids(await players.SearchBidsAside());
        else players.DecideBids();

        var asked = seat0ByRules || seated != 0;
        Assert.Equal(asked ? [1 << seated] : [], own.BidsAsked);
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            Assert.Equal(seat == seated && asked ? 7 : classicOnly.playerOrder[seat].bid, table.playerOrder[seat].bid);
        Assert.Equal(card, players.DecideCard(seated));
        Assert.Equal([seated], own.CardsAsked);
        // The classic player's draws for every computer seat were taken: both tables' streams are at the same place.
        Assert.Equal(classicOnly.DrawFaces(), table.DrawFaces());
    }

    private static SpadesTable Dealt(bool team, int seed, bool seat0ByRules = true)
    {
        var table = new SpadesTable(team, new SeededRandomSource(seed)) { seat0BidsByRules = seat0ByRules };
        table.NewGame();
        return table;
    }

    private static string Snapshot(SpadesTable table) =>
        string.Join(';', table.playerOrder.Select(p => $"{p.hand.Bits}/{p.bid}/{p.trick}/{p.bags}/{p.chooseBid}"))
        + $";{table.leftList.Bits};{table.firstPlayer};{table.playNum};{table.currentRound.Count};{table.played.Count}";
}
