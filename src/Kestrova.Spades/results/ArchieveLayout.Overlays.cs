/*
 * Builds two overlays that start hidden and hands their parts to the view. The detail panel is
 * filled, faded and scaled by ShowArchieveInfo and CloseArchieveInfo. The opening cover holds the
 * chest's stage, the reward panel and one picture each for a scene or a fan of cards. Those last
 * three have their own active state, so showing the cover alone does not show them.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

// Over the tabs: the detail panel of an earned badge, and the cover under which rewards open.
public static partial class ArchieveLayout
{
    private const float RewardY = 150;
    private const float CardFan = 48;

    private static void DetailPanel(ArchieveScreen view, Node root)
    {
        var panel = new Node("Detail", root) { StretchToParent = true };
        var dim = UiBuild.Dim(panel, "Dim");
        // A tap beside the box closes the panel too, through the same method as the Close button.
        dim.AddComponent<Button>().Clicked += view.CloseArchieveInfo;
        // The group sits on the whole panel, so one alpha fades the dim and the box together,
        // while the box is scaled on its own.
        view.info_bg = panel.AddComponent<CanvasGroup>();
        var box = UiBuild.Picture(panel, "Box", Res.Ui("panel"), 0, 40, 560, 600, Look.Paper, sliced: true).Node;
        view.info_icon = UiBuild.Picture(box, "Icon", null, 0, 150, 220, 220);
        view.info_title = UiBuild.Label(box, "Title", "", 0, 0, 500, 56, Look.Title, Look.Ink, style: TextStyle.Title);
        view.info_desc = UiBuild.Label(box, "Description", "", 0, -58, 500, 40, Look.Body, Look.Ink.WithAlpha(0.8f));
        view.info_date = UiBuild.Label(box, "Date", "", 0, -112, 500, 36, Look.Small, Look.Felt, bold: true);
        UiBuild.Button(box, "Close", Words.AchievementsClose, "button_green", 0, -222, 260, 84, view.CloseArchieveInfo, Look.Heading);
        view.info_box = box;
        panel.SetActive(false);
        view.info_panel = panel;
    }

    /// <summary>The cover, the chest's stage, the reward panel with its lights, title, note and buttons, and the reward's two pictures.</summary>
    private static void OpeningCover(ArchieveScreen view, Node root)
    {
        var cover = UiBuild.Dim(root, "Opening");
        cover.GetComponent<Image>()!.Color = Color.Black.WithAlpha(0.72f);
        view.chest_stage = UiBuild.Box(cover, "ChestStage", 0, 80, 400, 340);

        var panel = UiBuild.Picture(cover, "RewardPanel", null, 0, 0, 0, 0, Color.Black.WithAlpha(0));
        panel.Node.StretchToParent = true;
        (float Size, Color Tint, float Turn)[] lights = [(760, Look.Gold.WithAlpha(0.5f), 0), (560, Look.Gold.WithAlpha(0.7f), 11), (380, Color.White.WithAlpha(0.8f), 5)];
        // Select is lazy: ToArray builds the three lights here, once, and later reads of the array
        // do not build more. The largest comes first, so the smaller ones lie in front of it.
        view.reward_lights = lights.Select((l, i) =>
        {
            var light = UiBuild.Picture(panel.Node, $"Light{i}", Res.Ui("light_rays"), 0, RewardY, l.Size, l.Size, l.Tint).Node;
            light.Rotation = l.Turn;
            light.SetActive(false);
            return light;
        }).ToArray();
        view.reward_title = UiBuild.Label(panel.Node, "Title", "", 0, 480, 660, 80, Look.Banner, Look.Gold, style: TextStyle.Title);
        var note = UiBuild.Label(panel.Node, "Note", Words.AchievementsRewardNote, 0, -190, 640, 44, Look.Body, Look.Paper).Node;
        var collect = UiBuild.Button(panel.Node, "Collect", Words.AchievementsCollect, "button_green", -150, -310, 270, 96, view.ClickCollect, Look.Heading).Node;
        var use = UiBuild.Button(panel.Node, "Use", Words.AchievementsUse, "button_blue", 150, -310, 270, 96, view.ClickUse, Look.Heading).Node;
        view.reward_grow = [view.reward_title.Node, note, collect, use];
        panel.Node.SetActive(false);
        view.reward_panel = panel;

        // The gold frame shows around the smaller picture: (292 - 272) / 2 = 10 at each side and
        // (512 - 484) / 2 = 14 above and below.
        var scene = UiBuild.Picture(cover, "SceneItem", Res.Ui("panel"), 0, RewardY, 292, 512, Look.Gold, sliced: true);
        view.bg_item_img = UiBuild.Picture(scene.Node, "Picture", null, 0, 0, 272, 484);
        scene.Node.SetActive(false);
        view.bg_item = scene.Node;

        var cards = UiBuild.Box(cover, "CardItem", 0, RewardY, 420, 300);
        view.card_item_imgs = new Image[RewardPictures.FaceCards.Count];
        for (var i = 0; i < view.card_item_imgs.Length; i++)
        {
            // Distance from the middle of the fan. With four cards it runs -1.5, -0.5, 0.5, 1.5,
            // so the first card lies at x -72, 12 lower and turned by 9, and the last mirrors it
            // at x 72, turned by -9.
            var offset = i - (view.card_item_imgs.Length - 1) / 2f;
            var card = UiBuild.Picture(cards, $"Card{i}", null, offset * CardFan, -MathF.Abs(offset) * 8, 150, 210);
            card.Node.Rotation = -offset * 6;
            view.card_item_imgs[i] = card;
        }
        cards.SetActive(false);
        view.card_item = cards;

        cover.SetActive(false);
        view.anima_mask = cover;
    }
}
