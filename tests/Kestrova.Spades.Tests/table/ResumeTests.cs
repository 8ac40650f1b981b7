using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Table;

/// <summary>Seeded games closed at every point of play and resumed in a fresh runtime from the stored records.</summary>
public sealed class ResumeTests : IDisposable
{
    private const int FrameLimit = 400_000;

    private readonly MemoryKeyValueStore _store = new();

    public static TheoryData<bool, int> Games => new() { { false, 1 }, { false, 2 }, { true, 1 }, { true, 2 } };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_closed_at_every_point_of_play_resumes_crediting_each_trick_once_and_plays_to_its_end(bool teamMode, int seed)
    {
        Session.FirstStart();
        var session = new Session(_store, teamMode, seed);
        var ledger = new TrickLedger(teamMode);
        var pending = new Queue<Checkpoint>(Checkpoint.ThroughAGame);
        var started = false;
        Checkpoint? resumedAt = null;
        int? lastDeal = null;

        for (var frame = 0; !(started && HTGameData.Instance.state == GameState.LevelClear); frame++)
        {
            Assert.True(frame < FrameLimit, $"The game did not end; still waiting for \"{pending.FirstOrDefault()}\".");
            if (pending.TryPeek(out var next) && next.Holds(Session.Table, HTGameData.Instance))
            {
                next.BeforeClose?.Invoke(HTGameData.Instance);
                if (next.EndsTheGame) lastDeal = Session.Table.round;
                session.Close();
                session = new Session(_store, teamMode, seed + 100 + pending.Count);
                resumedAt = pending.Dequeue();
            }
            session.Driver.Step();
            ledger.Observe();
            started |= HTGameData.Instance.state != GameState.LevelClear;
            if (resumedAt is null) continue;
            Assert.True(Session.Table.hasData && !session.Log.Has(LogLevel.Error, "cannot be resumed"), $"not resumed at \"{resumedAt}\"");
            resumedAt = null;
        }

        Assert.Empty(pending);
        // Resumed with its totals at an end, the game ends there: the result opens and no deal follows.
        session.Host.RunUntil(() => session.Host.Runtime.FindBehaviour<GameComplete>() is not null, 1000, "the result");
        Assert.Equal(lastDeal, Session.Table.round);
        Assert.True(ledger.DealsEnded >= 3, $"only {ledger.DealsEnded} deals ended");
        Assert.Equal(13 * ledger.DealsEnded, ledger.TricksCredited);
        var table = Session.Table;
        if (teamMode)
            Assert.True(RoundScore.IsGameOver(Config.Rules, table.your_team_points_round1) || RoundScore.IsGameOver(Config.Rules, table.opponent_team_points_round1));
        else
            Assert.Contains(table.playerOrder, p => RoundScore.IsGameOver(Config.Rules, p.score));

        // The finished game is not offered again.
        session.Close();
        session = new Session(_store, teamMode, seed);
        session.Host.Step();
        Assert.False(Session.Table.hasData);
        Assert.Empty(HTGameData.Instance.all_card);
    }

    // The records may still read this store after the test: leave nothing in it.
    public void Dispose() => _store.DeleteAll();
}
