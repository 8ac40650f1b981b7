namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// A table's rules built from card texts such as "SA", "H10" or "D2": four seats, their hands, the unplayed cards
/// (everything still in a hand) and optionally a trick in progress.
/// </summary>
internal sealed class ComputerTable
{
    public ComputerTable(bool teamMode, IRandomSource? random = null)
    {
        Core = new SpadesTable(teamMode, random ?? new SeededRandomSource(7));
        Players = new ComputerSeats(Core);
        foreach (var seat in Core.playerOrder) seat.bid = 2;
    }

    public SpadesTable Core { get; }

    /// <summary>Every seat played by the table's classic player, which draws from the table's random source.</summary>
    public ComputerSeats Players { get; }

    public ClassicPlayer Classic => Players.Classic;

    public Seat Seat(int index) => Core.playerOrder[index];

    /// <summary>Deals the given cards to a seat and counts them as unplayed.</summary>
    public ComputerTable Hand(int seat, string cards)
    {
        foreach (var text in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var card = Card(text);
            Core.playerOrder[seat].hand.Add(card);
            Core.leftList.Add(card);
        }
        return this;
    }

    /// <summary>Bids and tricks per seat, seat 0 first.</summary>
    public ComputerTable Bids(double b0, double b1, double b2, double b3, int t0 = 0, int t1 = 0, int t2 = 0, int t3 = 0)
    {
        double[] bids = [b0, b1, b2, b3];
        int[] tricks = [t0, t1, t2, t3];
        for (var i = 0; i < bids.Length; i++)
        {
            Seat(i).bid = bids[i];
            Seat(i).trick = tricks[i];
        }
        return this;
    }

    /// <summary>A trick led by <paramref name="leader"/> with the cards already played to it (they are no longer unplayed).</summary>
    public ComputerTable Trick(int leader, params string[] played)
    {
        Core.firstPlayer = leader;
        Core.currentRound.Clear();
        foreach (var text in played)
        {
            var card = Card(text);
            Core.currentRound.Add(card);
            if (card.CardSuit == Suit.Spade) Core.hasSpadesBroken = true;
        }
        Core.playNum = played.Length;
        return this;
    }

    public ComputerTable SpadesBroken(bool broken = true)
    {
        Core.hasSpadesBroken = broken;
        return this;
    }

    /// <summary>The text form of a card, "SA", "H10"; "-" for none.</summary>
    public static string Text(Card? card) => card is not { } c ? "-" : SuitLetter(c.CardSuit) + RankText(c.CardNumber);

    /// <summary>The seats of a mask with one bit per seat, in seat order.</summary>
    public static int[] SeatsIn(int mask) => [.. Enumerable.Range(0, SpadesTable.SeatCount).Where(seat => (mask & (1 << seat)) != 0)];

    /// <summary>The card of a text such as "SA" or "H10".</summary>
    public static Card Card(string text) => new(ParseSuit(text[0]), ParseRank(text[1..]));

    private static Suit ParseSuit(char letter) => letter switch
    {
        'D' => Suit.Diamond,
        'C' => Suit.Club,
        'H' => Suit.Heart,
        'S' => Suit.Spade,
        _ => throw new ArgumentException($"No suit '{letter}'.", nameof(letter)),
    };

    private static int ParseRank(string rank) => rank switch
    {
        "J" => 11,
        "Q" => 12,
        "K" => 13,
        "A" => 14,
        _ => int.Parse(rank, System.Globalization.CultureInfo.InvariantCulture),
    };

    private static string SuitLetter(Suit suit) => suit.ToString()[..1];

    private static string RankText(int number) => number switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        _ => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
