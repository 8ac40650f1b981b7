namespace Kestrova.Spades.Rules.Tests;

/// <summary>Expert seats decide for themselves, yet the game's random stream, and so every deal, stays the classic one.</summary>
public sealed class StrengthTests
{
    /// <summary>Each deal's four hands and the bids as placed.</summary>
    private sealed class DealLog : ITableEvents
    {
        public List<ulong[]> Hands { get; } = [];
        public List<int[]> Bids { get; } = [];

        public void Dealt(SpadesTable table)
        {
            Hands.Add([.. table.playerOrder.Select(static p => p.hand.Bits)]);
            Bids.Add(new int[SpadesTable.SeatCount]);
        }

        public void BidPlaced(SpadesTable table, int seat) => Bids[^1][seat] = (int)table.playerOrder[seat].bid;
    }

    // The stream stays the classic one at any budget; the Expert's strength is the benchmark's to measure.
    private static readonly ExpertBudget Quick = ExpertBudget.Untimed with { PlaySamples = 16, BidSamples = 16 };

    private static DealLog Play(bool teamMode, int seed, params int[] expertSeats)
    {
        var log = new DealLog();
        var table = new SpadesTable(teamMode, new SeededRandomSource(seed)) { Events = log };
        var players = new ComputerSeats(table);
        foreach (var seat in expertSeats) players.SetStrength(seat, ComputerStrength.Expert, seed, Quick);
        new GameLoop(table, players).Play();
        return log;
    }

    public static TheoryData<bool, int, int[]> Lineups => new()
    {
        { false, 4, [1, 3] },
        { false, 9, [0, 1, 2, 3] },
        { true, 4, [1, 3] },
        { true, 12, [0, 2] },
    };

    [Theory]
    [MemberData(nameof(Lineups))]
    public void Expert_seats_leave_every_deal_and_the_classic_seats_bids_as_they_were(bool teamMode, int seed, int[] experts)
    {
        var classic = Play(teamMode, seed);
        var mixed = Play(teamMode, seed, experts);

        var deals = Math.Min(classic.Hands.Count, mixed.Hands.Count);
        Assert.True(deals > 1, $"only {deals} deal to compare");
        for (var deal = 0; deal < deals; deal++)
        {
            Assert.Equal(classic.Hands[deal], mixed.Hands[deal]);
            for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
                if (!experts.Contains(seat)) Assert.Equal(classic.Bids[deal][seat], mixed.Bids[deal][seat]);
        }
    }
}
