namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// Watches every frame of a game, across runs: each trick is credited once, to the seat that won it (or, in team
/// mode, to its short partner), and each deal ends with thirteen tricks credited.
/// </summary>
internal sealed class TrickLedger(bool teamMode)
{
    private Snapshot? _last;
    private GameState _lastState = GameState.LevelClear;

    public int TricksCredited { get; private set; }
    public int DealsEnded { get; private set; }

    /// <summary>Checks the frame just run against the one before it.</summary>
    public void Observe()
    {
        var table = Session.Table;
        var data = HTGameData.Instance;
        var now = Snapshot.Of(table);
        var credited = now.Tricks.Sum() - (_last?.Tricks.Sum() ?? 0);
        if (_last is { } before && now.Round == before.Round && credited != 0)
        {
            Assert.True(credited == 1, $"{credited} tricks credited in one frame");
            var winner = Winner(before);
            var seat = Enumerable.Range(0, 4).Single(i => now.Tricks[i] != before.Tricks[i]);
            Assert.Equal(ExpectedSeat(before, winner), seat);
            Assert.Equal(winner, table.firstPlayer);
            TricksCredited++;
        }

        if (data.state == GameState.Start) CheckCreditedSoFar(table);
        if (data.state == GameState.Win && _lastState != GameState.Win)
        {
            Assert.Equal(13, now.Tricks.Sum());
            DealsEnded++;
        }
        _lastState = data.state;
        _last = now;
    }

    /// <summary>Tricks credited are the tricks collected, and the one being collected.</summary>
    private static void CheckCreditedSoFar(SpadesNewGamePage table)
    {
        var played = table.allCards.Count;
        var betweenTricks = table.deckState is SpadesNewGamePage.DeckState.roundStart or SpadesNewGamePage.DeckState.waiting;
        var expected = betweenTricks ? played / 4 : (played - table.currentRound.Count) / 4;
        Assert.True(expected == table.playerOrder.Sum(p => p.trick),
            $"{table.playerOrder.Sum(p => p.trick)} tricks credited with {played} cards played in {table.deckState}");
    }

    private static int Winner(Snapshot before)
    {
        Assert.Equal(4, before.Trick.Count);
        var led = before.Trick[0].Suit;
        var best = 0;
        for (var k = 1; k < 4; k++)
        {
            var (suit, number) = before.Trick[k];
            var (bestSuit, bestNumber) = before.Trick[best];
            var beats = suit == bestSuit ? number > bestNumber : suit == Suit.Spade || (suit == led && bestSuit != Suit.Spade && bestSuit != led);
            if (beats) best = k;
        }
        return (before.Leader + best) % 4;
    }

    /// <summary>In team mode a winner that made its bid passes the trick to a short partner, unless it bid nil.</summary>
    private int ExpectedSeat(Snapshot before, int winner)
    {
        if (!teamMode) return winner;
        var partner = (winner + 2) % 4;
        bool Short(int seat) => before.Bids[seat] > before.Tricks[seat];
        return !Short(winner) && Short(partner) && before.Bids[winner] != 0 ? partner : winner;
    }

    private sealed record Snapshot(int Round, int Leader, int[] Tricks, int[] Bids, List<(Suit Suit, int Number)> Trick)
    {
        public static Snapshot Of(SpadesNewGamePage table) => new(
            table.round,
            table.firstPlayer,
            table.playerOrder.Select(p => p.trick).ToArray(),
            table.playerOrder.Select(p => (int)p.bid).ToArray(),
            table.currentRound.Select(c => (c.CardSuit, c.CardNumber)).ToList());
    }
}
