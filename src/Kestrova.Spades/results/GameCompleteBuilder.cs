using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The result screen on the portrait canvas: the figure and title at the top, the game's rows, final score and best
/// scores on a card in the middle, and Home, Submit and Continue at the bottom; the last deal's review and the achievements in the top corners.
/// </summary>
public static class GameCompleteBuilder
{
    private const float RowWidth = 560;
    private const float RowHeight = 50;
    private const float FirstRowY = 262;
    private const float RowStep = 56;
    // Built this far lower: the screen lifts the best-score boxes when it starts.
    private const float BestBoxY = -235;


    private static readonly string[] RowKeys =
        ["Result.rounds", "Result.bids", "Result.tricks", "Result.nil", "Result.bags", "Result.bag_penalty"];

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(GameComplete.TemplateName, Build);

    private static Node Build(Node parent)
    {
        var root = new Node("GameComplete", parent) { StretchToParent = true };
        var view = root.AddComponent<GameComplete>();

        // The table's picture, under a shade: the result covers the whole window and takes every touch.
        view.bg = UiBuild.Picture(root, "Background", null, 0, 0, 0, 0, Look.Felt);
        view.bg.Node.StretchToParent = true;
        view.bg.CoverAspect = true;
        view.bg.HitTarget = true;
        UiBuild.Picture(root, "Shade", null, 0, 0, 0, 0, new Color(0, 0, 0, 0.45f)).Node.StretchToParent = true;

        Header(root, view);
        Figures(root, view);
        Buttons(root, view);
        view.mask = UiBuild.Dim(root, "Mask");
        view.mask.SetActive(false);
        return root;
    }

    /// <summary>A burst behind a trophy over the title ribbon; shown when the screen's sound plays.</summary>
    private static void Header(Node root, GameComplete view)
    {
        var panel = UiBuild.Box(root, "CompletePanel", 0, 450, 720, 380);
        view.anima = Skeleton(panel, "Burst", 300);
        view.anima1 = Skeleton(panel, "Figure", 180);
        view.anima1.Skeleton = GameComplete.FigureSkeleton;
        var ribbon = UiBuild.Picture(panel, "Ribbon", Res.Ui("panel_dark"), 0, -90, 560, 88, sliced: true).Node;
        var title = Localized(ribbon, "Title", "Result.title", 0, 0, 520, 70, Look.Banner, Look.Gold, title: true);
        title.ShadowColor = new Color(0, 0, 0, 0.5f);
        view.placing = UiBuild.Label(panel, "Placing", "", 0, -158, 600, 48, Look.Title, Look.Paper, bold: true);
        view.placing.Style = (int)TextStyle.Title;
        view.placing.ShadowColor = new Color(0, 0, 0, 0.6f);
        panel.SetActive(false);
        view.complete_panel = panel;

        CornerButton(root, "Achievements", "medal_icon", 300, GameComplete.TextGroup, "Result.achievements", view.ClickArchive);
        CornerButton(root, "Review", "sheet_icon", -300, Words.ReviewOpen.File, Words.ReviewOpen.Key, view.ClickReview);
    }

    /// <summary>A round icon in a top corner, with its caption under it.</summary>
    private static void CornerButton(Node root, string name, string icon, float x, string group, string key, Action onClick)
    {
        var image = UiBuild.Picture(root, name, Res.Ui(icon), x, 590, 76, 76);
        image.HitTarget = true;
        image.Node.AddComponent<Button>().Clicked += onClick;
        Localized(image.Node, "Caption", key, 0, -54, 130, 28, Look.Small, Look.Paper, group: group);
    }

    private static SkeletonAnimation Skeleton(Node parent, string name, float size) =>
        UiBuild.Box(parent, name, 0, 40, size, size).AddComponent<SkeletonAnimation>();

