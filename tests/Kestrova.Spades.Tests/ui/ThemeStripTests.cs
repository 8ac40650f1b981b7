/*
 * Measures where items stand within their strips, on the menu's theme screen and on the custom
 * screen opened over the menu or over the table. Open sets the chosen face, back and background
 * before the screen appears, because the strips are expected to open at those choices. Edges and
 * HalfStrip then express positions in the strip's own space, where the strip reaches from minus
 * half its width to plus half.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.UI;

/// <summary>Where the item strips of both theme screens stand, and how they move under the wheel and a drag.</summary>
public sealed class ThemeStripTests
{
    public enum Where { MenuThemes, GameThemes, MenuCustom }

    private static (TestHost Host, ThemeScreen View) Open(Where where, (int Face, int Back, int Bg) chosen)
    {
        void Choose(CommonSetting setting) => (setting.CardFace, setting.CardBack, setting.Background) = chosen;
        switch (where)
        {
            case Where.MenuThemes: return ThemeScreens.OverMenu<ThemeView>(ThemeView.TemplateName, Choose);
            case Where.MenuCustom:
                // Everything unlocked, as after the screen has shown once, so that no choice falls back to 0.
                HTGameData.Reset();
                // The unlocks must follow the Reset above and precede opening the screen.
                // ThemeScreens.OverMenu would reset the game data itself, so the menu is built by
                // hand here.
                foreach (var id in CustomView.UnlockOrder) HTGameData.Instance.gift_dict[id] = 1;
                var host = new TestHost(Engine.Ports.Platform.Headless());
                GameScenes.Register(host.Runtime);
                host.Runtime.Scenes.Load(SplashScene.Name);
                host.Step();
                Choose(CommonSetting.Instance);
                return (host, ThemeScreens.Open<CustomView>(host, CustomView.TemplateName, host.Runtime.Root.Find(SplashScene.Name)!));
            default:
                var scene = new TableScene();
                Choose(CommonSetting.Instance);
                scene.Hud.ShowCustome();
                scene.Host.RunFor(ThemeScreens.OpenSeconds);
                return (scene.Host, CustomView.Instance!);
        }
    }

    /// <summary>The item's left and right edges in its strip's space.</summary>
    private static (float Left, float Right) Edges(ThemeScreen view, int tab, int index)
    {
        // An item centred at 100 and 40 wide gives the edges 80 and 120.
        var item = view.items[tab][index].Node;
        var x = view.item_views[tab].WorldToLocal(TestHost.Centre(item)).X;
        return (x - item.Size.X / 2, x + item.Size.X / 2);
    }

    private static float HalfStrip(ThemeScreen view, int tab) => view.item_views[tab].Size.X / 2;

    public static TheoryData<Where, int, int, int> Choices()
    {
        var data = new TheoryData<Where, int, int, int>();
        // Three choices for each of the three screens make nine rows, from strips at their first
        // item to choices further along.
        foreach (var where in Enum.GetValues<Where>())
        {
            data.Add(where, 0, 0, 0);
            data.Add(where, 3, 7, 9);
            data.Add(where, 6, 13, 13);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_chosen_item_stands_inside_its_strip_when_the_screen_opens(Where where, int face, int back, int bg)
    {
        var (_, view) = Open(where, (face, back, bg));

        // The order matches the tab indices 0, 1 and 2. No tab is tapped, so strips that are not
        // in front are checked as well.
        int[] chosen = [face, back, bg];
        for (var tab = 0; tab < chosen.Length; tab++)
        {
            var (left, right) = Edges(view, tab, chosen[tab]);
            var half = HalfStrip(view, tab);
            Assert.True(left >= -half && right <= half, $"Tab {tab}: item {chosen[tab]} spans {left}…{right} of a strip ±{half}.");
        }
    }

    [Theory]
    [InlineData(Where.MenuThemes)]
    [InlineData(Where.GameThemes)]
    public void A_strip_at_its_start_shows_its_first_item_at_its_left_edge_and_at_its_end_the_last_at_its_right(Where where)
    {
        var (host, view) = Open(where, (0, 0, 0));
        for (var tab = 0; tab < view.items.Length; tab++)
        {
            // Only the current tab's strip is active, so the tab must be opened before the wheel
            // can move it.
            host.Tap(view.tabs[tab]);
            var half = HalfStrip(view, tab);
            Assert.InRange(Edges(view, tab, 0).Left + half, 0, 30);

            // Forty notches should run into the strip's end. Scrolling on past it would widen the
            // gap on the right beyond 30, and stopping short would make it negative.
            Wheel(host, view, tab, notches: -40);
            Assert.InRange(half - Edges(view, tab, view.items[tab].Length - 1).Right, 0, 30);
        }
    }

    [Fact]
    public void A_wheel_notch_down_moves_a_strip_on_by_one_item()
    {
        var (host, view) = Open(Where.MenuThemes, (0, 0, 0));
        host.Tap(view.tabs[ThemeScreen.SceneTab]);
        var before = Edges(view, ThemeScreen.SceneTab, 0).Left;

        Wheel(host, view, ThemeScreen.SceneTab, notches: -1);

        // Moving on shifts the items left, so the first item's edge drops by one ScrollStep.
        Assert.Equal(before - ThemeList.Scenes.ScrollStep, Edges(view, ThemeScreen.SceneTab, 0).Left, 0.01f);
    }

    /// <summary>
    /// A negative count scrolls towards the end and zero does nothing. The pointer is put over the
    /// strip before each notch, and every notch gets its own frame.
    /// </summary>
    private static void Wheel(TestHost host, ThemeScreen view, int tab, int notches)
    {
        var input = host.Runtime.Input;
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            input.PointerMove(TestHost.Centre(view.item_views[tab]));
            input.Scroll(new Vector2(0, Math.Sign(notches)));
            host.Step();
        }
    }
}
