/*
 * Adds one to Told for each report, whatever its arguments, so an unchanged total shows that
 * nothing was reported.
 */
namespace Kestrova.Spades.Tests.Table;

/// <summary>A progress service that only counts what it is told.</summary>
internal sealed class CountedProgress : IProgressService
{
    public int Told { get; private set; }

    public void GameStarted() => Told++;
    public void GameResumed() => Told++;
    public void BidPlaced(int bid) => Told++;
    public void TrickTaken(bool bag) => Told++;
    public void SpadesBroken() => Told++;
    public void DealScored(HumanDeal deal) => Told++;
    public void GameFinished(bool won) => Told++;
    /// <summary>
    /// Not counted; ready runs at once, before Fill returns.
    /// </summary>
    public void Fill(Action ready) => ready();
    public void Send(IReadOnlyDictionary<string, object> values) => Told++;
}
