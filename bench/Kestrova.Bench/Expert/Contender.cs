using Kestrova.Bench.Expert.Baseline;

namespace Kestrova.Bench.Expert;

/// <summary>Who may sit at a bench table: the classic rules, the game's Expert, the fixed earlier Expert, or that one seeing every card.</summary>
internal enum Contender
{
    Classic,
    Expert,
    Baseline,
    SeesAll,
}

internal static class Contenders
{
    /// <summary>The player for <paramref name="seat"/>, none for the table's classic one.</summary>
    public static IComputerPlayer? Make(this Contender contender, TableView table, int seed, ExpertBudget budget) => contender switch
    {
        Contender.Expert => new ExpertPlayer(table, seed, budget),
        Contender.Baseline => new BaselineExpert(table, seed),
        Contender.SeesAll => new BaselineExpert(table, seed, seesAll: true),
        _ => null,
    };

    public static Contender Parse(string text) => Enum.TryParse<Contender>(text, ignoreCase: true, out var contender) ? contender : Contender.Baseline;
}
