using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The HUD around the table: header, score board, the seats' plates, last trick, banners and badges.</summary>
public static class HudBuilder
{
    private const float PlateWidth = 196;
    private const float PlateHeight = 64;

    /// <summary>The seats' plates, centred beside each fan.</summary>
    private static readonly Vector2[] Plates = [new(-250, -352), new(-262, 235), new(0, 322), new(262, 235)];

    /// <summary>The felt under the trick and the rail under the human's hand; both fade in with each deal.</summary>
    public static (Node Middle, Node Bottom) Bars(Node tableNode, UIManager hud)
    {
        var middle = UiBuild.Picture(tableNode, "BgMiddle", Res.Ui("panel_dark"), MainScene.TrickCentre.X, MainScene.TrickCentre.Y,
            470, 440, new Color(1, 1, 1, 0.28f), sliced: true).Node;
        middle.AddComponent<CanvasGroup>().Alpha = 0;
        var bottom = UiBuild.Picture(tableNode, "BgBottom", Res.Ui("panel_dark"), 0, -540, 740, 300,
            new Color(1, 1, 1, 0.45f), sliced: true).Node;
        bottom.AddComponent<CanvasGroup>().Alpha = 0;
        hud.bg_middle = middle;
        hud.bg_bottom = bottom;
        return (middle, bottom);
    }

    public static void Build(Node tableNode, Node scene, SpadesNewGamePage page, UIManager hud, (Node Middle, Node Bottom) bars)
    {
        Header(scene, page, hud);
        ScoreBoard(scene, page, hud);
        SeatPlates(tableNode, page, hud);
        LastTrick(tableNode, hud);
        Effects(tableNode, page, hud, bars.Middle);
        Banners(scene, hud);
    }

    private static void Header(Node scene, SpadesNewGamePage page, UIManager hud)
    {
        var head = UiBuild.Picture(scene, "Header", Res.Ui("panel_dark"), 0, 600, 740, 84, sliced: true).Node;
        hud.bg_head = head;
        page.modeLabel = UiBuild.Label(head, "Mode", "TEAM", -290, 0, 120, 44, Look.Body, Look.Gold, bold: true);
        UiBuild.Label(head, "RoundCaption", "ROUND", -160, 0, 110, 40, Look.Small, Look.Paper);
        hud.roundText = UiBuild.Label(head, "Round", "1", -95, 0, 50, 44, Look.Heading, Color.White, bold: true);
        UiBuild.Picture(head, "ClockIcon", Res.Ui("clock"), 10, 0, 34, 34);
        hud.timeText = UiBuild.Label(head, "Clock", "15:00", 80, 0, 100, 44, Look.Heading, Color.White, TextAlign.Left, bold: true);
        hud.scoreText = UiBuild.Label(head, "Score", "0", 0, 0, 10, 10, Look.Small);
        hud.scoreText.Node.SetActive(false);
        UiBuild.Button(head, "Help", "", "button_blue", 230, 0, 60, 60, hud.ShowHelp);
        UiBuild.Picture(head.Find("Help")!, "Icon", Res.Ui("help_icon"), 0, 0, 36, 36);
        UiBuild.Button(head, "Pause", "", "button_blue", 300, 0, 60, 60, hud.ShowPause);
        UiBuild.Picture(head.Find("Pause")!, "Icon", Res.Ui("pause_icon"), 0, 0, 36, 36);
    }

