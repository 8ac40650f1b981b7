namespace Kestrova.Spades.Rules;

/// <summary>
/// A saved deal record may lag its table: a save that came before the record heard of a trick leaves that trick out.
/// The table keeps every card played, in order, so the missing tricks are found by playing those cards again from the
/// recorded hands, and the record stands only when the replay ends where the table stands.
/// </summary>
public static class DealCatchUp
{
    private const int Seats = SpadesTable.SeatCount;

    /// <summary>
    /// <paramref name="record"/> with every trick the table resolved; null and why when the record and the table disagree.
    /// </summary>
    /// <param name="played">The cards played in the deal so far, in playing order, the trick on the table included.</param>
    /// <param name="tricks">Each seat's tricks at the table; their sum is the number of tricks resolved.</param>
    /// <param name="leader">The seat that leads (or led) the trick after the last one resolved.</param>
    public static DealRecord? Of(DealRecord record, IReadOnlyList<string> played, IReadOnlyList<int> tricks, int leader, out string problem)
    {
        problem = "";
        var resolved = tricks.Sum();
        if (record.Tricks.Count == resolved) return record;
        if (record.Tricks.Count > resolved || played.Count < resolved * Seats)
        {
            problem = $"it holds {record.Tricks.Count} tricks where the table resolved {resolved}";
            return null;
        }

        var table = DealReplay.Dealt(record);
        var all = new List<TrickRecord>(record.Tricks);
        for (var number = 1; number <= resolved; number++)
        {
            table.StartTrick();
            var cards = new string[Seats];
            for (var k = 0; k < Seats; k++)
            {
                var text = played[(number - 1) * Seats + k];
                var seat = (table.firstPlayer + table.playNum) % Seats;
                if (!Card.TryParse(text, out var card) || !table.playerOrder[seat].hand.Contains(card) || !table.IsValide(card, seat))
                {
                    problem = $"in trick {number} seat {seat} cannot play {text} from the hand recorded";
                    return null;
                }
                table.PlayCard(seat, card);
                cards[k] = text;
            }
            var result = table.ResolveTrick();
            var trick = new TrickRecord(result.Leader, cards, result.Winner, result.Credited);
            if (number > record.Tricks.Count) all.Add(trick);
            else if (!Same(trick, record.Tricks[number - 1]))
            {
                problem = $"its trick {number} is not the one the table played";
                return null;
            }
        }
        for (var seat = 0; seat < Seats; seat++)
            if (table.playerOrder[seat].trick != tricks[seat])
            {
                problem = $"by the cards played seat {seat} took {table.playerOrder[seat].trick} tricks, but the table says {tricks[seat]}";
                return null;
            }
        if (table.firstPlayer != leader)
        {
            problem = $"by the cards played seat {table.firstPlayer} leads, but the table says seat {leader}";
            return null;
        }
        return record with { Tricks = all };
    }

    private static bool Same(TrickRecord a, TrickRecord b) =>
        a.Leader == b.Leader && a.Winner == b.Winner && a.Credited == b.Credited && a.Cards.SequenceEqual(b.Cards);
}
