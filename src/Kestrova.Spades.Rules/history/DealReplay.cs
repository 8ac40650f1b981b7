namespace Kestrova.Spades.Rules;

/// <summary>
/// A recorded deal played again on a table of its own, card by card, by the real rules: each card must come from the
/// hand whose turn it is and be legal, each trick must go where the record says, and a whole deal whose starting
/// standing is known is scored and must end on the recorded figures. Steps go forward one card at a time and back by
/// playing the deal again up to the step before.
/// </summary>
public sealed class DealReplay
{
    private const int Seats = SpadesTable.SeatCount;

    private readonly Card[][] _hands;
    private readonly Card[] _cards;
    private SpadesTable _table = null!;

    private DealReplay(DealRecord record)
    {
        Record = record;
        _hands = [.. record.Hands.Select(static h => h.Select(Parse).ToArray())];
        _cards = [.. record.Tricks.SelectMany(static t => t.Cards).Select(Parse)];
        // A deal is scored only when it is whole and its starting figures are known.
        var scored = record.Tricks.Count == SpadesTable.HandSize && record.Before is not null;
        End = _cards.Length + (scored ? 1 : 0);
        Reset();
    }

    public DealRecord Record { get; }

    /// <summary>The table as it stands after <see cref="Position"/> steps.</summary>
    public SpadesTable Table => _table;

    /// <summary>Steps taken: cards played, and one more once the deal is scored.</summary>
    public int Position { get; private set; }

    public int End { get; }

    public bool AtEnd => Position == End;

    /// <summary>The deal's points are in the table's figures.</summary>
    public bool IsScored => Position > _cards.Length;

    /// <summary>The trick whose cards lie on the table (0-based), or −1 before the first card.</summary>
    public int TrickShown => Position == 0 ? -1 : Math.Min(Position, _cards.Length) - 1 >> 2;

    /// <summary>How many cards of <see cref="TrickShown"/> lie on the table.</summary>
    public int CardsShown => Position == 0 ? 0 : (Math.Min(Position, _cards.Length) - 1 & 3) + 1;

    /// <summary>A replay of <paramref name="record"/> played through once to check it; null and why when the play breaks the rules or the record.</summary>
    public static DealReplay? Open(DealRecord record, out string problem)
    {
        problem = DealCheck.Problem(record) ?? "";
        if (problem.Length > 0) return null;
        var replay = new DealReplay(record);
        while (!replay.AtEnd)
            if (replay.Advance() is { } wrong)
            {
                problem = wrong;
                return null;
            }
        replay.Reset();
        return replay;
    }

    public void Step()
    {
        if (!AtEnd) Advance();
    }

    public void Back() => MoveTo(Position - 1);

    public void MoveTo(int position)
    {
        position = Math.Clamp(position, 0, End);
        if (position < Position) Reset();
        while (Position < position) Advance();
    }

    private void Reset()
    {
        _table = Dealt(Record, _hands);
        Position = 0;
    }

    /// <summary>A table of its own holding <paramref name="record"/>'s deal as dealt, every bid placed, before its first trick.</summary>
    public static SpadesTable Dealt(DealRecord record) => Dealt(record, [.. record.Hands.Select(static h => h.Select(Parse).ToArray())]);

    private static SpadesTable Dealt(DealRecord record, Card[][] hands)
    {
        var table = new SpadesTable(record.TeamMode, new SeededRandomSource(0)) { round = record.Deal, firstPlayer = record.Leader };
        var left = new CardSet();
        for (var seat = 0; seat < Seats; seat++)
        {
            var hand = new CardSet();
            foreach (var card in hands[seat]) hand.Add(card);
            table.playerOrder[seat].hand = hand;
            left = new CardSet(left.Bits | hand.Bits);
        }
        table.leftList = left;
        if (record.Before is { } before) Take(table, before);
        for (var seat = 0; seat < Seats; seat++) table.PlaceBid(seat, record.Bids[seat]);
        table.StartTrick();
        return table;
    }

    private static void Take(SpadesTable table, DealStanding before)
    {
        if (table.teamMode)
        {
            (table.your_team_points_round1, table.opponent_team_points_round1) = (before.Points![0], before.Points[1]);
            (table.your_team_bags_round1, table.opponent_team_bags_round1) = (before.Bags[0], before.Bags[1]);
            return;
        }
        for (var seat = 0; seat < Seats; seat++)
        {
            table.playerOrder[seat].score = before.Scores![seat];
            table.playerOrder[seat].bags = before.Bags[seat];
        }
    }

    /// <summary>One step; what in the record disagrees with the rules, or null.</summary>
    private string? Advance()
    {
        var position = Position++;
        if (position == _cards.Length) return Score();
        var number = position / Seats + 1;
        var trick = Record.Tricks[number - 1];
        var table = _table;
        if (position % Seats == 0)
        {
            table.StartTrick();
            if (trick.Leader != table.firstPlayer) return $"trick {number} is said to be led by seat {trick.Leader}, but seat {table.firstPlayer} leads it";
        }
        var seat = (table.firstPlayer + table.playNum) % Seats;
        var card = _cards[position];
        if (!table.playerOrder[seat].hand.Contains(card)) return $"in trick {number} seat {seat} plays {card}, a card it does not hold";
        if (!table.IsValide(card, seat)) return $"in trick {number} seat {seat} plays {card}, which the rules do not let it play";
        table.PlayCard(seat, card);
        if (table.playNum < Seats) return null;
        var result = table.ResolveTrick();
        if (result.Winner != trick.Winner || result.Credited != trick.Credited)
            return $"trick {number} is said to be won by seat {trick.Winner} for seat {trick.Credited}, but seat {result.Winner} wins it for seat {result.Credited}";
        return position == _cards.Length - 1 ? TricksProblem() : null;
    }

    private string? TricksProblem()
    {
        for (var seat = 0; seat < Seats; seat++)
            if (_table.playerOrder[seat].trick != Record.Result.Tricks[seat])
                return $"seat {seat} is said to have taken {Record.Result.Tricks[seat]} tricks, but it took {_table.playerOrder[seat].trick}";
        return null;
    }

    private string? Score()
    {
        var table = _table;
        table.CaculatePoints();
        if (!table.teamMode && table.isCalBags()) table.CaculateBags();
        var scored = DealStanding.Of(table);
        var recorded = Record.Result;
        if (!Same(scored.Points, recorded.Points) || !Same(scored.Scores, recorded.Scores) || !Same(scored.Bags, recorded.Bags))
            return $"the deal scores {Figures(scored)}, but the record says {Figures(DealStanding.After(recorded))}";
        return null;
    }

    private static bool Same(IReadOnlyList<int>? a, IReadOnlyList<int>? b) => a is null ? b is null : b is not null && a.SequenceEqual(b);

    private static string Figures(DealStanding standing) =>
        $"{string.Join(" ", standing.Points ?? standing.Scores ?? [])} with bags {string.Join(" ", standing.Bags)}";

    private static Card Parse(string text)
    {
        Card.TryParse(text, out var card);
        return card;
    }
}
