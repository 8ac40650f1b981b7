using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// The table skipping the frames in which nothing moves, as the window does while it rests: the game, its clock
/// and its answer to a tap are those of a table stepped every frame.
/// </summary>
public sealed class RestingTableTests
{
    private const int FrameLimit = 400_000;

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 9)]
    public void A_whole_game_plays_to_the_same_hand_history_with_idle_frames_skipped(bool teamMode, int seed)
    {
        var (everyFrame, steppedEvery) = PlayWholeGame(teamMode, seed, skipsIdleFrames: false);
        var (skipping, steppedSkipping) = PlayWholeGame(teamMode, seed, skipsIdleFrames: true);

        Assert.NotEmpty(everyFrame);
        Assert.Equal(everyFrame, skipping);
        // The thinking pauses and the clock's seconds were stepped over, not played frame by frame.
        Assert.True(steppedSkipping < steppedEvery * 9 / 10, $"{steppedSkipping} frames skipping against {steppedEvery}");
    }

    [Theory]
    [InlineData(59)]
    [InlineData(61)]
    [InlineData(3725)]
    public void The_clock_reads_right_after_a_long_idle_wait_at_the_bid_panel(int seconds)
    {
        var (host, _) = OpenPanel(skipsIdleFrames: true);
        var clock = UIManager.Instance!.clockTime;
        var before = host.Runtime.Time.FrameCount;

        host.RunFor(seconds);

        Assert.Equal(GameHelper.CaculateTime(clock + seconds, false), HTGameData.Instance.playTimeShow);
        // One step for each second the clock turns, and a few around them.
        var frames = host.Runtime.Time.FrameCount - before;
        Assert.True(frames <= seconds + 10, $"{frames} frames for {seconds} s");
    }

    [Fact]
    public void A_tap_after_an_idle_wait_is_handled_in_the_next_frame()
    {
        var (host, table) = OpenPanel(skipsIdleFrames: true);
        host.RunFor(30);
        var before = host.Runtime.Time.FrameCount;

        host.Tap(table.bidMarks[3].Parent!);

        Assert.Equal(before + 1, host.Runtime.Time.FrameCount);
        Assert.True(table.bidMarks[3].ActiveSelf);
        Assert.True(table.placeBidBtn!.Interactable);
        host.Tap(table.placeBidBtn.Node);
        Assert.True(table.playerOrder[0].chooseBid);
        Assert.False(table.bidPanel!.ActiveSelf);
    }

    private static (List<string> Deals, int Frames) PlayWholeGame(bool teamMode, int seed, bool skipsIdleFrames)
    {
        Config.autoPlay = true;
        TestHost host;
        try
        {
            host = MainTable.Open(teamMode, seed, frameDelta: 1f / 10f);
        }
        finally
        {
            // The switch is read when the scene is built; leave it off for every other test.
            Config.autoPlay = false;
        }
        host.SkipsIdleFrames = skipsIdleFrames;
        var deals = new List<string>();
        var last = HTGameData.Instance.state;
        var started = false;
        for (var frame = 0; !(started && HTGameData.Instance.state == GameState.LevelClear); frame++)
        {
            if (frame >= FrameLimit) throw new TimeoutException($"The game did not end within {FrameLimit} frames ({deals.Count} deals).");
            host.Step();
            var state = HTGameData.Instance.state;
            started |= state == GameState.Bid;
            if (state == GameState.Win && last != GameState.Win) deals.Add(DealLog.Write(SpadesNewGamePage.Instance!.CurrentDeal!));
            last = state;
        }
        return (deals, host.Runtime.Time.FrameCount);
    }

    private static (TestHost host, SpadesNewGamePage table) OpenPanel(bool skipsIdleFrames)
    {
        var host = MainTable.Open(teamMode: true, seed: 21, frameDelta: 1f / 20f);
        host.SkipsIdleFrames = skipsIdleFrames;
        host.RunUntil(() => HTGameData.Instance.state == GameState.Bid, 2000, "the bidding");
        host.RunFor(1);
        return (host, SpadesNewGamePage.Instance!);
    }
}
