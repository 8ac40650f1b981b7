/*
 * Pauses the host during play, moves the clock forward and resumes, for an absence below and one
 * above the limit for an interstitial. After the long absence the advertisement is closed, and the
 * music, round number and scene count must be as they were before.
 */
using static Kestrova.Spades.Tests.Ads.AdvertisedGame;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>Coming back to the game after a while away may show an interstitial, which continues nothing.</summary>
public sealed class ForegroundTests
{
    [Theory]
    [InlineData(30, false)]
    [InlineData(120, true)]
    public void Back_after_30_seconds_shows_nothing_and_after_2_minutes_an_interstitial(int secondsAway, bool shown)
    {
        using var game = new AdvertisedGame(teamMode: false);
        game.FillAll();
        game.RunUntil(() => HTGameData.Instance.state == GameState.Start, "play");
        var round = AdvertisedGame.Table.round;
        var scenes = game.Lines("Scene ");

        game.Host.Pause();
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        game.Host.Resume();

        Assert.Equal(shown, game.Ads.Calls.Contains($"Show Interstitial {Common}"));
        Assert.Equal(shown, Config.AdShown);
        if (!shown) return;
        Assert.Equal(AdPlacement.Foreground, Config.AdType);
        game.Ads.Close();
        // Close only queues the hidden event; this step delivers it, and the music switch comes
        // back with it.
        game.Host.Step();
        Assert.False(Config.AdShown);
        Assert.True(CommonSetting.Instance.IsMusic);
        Assert.Equal(AudioManager.Music, game.Audio.Music);
        Assert.Equal(round, AdvertisedGame.Table.round);
        Assert.Equal(scenes, game.Lines("Scene "));
    }
}
