/*
 * Lays out the hidden panel that compares the two partnerships after a deal and hands its
 * changeable parts to the page. Build makes four seat tiles, then a grid with one line per entry
 * of Rows and one column per side, and stores the resulting labels in the page's fields. MainScene
 * calls it while the page's node is still inactive, so those fields are filled before the page
 * wakes. Nothing here computes a score: labels start at zero, and presses go through Press to the
 * page's ClickRoundContinue.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The team-mode result of a deal: both partnerships' tricks, points, nils, bags and totals.</summary>
public static class TeamPanelBuilder
{
    /// <summary>
    /// The order is a contract: Build assigns us[0] to us[7] and them[0] to them[7] to page fields
    /// by position. Moving, adding or removing an entry means changing both assignments too, or
    /// numbers appear beside the wrong caption. The final entry gets the larger type and heavier
    /// rule.
    /// </summary>
    private static readonly TextKey[] Rows =
    [
        Words.TeamTricks, Words.TeamPoints, Words.TeamNil, Words.TeamBags, Words.TeamTotalBags, Words.TeamBagPenalty,
        Words.TeamRoundPoints, Words.TeamTotal,
    ];

    /// <summary>
    /// Column centres measured from the panel's middle. With a width of 164 the columns span -37 to
    /// 127 and 133 to 297, leaving a gap of 6; the row captions end at -50, left of both.
    /// </summary>
    private const float UsX = 45;
    private const float ThemX = 215;
    private const float ColumnWidth = 164;
    private const float FirstRowY = 184;
    private const float RowStep = 54;

    public static void Build(Node scene, SpadesNewGamePage page)
    {
        var root = UiBuild.Box(scene, "TeamPoints", 0, 0);
        // Upright size, shrunk to the height of a wide window; the dim covers the whole window.
        root.FitInside = GameRuntime.CanvasSize;
        root.AddComponent<CanvasGroup>();
        UiBuild.Dim(root, "Dim");
        var content = UiBuild.Picture(root, "Content", Res.Ui("panel"), 0, 10, 640, 880, Look.Paper, sliced: true).Node;
        var band = UiBuild.Picture(content, "TitleBand", Res.Ui("panel_dark"), 0, 386, 604, 84, sliced: true).Node;
        page.team_panel_title = UiBuild.Label(band, "Title", Words.TeamRoundResult.Get(1), 0, 0, 560, 64, Look.Title, Look.Gold, style: TextStyle.Title);

        page.player_tricks = new Text[4];
        TextKey[] seats = [Words.TeamYou, Words.TeamLeft, Words.TeamPartner, Words.TeamRight];
        for (var seat = 0; seat < 4; seat++)
        {
            // Four tiles 150 apart, centred on the panel: x is -225, -75, 75 and 225. Each is 136
            // wide, which leaves 14 between neighbours.
            var x = -225 + seat * 150;
            // Partners sit opposite, so seats 0 and 2 are the human's side and 1 and 3 the
            // opponents.
            var ours = seat % 2 == 0;
            UiBuild.Picture(content, $"SeatTile{seat}", Res.Ui("panel"), x, 300, 136, 76, (ours ? Look.Felt : Look.RivalDeep).WithAlpha(0.12f), sliced: true);
            UiBuild.Label(content, $"Seat{seat}", seats[seat], x, 318, 130, 28, Look.Caption, Look.Ink.WithAlpha(0.7f), bold: true);
            page.player_tricks[seat] = UiBuild.Label(content, $"SeatTricks{seat}", "0/0", x, 288, 130, 36, Look.Body, Look.Ink, bold: true);
        }

        // Each partnership's column sits on its own tint, so the eye runs down one side.
        var columnsTop = FirstRowY + 78;
        // Follows the row count: with eight rows the last stands at 184 - 54 * 7 = -194, so the
        // tint ends at -224. The review button's top edge is at -234, so another row would run
        // into it.
        var columnsBottom = FirstRowY - RowStep * (Rows.Length - 1) - 30;
        UiBuild.Picture(content, "UsColumn", Res.Ui("panel"), UsX, (columnsTop + columnsBottom) / 2, ColumnWidth, columnsTop - columnsBottom, Look.Felt.WithAlpha(0.1f), sliced: true);
        UiBuild.Picture(content, "ThemColumn", Res.Ui("panel"), ThemX, (columnsTop + columnsBottom) / 2, ColumnWidth, columnsTop - columnsBottom, Look.RivalDeep.WithAlpha(0.1f), sliced: true);
        UiBuild.Label(content, "UsHead", Words.HudYourTeam, UsX, FirstRowY + 50, ColumnWidth - 8, 36, Look.Small, Look.Felt, bold: true);
        UiBuild.Label(content, "ThemHead", Words.HudOpponents, ThemX, FirstRowY + 50, ColumnWidth - 8, 36, Look.Small, Look.RivalDeep, bold: true);
        var us = new Text[Rows.Length];
        var them = new Text[Rows.Length];
        for (var r = 0; r < Rows.Length; r++)
        {
            var y = FirstRowY - r * RowStep;
            var last = r == Rows.Length - 1;
            var size = last ? Look.Heading : Look.Body;
            // The rule lies halfway between this row and the one above, for example at 157 between
            // rows at 184 and 130. The first row has none above it.
            if (r > 0) UiBuild.Picture(content, $"Rule{r}", null, 0, y + RowStep / 2, 580, last ? 3 : 2, Look.Ink.WithAlpha(last ? 0.3f : 0.1f));
            UiBuild.Label(content, $"Row{r}", Rows[r], -170, y, 240, 44, last ? Look.Heading : Look.Body, Look.Ink, TextAlign.Left, bold: last);
            us[r] = UiBuild.Label(content, $"Us{r}", "0", UsX, y, ColumnWidth - 12, 44, size, Look.Ink, bold: true);
            them[r] = UiBuild.Label(content, $"Them{r}", "0", ThemX, y, ColumnWidth - 12, 44, size, Look.Ink, bold: true);
        }
        (page.your_tricks_txt, page.your_points_txt, page.your_nil_txt, page.your_bag_txt, page.your_total_bags_txt,
            page.your_bag_penalty_txt, page.your_round_point_txt, page.your_total_txt) = (us[0], us[1], us[2], us[3], us[4], us[5], us[6], us[7]);
        (page.opponent_tricks_txt, page.opponent_points_txt, page.opponent_nil_txt, page.opponent_bag_txt, page.opponent_total_bags_txt,
            page.opponent_bag_penalty_txt, page.opponent_round_point_txt, page.opponent_total_txt) = (them[0], them[1], them[2], them[3], them[4], them[5], them[6], them[7]);

        (page.continu_btn1, page.continu_fill1) = Continue(content, "Continue", Words.CommonContinue, () => Press(page, 1));
        (page.continu_btn2, page.continu_fill2) = Continue(content, "Results", Words.TeamResults, () => Press(page, 2));
        ScreenBuild.TextButton(content, "Review", Words.ReviewOpen.File, Words.ReviewOpen.Key, "button_grey", 0, -264, 240, 60, () => DealReviewView.Open(content.Runtime, 0), Look.Body);
        page.teamPanelContent = content;
        root.SetActive(false);
        page.teamPointsPanel = root;
    }

    /// <summary>A press clicks; going on by itself when the bar is full does not.</summary>
    private static void Press(SpadesNewGamePage page, int index)
    {
        AudioManager.Play("button_click");
        page.ClickRoundContinue(index);
    }

    /// <summary>A continue button whose bar fills up while it waits to go on by itself.</summary>
    public static (Button Button, Image Fill) Continue(Node parent, string name, TextKey caption, Action onClick)
    {
        // Both continue buttons are built at this same spot and start hidden, so only one should
        // be shown at a time. The button's own caption is empty because the label is added after
        // the fill, which keeps the words above the growing bar.
        var button = UiBuild.Button(parent, name, "", "button_green", 0, -346, 320, 80, onClick);
        var fill = UiBuild.Picture(button.Node, "Fill", Res.Ui("bar_fill"), 0, 0, 304, 64, new Color(1, 1, 1, 0.35f), sliced: true);
        fill.Kind = ImageKind.Filled;
        fill.FillAmount = 0;
        UiBuild.Label(button.Node, "Caption", caption, 0, 0, 300, 64, Look.Heading, Color.White, bold: true);
        button.Node.SetActive(false);
        return (button, fill);
    }
}
