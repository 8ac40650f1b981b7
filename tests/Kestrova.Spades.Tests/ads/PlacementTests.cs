/*
 * Takes the game to each placement with PlacementScript, sets it off and counts the log line of
 * the step that should follow. The scripted mediation decides the outcome: loads left unanswered,
 * an advertisement that is closed, or a show that fails. Other tests cover an advertisement whose
 * screen has gone, muting, and saving while the music is held off. Counts are compared with one
 * taken just before the event, because the same line can be logged earlier in the game.
 */
using Kestrova.Engine.Ports;
using static Kestrova.Spades.Tests.Ads.AdvertisedGame;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>Every interstitial placement, with nothing ready, with an advertisement that closes and with one that fails to display.</summary>
public sealed class PlacementTests
{
    public enum Outcome { NothingReady, Closes, FailsToDisplay }

    private static readonly int[] AdTypes = [AdPlacement.NextRound, AdPlacement.SubmitResult, AdPlacement.AbortGame, AdPlacement.TeamContinue];

    public static TheoryData<int, Outcome> Cases()
    {
        // Four placements with three outcomes each give twelve cases.
        var cases = new TheoryData<int, Outcome>();
        foreach (var adType in AdTypes)
            foreach (var outcome in Enum.GetValues<Outcome>())
                cases.Add(adType, outcome);
        return cases;
    }

    public static TheoryData<int> Placements() => new(AdTypes);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_goes_on_from_each_placement_exactly_once_with_the_players_music(int adType, Outcome outcome)
    {
        var script = PlacementScript.For(adType);
        using var game = new AdvertisedGame(script.TeamMode);
        if (outcome != Outcome.NothingReady) game.FillAll();
        // The loads have still been filled, so the unit counts as ready and the game does try to
        // show it; the failure arrives as an answer on the next update.
        game.Ads.DisplayFails = outcome == Outcome.FailsToDisplay;
        script.PlayUpTo(game);
        var before = game.Lines(script.Continued);
        Assert.Equal(AudioManager.Music, game.Audio.Music);

        script.SetOff();

        if (outcome == Outcome.NothingReady)
        {
            // Straight on, in the same frame.
            if (!script.AtFrameEnd) Assert.Equal(before + 1, game.Lines(script.Continued));
            // A scene load is counted only after this step, which is why the check above leaves
            // those placements out.
            game.Host.Step();
            Assert.DoesNotContain(game.Ads.Calls, call => call.StartsWith("Show Interstitial", StringComparison.Ordinal));
        }
        else
        {
            // The mediation records the call before it decides whether the display fails, so this
            // holds for both remaining outcomes.
            Assert.Equal($"Show Interstitial {Common}", game.Ads.Calls[^1]);
            Assert.Equal(adType, Config.AdType);
            Assert.True(Config.AdShown);
            Assert.False(CommonSetting.Instance.IsMusic);
            Assert.Null(game.Audio.Music);
            if (outcome == Outcome.Closes)
            {
                // Two seconds with the advertisement open show that the game waits for the hidden
                // event and not for a timer.
                game.Host.RunFor(2);
                Assert.Equal(before, game.Lines(script.Continued));
                Assert.Null(game.Audio.Music);
                game.Ads.Close();
            }
            game.Host.Step();
            // The unit that was used is asked for again.
            Assert.True(game.Ads.IsLoading(AdUnitKind.Interstitial, Common));
        }

        Assert.Equal(before + 1, game.Lines(script.Continued));
        Assert.False(Config.AdShown);
        Assert.True(CommonSetting.Instance.IsMusic);
        Assert.Equal(AudioManager.Music, game.Audio.Music);
        // A second continuation that came late, for instance from both the displayed and the
        // hidden event, would show up in these three seconds.
        game.Host.RunFor(3);
        Assert.Equal(before + 1, game.Lines(script.Continued));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_advertisement_that_outlives_its_screen_continues_nothing(int adType)
    {
        var script = PlacementScript.For(adType);
        using var game = new AdvertisedGame(script.TeamMode);
        game.FillAll();
        script.PlayUpTo(game);
        script.SetOff();
        Assert.True(Config.AdShown);

        // Removes the screen that the continuation belongs to: the round-complete view itself for
        // the next round, the whole table scene for the others.
        if (adType == AdPlacement.NextRound) RoundCompleteView.Instance!.Node.Destroy();
        else game.Host.Runtime.Scenes.Load(SplashScene.Name);
        game.Host.Step();
        // Counted after the screen has gone, so lines logged while leaving it are not taken for a
        // continuation.
        var before = game.Lines(script.Continued);
        game.Ads.Close();
        game.Host.RunFor(2);

        Assert.Equal(before, game.Lines(script.Continued));
        Assert.DoesNotContain(game.Log.Lines, line => line.Level == LogLevel.Error);
        Assert.False(Config.AdShown);
        Assert.True(CommonSetting.Instance.IsMusic);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void The_advertisement_is_muted_when_music_or_sound_is_off_and_the_switch_comes_back_as_it_was(bool music, bool sound, bool muted)
    {
        using var game = new AdvertisedGame(teamMode: false);
        game.FillAll();
        var setting = CommonSetting.Instance;
        (setting.IsMusic, setting.IsSound) = (music, sound);

        Assert.True(AdPlacement.Show(game.Host.Runtime, AdPlacement.Foreground));
        // With music on and sound off the entry ends in "muted"; either switch being off is
        // enough.
        Assert.Equal($"Show Interstitial {Common}{(muted ? " muted" : "")}", game.Ads.Calls[^1]);
        Assert.False(setting.IsMusic);
        game.Ads.Close();
        game.Host.Step();

        Assert.Equal(music, setting.IsMusic);
        // A player who had music off must not find it playing after the advertisement.
        Assert.Equal(music ? AudioManager.Music : null, game.Audio.Music);
    }

    [Fact]
    public void A_save_while_an_advertisement_holds_the_music_off_stores_the_players_own_switch()
    {
        using var game = new AdvertisedGame(teamMode: false);
        game.FillAll();
        Assert.True(AdPlacement.Show(game.Host.Runtime, AdPlacement.Foreground));

        game.Host.Quit();

        Assert.False(CommonSetting.Instance.IsMusic);
        // Dropping the instance makes the next access read the stored settings, so the true below
        // comes from the save and not from memory.
        CommonSetting.Reset();
        Assert.True(CommonSetting.Instance.IsMusic);
    }
}
