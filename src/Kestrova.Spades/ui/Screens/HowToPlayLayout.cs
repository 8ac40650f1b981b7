using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The how-to-play screen over the whole canvas: title, the six pages, then the dots, the counter and the buttons.</summary>
public static class HowToPlayLayout
{
    public const string Group = "HowToPlay";
    public const float PageWidth = 640;
    public const float PageHeight = 620;
    private const float PagesY = 130;
    private const float DotStep = 34;

    public static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "HowToPlayView", HowToPlayView.TemplateName, HowToPlayView.ScreenTag);
        var view = root.AddComponent<HowToPlayView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickNext;

        var panel = ScreenBuild.Panel(root, screen, 0, 680, 1230);
        var band = ScreenBuild.TitleBand(panel, 545, 640, Group, "HowToPlay.title").Node.Parent!;
        // On the band, so it moves with it on long screens.
        ScreenBuild.CloseButton(band, 282, 0, view.ClickClose);
        view.topBar = band;
        view.pager = Pager(panel, view);

        var dots = UiBuild.Box(panel, "Dots", 0, -270);
        view.points = new Node[HowToPlayView.PageCount];
        for (var i = 0; i < view.points.Length; i++)
        {
            var dot = UiBuild.Box(dots, $"Dot{i}", (i - (view.points.Length - 1) / 2f) * DotStep, 0, 24, 24);
            UiBuild.Picture(dot, "Off", Res.Ui("circle"), 0, 0, 14, 14, Look.Ink.WithAlpha(0.25f));
            UiBuild.Picture(dot, "On", Res.Ui("circle"), 0, 0, 22, 22, Look.Felt);
            view.points[i] = dot;
        }
        view.pageText = UiBuild.Label(panel, "Counter", "1/6", 0, -312, 160, 40, Look.Body, Look.Ink.WithAlpha(0.7f), bold: true);
        var previous = ScreenBuild.TextButton(panel, "Previous", Group, "HowToPlay.previous", "button_grey", -165, -400, 290, 96, view.ClickPre);
        view.preButton = previous;
        var next = ScreenBuild.TextButton(panel, "Next", Group, "HowToPlay.next", "button_green", 165, -400, 290, 96, view.ClickNext);
        view.nextText = next.Node.Find("Caption")!.GetComponent<Text>();
        var demo = ScreenBuild.TextButton(panel, "Demo", Group, "HowToPlay.demo", "button_blue", 0, -505, 380, 84, view.ClickDemo);
        var skip = ScreenBuild.Link(panel, "Skip", Group, "HowToPlay.skip", 0, -572, 200, view.ClickEnd);
        view.controls = [dots, view.pageText.Node, previous.Node, next.Node, demo.Node, skip.Node];
        return root;
    }

    /// <summary>The pages side by side in a clipped viewport that the pager turns.</summary>
    private static PageView Pager(Node panel, HowToPlayView view)
    {
        var viewport = UiBuild.Box(panel, "Pages", 0, PagesY, PageWidth, PageHeight);
        // Catches drags that start between a page's pictures.
        var catcher = viewport.AddComponent<Image>();
        catcher.Color = Color.Clear;
        catcher.HitTarget = true;
        viewport.AddComponent<RectClip>();
        // Added before the scroll view, so the pager takes the drags and the wheel and hands drags on.
        var pager = viewport.AddComponent<PageView>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        var content = UiBuild.Box(viewport, "Content", 0, 0, PageWidth * HowToPlayView.PageCount, PageHeight);
        scroll.Content = content;
        scroll.NormalizedPosition = Vector2.Zero;
        pager.rect = scroll;
        HowToPlayPages.Build(content, view);
        return pager;
    }
}
