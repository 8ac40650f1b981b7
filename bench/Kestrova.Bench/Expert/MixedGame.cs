using Kestrova.Spades;

namespace Kestrova.Bench.Expert;

/// <summary>
/// One headless game with a contender in each seat. Every seat's bid is decided as the game decides it, from the table
/// before any bid is placed; the classic bids are drawn for every seat, so the table's random stream, and with it every
/// deal, is the same whoever sits where.
/// </summary>
internal sealed class MixedGame
{
    /// <summary>
    /// Stops a game that never reaches its end; Play then throws instead of returning an unfinished
    /// result.
    /// </summary>
    private const int DealLimit = 200;

    private readonly SpadesTable _table;
    private readonly ComputerSeats _players;
    private readonly Contender[] _seats;
    private readonly MatchTally _tally;

    public MixedGame(bool team, int seed, Contender[] seats, ExpertBudget budget, MatchTally tally)
    {
        _table = new SpadesTable(team, new SeededRandomSource(seed)) { seat0BidsByRules = true };
        _players = new ComputerSeats(_table);
        _seats = seats;
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if (seats[seat].Make(_table.View, seed * 4 + seat, budget) is { } player) _players.Seat(seat, player);
        _tally = tally;
    }

    public SpadesTable Table => _table;

    public int Deals { get; private set; }

    public void Play()
    {
        _table.NewGame();
        for (Deals = 1; Deals <= DealLimit; Deals++)
        {
            PlayDeal();
            if (_table.IsGameOver) return;
            _table.StartNextRound();
        }
        throw new InvalidOperationException($"The game did not end within {DealLimit} deals.");
    }

    private void PlayDeal()
    {
        _table.ClearBid();
        _players.DecideBids();
        _table.DrawBidPauses();
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            _table.PlaceBid(seat, Math.Clamp((int)_table.playerOrder[seat].bid, 0, SpadesTable.HandSize));
        for (var trick = 0; trick < SpadesTable.HandSize; trick++)
        {
            _table.StartTrick();
            for (var i = 0; i < SpadesTable.SeatCount; i++)
            {
                var seat = (_table.firstPlayer + _table.playNum) % SpadesTable.SeatCount;
                var card = Choose(seat);
                if (!_table.IsValide(card, seat) || !_table.playerOrder[seat].hand.Contains(card))
                    throw new InvalidOperationException($"Seat {seat} chose {card}, which it may not play.");
                _tally.CountOvertake(_table, seat, card, _seats[seat]);
                _table.PlayCard(seat, card);
            }
            _table.ResolveTrick();
        }
        _tally.CountDeal(_table, _seats);
        _table.RoundComplete();
        if (!_table.teamMode && _table.isCalBags()) _table.CaculateBags();
        _table.EndDeal();
    }

    private Card Choose(int seat)
    {
        if ((_players.DecideCard(seat) ?? _table.GetMinInAll(seat, true)) is { } card) return card;
        throw new InvalidOperationException($"Seat {seat} has no card to play.");
    }
}
