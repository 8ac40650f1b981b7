/*
 * Builds the pause screen's nodes and hands them to a PauseView, which holds the behaviour.
 * PauseView.Register gives Build to the runtime as the template's builder. Build makes the root,
 * the view and the panel, then fills the view's fields through Tips, SaveDeal and Confirm.
 * PauseView.Start pops in what those fields hold, so they have to be filled before its first
 * frame.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The pause screen below the table's header: switches, a tip, help and themes, then the ways out.</summary>
public static class PauseLayout
{
    public const string Group = "Pause";
    /// <summary>
    /// Tips reads the text keys Pause.tip1 to Pause.tip7, so a higher count needs a further key for
    /// each new tip.
    /// </summary>
    public const int TipCount = 7;

    private const float PanelWidth = 640;
    private const float HelpIconSize = 100;

    public static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "PauseView", PauseView.TemplateName, PauseView.ScreenTag);
        var view = root.AddComponent<PauseView>();
        view.screen = screen;
        // Both keys go to Back, which cancels the question if it is open and resumes otherwise, so
        // neither key abandons the game.
        screen.back = view.Back;
        screen.confirm = view.Back;

        var panel = ScreenBuild.Panel(root, screen, -50, PanelWidth, 1040);
        // PauseView.Start pops the panel in through this field, so popPanel is not set here as
        // OtherModeDialog sets it.
        view.background = panel;
        ScreenBuild.TitleBand(panel, 460, PanelWidth - 40, Group, "Pause.title");

        var icons = view.icons;
        (icons.music, icons.sound, icons.shake, icons.layout) =
            SettingLayout.Switches(panel, 330, view.ClickMusic, view.ClickSound, view.ClickShake, view.ClickShuf);
        view.tips = Tips(panel, 125);
        view.helpButtons =
        [
            ScreenBuild.IconButton(panel, "HowToPlay", "icon_howto", -160, -60, HelpIconSize, view.ClickHowToPlay, Group, "Pause.howto").Node,
            ScreenBuild.IconButton(panel, "Scoring", "icon_scoring", 0, -60, HelpIconSize, view.ClickScoring, Group, "Pause.scoring").Node,
            ScreenBuild.IconButton(panel, "Theme", "icon_theme", 160, -60, HelpIconSize, view.ClickCustom, Group, "Pause.theme").Node,
        ];
        // End only opens the question built in Confirm; the game is given up by that question's
        // own red button.
        view.exitButtons =
        [
            ScreenBuild.TextButton(panel, "End", Group, "Pause.end", "button_red", -150, -250, 260, 96, view.ClickEnd).Node,
            ScreenBuild.TextButton(panel, "Resume", Group, "Pause.resume", "button_green", 150, -250, 260, 96, view.ClickClose).Node,
            ScreenBuild.TextButton(panel, "Home", Group, "Pause.home", "button_grey", 0, -380, 340, 84, view.ClickHome).Node,
        ];
        (icons.strch_rect, icons.fix_rect) = SettingLayout.LayoutHints(panel, 185);
        ScreenBuild.Link(panel, "Review", Words.ReviewPause.File, Words.ReviewPause.Key, 0, -168, 460, () => DealReviewView.Open(root.Runtime, 0));
        SaveDeal(panel, view);

        Confirm(root, view);
        var mask = UiBuild.Dim(root, "BlockMask");
        mask.SetActive(false);
        view.blockMask = mask;
        return root;
    }

    /// <summary>A box of tips; one fades in at a time.</summary>
    private static Text[] Tips(Node panel, float y)
    {
        var box = UiBuild.Picture(panel, "Tips", Res.Ui("panel_dark"), 0, y, 560, 180, sliced: true).Node;
        ScreenBuild.Text(box, "Heading", Group, "Pause.tip_heading", 0, 58, 300, 34, Look.Small, Look.Gold, bold: true);
        var tips = new Text[TipCount];
        // All the tips share one place, so each starts at alpha 0 and PauseView.TipCycle fades
        // them in and out. Index 0 takes the key Pause.tip1, index 6 Pause.tip7.
        for (var i = 0; i < tips.Length; i++)
        {
            var tip = ScreenBuild.Paragraph(box, $"Tip{i}", Group, $"Pause.tip{i + 1}", 0, -18, 510, 110, Look.Body, Look.Paper);
            tip.Color = tip.Color.WithAlpha(0);
            tips[i] = tip;
        }
        return tips;
    }

    /// <summary>A link under the ways out that saves the deal, and the line that says where it went.</summary>
    private static void SaveDeal(Node panel, PauseView view)
    {
        var words = Words.PauseSaveDeal;
        ScreenBuild.Link(panel, "SaveDeal", words.File, words.Key, 0, -445, 420, view.ClickSaveDeal);
        // Empty until ClickSaveDeal writes the outcome. Centred at -492 and 50 high, it reaches
        // down to -517, just inside the panel's edge at -520 (1040 / 2).
        var note = UiBuild.Label(panel, "DealNote", "", 0, -492, 580, 50, Look.Caption, Look.Ink);
        note.Wrap = true;
        view.dealNote = note;
    }

    /// <summary>The question before a game is abandoned, over the whole pause screen.</summary>
    private static void Confirm(Node root, PauseView view)
    {
        var confirm = UiBuild.Box(root, "Confirm", 0, 0);
        confirm.StretchToParent = true;
        UiBuild.Dim(confirm, "Shade");
        var panel = UiBuild.Picture(confirm, "Panel", Res.Ui("panel"), 0, 0, 560, 400, Look.Paper, sliced: true).Node;
        ScreenBuild.Text(panel, "Title", Group, "Pause.abandon_title", 0, 120, 500, 64, Look.Title, Look.Ink, bold: true);
        ScreenBuild.Paragraph(panel, "Note", Group, "Pause.abandon_note", 0, 25, 480, 100);
        // Abort starts a new game; Cancel shrinks the question and then closes the whole pause
        // screen, so play goes on.
        view.confirmButtons =
        [
            ScreenBuild.TextButton(panel, "Abort", Group, "Pause.abandon", "button_red", -130, -110, 230, 88, view.Abort).Node,
            ScreenBuild.TextButton(panel, "Cancel", Group, "Pause.cancel", "button_green", 130, -110, 230, 88, view.Cancel).Node,
        ];
        // IsConfirming reads this active state, so the question must start inactive, or the back
        // key would cancel instead of resuming.
        confirm.SetActive(false);
        view.confirm = confirm;
        view.confirmPanel = panel;
    }
}
