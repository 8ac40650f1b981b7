namespace Kestrova.Spades.Rules;

/// <summary>
/// Plays a deal of each mode with Expert seats on a table of its own, so the searches' code is compiled and optimised
/// before a real table asks for a bid: run cold, the first bidding's searches ran unoptimised code to their time limit
/// and froze that frame. Its table draws from its own seed; no game's random stream or records are touched.
/// </summary>
public static class ExpertWarmup
{
    private const int Seed = 1;

    public static void Run(CancellationToken stop)
    {
        foreach (var team in (ReadOnlySpan<bool>)[true, false])
        {
            if (stop.IsCancellationRequested) return;
            var table = new SpadesTable(team, new SeededRandomSource(Seed)) { seat0BidsByRules = true };
            var seats = new ComputerSeats(table);
            for (var seat = 0; seat < SpadesTable.SeatCount; seat++) seats.SetStrength(seat, ComputerStrength.Expert, Seed);
            table.NewGame();
            new GameLoop(table, seats).PlayDeal();
        }
    }
}