    /// <summary>Team totals in team mode; each seat's score in solo mode.</summary>
    private static void ScoreBoard(Node scene, SpadesNewGamePage page, UIManager hud)
    {
        var team = UiBuild.Picture(scene, "TeamBoard", Res.Ui("panel"), 0, 522, 560, 64, Look.Plate, sliced: true).Node;
        UiBuild.Label(team, "Us", "US", -245, 0, 60, 40, Look.Small, Look.Gold, bold: true);
        hud.info_your_pt = UiBuild.Label(team, "UsPoints", "0", -160, 0, 110, 44, Look.Heading, Color.White, bold: true);
        UiBuild.Picture(team, "UsBagIcon", Res.Ui("star"), -85, 0, 24, 24, Look.Gold);
        hud.info_your_bag = UiBuild.Label(team, "UsBags", "0", -55, 0, 40, 40, Look.Small, Look.Paper);
        UiBuild.Label(team, "Them", "THEM", 65, 0, 80, 40, Look.Small, Look.Gold, bold: true);
        hud.info_opponent_pt = UiBuild.Label(team, "ThemPoints", "0", 160, 0, 110, 44, Look.Heading, Color.White, bold: true);
        UiBuild.Picture(team, "ThemBagIcon", Res.Ui("star"), 230, 0, 24, 24, Look.Gold);
        hud.info_opponent_bag = UiBuild.Label(team, "ThemBags", "0", 258, 0, 36, 40, Look.Small, Look.Paper);
        page.teamModeView = team;

        var solo = UiBuild.Picture(scene, "SoloBoard", Res.Ui("panel"), 0, 522, 680, 64, Look.Plate, sliced: true).Node;
        hud.board_names = new Text[4];
        hud.points = new Text[4];
        hud.player_photo = new SkeletonAnimation[3];
        for (var seat = 0; seat < 4; seat++)
        {
            var x = -255 + seat * 170;
            hud.board_names[seat] = UiBuild.Label(solo, $"Name{seat}", seat == 0 ? "Me" : "", x - 30, 0, 100, 40, Look.Small, Look.Paper, TextAlign.Right);
            hud.points[seat] = UiBuild.Label(solo, $"Points{seat}", "0", x + 45, 0, 70, 44, Look.Body, Color.White, TextAlign.Left, bold: true);
            if (seat > 0) hud.player_photo[seat - 1] = Skeleton(solo, $"Photo{seat}", x, 0);
        }
        page.soloModeView = solo;
    }

    private static SkeletonAnimation Skeleton(Node parent, string name, float x, float y)
    {
        var node = UiBuild.Box(parent, name, x, y, 0, 0);
        var skeleton = node.AddComponent<SkeletonAnimation>();
        skeleton.Skeleton = "avatar";
        return skeleton;
    }

    private static void SeatPlates(Node tableNode, SpadesNewGamePage page, UIManager hud)
    {
        hud.names = new Text[4];
        hud.trick = new Text[4];
        hud.bid = new Text[4];
        hud.cur_bags = new Text[4];
        hud.bags_on = new Node[4];
        hud.bags_rect = new Node[4];
        hud.collect_effect = new Node[4];
        hud.seatViews = new Node[4];
        hud.people = new SkeletonAnimation[3];
        hud.avatars = new Image[3];
        page.current_points = new Text[4];
        page.current_bags = new Text[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var at = Plates[seat];
            var view = UiBuild.Box(tableNode, $"Plate{seat}", at.X, at.Y, PlateWidth, PlateHeight);
            // Child 0 holds the avatar, and the ranking badge at the end of a game.
            var avatar = UiBuild.Box(view, "Avatar", -PlateWidth / 2 + 30, 0, 56, 56);
            UiBuild.Picture(avatar, "Ring", Res.Ui("circle"), 0, 0, 60, 60, Look.Paper);
            if (seat == 0) UiBuild.Picture(avatar, "Mark", Res.Ui("spade_mark"), 0, 0, 34, 34, Look.Ink);
            else
            {
                hud.avatars[seat - 1] = UiBuild.Picture(avatar, "Face", null, 0, 0, 52, 52);
                hud.people[seat - 1] = avatar.AddComponent<SkeletonAnimation>();
                hud.people[seat - 1].Skeleton = "avatar";
            }
            var glow = UiBuild.Picture(view, "Collect", Res.Ui("panel"), 0, 0, PlateWidth + 16, PlateHeight + 16, Look.Gold, sliced: true).Node;
            glow.SetActive(false);
            hud.collect_effect[seat] = glow;
            UiBuild.Picture(view, "Back", Res.Ui("panel"), 0, 0, PlateWidth, PlateHeight, Look.Plate, sliced: true);
            // The avatar draws over the plate.
            avatar.SetAsLastSibling();

            hud.names[seat] = UiBuild.Label(view, "Name", seat == 0 ? "Me" : "", 22, 14, 130, 30, Look.Small, Look.Paper, TextAlign.Left);
            hud.trick[seat] = UiBuild.Label(view, "Tricks", "-", 8, -14, 40, 34, Look.Body, Color.White, TextAlign.Right, bold: true);
            hud.bid[seat] = UiBuild.Label(view, "Bid", "/-", 50, -14, 50, 34, Look.Body, Look.Gold, TextAlign.Left, bold: true);

            var bagsRect = UiBuild.Box(view, "Bags", 78, -14, 36, 30);
            var bagsOn = UiBuild.Picture(bagsRect, "Icon", Res.Ui("bubble"), 0, 0, 36, 30, Look.Paper).Node;
            bagsOn.SetActive(false);
            var bags = UiBuild.Label(bagsRect, "Count", "0", 0, 0, 30, 26, Look.Small, UIManager.BagNormal, bold: true);
            bags.Node.SetActive(false);
            hud.bags_rect[seat] = bagsRect;
            hud.bags_on[seat] = bagsOn;
            hud.cur_bags[seat] = bags;

            page.current_points[seat] = Floating(view, "RoundPoints");
            page.current_bags[seat] = Floating(view, "RoundBags");
            hud.seatViews[seat] = view;
        }
    }

