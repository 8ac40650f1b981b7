namespace Kestrova.Spades.Tests.Table.History;

/// <summary>Whole games by the rules, each deal written down as the window's table writes it, with its starting standing.</summary>
internal static class RecordedGames
{
    public static List<DealRecord> Play(bool teamMode, int seed)
    {
        var deals = new List<DealRecord>();
        var table = new SpadesTable(teamMode, new SeededRandomSource(seed)) { Events = new DealRecorder(1, deals.Add, keepsStanding: true) };
        new GameLoop(table).Play();
        return deals;
    }

    /// <summary>A record as it comes back from its file.</summary>
    public static DealRecord ThroughFile(DealRecord record) =>
        DealLog.Read(DealLog.Write(record), out var problem) ?? throw new InvalidOperationException(problem);
}
