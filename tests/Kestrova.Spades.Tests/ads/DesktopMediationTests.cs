/*
 * Plays complete games with the headless mediation set to fail its loads, in solo and team mode
 * and with and without ad keys. Each run steps the host until the game has bid and then cleared,
 * and afterwards reads the captured log to see how each placement was passed. The mediation and
 * attribution objects are kept so that the calls they received can be checked too.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>
/// The desktop's mediation never has an advertisement: whole autoplayed games go straight on at every placement,
/// and nothing about advertising is ever shown.
/// </summary>
public sealed class DesktopMediationTests : IDisposable
{
    private const int FrameLimit = 400_000;

    public void Dispose()
    {
        // Settings and autoplay are static, so they are put back here even when an assertion ends
        // a run early.
        GameSettings.Use(new GameSettings());
        Config.autoPlay = false;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_whole_game_passes_each_placement_once_without_waiting(bool teamMode, bool keysSet)
    {
        GameSettings.Use(keysSet ? AdvertisedGame.Settings : new GameSettings());
        // What the desktop host gives the game.
        var ads = new HeadlessAdMediation { LoadsSucceed = false };
        var attribution = new HeadlessInstallAttribution();
        var log = new MemoryLog();
        Config.autoPlay = true;
        var host = MainTable.Open(teamMode, 5, 0.1f, Platform.Headless(5) with { Ads = ads, Attribution = attribution, Log = log });
        Config.autoPlay = false;

        // The end state counts only after a bid has been seen, so a LevelClear present before the
        // first bid cannot end the loop at once.
        var started = false;
        for (var frame = 0; !(started && HTGameData.Instance.state == GameState.LevelClear); frame++)
        {
            Assert.True(frame < FrameLimit, "The game did not end.");
            host.Step();
            started |= HTGameData.Instance.state == GameState.Bid;
            Assert.False(Config.AdShown);
        }

        var lines = log.Lines.Select(line => line.Message).ToList();
        var (placement, continuation) = teamMode ? (AdPlacement.TeamContinue, "HideTeamPanel") : (AdPlacement.NextRound, "StartNextRound");
        var skipped = Enumerable.Range(0, lines.Count).Where(i => lines[i] == $"Advert placement {placement}: skipped").ToList();
        // The last round has no continuation, so a game that ends in round 4 must log three skips.
        Assert.Equal(SpadesNewGamePage.Instance!.round - 1, skipped.Count);
        Assert.All(skipped, i => Assert.StartsWith(continuation, lines[i + 1], StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.EndsWith(": shown", StringComparison.Ordinal));
        Assert.DoesNotContain(ads.Calls, call => call.StartsWith("Show", StringComparison.Ordinal));
        if (keysSet) return;
        Assert.Empty(ads.Calls);
        Assert.Null(attribution.Started);
    }
}
