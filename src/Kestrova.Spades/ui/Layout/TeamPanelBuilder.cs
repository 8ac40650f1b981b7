using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The team-mode result of a deal: both partnerships' tricks, points, nils, bags and totals.</summary>
public static class TeamPanelBuilder
{
    private static readonly string[] Rows =
        ["Tricks", "Points", "Nil", "Bags", "Total bags", "Bag penalty", "Round points", "Total"];

    public static void Build(Node scene, SpadesNewGamePage page)
    {
        var root = UiBuild.Box(scene, "TeamPoints", 0, 0) ;
        root.StretchToParent = true;
        root.AddComponent<CanvasGroup>();
        UiBuild.Dim(root, "Dim");
        var content = UiBuild.Picture(root, "Content", Res.Ui("panel"), 0, 30, 640, 860, Look.Paper, sliced: true).Node;
        page.team_panel_title = UiBuild.Label(content, "Title", "ROUND 1 RESULT", 0, 376, 560, 64, Look.Title, Look.Ink, bold: true);

        page.player_tricks = new Text[4];
        string[] seats = ["You", "Left", "Partner", "Right"];
        for (var seat = 0; seat < 4; seat++)
        {
            var x = -225 + seat * 150;
            UiBuild.Label(content, $"Seat{seat}", seats[seat], x, 318, 140, 30, Look.Small, Look.Ink.WithAlpha(0.7f));
            page.player_tricks[seat] = UiBuild.Label(content, $"SeatTricks{seat}", "0/0", x, 286, 140, 36, Look.Body, Look.Ink, bold: true);
        }

        UiBuild.Label(content, "UsHead", "YOUR TEAM", 60, 236, 200, 40, Look.Body, Look.Felt, bold: true);
        UiBuild.Label(content, "ThemHead", "OPPONENTS", 230, 236, 200, 40, Look.Body, new Color(0.6f, 0.15f, 0.1f), bold: true);
        var us = new Text[Rows.Length];
        var them = new Text[Rows.Length];
        for (var r = 0; r < Rows.Length; r++)
        {
            var y = 186 - r * 56;
            var last = r == Rows.Length - 1;
            UiBuild.Picture(content, $"Rule{r}", null, 0, y - 28, 580, 2, Look.Ink.WithAlpha(0.12f));
            UiBuild.Label(content, $"Row{r}", Rows[r], -190, y, 220, 44, last ? Look.Heading : Look.Body, Look.Ink, TextAlign.Left, bold: last);
            us[r] = UiBuild.Label(content, $"Us{r}", "0", 60, y, 170, 44, last ? Look.Heading : Look.Body, Look.Ink, bold: true);
            them[r] = UiBuild.Label(content, $"Them{r}", "0", 230, y, 170, 44, last ? Look.Heading : Look.Body, Look.Ink, bold: true);
        }
        (page.your_tricks_txt, page.your_points_txt, page.your_nil_txt, page.your_bag_txt, page.your_total_bags_txt,
            page.your_bag_penalty_txt, page.your_round_point_txt, page.your_total_txt) = (us[0], us[1], us[2], us[3], us[4], us[5], us[6], us[7]);
        (page.opponent_tricks_txt, page.opponent_points_txt, page.opponent_nil_txt, page.opponent_bag_txt, page.opponent_total_bags_txt,
            page.opponent_bag_penalty_txt, page.opponent_round_point_txt, page.opponent_total_txt) = (them[0], them[1], them[2], them[3], them[4], them[5], them[6], them[7]);

        (page.continu_btn1, page.continu_fill1) = Continue(content, "Continue", "CONTINUE", () => page.ClickRoundContinue(1));
        (page.continu_btn2, page.continu_fill2) = Continue(content, "Results", "RESULTS", () => page.ClickRoundContinue(2));
        page.teamPanelContent = content;
        root.SetActive(false);
        page.teamPointsPanel = root;
    }

    /// <summary>A continue button whose bar fills up while it waits to go on by itself.</summary>
    public static (Button Button, Image Fill) Continue(Node parent, string name, string caption, Action onClick)
    {
        var button = UiBuild.Button(parent, name, "", "button_green", 0, -370, 320, 80, onClick);
        var fill = UiBuild.Picture(button.Node, "Fill", Res.Ui("bar_fill"), 0, 0, 304, 64, new Color(1, 1, 1, 0.35f), sliced: true);
        fill.Kind = ImageKind.Filled;
        fill.FillAmount = 0;
        UiBuild.Label(button.Node, "Caption", caption, 0, 0, 300, 64, Look.Heading, Color.White, bold: true);
        button.Node.SetActive(false);
        return (button, fill);
    }
}
