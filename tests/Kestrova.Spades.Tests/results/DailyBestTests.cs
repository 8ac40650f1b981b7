/*
 * Plays two sessions over one store to check when today's best score expires. The first session
 * leaves a best of 500 and a reset time some hours back, then closes; the second reads that
 * record, finishes a game at 120 and opens the result screen. The wait for submit to turn false
 * matters, as the marks are read after the reveal.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Results;

/// <summary>Today's best on the result screen, as the time service of the next start leaves it.</summary>
public sealed class DailyBestTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public DailyBestTests() => Session.FirstStart();

    // The records may still read this store after the test: leave nothing in it.
    public void Dispose() => _store.DeleteAll();

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void Todays_best_is_kept_23_hours_after_its_reset_and_cleared_after_24(int hoursLater, bool cleared)
    {
        var before = new Session(_store, teamMode: false, seed: 3);
        before.Host.Step();
        var data = HTGameData.Instance;
        // Both bests start at 500, so 120 can only become a daily record if the daily value was
        // cleared first.
        data.bestScore_2round_all = data.bestScore_2round_daily = 500;
        data.OpenDateTime = before.Clock.Now - TimeSpan.FromHours(hoursLater);
        before.Close();

        var session = new Session(_store, teamMode: false, seed: 4);
        session.Host.Step();
        Session.Table.playerOrder[0].score = 120;
        UIManager.Instance!.ShowWin();
        session.Host.RunUntil(() => session.Host.Runtime.FindBehaviour<GameComplete>() is { submit: false }, 600, "the reveal");
        var screen = session.Host.Runtime.FindBehaviour<GameComplete>()!;

        data = HTGameData.Instance;
        Assert.Equal(cleared ? 120 : 500, data.bestScore_2round_daily);
        Assert.Equal((cleared ? "120" : "500", cleared), (screen.best_score_daily!.Value, screen.new_record_daily!.ActiveSelf));
        Assert.Equal(("500", false), (screen.best_score!.Value, screen.new_record!.ActiveSelf));
        // Clearing also restarts the period at the current clock; a kept score leaves the stored
        // reset time alone.
        Assert.Equal(cleared ? session.Clock.Now : before.Clock.Now - TimeSpan.FromHours(hoursLater), data.OpenDateTime);
    }
}
