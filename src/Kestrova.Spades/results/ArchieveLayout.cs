/*
 * Builds the achievements screen as a tree of nodes and stores the parts that change on its view.
 * Build creates the view first, because the builders in this class write their nodes into its
 * fields and connect buttons to its methods. It then adds background, panels, bars and overlays
 * from back to front. Row and Earned are not used during the build: they are handed over as
 * factories for the entries of the badge lists.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Builds the achievements screen on the portrait canvas: the title bar, the three tabs and their panels, the
/// developer strip, the detail panel, the opening cover and the loading cover; and the rows its lists are made of.
/// </summary>
public static partial class ArchieveLayout
{
    /// <summary>
    /// Centres of the two bars: the title bar, 92 high, ends at 552 and the tab bar, 72 high,
    /// begins at 550, so they do not overlap.
    /// </summary>
    private const float TopBarY = 598;
    private const float TabBarY = 514;
    private const float PanelWidth = 690;
    private static readonly Color Backdrop = new(0.02f, 0.07f, 0.06f, 0.8f);
    private static readonly Color Faint = Look.Paper.WithAlpha(0.75f);

    /// <summary>The whole screen under <paramref name="parent"/>, with its view of type <typeparamref name="T"/>.</summary>
    public static T Build<T>(Node parent) where T : ArchieveScreen, new()
    {
        var root = new Node("Achievements", parent) { StretchToParent = true };
        // Must come before the builders: they fill this view's fields and take its methods as
        // click handlers.
        var view = root.AddComponent<T>();
        // The zero size does not matter, since the node is stretched over its parent.
        var background = UiBuild.Picture(root, "Background", Theme.GetBgs(), 0, 0, 0, 0);
        background.Node.StretchToParent = true;
        // The table pictures are upright: a wide window crops them rather than stretch them.
        background.CoverAspect = true;
        var shade = UiBuild.Picture(root, "Shade", null, 0, 0, 0, 0, Backdrop);
        shade.Node.StretchToParent = true;
        // The screen takes every touch, so nothing under it answers.
        shade.HitTarget = true;

        // A fixed canvas size, unlike the stretched root: the panels inside are laid out in canvas
        // units around the centre, whatever the window's shape.
        var main = UiBuild.Box(root, "Main", 0, 0, GameRuntime.CanvasSize.X, GameRuntime.CanvasSize.Y);
        view.progress_panel = UiBuild.Box(main, "Progress", 0, 0);
        view.statistics_panel = UiBuild.Box(main, "Statistics", 0, 0);
        view.custome_panel = UiBuild.Box(main, "Custom", 0, 0);
        // Only this panel gets a size and an offset: 960 high around -40, it reaches from 440 to
        // -520, and whatever is placed in it lies 40 lower than the same position in the other
        // two.
        view.custome_panel.Size = new Vector2(PanelWidth, 960);
        view.custome_panel.LocalPosition = new Vector3(0, -40, 0);
        BuildProgress(view, view.progress_panel);
        BuildStatistics(view, view.statistics_panel);

        // From here the order is the stacking order: later siblings cover earlier ones, so the
        // detail panel lies over the bars, the opening cover over the detail panel and the loading
        // cover over everything.
        TopBar(view, root);
        Tabs(view, root);
        DeveloperStrip(view, root);
        DetailPanel(view, root);
        OpeningCover(view, root);
        view.loading = UiBuild.Dim(root, "Loading");
        UiBuild.Label(view.loading, "Caption", Words.AchievementsLoading, 0, 0, 600, 60, Look.Heading, Look.Paper, bold: true);
        view.loading.SetActive(false);
        return view;
    }

    private static void TopBar(ArchieveScreen view, Node root)
    {
        var bar = UiBuild.Picture(root, "TopBar", Res.Ui("panel_dark"), 0, TopBarY, 740, 92, sliced: true).Node;
        UiBuild.Label(bar, "Title", Words.AchievementsTitle, 0, 0, 480, 60, Look.Title, Look.Gold, style: TextStyle.Title);
        var close = UiBuild.Picture(bar, "Close", Res.Ui("close_icon"), 306, 0, 60, 60);
        // A plain picture ignores touches unless it is made a hit target, so the button added to
        // it depends on this.
        close.HitTarget = true;
        close.Node.AddComponent<Button>().Clicked += view.Hide;
    }

    private static void Tabs(ArchieveScreen view, Node root)
    {
        var bar = UiBuild.Box(root, "TabBar", 0, TabBarY, PanelWidth, 72);
        (string Name, TextKey Caption, Action Click)[] tabs =
        [
            ("TabProgress", Words.AchievementsTabProgress, view.ClickProgress),
            ("TabStatistics", Words.AchievementsTabStatistics, view.ClickStatistics),
            ("TabCustom", Words.AchievementsTabCustom, view.ClickCustom),
        ];
        // The index is the tab's place in the list above: 0 progress, 1 statistics, 2 custom. Code
        // that reads view.tabs relies on that order.
        view.tabs = new Node[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (name, caption, click) = tabs[i];
            // Centres at -230, 0 and 230; with a width of 222 the tabs stand 8 apart and take 682
            // of the bar's 690.
            var tab = UiBuild.Picture(bar, name, Res.Ui("button_blue"), (i - 1) * 230, 0, 222, 66, sliced: true);
            tab.HitTarget = true;
            tab.Node.AddComponent<Button>().Clicked += click;
            UiBuild.Picture(tab.Node, "Cover", Res.Ui("panel_dark"), 0, 0, 222, 66, new Color(1, 1, 1, 0.82f), sliced: true);
            UiBuild.Picture(tab.Node, "Outline", Res.Ui("frame"), 0, 0, 222, 66, Look.Paper.WithAlpha(0.35f), sliced: true);
            UiBuild.Label(tab.Node, "Caption", caption, 0, 2, 200, 48, Look.Small, Color.White, bold: true);
            view.tabs[i] = tab.Node;
        }
        // Needs the loop above to have run and the custom tab to stay third, or the mark lands on
        // another tab.
        var mark = UiBuild.Picture(view.tabs[2], "New", Res.Ui("button_red"), 88, 30, 76, 34, sliced: true).Node;
        UiBuild.Label(mark, "Caption", Words.AchievementsNew, 0, 1, 68, 26, Look.Caption, Color.White, bold: true);
        mark.SetActive(false);
        view.new_info = mark;
    }

    private static void DeveloperStrip(ArchieveScreen view, Node root)
    {
        var strip = UiBuild.Picture(root, "Developer", Res.Ui("panel_dark"), 0, -596, PanelWidth, 76, sliced: true).Node;
        UiBuild.Label(strip, "Caption", Words.AchievementsDeveloper, -140, 0, 380, 50, Look.Small, Look.Gold, TextAlign.Left, bold: true);
        int[] amounts = [1, 5, 10];
        for (var i = 0; i < amounts.Length; i++)
        {
            // The copy matters: a for loop has one shared i, so a handler reading amounts[i] at
            // click time would find i at 3, past the end of the array.
            var amount = amounts[i];
            UiBuild.Button(strip, $"Add{amount}", "+" + amount, "button_grey", 120 + i * 96, 0, 84, 56, () => view.ClickAddTotoal(amount), Look.Body);
        }
        strip.SetActive(false);
        view.dev_panel = strip;
    }

    /// <summary>A bar: its dark track and, in front, the part filled from the left.</summary>
    private static Image Bar(Node parent, string name, float x, float y, float width, float height, string fill)
    {
        // Returns the filled part, not the track. The fill is 6 smaller both ways, which leaves a
        // dark edge of 3 all round, and it keeps its size: only FillAmount, 0 at first, decides
        // how much is drawn.
        var track = UiBuild.Picture(parent, name, Res.Ui("bar_bg"), x, y, width, height, sliced: true).Node;
        var image = UiBuild.Picture(track, "Fill", Res.Ui(fill), 0, 0, width - 6, height - 6);
        image.Kind = ImageKind.Filled;
        image.FillAmount = 0;
        return image;
    }

    /// <summary>A badge row of the list: icon, title, description, bar and figures.</summary>
    private static ArchieveAnima Row(Node content)
    {
        // Every row is made at 0, 0 with empty texts and no icon; the caller has to place and fill
        // it.
        var image = UiBuild.Picture(content, "Row", Res.Ui("panel"), 0, 0, 650, ArchieveScreen.RowHeight, Look.Paper, sliced: true);
        image.HitTarget = true;
        var node = image.Node;
        var row = node.AddComponent<ArchieveAnima>();
        row.btn = node.AddComponent<Button>();
        // Click is virtual and ArchieveAnima overrides it with an empty body, so tapping a row
        // opens nothing, unlike an entry made by Earned.
        row.btn.Clicked += row.Click;
        UiBuild.Picture(node, "IconBack", Res.Ui("circle"), -268, 0, 90, 90, Look.Ink.WithAlpha(0.08f));
        row.icon_img = UiBuild.Picture(node, "Icon", null, -268, 2, 86, 86);
        row.name_text = UiBuild.Label(node, "Title", "", -8, 28, 420, 34, Look.Body, Look.Ink, TextAlign.Left, bold: true);
        row.desc_text = UiBuild.Label(node, "Description", "", -8, -2, 420, 28, Look.Caption, Look.Ink.WithAlpha(0.7f), TextAlign.Left);
        row.fill_img = Bar(node, "Bar", 18, -32, 468, 20, "bar_fill_1");
        row.percent_text = UiBuild.Label(node, "Figures", "", 272, 28, 96, 34, Look.Small, Look.Ink, TextAlign.Right, bold: true);
        return row;
    }

    /// <summary>An earned badge of the top strip: its icon and the day it was earned.</summary>
    private static ArchieveBase Earned(Node content)
    {
        var node = UiBuild.Box(content, "Earned", 0, 0, ArchieveScreen.EarnedWidth, 112);
        var entry = node.AddComponent<ArchieveBase>();
        entry.icon_img = UiBuild.Picture(node, "Icon", null, 0, 12, 82, 82);
        // The icon is the touch target, not the whole entry. The handler reads the entry's key at
        // the time of the tap, so the key can be set after this method returns.
        entry.icon_img.HitTarget = true;
        entry.icon_img.Node.AddComponent<Button>().Clicked += entry.Click;
        // In an earned entry the field for the progress figures holds the date instead.
        entry.percent_text = UiBuild.Label(node, "Date", "", 0, -44, 100, 22, Look.Caption, Faint);
        return entry;
    }
}
