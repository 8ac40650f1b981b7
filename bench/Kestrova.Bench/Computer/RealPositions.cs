using Kestrova.Spades;

namespace Kestrova.Bench.Computer;

/// <summary>
/// Copies of a table at every moment a decision is due in whole simulated games: each freshly dealt deal (for the
/// bids) and each turn to play a card, leads included.
/// </summary>
internal sealed class RealPositions : ITableEvents
{
    private readonly bool _teamMode;

    private RealPositions(bool teamMode) => _teamMode = teamMode;

    public List<SpadesTable> Deals { get; } = [];

    public List<SpadesTable> Turns { get; } = [];

    public static RealPositions Collect(bool teamMode, int games)
    {
        var positions = new RealPositions(teamMode);
        var seeds = new SeededRandomSource(teamMode ? 5 : 6);
        for (var game = 0; game < games; game++)
            new GameLoop(new SpadesTable(teamMode, new SeededRandomSource(seeds.Range(0, int.MaxValue))) { Events = positions }).Play();
        return positions;
    }

    public void Dealt(SpadesTable table) => Deals.Add(Copy(table));

    public void BidPlaced(SpadesTable table, int seat)
    {
        // The last seat to place its bid opens the play: the first lead.
        if (seat == SpadesTable.SeatCount - 1) Turns.Add(Copy(table));
    }

    public void CardPlayed(SpadesTable table, int seat, Card card)
    {
        if (table.playNum < SpadesTable.SeatCount) Turns.Add(Copy(table));
    }

    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        if (table.DealComplete) return;
        var next = Copy(table);
        next.StartTrick();
        Turns.Add(next);
    }

    private SpadesTable Copy(SpadesTable table)
    {
        var copy = new SpadesTable(_teamMode, new SeededRandomSource(table.round));
        copy.CopyFrom(table);
        return copy;
    }
}
