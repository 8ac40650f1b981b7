using Kestrova.Engine;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Fuzz;

/// <summary>
/// Puts the table's rule checks on every table the game builds, beside the listener it already has, checks them
/// after every frame too, and counts the steps of play it hears.
/// </summary>
internal sealed class TableWatch : ITableEvents
{
    private SpadesTable? _watched;
    private TableInvariants? _checks;

    /// <summary>Deals, bids, cards, tricks and scorings heard on every table so far.</summary>
    public long Steps { get; private set; }

    public int GamesEnded { get; private set; }

    /// <summary>The table on screen and its rules, or none.</summary>
    public SpadesNewGamePage? Page { get; private set; }

    public SpadesTable? Table => _watched;

    /// <summary>Called after each frame: a new table gets the checks, the one on screen is checked now.</summary>
    public void AfterFrame(GameRuntime runtime)
    {
        // The table of an earlier run may still be the class-wide instance; only this run's counts.
        if (SpadesNewGamePage.Instance is not { Node.IsDestroyed: false } page || page.Runtime != runtime)
        {
            (Page, _watched) = (null, null);
            return;
        }
        Page = page;
        var table = page.Rules;
        if (table != _watched)
        {
            _watched = table;
            _checks = new TableInvariants();
            ITableEvents ours = new TableEventsPair(_checks, this);
            table.Events = table.Events is { } heard ? new TableEventsPair(heard, ours) : ours;
        }
        _checks!.Check(table);
    }

    public void Dealt(SpadesTable table) => Steps++;
    public void BidPlaced(SpadesTable table, int seat) => Steps++;
    public void CardPlayed(SpadesTable table, int seat, Card card) => Steps++;
    public void TrickWon(SpadesTable table, in TrickResult trick) => Steps++;
    public void DealOver(SpadesTable table) => Steps++;

    public void GameOver(SpadesTable table)
    {
        Steps++;
        GamesEnded++;
    }
}