    /// <summary>The rows, the final score and the two best scores, on one card.</summary>
    private static void Figures(Node root, GameComplete view)
    {
        var progress = UiBuild.Box(root, "Progress", 0, -75, 620, 640);
        view.progress_obj = progress;
        var card = UiBuild.Picture(progress, "Card", Res.Ui("panel"), 0, 0, 620, 640, Look.Paper, sliced: true).Node;

        var rows = new Node[RowKeys.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            var stripe = (r % 2 == 0 ? Look.Felt : Look.Ink).WithAlpha(r % 2 == 0 ? 0.08f : 0.03f);
            var row = UiBuild.Picture(card, $"Row{r}", null, 0, FirstRowY - r * RowStep, RowWidth, RowHeight, stripe).Node;
            Localized(row, "Label", RowKeys[r], -120, 0, 300, 40, Look.Body, Look.Ink, TextAlign.Left);
            UiBuild.Label(row, "Value", "0", 190, 0, 160, 42, Look.Heading, Look.Ink, TextAlign.Right, bold: true);
            rows[r] = row;
        }
        (view.round_play_rect, view.total_bids_rect, view.total_tricks_rect, view.nil_rect, view.total_bag_rect, view.bag_penalty_rect) =
            (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5]);

        var band = UiBuild.Picture(card, "Total", Res.Ui("panel_dark"), 0, -90, 580, 84, sliced: true).Node;
        Localized(band, "Label", "Result.total", -130, 0, 280, 50, Look.Heading, Look.Gold, TextAlign.Left, title: true);
        view.total_score = UiBuild.Label(band, "Value", "0", 160, 0, 220, 70, Look.Banner, Color.White, TextAlign.Right, bold: true);

        (view.best_score, view.new_record) = BestBox(card, "Best", "Result.best", -143);
        (view.best_score_daily, view.new_record_daily) = BestBox(card, "BestDaily", "Result.best_daily", 143);
    }

    /// <summary>A best score in its box, with the mark that tells a new record.</summary>
    private static (Text Value, Node Mark) BestBox(Node card, string name, string captionKey, float x)
    {
        var box = UiBuild.Picture(card, name, Res.Ui("panel"), x, BestBoxY, 270, 130, Look.Felt.WithAlpha(0.14f), sliced: true).Node;
        Localized(box, "Caption", captionKey, 0, 38, 240, 32, Look.Small, Look.Ink.WithAlpha(0.75f), title: true);
        var value = UiBuild.Label(box, "Value", "0", 0, -14, 240, 60, Look.Title, Look.Ink, bold: true);
        var mark = UiBuild.Picture(box, "NewRecord", Res.Ui("button_red"), 110, 66, 112, 44, sliced: true).Node;
        mark.Rotation = -12;
        Localized(mark, "Caption", "Result.new_record", 0, 2, 96, 32, Look.Small, Color.White, title: true);
        var pulse = mark.AddComponent<ScaleEff>();
        pulse.IsEnable = true;
        pulse.MinScale = 0.92f;
        pulse.MaxScale = 1.08f;
        pulse.ScaleSpeed = 0.4f;
        mark.SetActive(false);
        return (value, mark);
    }

    /// <summary>Home, Submit and Continue in one row, a clear gap between them; hidden until the reveal shows the bottom.</summary>
    private static void Buttons(Node root, GameComplete view)
    {
        var bottom = UiBuild.Box(root, "Bottom", 0, -505, 720, 110);
        view.home_btn_rect = TextButton(bottom, "Home", "Result.home", "button_blue", -266, 164, 84, Look.Body, view.ClickHome);
        view.sub_btn_rect = TextButton(bottom, "Submit", "Result.submit", "button_green", 0, 300, 100, Look.Title, view.ClickSubmit);
        view.continue_btn_rect = TextButton(bottom, "Continue", "Result.continue", "button_blue", 266, 164, 84, Look.Body, view.ClickContinue);
        bottom.SetActive(false);
        view.bottom = bottom;
    }

    private static Node TextButton(Node parent, string name, string key, string sprite, float x, float width, float height, float fontSize, Action onClick)
    {
        var button = UiBuild.Button(parent, name, "", sprite, x, 0, width, height, onClick);
        var caption = Localized(button.Node, "Caption", key, 0, 3, width - 20, height - 20, fontSize, Color.White, title: true);
        caption.ShadowColor = new Color(0, 0, 0, 0.3f);
        return button.Node;
    }

    /// <summary>A label whose text comes from the screen's language file and follows a change of language.</summary>
    private static Text Localized(Node parent, string name, string key, float x, float y, float width, float height, float fontSize,
        Color color, TextAlign align = TextAlign.Center, bool title = false, string group = GameComplete.TextGroup)
    {
        var text = UiBuild.Label(parent, name, "", x, y, width, height, fontSize, color, align, bold: title);
        if (title) text.Style = (int)TextStyle.Title;
        text.Node.AddComponent<LanguageText>().SetText(group, key);
        return text;
    }
}
