/*
 * Opens the theme screen in its three settings (over a table, over the menu, and inside the
 * achievements screen) and checks its effects on HTGameData and CommonSetting. Showing it fills
 * the reward registry, copies the chosen items into the newest-item fields and prepares a burst
 * for newly unlocked items. Most tests go through OverTable, which needs the scene built first,
 * then the settings, then the opening, because the screen reads them as it shows.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.UI;

/// <summary>What showing the in-game theme screen does to the reward registry, its lists and its strips.</summary>
public sealed class CustomViewOpeningTests
{
    /// <summary>
    /// Runs the callback after the scene exists but before the screen shows, so its values are what
    /// the opening sees. It then waits out the opening time before handing back the current
    /// CustomView.
    /// </summary>
    private static CustomView OverTable(TableScene scene, Action<CommonSetting, HTGameData> before)
    {
        before(CommonSetting.Instance, HTGameData.Instance);
        scene.Hud.ShowCustome();
        scene.Host.RunFor(ThemeScreens.OpenSeconds);
        return CustomView.Instance!;
    }

    [Fact]
    public void Showing_it_once_unlocks_all_twenty_items_and_the_titles_read_full()
    {
        var scene = new TableScene();
        var view = OverTable(scene, (_, data) => data.gift_dict["b6"] = 1);

        var data = HTGameData.Instance;
        // A reward already held keeps its place: b6 was entered first, so it stays first, and the
        // missing ones follow in UnlockOrder.
        Assert.Equal(["b6", .. CustomView.UnlockOrder.Where(id => id != "b6")], data.gift_dict.Keys);
        Assert.All(data.gift_dict.Values, value => Assert.Equal(1, value));
        Assert.True(data.check_new);
        Assert.Equal(["Card Faces (7/7)", "Card Backs (14/14)", "Card Scenes (14/14)"], view.tab_titles.Select(t => t.Value));
        Assert.All(view.items.SelectMany(strip => strip), item =>
        {
            Assert.False(item.lock_marker?.ActiveSelf ?? false);
            // Only items that have a lock marker may show the open marker; items that were free
            // from the start have neither showing.
            Assert.Equal(item.lock_marker is not null, item.open_marker?.ActiveSelf ?? false);
        });
        // Shown in the game and alone: its own shade, title and buttons.
        Assert.All([view.dim!, view.preview_title!, view.cancel_button!, view.save_button!], node => Assert.True(node.ActiveSelf));
    }

    [Fact]
    public void It_lies_over_the_header_that_the_pause_screen_lifts_over_the_screens()
    {
        var scene = new TableScene();
        var header = scene.Hud.bg_head!;
        // Gives the header its own sorting order, as the pause screen does, so that tree order
        // alone no longer decides what lies on top.
        header.AddComponent<SortingOverride>().Order = 12;

        var view = OverTable(scene, (_, _) => { });

        // Hit-tests the centre of the Pause button. The hit must lie somewhere under the theme
        // screen, otherwise the button would still take taps through it.
        var hit = scene.Host.Runtime.Input.HitTest(Engine.Testing.TestHost.Centre(header.Find("Pause")!));
        Assert.NotNull(hit);
        Assert.Contains(view.Node, Ancestors(hit));
    }

    /// <summary>
    /// Starts with the node itself, so a hit directly on the screen's root counts too.
    /// </summary>
    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var n = node; n is not null; n = n.Parent) yield return n;
    }

    [Fact]
    public void An_item_whose_reward_is_gone_from_the_registry_cannot_be_chosen_and_a_free_one_can()
    {
        var scene = new TableScene();
        var view = OverTable(scene, (_, _) => { });
        // The entries are removed after opening because showing the screen fills the registry and
        // would put them back.
        HTGameData.Instance.gift_dict.Remove("b9");
        HTGameData.Instance.gift_dict.Remove("s12");

        view.ClickBack(9);
        view.ClickBg(12);
        // Both settings were 0 at the start, so staying at 0 shows that the two clicks were
        // refused.
        Assert.Equal((0, 0), (CommonSetting.Instance.CardBack, CommonSetting.Instance.Background));

        view.ClickBack(5);
        view.ClickBg(13);
        view.ClickFace(6);
        // Faces run from 0 to 6, so 7 lies past the end, and -1 below lies before the start. Both
        // are ignored and leave the earlier choices of 6 and 5 in place.
        view.ClickFace(7);
        view.ClickBack(-1);
        Assert.Equal((6, 5, 13), (CommonSetting.Instance.CardFace, CommonSetting.Instance.CardBack, CommonSetting.Instance.Background));
        Assert.Equal((6, 5, 13), (HTGameData.Instance.new_face, HTGameData.Instance.new_back, HTGameData.Instance.new_bg));
        Assert.True(view.items[ThemeScreen.SceneTab][13].selected_marker!.ActiveSelf);
        Assert.Single(view.items[ThemeScreen.SceneTab], item => item.selected_marker!.ActiveSelf);
    }

    public static TheoryData<int, int, int, int, int, int> Newest => new()
    {
        // settings (face, back, scene), newest items remembered (face, back, scene)
        { 0, 0, 0, 0, 0, 0 },
        { 2, 7, 11, 6, 13, 13 },
        { 6, 13, 13, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Newest))]
    public void In_the_game_showing_it_remembers_the_chosen_items_as_the_newest(int face, int back, int bg, int newFace, int newBack, int newBg)
    {
        var scene = new TableScene();
        OverTable(scene, (setting, data) =>
        {
            (setting.CardFace, setting.CardBack, setting.Background) = (face, back, bg);
            (data.new_face, data.new_back, data.new_bg) = (newFace, newBack, newBg);
        });

        // The chosen settings win whether the remembered number was higher or lower: in the second
        // row scene 11 replaces 13, and in the third back 13 replaces 0.
        Assert.Equal((face, back, bg), (HTGameData.Instance.new_face, HTGameData.Instance.new_back, HTGameData.Instance.new_bg));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 8, 9)]
    [InlineData(6, 13, 13)]
    public void Outside_the_game_showing_it_again_remembers_the_choices_and_it_shows_no_buttons_of_its_own(int newFace, int newBack, int newBg)
    {
        var (_, view) = ThemeScreens.OverMenu<CustomView>(CustomView.TemplateName);
        // The screen showed once on opening; the achievements screen shows its tab again after a reward.
        var data = HTGameData.Instance;
        (data.new_face, data.new_back, data.new_bg) = (newFace, newBack, newBg);
        // Hiding and showing the node again triggers the showing logic a second time. The settings
        // are still 0, so the newest items set above must fall back to 0 as well.
        view.Node.SetActive(false);
        view.Node.SetActive(true);

        Assert.Equal((0, 0, 0), (data.new_face, data.new_back, data.new_bg));
        Assert.All([view.dim!, view.preview_title!, view.cancel_button!, view.save_button!], node => Assert.False(node.ActiveSelf));
        Assert.Equal(Vector2.One, view.panel!.LocalScale);
    }

    [Fact]
    public void Over_the_achievements_screen_in_the_game_it_shows_no_buttons_of_its_own()
    {
        var scene = new TableScene();
        scene.Hud.ShowArchive();
        scene.Host.Step(3);
        // The third tab of the achievements screen hosts the theme screen, so CustomView.Instance
        // is set although it was not opened from the header.
        scene.Host.Tap(ArchieveView2.Instance!.tabs[2]);
        scene.Host.RunFor(ThemeScreens.OpenSeconds);

        var view = CustomView.Instance!;

        Assert.All([view.dim!, view.preview_title!, view.cancel_button!, view.save_button!], node => Assert.False(node.ActiveSelf));
        Assert.Equal(Vector2.One, view.panel!.LocalScale);
    }

    [Fact]
    public void A_newly_unlocked_item_bursts_open_the_first_time_its_tab_shows()
    {
        var scene = new TableScene();
        var view = OverTable(scene, (_, data) => (data.new_face, data.new_back, data.new_bg) = (0, 7, 9));
        // One entry per tab holds the item waiting to burst, or -1 for none; newest face 0 gives
        // none. Showing the screen also overwrites the newest-item fields with the chosen ones,
        // yet 7 and 9 survive here, so they are taken before that happens.
        Assert.Equal([-1, 7, 9], view.bursts);
        var item = view.items[ThemeScreen.BackTab][7].Node;

        scene.Host.Tap(view.tabs[ThemeScreen.BackTab]);

        // Showing the tab uses up its own entry only; the scene tab still waits with 9.
        Assert.Equal([-1, -1, 9], view.bursts);
        var burst = item.Children.Last(child => child.Name == "Lock");
        Assert.True(burst.ActiveSelf);
        var shackle = burst.GetChild(0);
        // Samples the burst part-way, when the shackle has grown and the image has faded, hence
        // ranges rather than exact values. By 2.1 seconds in all the node must be gone.
        scene.Host.RunFor(1.5);
        Assert.InRange(shackle.LocalScale.X, 1.1f, 1.4f);
        Assert.InRange(burst.GetComponent<Image>()!.Color.A, 0.1f, 0.5f);
        scene.Host.RunFor(0.6);
        Assert.True(burst.IsDestroyed);

        scene.Host.Tap(view.tabs[ThemeScreen.BackTab]);
        // Showing the tab again must not replay the burst. An inactive child named Lock may
        // remain, so only active ones are ruled out.
        Assert.DoesNotContain(item.Children, child => child.Name == "Lock" && child.ActiveSelf);
    }

    [Fact]
    public void The_preview_shows_the_chosen_face_set_and_back_and_the_background_follows_the_choice()
    {
        var scene = new TableScene();
        var view = OverTable(scene, (setting, _) => (setting.CardFace, setting.CardBack) = (4, 11));

        Assert.Equal(["concise_d3", "concise_c5", "concise_h11", "concise_s1", "concise_s13"], view.face_previews.Select(i => i.Sprite!.Name));
        Assert.All(view.face_previews, image => Assert.Equal("Sprites/cards/4/concise", image.Sprite!.Directory));
        Assert.All(view.back_previews, image => Assert.Equal("11", image.Sprite!.Name));

        view.ClickBg(12);
        // Background 12 is a moving scene, at entry 12 - 8 = 4. Number 3 below is a still picture,
        // so its sprite name is checked instead.
        Assert.True(view.bg_preview!.bg_themes[4].ActiveSelf);
        view.ClickBg(3);
        Assert.Equal("3", view.bg_preview.image!.Sprite!.Name);
    }
}