    private static Text Floating(Node view, string name)
    {
        var text = UiBuild.Label(view, name, "", 0, 0, 150, 50, Look.Heading, Color.White.WithAlpha(0), bold: true);
        text.ShadowColor = new Color(0, 0, 0, 0.6f);
        text.Node.SetActive(false);
        return text;
    }

    private static void LastTrick(Node tableNode, UIManager hud)
    {
        var strip = UiBuild.Picture(tableNode, "LastTrick", Res.Ui("panel"), 250, -352, 196, 64, Look.Plate, sliced: true).Node;
        UiBuild.Label(strip, "Caption", "LAST", -70, 0, 50, 30, Look.Small, Look.Paper);
        hud.histories = new Image[4];
        for (var seat = 0; seat < 4; seat++)
            hud.histories[seat] = UiBuild.Picture(strip, $"Card{seat}", null, -18 + seat * 34, 0, 38, 54, Color.Clear);
    }

    private static void Effects(Node tableNode, SpadesNewGamePage page, UIManager hud, Node middle)
    {
        var turn = UiBuild.Picture(tableNode, "YourTurn", Res.Ui("turn_marker"), 0, -352, 100, 54, Look.Gold, sliced: true).Node;
        UiBuild.Label(turn, "Caption", "YOUR\nTURN", 0, 0, 92, 50, Look.Small, Look.Ink, bold: true);
        turn.SetActive(false);
        hud.turn_effect = turn;

        var spade = UiBuild.Picture(tableNode, "SpadesBroken", Res.Ui("spade_mark"), MainScene.TrickCentre.X, MainScene.TrickCentre.Y, 140, 140,
            Color.White.WithAlpha(0.85f)).Node;
        var effect = spade.AddComponent<SkeletonAnimation>();
        effect.Skeleton = "spade_effect";
        effect.Completed += (_, _) => spade.SetActive(false);
        spade.SetActive(false);
        hud.spade_effect = effect;

        hud.player_bids = new Node[3];
        Vector2[] bubbles = [new(-262, 310), new(0, 392), new(262, 310)];
        for (var i = 0; i < 3; i++)
        {
            var bubble = UiBuild.Picture(tableNode, $"BidBubble{i + 1}", Res.Ui("bubble"), bubbles[i].X, bubbles[i].Y, 150, 56, Look.Paper, sliced: true).Node;
            UiBuild.Label(bubble, "Text", "", 0, 0, 134, 44, Look.Body, Look.Ink, bold: true);
            bubble.LocalScale = Vector2.Zero;
            hud.player_bids[i] = bubble;
        }

        hud.rank_sp = [Res.Ui("badge_1st"), Res.Ui("badge_2nd"), Res.Ui("badge_3rd"), Res.Ui("badge_4th")];
        hud.rankIcons = new Node[4];
        for (var b = 0; b < 4; b++)
        {
            var icon = UiBuild.Picture(middle, $"Rank{b}", hud.rank_sp[b], 0, -90, 64, 64).Node;
            icon.LocalScale = Vector2.Zero;
            hud.rankIcons[b] = icon;
        }

        var win = UiBuild.Picture(tableNode, "WinEffect", Res.Ui("crown"), MainScene.TrickCentre.X, MainScene.TrickCentre.Y + 40, 200, 140).Node;
        win.SetActive(false);
        page.winEffect = win;
    }

