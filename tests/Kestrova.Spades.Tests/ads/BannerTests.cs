/*
 * Drives the real ad code through AdvertisedGame and checks when the banner is up, using
 * ADManager.isBannerShown and the calls that the scripted mediation records. The first test loads
 * the banner in a chosen scene with or without a pause node, the second moves between scenes, and
 * the third opens and closes the pause screen. Mediation answers are only queued when a test fills
 * a load, so a frame has to be stepped before the game reacts to them.
 */
using Kestrova.Engine;
using static Kestrova.Spades.Tests.Ads.AdvertisedGame;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>The banner belongs on the table: shown there without a pause screen, removed by the menu and the pause screen.</summary>
public sealed class BannerTests
{
    /// <summary>
    /// The mediation writes the trailing "muted" only when Show is called with muted set, so
    /// matching this entry also proves that the banner was requested silent.
    /// </summary>
    private const string ShowBanner = $"Show Banner {Banner} muted";

    [Theory]
    [InlineData(MainScene.Name, false, true)]
    [InlineData(MainScene.Name, true, false)]
    [InlineData(SplashScene.Name, false, false)]
    public void A_banner_that_loads_shows_only_on_the_table_without_a_pause_screen(string scene, bool pauseOpen, bool shown)
    {
        using var game = new AdvertisedGame(teamMode: false, scene);
        // A bare node with the pause tag is enough to hold the banner back. It exists before the
        // fill, so it is already there when the loaded event arrives.
        if (pauseOpen) _ = new Node(game.Host.Runtime, "PauseView") { Tag = GameRoot.PauseTag };

        game.Ads.Fill(Engine.Ports.AdUnitKind.Banner, Banner);
        game.Host.Step();

        Assert.Equal(shown, game.Ads.Calls.Contains(ShowBanner));
        Assert.Equal(shown, ADManager.Instance!.isBannerShown());
    }

    [Fact]
    public void The_menu_removes_the_banner_and_each_new_table_shows_it_again()
    {
        using var game = new AdvertisedGame(teamMode: false, SplashScene.Name);
        game.FillAll();
        var ads = ADManager.Instance!;
        Assert.False(ads.isBannerShown());

        foreach (var (scene, shown) in new[] { (MainScene.Name, true), (SplashScene.Name, false), (MainScene.Name, true) })
        {
            game.Host.Runtime.Scenes.Load(scene);
            game.Host.Step(2);
            Assert.Equal(shown, ads.isBannerShown());
        }
        // Three scene loads contain two tables, so exactly two shows are expected; a repeated show
        // on one table would make it three.
        Assert.Equal(2, game.Ads.Calls.Count(call => call == ShowBanner));
        Assert.Contains($"HideBanner {Banner}", game.Ads.Calls);
    }

    [Fact]
    public void The_pause_screen_takes_the_banner_away_and_resuming_brings_it_back()
    {
        using var game = new AdvertisedGame(teamMode: false);
        game.FillAll();
        game.Host.Step(2);
        var ads = ADManager.Instance!;
        Assert.True(ads.isBannerShown());

        UIManager.Instance!.ShowPause();
        game.Host.RunFor(ScreenTable.Settle);
        Assert.False(ads.isBannerShown());

        game.Host.Runtime.FindBehaviour<PauseView>()!.ClickClose();
        game.Host.RunFor(ScreenTable.Settle);
        Assert.Null(game.Host.Runtime.FindBehaviour<PauseView>());
        Assert.True(ads.isBannerShown());
    }
}
