/*
 * Drives a ScreenTable through the pause, help and resume screens and checks what each holds and
 * what closing it hands back. A test brings the table to the bid panel or the human's turn, opens
 * a screen, reads the phase, the StartCalcTime flag and the time scale, then closes the screen and
 * reads them again. Only the pause touches the time scale and the tweens' default; help stops just
 * the phase and the clock. Config.pause_limit and the game data are static, so Dispose puts them
 * back between cases.
 */
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>What the pause, help and resume screens do to the game clock, the phase and the table's time.</summary>
public sealed class PauseBookkeepingTests : IDisposable
{
    /// <summary>
    /// xUnit builds one instance per test case and disposes it afterwards. Without this, the limit
    /// of 0 that a row leaves behind would carry into the next test, whose pauses would then no
    /// longer stop the game.
    /// </summary>
    public void Dispose()
    {
        Config.pause_limit = -1;
        HTGameData.Reset();
    }

    /// <summary>
    /// A limit of -1 is never used up. A limit of 2 goes to 1 and then 0 over the first two pauses,
    /// so the third finds nothing left and the game runs on beneath it.
    /// </summary>
    public static TheoryData<int, bool[], int> Allowances => new()
    {
        // limit, whether each of three pauses stops the game, the limit left after them
        { -1, [true, true, true], -1 },
        { 0, [false, false, false], 0 },
        { 2, [true, true, false], 0 },
    };

    [Theory]
    [MemberData(nameof(Allowances))]
    public void Each_pause_stops_the_clock_and_the_play_while_the_allowance_lasts(int limit, bool[] stops, int left)
    {
        var table = new ScreenTable().AtHumanTurn();
        Config.pause_limit = limit;
        var data = ScreenTable.Data;

        foreach (var stopped in stops)
        {
            table.TapHeader("Pause");
            var clock = table.Scene.Hud.clockTime;
            // Two seconds give a running clock time to move on, so an unchanged clockTime
            // afterwards means it was stopped.
            table.Host.RunFor(2);

            Assert.Equal(stopped ? GameState.Pause : GameState.Start, data.state);
            Assert.Equal(!stopped, data.StartCalcTime);
            Assert.Equal(stopped, table.Scene.Hud.clockTime == clock);

            // The pause screen opens even when the allowance is spent, so it has to be closed each
            // time before the header is tapped again.
            table.Tap(table.Open<PauseView>(), "Panel/Resume");
            Assert.Equal(GameState.Start, data.state);
            Assert.True(data.StartCalcTime);
        }
        Assert.Equal(left, Config.pause_limit);
    }

    [Fact]
    public void The_table_freezes_under_the_pause_only_once_the_human_has_bid()
    {
        var table = new ScreenTable().AtBidPanel();
        var time = table.Host.Runtime.Time;
        var tweens = table.Host.Runtime.Tweens;

        // The human has not bid yet, so this pause leaves time running at its normal scale.
        table.TapHeader("Pause");
        Assert.Equal((1f, false), (time.TimeScale, tweens.DefaultUnscaled));
        table.Tap(table.Open<PauseView>(), "Panel/Resume");

        table.Scene.BidThroughPanel(3);
        table.TapHeader("Pause");
        // The phase is still Bid, but the bid is made, so time now stops. Tweens default to
        // unscaled time meanwhile, as one on scaled time would stand still at a scale of 0.
        Assert.Equal((0f, true), (time.TimeScale, tweens.DefaultUnscaled));
        // Frozen: the two seconds between the bid and the play never pass.
        table.Host.RunFor(5);
        Assert.Equal(GameState.Bid, ScreenTable.Data.state);

        table.Tap(table.Open<PauseView>(), "Panel/Resume");
        Assert.Equal((1f, false), (time.TimeScale, tweens.DefaultUnscaled));
        table.Host.RunUntil(() => ScreenTable.Data.state == GameState.Start, 200, "the play after the bid");
    }

    /// <summary>
    /// The first two are node paths below the pause screen; the last is no path but a marker that
    /// the test turns into a key press.
    /// </summary>
    public static TheoryData<string> ClosedBy => new() { "Panel/Resume", "Confirm/Panel/Cancel", "Back key" };

    [Theory]
    [MemberData(nameof(ClosedBy))]
    public void Every_way_out_of_the_pause_gives_the_table_its_time_back(string way)
    {
        var table = new ScreenTable().AtHumanTurn();
        table.TapHeader("Pause");
        var pause = table.Open<PauseView>();
        Assert.Equal(0, table.Host.Runtime.Time.TimeScale);

        if (way == "Back key") table.Host.Press(Key.Back);
        else
        {
            // The Cancel button belongs to the confirmation, which End has to open first.
            // Cancelling there closes the whole pause, not just the confirmation.
            if (way.StartsWith("Confirm", StringComparison.Ordinal)) table.Tap(pause, "Panel/End");
            table.Host.Tap(pause.Node.Find(way)!);
        }
        table.Host.RunFor(ScreenTable.Settle);

        Assert.False(table.IsOpen<PauseView>());
        Assert.Equal(0, table.Scene.Hud.canvas!.ChildCount);
        Assert.Equal((1f, false), (table.Host.Runtime.Time.TimeScale, table.Host.Runtime.Tweens.DefaultUnscaled));
        Assert.Equal(GameState.Start, ScreenTable.Data.state);
        Assert.True(table.Scene.Hud.bg_bottom!.ActiveSelf && table.Scene.Hud.bg_middle!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_pause_in_the_bidding_starts_the_clock_even_if_it_was_stopped_before()
    {
        var table = new ScreenTable().AtBidPanel();
        var data = ScreenTable.Data;
        // Stopped by hand before the pause opens, to show that closing sets the flag to true and
        // does not restore the value it had.
        data.StartCalcTime = false;

        table.TapHeader("Pause");
        table.Tap(table.Open<PauseView>(), "Panel/Resume");

        Assert.Equal(GameState.Bid, data.state);
        Assert.True(data.StartCalcTime);
    }

    [Fact]
    public void Help_holds_the_game_without_freezing_it_and_hands_it_back()
    {
        var table = new ScreenTable().AtHumanTurn();
        var data = ScreenTable.Data;

        table.TapHeader("Help");
        Assert.Equal(GameState.Pause, data.state);
        Assert.False(data.StartCalcTime);
        Assert.Equal(1, table.Host.Runtime.Time.TimeScale);
        // A pause cannot open over it, though the header sits above the table.
        table.Scene.Hud.ShowPause();
        table.Host.Step();
        Assert.False(table.IsOpen<PauseView>());

        table.Tap(table.Open<HelpView>(), "Panel/Continue");
        Assert.Equal(GameState.Start, data.state);
        Assert.True(data.StartCalcTime);
    }

    [Fact]
    public void A_resume_screen_over_a_pause_leaves_the_game_to_the_pause()
    {
        var table = new ScreenTable().AtHumanTurn();
        var data = ScreenTable.Data;
        table.TapHeader("Pause");

        // The resume screen does open here, over the pause. Its Continue would otherwise start the
        // game again, but the pause beneath is still open and keeps the phase and the clock held.
        Assert.True(table.Scene.Hud.ShowResume());
        table.Host.RunFor(ScreenTable.Settle);
        table.Tap(table.Open<ResumeView>(), "Panel/Continue");

        Assert.True(table.IsOpen<PauseView>());
        Assert.Equal(GameState.Pause, data.state);
        Assert.False(data.StartCalcTime);
    }
}