    private static void Banners(Node scene, UIManager hud)
    {
        var solo = UiBuild.Box(scene, "RoundStart", 0, 120, 720, 140);
        solo.AddComponent<CanvasGroup>();
        var soloPanel = UiBuild.Picture(solo, "Panel", Res.Ui("panel_dark"), 0, 0, 560, 120, sliced: true).Node;
        UiBuild.Label(soloPanel, "Title", "ROUND START", 0, 0, 520, 80, Look.Title, Look.Gold, bold: true);
        solo.SetActive(false);
        hud.game_start = solo;

        var team = UiBuild.Box(scene, "TeamStart", 0, 120, 720, 300);
        string[] halves = ["US", "THEM"];
        for (var i = 0; i < 2; i++)
        {
            var half = UiBuild.Picture(team, $"Half{i}", Res.Ui(i == 0 ? "button_blue" : "button_red"), i == 0 ? -800 : 800, -50, 320, 150, sliced: true).Node;
            half.AddComponent<CanvasGroup>().Alpha = 0;
            UiBuild.Label(half, "Caption", halves[i], 0, 30, 280, 50, Look.Heading, Color.White, bold: true);
            UiBuild.Box(half, "Photos", 0, -30, 280, 60);
            var badge = UiBuild.Picture(half, "Badge", Res.Ui("circle"), 0, 90, 70, 70, Look.Gold).Node;
            badge.LocalScale = Vector2.Zero;
            UiBuild.Picture(badge, "Mark", Res.Ui("spade_mark"), 0, 0, 40, 40, Look.Ink).Node.SetActive(false);
        }
        var title = UiBuild.Label(team, "Title", "TEAM MODE", 0, 120, 600, 80, Look.Title, Look.Gold, bold: true).Node;
        title.AddComponent<CanvasGroup>().Alpha = 0;
        hud.start_player_photo = new SkeletonAnimation[3];
        for (var i = 0; i < 3; i++) hud.start_player_photo[i] = Skeleton(team.GetChild(i == 0 ? 0 : 1).Find("Photos")!, $"Photo{i}", -60 + 60 * i, 0);
        team.SetActive(false);
        hud.game_start_team = team;

        hud.TimeLeft = TimeBanner(scene, "TimeLeft", "1", "MINUTE LEFT");
        hud.time_out = TimeBanner(scene, "TimeOut", "0", "TIME OUT");
    }

    private static Node TimeBanner(Node scene, string name, string number, string caption)
    {
        var banner = UiBuild.Box(scene, name, 0, 120, 720, 140);
        banner.AddComponent<CanvasGroup>();
        var panel = UiBuild.Label(banner, "Panel", number, -120, 0, 90, 100, Look.Title, Look.Gold, bold: true).Node;
        UiBuild.Label(panel, "Caption", caption, 190, 0, 300, 80, Look.Heading, Color.White, bold: true);
        banner.SetActive(false);
        return banner;
    }
}
