using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// Watches the table after every frame and writes down the deal being played: the hands once dealt, the bids once
/// placed, each trick as it is resolved, and the table's figures when the deal is over.
/// </summary>
internal sealed class DealRecorder(int game, bool teamMode)
{
    private const int Seats = SpadesNewGamePage.SeatCount;

    private readonly List<TrickRecord> _tricks = new(SpadesNewGamePage.HandSize);
    private readonly int[] _tricksSeen = new int[Seats];
    private (int Deal, int Leader, string[][] Hands)? _dealt;
    private int[]? _bids;
    private int _trickLeader;
    private bool _trickRecorded;

    /// <summary>A deal has been dealt and not yet finished.</summary>
    public bool InDeal => _dealt is not null;

    public void Observe(SpadesNewGamePage table, GameState state)
    {
        if (_dealt is null)
        {
            // The bidding opens once the thirteen passes are dealt and the hands sorted.
            if (state == GameState.Bid) Begin(table);
            return;
        }
        if (_bids is null && state == GameState.Start)
            _bids = [.. table.playerOrder.Select(static p => (int)p.bid)];
        WatchTrick(table);
    }

    /// <summary>The deal's record, taken once the table has scored it; the watch then waits for the next deal.</summary>
    public DealRecord Finish(SpadesNewGamePage table)
    {
        if (_dealt is not { } dealt || _bids is null)
            throw new InvalidOperationException($"Game {game}: a deal ended that was never seen being dealt and bid.");
        var seats = table.playerOrder;
        int[] tricks = [.. seats.Select(static p => p.trick)];
        var result = teamMode
            ? new DealResult(
                tricks,
                [table.your_team_points_round1, table.opponent_team_points_round1],
                [table.your_team_bags_round1, table.opponent_team_bags_round1],
                null)
            : new DealResult(tricks, null, [.. seats.Select(static p => p.bags)], [.. seats.Select(static p => p.score)]);
        var record = new DealRecord(game, teamMode ? "team" : "solo", dealt.Deal, dealt.Leader, dealt.Hands, _bids, [.. _tricks], result);
        _dealt = null;
        _bids = null;
        _tricks.Clear();
        return record;
    }

    private void Begin(SpadesNewGamePage table)
    {
        var hands = table.playerOrder.Select(static p => p.hand.Select(static c => c.ToString()).ToArray()).ToArray();
        _dealt = (table.round, table.firstPlayer, hands);
        Array.Clear(_tricksSeen);
        _trickRecorded = false;
    }

    /// <summary>
    /// The leader is read while the trick is played (resolving it moves the lead to the winner); the trick is
    /// written once, on the frame it is resolved, crediting the seat whose count grew.
    /// </summary>
    private void WatchTrick(SpadesNewGamePage table)
    {
        switch (table.deckState)
        {
            case SpadesNewGamePage.DeckState.AI or SpadesNewGamePage.DeckState.player or SpadesNewGamePage.DeckState.roundEnd:
                _trickLeader = table.firstPlayer;
                _trickRecorded = false;
                return;
            case SpadesNewGamePage.DeckState.waiting when !_trickRecorded && table.currentRound.Count == Seats:
                _trickRecorded = true;
                _tricks.Add(new TrickRecord(_trickLeader, [.. table.currentRound.Select(static c => c.ToString())], table.firstPlayer, CreditedSeat(table)));
                return;
        }
    }

    private int CreditedSeat(SpadesNewGamePage table)
    {
        var credited = -1;
        for (var seat = 0; seat < Seats; seat++)
        {
            var now = table.playerOrder[seat].trick;
            if (now > _tricksSeen[seat]) credited = seat;
            _tricksSeen[seat] = now;
        }
        return credited;
    }
}
