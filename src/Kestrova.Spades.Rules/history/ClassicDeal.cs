namespace Kestrova.Spades.Rules;

/// <summary>The first deal of a game the classic rules play in every seat, recorded with the standing it started from.</summary>
public static class ClassicDeal
{
    public static DealRecord Recorded(bool teamMode, int seed)
    {
        DealRecord? first = null;
        var table = new SpadesTable(teamMode, new SeededRandomSource(seed))
        {
            seat0BidsByRules = true,
            Events = new DealRecorder(1, deal => first ??= deal, keepsStanding: true),
        };
        table.NewGame();
        new GameLoop(table).PlayDeal();
        return first ?? throw new InvalidOperationException("The deal was played but not recorded.");
    }
}
