using System.Globalization;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Bench.Computer;

/// <summary>
/// A table without a scene, built from card texts such as "SA", "H10" or "D2": four seats with sorted hands, the
/// unplayed cards and optionally a trick in progress. Enough for the computer rules to decide on.
/// </summary>
internal sealed class BenchTable
{
    private readonly GameRuntime _runtime;

    public BenchTable(bool teamMode, int seed)
    {
        _runtime = new GameRuntime(Platform.Headless(seed)) { ThrowOnError = true };
        Page = new Node(_runtime, "Table").AddComponent<SpadesNewGamePage>();
        Page.teamMode = teamMode;
        for (var i = 0; i < SpadesNewGamePage.SeatCount; i++)
        {
            var seat = new Node(_runtime, "Seat" + i).AddComponent<Player>();
            seat.myIndex = i;
            Page.playerOrder.Add(seat);
        }
    }

    public SpadesNewGamePage Page { get; }

    /// <summary>Deals the cards to seat <paramref name="seat"/>, sorted as after the deal, and counts them as unplayed.</summary>
    public BenchTable Hand(int seat, string cards)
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

    /// <summary>Bids and tricks so far, seat 0 first.</summary>
    public BenchTable Score(double[] bids, int[] tricks)
    {
        for (var i = 0; i < SpadesNewGamePage.SeatCount; i++)
        {
            Page.playerOrder[i].bid = bids[i];
            Page.playerOrder[i].trick = tricks[i];
        }
        return this;
    }

    /// <summary>A trick led by <paramref name="leader"/> with the cards already played to it.</summary>
    public BenchTable Trick(int leader, bool spadesBroken, params string[] played)
    {
        Page.firstPlayer = leader;
        Page.hasSpadesBroken = spadesBroken;
        Page.currentRound.Clear();
        foreach (var text in played) Page.currentRound.Add(MakeCard(text));
        Page.playNum = played.Length;
        return this;
    }

    private PokerCard MakeCard(string text)
    {
        var card = new Node(_runtime, text).AddComponent<PokerCard>();
        var suit = text[0] switch
        {
            'D' => Suit.Diamond,
            'C' => Suit.Club,
            'H' => Suit.Heart,
            'S' => Suit.Spade,
            _ => throw new ArgumentException($"No suit in '{text}'.", nameof(text)),
        };
        var number = text[1..] switch
        {
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            "A" => 14,
            var n => int.Parse(n, CultureInfo.InvariantCulture),
        };
        card.SetIdentity(suit, number);
        return card;
    }
}
