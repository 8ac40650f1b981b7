/*
 * Builds the badges tab: two alternative tops in the same place, and under them the earned strip
 * and the badge list. BuildProgress makes the three blocks, then gives the view the bar pictures
 * and the Row and Earned factories, so the screen can add entries without knowing their layout.
 * The completed top starts hidden and the progress top does not. Both lists begin with empty
 * scroll contents that grow from a fixed edge.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The badges tab: the reward box (or, once all are earned, its shorter completed form), the earned strip and the list.
public static partial class ArchieveLayout
{
    /// <summary>
    /// Centre of the box, as for the other positions here: with a height of 250 it reaches from 473
    /// down to 223, just above ListTop.
    /// </summary>
    private const float ProgressTopY = 348;
    private const float ProgressTopHeight = 250;
    /// <summary>The completed top shares the progress top's upper edge and is 100 shorter.</summary>
    private const float CompletedTopHeight = ProgressTopHeight - 100;
    /// <summary>
    /// Centre of the column right of the chest: 460 wide, it runs from -142 to 318.
    /// </summary>
    private const float ColumnX = 88;
    private const float ColumnWidth = 460;
    private const float ListTop = 214;
    private const float ScreenFoot = -632;
    /// <summary>
    /// Slot centres measured from ColumnX. RewardBox reads one entry per strip slot, so
    /// ArchieveScreen.StripSlots must not exceed this array's length.
    /// </summary>
    private static readonly float[] SlotX = [-172, -58, 58, 172];

    private static void BuildProgress(ArchieveScreen view, Node panel)
    {
        RewardBox(view, panel);
        CompletedBox(view, panel);
        Lists(view, panel);
        view.fill_img1 = Res.Ui("bar_fill_1");
        view.fill_img2 = Res.Ui("bar_fill_2");
        view.fill_img3 = Res.Ui("bar_fill_3");
        view.fill_img4 = Res.Ui("bar_fill_4");
        view.unknown_sp = Res.Ui("reward_unknown");
        view.makeRow = Row;
        view.makeEarned = Earned;
    }

    private static void RewardBox(ArchieveScreen view, Node panel)
    {
        var box = UiBuild.Picture(panel, "ProgressTop", Res.Ui("panel_dark"), 0, ProgressTopY, PanelWidth, ProgressTopHeight, sliced: true).Node;
        view.chest = UiBuild.Picture(box, "Chest", Res.Ui("chest"), -246, 24, 176, 146).Node;
        // The count is a child of the red circle, so both appear and vanish with this one node.
        var due = UiBuild.Picture(box, "Due", Res.Ui("circle"), -176, 86, 66, 66, new Color(0.86f, 0.2f, 0.18f)).Node;
        view.due_text = UiBuild.Label(due, "Count", "", 0, 1, 58, 40, Look.Body, Color.White, bold: true);
        due.SetActive(false);
        UiBuild.Label(box, "RewardsCaption", Words.AchievementsRewards, -246, -80, 180, 30, Look.Caption, Faint, bold: true);

        // Caption and value share one line and one width; opposite alignments keep them apart, so
        // a long value can run into the caption.
        UiBuild.Label(box, "NextCaption", Words.AchievementsNextReward, ColumnX, 92, ColumnWidth, 34, Look.Small, Look.Gold, TextAlign.Left, bold: true);
        view.next_text = UiBuild.Label(box, "Next", "", ColumnX, 92, ColumnWidth, 38, Look.Heading, Color.White, TextAlign.Right, bold: true);
        view.next_fill = Bar(box, "NextBar", ColumnX, 54, ColumnWidth, 28, "bar_fill_1");
        view.next_message = UiBuild.Label(box, "Message", "", ColumnX, 20, ColumnWidth, 30, Look.Caption, Faint, TextAlign.Left);

        // The three arrays run in parallel: one index means the same slot in each.
        view.next_gift_imgs = new Image[ArchieveScreen.StripSlots];
        view.next_select_img = new Node[ArchieveScreen.StripSlots];
        view.next_gift_masks = new Node[ArchieveScreen.StripSlots];
        for (var i = 0; i < ArchieveScreen.StripSlots; i++)
        {
            var slot = UiBuild.Picture(box, $"Slot{i}", Res.Ui("panel"), ColumnX + SlotX[i], -58, 96, 122, Look.Paper.WithAlpha(0.14f), sliced: true).Node;
            // Lets a slot be faded as a whole. No field keeps the group, so it has to be fetched
            // from the slot's node.
            slot.AddComponent<CanvasGroup>();
            var picture = UiBuild.Picture(slot, "Picture", null, 0, 0, 82, 114);
            picture.PreserveAspect = true;
            view.next_gift_imgs[i] = picture;
            // Made after the picture and before the check mark, so it darkens the picture but
            // leaves the mark bright.
            view.next_gift_masks[i] = UiBuild.Picture(slot, "Mask", Res.Ui("panel_dark"), 0, 0, 96, 122, new Color(1, 1, 1, 0.45f), sliced: true).Node;
            view.next_select_img[i] = UiBuild.Picture(slot, "Selected", Res.Ui("check"), 36, -46, 36, 36).Node;
        }
        view.progress_top = box;
    }

    private static void CompletedBox(ArchieveScreen view, Node panel)
    {
        // Raises the centre by half the difference in height: 348 + (250 - 150) / 2 = 398, whose
        // upper edge 398 + 75 = 473 equals that of the progress top.
        var y = ProgressTopY + (ProgressTopHeight - CompletedTopHeight) / 2;
        var box = UiBuild.Picture(panel, "CompletedTop", Res.Ui("panel_dark"), 0, y, PanelWidth, CompletedTopHeight, sliced: true).Node;
        box.AddComponent<CanvasGroup>();
        UiBuild.Picture(box, "Crown", Res.Ui("crown"), -246, 4, 128, 96);
        UiBuild.Label(box, "All", Words.AchievementsAllBadges, ColumnX, 24, ColumnWidth, 56, Look.Title, Look.Gold, TextAlign.Left, style: TextStyle.Title);
        UiBuild.Label(box, "Message", Words.AchievementsAllUnlocked, ColumnX, -30, ColumnWidth, 36, Look.Body, Look.Paper, TextAlign.Left);
        box.SetActive(false);
        view.completed_top = box;
    }

    /// <summary>The lists under the reward box; child 1 is the line that only belongs under the progress top.</summary>
    private static void Lists(ArchieveScreen view, Node panel)
    {
        // The plate is child 0 and the line child 1; put new children after them, or the line
        // loses its index.
        var middle = UiBuild.Box(panel, "Middle", 0, 0);
        // 214 - (-632) = 846, centred at -209, so the plate fills the space from ListTop to the
        // foot.
        var plateHeight = ListTop - ScreenFoot;
        view.middle_plate = UiBuild.Picture(middle, "Plate", Res.Ui("panel_dark"), 0, (ListTop + ScreenFoot) / 2, PanelWidth, plateHeight, new Color(1, 1, 1, 0.72f), sliced: true).Node;
        UiBuild.Picture(middle, "Line", null, 0, ListTop + 4, 600, 3, Look.Gold.WithAlpha(0.45f));

        var head = UiBuild.Box(middle, "EarnedHead", 0, ListTop - 30, 640, 40);
        UiBuild.Label(head, "Caption", Words.AchievementsEarnedTitle, -60, 0, 520, 40, Look.Small, Look.Gold, TextAlign.Left, bold: true);
        view.total_text = UiBuild.Label(head, "Count", "", 220, 0, 200, 40, Look.Small, Look.Paper, TextAlign.Right, bold: true);

        var strip = UiBuild.Box(middle, "EarnedStrip", 0, ListTop - 112, 650, 116);
        strip.AddComponent<RectClip>();
        // The pivot on the left edge and x -325, half the strip's 650, pin the content to the
        // strip's left end; it starts with no width and grows to the right.
        var stripContent = new Node("Content", strip) { Size = new Vector2(0, 116), Pivot = new Vector2(0, 0.5f), LocalPosition = new Vector3(-325, 0, 0) };
        var stripScroll = strip.AddComponent<ScrollView>();
        stripScroll.Content = stripContent;
        stripScroll.Vertical = false;
        Catcher(strip);
        // The catcher was added after the content and would lie over it, taking the taps meant for
        // the badges; this brings the content back in front.
        stripContent.SetAsLastSibling();
        view.top_view = stripScroll;
        view.content_top = stripContent;
        view.empty = UiBuild.Label(middle, "Empty", Words.AchievementsEmpty, 0, ListTop - 112, 600, 40, Look.Small, Faint).Node;

        // 214 - 178 = 36, which is 8 below the strip's lower edge at 102 - 58 = 44.
        var listTop = ListTop - 178;
        var list = UiBuild.Box(middle, "List", 0, (listTop + ScreenFoot) / 2, 670, listTop - ScreenFoot);
        list.AddComponent<RectClip>();
        // Added before the content here, so the rows already lie in front of it and no reordering
        // is needed.
        Catcher(list);
        // The pivot on the top edge and y at half the list's height, 668 / 2 = 334, pin the
        // content to the list's top, so added height extends downwards.
        var content = new Node("Content", list) { Size = new Vector2(650, 0), Pivot = new Vector2(0.5f, 1), LocalPosition = new Vector3(0, (listTop - ScreenFoot) / 2, 0) };
        var scroll = list.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        view.list_view = scroll;
        view.content = content;

        // Part of the scrolled content, so the heading moves with the rows; it stays hidden until
        // the screen needs it.
        var header = UiBuild.Box(content, "Completed", 0, 0, 650, ArchieveScreen.HeaderHeight);
        UiBuild.Picture(header, "Rule", null, 0, 0, 620, 2, Look.Gold.WithAlpha(0.4f));
        var plate = UiBuild.Picture(header, "Plate", Res.Ui("panel_dark"), 0, 0, 220, 40, sliced: true).Node;
        UiBuild.Label(plate, "Caption", Words.AchievementsCompleted, 0, 0, 200, 32, Look.Small, Look.Gold, bold: true);
        header.SetActive(false);
        view.title_complete = header;
        view.middle_list = middle;
    }

    /// <summary>An invisible hit target over a list, so a drag between its entries scrolls it too.</summary>
    private static void Catcher(Node list)
    {
        // A picture without a sprite and with alpha 0 draws nothing, yet as a hit target it still
        // receives touches; stretching replaces its zero size.
        var image = UiBuild.Picture(list, "Catch", null, 0, 0, 0, 0, Color.White.WithAlpha(0));
        image.Node.StretchToParent = true;
        image.HitTarget = true;
    }
}
