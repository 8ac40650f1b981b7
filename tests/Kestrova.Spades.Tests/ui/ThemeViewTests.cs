
/*
 * Works the theme screen by tapping tabs and items, then checks previews, markers and the shared
 * CommonSetting. Choices are written to that setting while they are being tried, so Cancel has to
 * restore the opening values and Save has only to leave the new ones in place.
 * ThemeScreens.OverMenu resets the shared data first, which gives each test a known start.
 */
namespace Kestrova.Spades.Tests.UI;

/// <summary>The menu's theme screen, opened over the menu as its themes button opens it.</summary>
public sealed class ThemeViewTests
{
    [Fact]
    public void The_face_preview_is_a_hand_of_thirteen_in_the_chosen_set()
    {
        var (host, view) = ThemeScreens.OverMenu<ThemeView>(ThemeView.TemplateName);

        ThemeScreens.Choose(host, view, ThemeScreen.FaceTab, 2);

        // Within each suit the card numbered 1 comes last, after 13. The chosen index 2 shows up
        // as the sprite folder.
        Assert.Equal(
            ["concise_d3", "concise_d5", "concise_d12", "concise_c7", "concise_c8", "concise_c11", "concise_h6", "concise_h13", "concise_h1",
             "concise_s9", "concise_s10", "concise_s13", "concise_s1"],
            view.face_previews.Select(image => image.Sprite!.Name));
        Assert.All(view.face_previews, image => Assert.Equal("Sprites/cards/2/concise", image.Sprite!.Directory));
    }

    [Fact]
    public void Any_item_may_be_tried_whatever_is_unlocked_and_the_markers_follow_the_choice()
    {
        var (host, view) = ThemeScreens.OverMenu<ThemeView>(ThemeView.TemplateName);
        // An empty gift_dict means nothing is unlocked; the same check at the end shows that
        // trying items unlocks nothing either.
        Assert.Empty(HTGameData.Instance.gift_dict);

        ThemeScreens.Choose(host, view, ThemeScreen.FaceTab, 5);
        ThemeScreens.Choose(host, view, ThemeScreen.BackTab, 13);
        ThemeScreens.Choose(host, view, ThemeScreen.SceneTab, 9);

        var setting = CommonSetting.Instance;
        Assert.Equal((5, 13, 9), (setting.CardFace, setting.CardBack, setting.Background));
        Assert.All(view.back_previews, image => Assert.Equal("13", image.Sprite!.Name));
        Assert.True(view.bg_preview!.bg_themes[1].ActiveSelf);
        int[] chosen = [5, 13, 9];
        for (var tab = 0; tab < 3; tab++) Assert.Equal(view.items[tab][chosen[tab]].Node.LocalPosition, view.selection_marks[tab].LocalPosition);
        Assert.Empty(HTGameData.Instance.gift_dict);
    }

    [Fact]
    public void Cancel_puts_back_what_the_screen_opened_with_and_save_keeps_the_choice()
    {
        // The opening values are all different and none is 0, so a reset to defaults cannot pass
        // for a restore.
        var (host, view) = ThemeScreens.OverMenu<ThemeView>(ThemeView.TemplateName, setting => (setting.CardFace, setting.CardBack, setting.Background) = (1, 3, 6));
        ThemeScreens.Choose(host, view, ThemeScreen.BackTab, 10);
        ThemeScreens.Choose(host, view, ThemeScreen.SceneTab, 12);

        host.Tap(view.cancel_button!);
        var setting = CommonSetting.Instance;
        Assert.Equal((1, 3, 6), (setting.CardFace, setting.CardBack, setting.Background));
        Assert.True(view.IsDestroyed);

        var again = ThemeScreens.Open<ThemeView>(host, ThemeView.TemplateName, host.Runtime.Root.Find(SplashScene.Name)!);
        ThemeScreens.Choose(host, again, ThemeScreen.SceneTab, 12);
        host.Tap(again.save_button!);
        // The back is 3 again, not the 10 tried before Cancel, so the abandoned choice did not
        // leak into the second opening.
        Assert.Equal((1, 3, 12), (setting.CardFace, setting.CardBack, setting.Background));
        Assert.True(again.IsDestroyed);
        // The menu behind shows the chosen table at once.
        var menu = host.Runtime.Root.Find($"{SplashScene.Name}/Background")!.GetComponent<ThemeBackground>()!;
        // The array starts at FirstScene, so the scene number must be reduced by it to get the
        // slot.
        Assert.True(menu.bg_themes[12 - ThemeBackground.FirstScene].ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tab_shows_its_strip_and_highlight_alone_and_the_selector_slides_under_it(int tab)
    {
        var (host, view) = ThemeScreens.OverMenu<ThemeView>(ThemeView.TemplateName);

        host.Tap(view.tabs[tab]);
        // The selector slides rather than jumps, so its position is compared only after a quarter
        // of a second.
        host.RunFor(0.25);

        for (var other = 0; other < 3; other++)
        {
            Assert.Equal(other == tab, view.item_views[other].ActiveSelf);
            Assert.Equal(other == tab, view.tab_marks[other].ActiveSelf);
        }
        Assert.Equal(view.tabs[tab].LocalPosition.X, view.tab_selector!.LocalPosition.X, 3);
        Assert.Equal(tab, view.CurrentTab);
    }
}
