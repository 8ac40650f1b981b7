/*
 * Gathers one game's table events into a DealRecord per deal and hands each to the callback. Dealt
 * must come first, as it stores the opening hands and empties the trick list; bids and tricks then
 * fill in, and DealOver builds the record and clears the pending deal.
 */
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// Listens to a table and writes down each deal: the hands once dealt, the bids as they are placed, each trick as
/// it is resolved, and the table's figures once the deal's scoring is over.
/// </summary>
internal sealed class DealRecorder(int game, bool teamMode, Action<DealRecord> dealt) : ITableEvents
{
    private const int Seats = SpadesTable.SeatCount;

    private readonly List<TrickRecord> _tricks = new(SpadesTable.HandSize);
    private (int Deal, int Leader, string[][] Hands)? _dealt;
    /// <summary>
    /// Dealt does not reset this, so a record is right only if each seat bids anew in the deal.
    /// </summary>
    private readonly int[] _bids = new int[Seats];

    public void Dealt(SpadesTable table)
    {
        // Cards become strings here, so play that later changes the hands cannot alter the record.
        var hands = new string[Seats][];
        for (var seat = 0; seat < Seats; seat++) hands[seat] = [.. Texts(table.playerOrder[seat].hand)];
        _dealt = (table.round, table.firstPlayer, hands);
        _tricks.Clear();
    }

    public void BidPlaced(SpadesTable table, int seat) => _bids[seat] = (int)table.playerOrder[seat].bid;

    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        var cards = new string[Seats];
        for (var i = 0; i < Seats; i++) cards[i] = table.currentRound[i].ToString();
        _tricks.Add(new TrickRecord(trick.Leader, cards, trick.Winner, trick.Credited));
    }

    public void DealOver(SpadesTable table)
    {
        if (_dealt is not { } deal)
            throw new InvalidOperationException($"Game {game}: a deal ended that was never seen being dealt.");
        var seats = table.playerOrder;
        int[] tricks = [.. seats.Select(static p => p.trick)];
        var result = teamMode
            ? new DealResult(
                tricks,
                [table.your_team_points_round1, table.opponent_team_points_round1],
                [table.your_team_bags_round1, table.opponent_team_bags_round1],
                null)
            : new DealResult(tricks, null, [.. seats.Select(static p => p.bags)], [.. seats.Select(static p => p.score)]);
        // Bids and tricks are copied because both collections are reused for the next deal.
        dealt(new DealRecord(game, teamMode ? "team" : "solo", deal.Deal, deal.Leader, deal.Hands, [.. _bids], [.. _tricks], result));
        // Makes a second DealOver throw unless another Dealt comes between.
        _dealt = null;
    }

    private static IEnumerable<string> Texts(CardSet hand)
    {
        foreach (var card in hand) yield return card.ToString();
    }
}
