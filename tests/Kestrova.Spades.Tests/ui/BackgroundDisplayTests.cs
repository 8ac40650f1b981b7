/*
 * Builds a ThemeBackground on a headless host and checks what it displays for a stored background
 * number: a still picture for low or unknown numbers, or one of the animated scenes from 8 to 13.
 * Each test goes through Shown, which writes the number into the shared CommonSetting and calls
 * Refresh, then inspects the picture node and the scene nodes. CommonSetting is static, so it is
 * reset before and after each test.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.UI;

public sealed class BackgroundDisplayTests : IDisposable
{
    private readonly TestHost _host = new();

    public BackgroundDisplayTests()
    {
        CommonSetting.Reset();
        Res.Use(_host.Platform);
    }

    public void Dispose() => CommonSetting.Reset();

    /// <summary>
    /// Sets the screen ratio before building and the background number before Refresh, so the
    /// returned display already reflects both.
    /// </summary>
    private ThemeBackground Shown(int background, float screenRatio)
    {
        _host.Runtime.ScreenRatio = screenRatio;
        var display = ThemeBackgroundBuilder.Build(new Node(_host.Runtime, "Scene") { Size = GameRuntime.CanvasSize }, "Background");
        CommonSetting.Instance.Background = background;
        display.Refresh();
        return display;
    }

    public static TheoryData<int, string> Pictures => new()
    {
        { 0, "0" }, { 5, "5" }, { 7, "7" },
        // A stored value out of every range shows the first table.
        { 14, "0" }, { 99, "0" }, { -1, "0" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_background_shows_its_picture_and_no_scene(int background, string picture)
    {
        var display = Shown(background, 16f / 9);

        Assert.True(display.image!.Node.ActiveSelf);
        Assert.Equal((Res.TableDirectory, picture), (display.image.Sprite!.Directory, display.image.Sprite.Name));
        Assert.All(display.bg_themes, scene => Assert.False(scene.ActiveSelf));
    }

    [Theory]
    [InlineData(8, 16f / 9, 1f, 1f)]
    [InlineData(11, 16f / 9, 1f, 1f)]
    [InlineData(13, 2.1f, 1f, 1f)]
    // Wider than 1.7 the scene is drawn larger, so its edges stay off the screen.
    [InlineData(9, 1.6f, 1.3f, 1.1f)]
    [InlineData(12, 1.34f, 1.3f, 1.1f)]
    public void A_scene_background_shows_only_its_moving_scene(int background, float screenRatio, float scaleX, float scaleY)
    {
        var display = Shown(background, screenRatio);

        var shown = display.bg_themes.Where(scene => scene.ActiveSelf).ToList();
        var scene = Assert.Single(shown);
        // Scene numbers start at 8 while the list starts at 0, so background 11 must light entry
        // 3.
        Assert.Same(display.bg_themes[background - 8], scene);
        // Ratios 1.6 and 1.34 expect 1.3 by 1.1; 16:9 and 2.1 expect no scaling.
        Assert.Equal(new Vector2(scaleX, scaleY), scene.LocalScale);
        var animation = scene.GetComponent<SkeletonAnimation>()!;
        Assert.Equal((ThemeBackground.SceneSkeleton, background.ToString(), true), (animation.Skeleton, animation.AnimationOn(0), animation.IsLooping(0)));
        Assert.False(display.image!.Node.ActiveSelf);
    }

    [Fact]
    public void A_scene_keeps_moving_while_the_game_is_frozen_and_a_picture_after_it_hides_it_again()
    {
        var display = Shown(10, 16f / 9);
        var animation = display.bg_themes[2].GetComponent<SkeletonAnimation>()!;
        // With the time scale at zero, only an animation that ignores scaled time can advance
        // during the three steps.
        _host.Runtime.Time.TimeScale = 0;
        _host.Step(3);
        Assert.True(animation.TimeOn(0) > 0);

        CommonSetting.Instance.Background = 4;
        display.Refresh();

        Assert.All(display.bg_themes, scene => Assert.False(scene.ActiveSelf));
        Assert.Equal("4", display.image!.Sprite!.Name);
    }
}
