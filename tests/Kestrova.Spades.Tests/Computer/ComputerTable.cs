using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Computer;

/// <summary>
/// A table built from card texts such as "SA", "H10" or "D2", without a scene: four seats, their sorted hands, the
/// unplayed cards (everything still in a hand) and optionally a trick in progress.
/// </summary>
internal sealed class ComputerTable
{
    private readonly GameRuntime _runtime;

    public ComputerTable(bool teamMode, IRandom? random = null)
    {
        _runtime = new GameRuntime(MakePlatform(random ?? new SeededRandom(7))) { ThrowOnError = true };
        Page = new Node(_runtime, "Table").AddComponent<SpadesNewGamePage>();
        Page.teamMode = teamMode;
        for (var i = 0; i < SpadesNewGamePage.SeatCount; i++)
        {
            var seat = new Node(_runtime, "Seat" + i).AddComponent<Player>();
            seat.myIndex = i;
            seat.bid = 2;
            Page.playerOrder.Add(seat);
        }
    }

    public SpadesNewGamePage Page { get; }

    public Player Seat(int index) => Page.playerOrder[index];

    /// <summary>Deals the given cards to a seat, sorted as after the deal, and counts them as unplayed.</summary>
    public ComputerTable Hand(int seat, string cards)
    {
        var hand = Page.playerOrder[seat].hand;
        foreach (var text in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var card = MakeCard(text);
            hand.Add(card);
            Page.leftList[card.CardSuit].Add(card);
        }
        hand.Sort(Player.HandOrder);
        Page.CalculateMax();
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
        Page.firstPlayer = leader;
        Page.currentRound.Clear();
        foreach (var text in played)
        {
            var card = MakeCard(text);
            Page.currentRound.Add(card);
            if (card.CardSuit == Suit.Spade) Page.hasSpadesBroken = true;
        }
        Page.playNum = played.Length;
        return this;
    }

    public ComputerTable SpadesBroken(bool broken = true)
    {
        Page.hasSpadesBroken = broken;
        return this;
    }

    /// <summary>The text form of a card, "SA", "H10"; "-" for none.</summary>
    public static string Text(PokerCard? card) => card is null ? "-" : SuitLetter(card.CardSuit) + RankText(card.CardNumber);

    private PokerCard MakeCard(string text)
    {
        var card = new Node(_runtime, text).AddComponent<PokerCard>();
        card.SetIdentity(ParseSuit(text[0]), ParseRank(text[1..]));
        return card;
    }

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

    private static Platform MakePlatform(IRandom random) => Platform.Headless() with { Random = random };
}
