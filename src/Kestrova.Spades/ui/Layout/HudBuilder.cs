using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The HUD around the table: header, score board, tips, the seats' plates, last trick, effects, banners and badges.</summary>
public static class HudBuilder
{
    /// <summary>The host draws these skeletons: an avatar plays "N-1" with N its picture; the spade effect plays "animation".</summary>
    public const string AvatarSkeleton = "avatar";
    public const string SpadeEffectSkeleton = "spade_effect";

    private const float PlateWidth = 200;
    private const float PlateHeight = 66;
    /// <summary>
    /// At -72, the avatar's 64-wide ring runs from -104 to -40, so it overhangs the plate's left
    /// edge at -100 by 4.
    /// </summary>
    private const float AvatarX = -PlateWidth / 2 + 28;
    private const float AvatarSize = 58;
    /// <summary>Just round the avatar's own ring, so at its widest pulse it stops short of the seat's name.</summary>
    private const float TurnRingSize = 80;
    /// <summary>
    /// The full width of one ribbon, not half of it. Resting 270 from the middle, a ribbon's inner
    /// edge stops at 40, which leaves 80 between the two.
    /// </summary>
    private const float TeamHalfWidth = 460;
    /// <summary>Where the team ribbons come to rest, either side of the middle.</summary>
    private const float TeamHalfRest = 270;

    /// <summary>The score board's photos come partner first: seat 2's, then seat 1's, then seat 3's.</summary>
    private static readonly int[] PhotoOfSeat = [-1, 1, 0, 2];

    /// <summary>Half the header's upright width: its buttons keep their distance from its right end at any width.</summary>
    private const float HeaderHalfWidth = 370;

    /// <summary>The felt under the trick and the rail under the human's hand; both fade in with each deal.</summary>
    public static (Node Middle, Node Bottom) Bars(Node tableNode, UIManager hud, Arrangement places)
    {
        var middle = UiBuild.Picture(tableNode, "BgMiddle", Res.Ui("panel_dark"), 0, 0,
            470, 440, new Color(1, 1, 1, 0.28f), sliced: true).Node;
        middle.AddComponent<CanvasGroup>().Alpha = 0;
        places.Add(middle, TablePlaces.Trick());
        // The rail overhangs both side edges by 10.
        var bottom = UiBuild.Picture(tableNode, "BgBottom", Res.Ui("panel_dark"), 0, 0, 20, 300,
            new Color(1, 1, 1, 0.45f), sliced: true).Node;
        bottom.StretchWidth = true;
        bottom.AddComponent<CanvasGroup>().Alpha = 0;
        places.Add(bottom, TablePlaces.Rail);
        hud.bg_middle = middle;
        hud.bg_bottom = bottom;
        // This pair is what Build takes as its bars argument.
        return (middle, bottom);
    }

    /// <summary>
    /// Register every piece before the Arrangement's Apply runs. A piece added later stays at 0, 0
    /// until Apply runs again or the canvas changes between portrait and landscape, because a
    /// resize within the same shape returns early.
    /// </summary>
    public static void Build(Node tableNode, Node scene, SpadesNewGamePage page, UIManager hud, (Node Middle, Node Bottom) bars, Arrangement places)
    {
        Header(scene, page, hud, places);
        ScoreBoard(scene, page, hud, places);
        Tips(scene, hud, places);
        SeatPlates(tableNode, page, hud, places);
        // Has to follow SeatPlates, which fills the hud.seatViews that this reads.
        TurnLight(tableNode, hud);
        LastTrick(tableNode, hud, places);
        TurnMarker(tableNode, hud, places);
        Effects(tableNode, page, hud, bars.Middle, places);
        Banners(scene, hud, places);
    }

    /// <summary>Spans the canvas's width, overhanging each side by 10: the mode keeps to its left end, the buttons to its right.</summary>
    private static void Header(Node scene, SpadesNewGamePage page, UIManager hud, Arrangement places)
    {
        var head = UiBuild.Picture(scene, "Header", Res.Ui("panel_dark"), 0, 0, 20, 84, sliced: true).Node;
        head.StretchWidth = true;
        places.Add(head, TablePlaces.Header);
        hud.bg_head = head;
        page.modeLabel = UiBuild.Label(head, "Mode", Words.HudTeam.Get(), -290 + HeaderHalfWidth, 0, 120, 44, Look.Body, Look.Gold, bold: true);
        page.modeLabel.Node.Anchor = new Vector2(0, 0.5f);
        UiBuild.Label(head, "RoundCaption", Words.HudRound, -190, 0, 80, 40, Look.Small, Look.Paper);
        hud.roundText = UiBuild.Label(head, "Round", "1", -128, 0, 44, 44, Look.Heading, Color.White, bold: true);
        UiBuild.Picture(head, "ClockIcon", Res.Ui("clock"), -78, 0, 34, 34);
        hud.timeText = UiBuild.Label(head, "Clock", "0:00", -4, 0, 104, 44, Look.Heading, Color.White, TextAlign.Left, bold: true);
        hud.scoreText = UiBuild.Label(head, "Score", "0", 0, 0, 10, 10, Look.Small);
        hud.scoreText.Node.SetActive(false);
        RoundButton(head, "Sheet", "sheet_icon", 92, hud.ShowScoreSheet).AddComponent<ScoreSheetKey>();
        RoundButton(head, "Hint", "hint_icon", 162, () => page.Node.GetComponent<PlayHint>()?.Show());
        RoundButton(head, "Help", "help_icon", 232, hud.ShowHelp);
        RoundButton(head, "Pause", "pause_icon", 302, hud.ShowPause);
    }

    /// <summary>A round button of the header, <paramref name="x"/> from the upright header's centre.</summary>
    private static Node RoundButton(Node head, string name, string icon, float x, Action onClick)
    {
        // Subtracting the half width turns an offset from the centre into one from the right end:
        // 302 becomes -68, so the 56-wide Pause button stops 40 short of that end.
        var image = UiBuild.Picture(head, name, Res.Ui(icon), x - HeaderHalfWidth, 0, 56, 56);
        image.Node.Anchor = new Vector2(1, 0.5f);
        image.HitTarget = true;
        image.Node.AddComponent<Button>().Clicked += onClick;
        return image.Node;
    }

    /// <summary>Team totals and bags in team mode; each seat's photo, name and score in solo mode.</summary>
    private static void ScoreBoard(Node scene, SpadesNewGamePage page, UIManager hud, Arrangement places)
    {
        var team = UiBuild.Picture(scene, "TeamBoard", Res.Ui("panel"), 0, 0, 600, 60, Look.Plate, sliced: true).Node;
        places.Add(team, TablePlaces.Board);
        TeamScore(team, "Us", Words.HudYourTeam, -150, Look.Gold, out hud.info_your_pt, out hud.info_your_bag);
        TeamScore(team, "Them", Words.HudOpponents, 150, Look.Rival, out hud.info_opponent_pt, out hud.info_opponent_bag);
        UiBuild.Picture(team, "Divider", null, 0, 0, 2, 40, Look.Paper.WithAlpha(0.25f));
        page.teamModeView = team;

        var solo = UiBuild.Picture(scene, "SoloBoard", Res.Ui("panel"), 0, 0, 700, 60, Look.Plate, sliced: true).Node;
        // Both boards take the same place and both are left active here, so whoever holds
        // page.teamModeView and page.soloModeView has to show just one of them.
        places.Add(solo, TablePlaces.Board);
        hud.board_names = new Text[4];
        hud.points = new Text[4];
        hud.player_photo = new SkeletonAnimation[3];
        for (var seat = 0; seat < 4; seat++)
        {
            // Columns stand 175 apart, at -262, -87, 88 and 263. Each divider is 87 to the left of
            // its column, about halfway to the one before, so seat 0 needs none.
            var x = -262 + seat * 175;
            if (seat > 0) UiBuild.Picture(solo, $"Divider{seat}", null, x - 87, 0, 2, 40, Look.Paper.WithAlpha(0.25f));
            var photo = UiBuild.Box(solo, $"Photo{seat}", x - 50, 0, 46, 46);
            UiBuild.Picture(photo, "Ring", Res.Ui("circle"), 0, 0, 48, 48, Look.Paper);
            // Seat 0 must be caught first: its entry in PhotoOfSeat is -1, which would throw as an
            // index.
            if (seat == 0) MeMark(photo, 44);
            else hud.player_photo[PhotoOfSeat[seat]] = Skeleton(photo, "Face", AvatarSkeleton, 42);
            hud.board_names[seat] = UiBuild.Label(solo, $"Name{seat}", seat == 0 ? Words.HudMe.Get() : "", x + 32, 13, 92, 26, Look.Caption, Look.Paper, TextAlign.Left);
            hud.points[seat] = UiBuild.Label(solo, $"Points{seat}", "0", x + 32, -11, 92, 30, Look.Body, Color.White, TextAlign.Left, bold: true);
        }
        page.soloModeView = solo;
    }

    /// <summary>
    /// The pieces run from x - 135 to x + 143. With centres at -150 and 150 they cover -285 to -7
    /// and 15 to 293, clear of the divider and inside the 600-wide board.
    /// </summary>
    private static void TeamScore(Node board, string name, TextKey caption, float x, Color colour, out Text? points, out Text? bags)
    {
        UiBuild.Label(board, name, caption, x - 70, 0, 130, 36, Look.Small, colour, bold: true);
        points = UiBuild.Label(board, name + "Points", "0", x + 38, 0, 90, 44, Look.Heading, Color.White, bold: true);
        UiBuild.Picture(board, name + "BagIcon", Res.Ui("star"), x + 100, 0, 24, 24, Look.Gold);
        bags = UiBuild.Label(board, name + "Bags", "0", x + 128, 0, 30, 36, Look.Small, Look.Paper, TextAlign.Left);
    }

    /// <summary>What a bid trick, an overtrick and a set of bags score, in a faint line under the board.</summary>
    private static void Tips(Node scene, UIManager hud, Arrangement places)
    {
        var tips = UiBuild.Box(scene, "Tips", 0, 0, 700, 24);
        places.Add(tips, TablePlaces.Tips);
        Text Tip(string name, float x, Color colour) => UiBuild.Label(tips, name, "", x, 0, 220, 24, Look.Caption, colour, bold: true);
        hud.tip_trick = Tip("Trick", -226, Look.Paper.WithAlpha(0.85f));
        hud.tip_overtrick = Tip("Overtrick", 0, Look.Paper.WithAlpha(0.85f));
        hud.tip_bags = Tip("Bags", 226, Look.Rival);
    }

    /// <summary>
    /// Gives each seat two boxes of the same size: a plate with the name and counts, and a view
    /// with the avatar and the pop-up texts. The arrays are indexed by seat, except hud.people,
    /// which has no entry for the human.
    /// </summary>
    private static void SeatPlates(Node tableNode, SpadesNewGamePage page, UIManager hud, Arrangement places)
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
        page.current_points = new Text[4];
        page.current_bags = new Text[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var plate = UiBuild.Box(tableNode, $"Plate{seat}", 0, 0, PlateWidth, PlateHeight);
            places.Add(plate, TablePlaces.Plates[seat]);
            // The glow is 18 larger than the plate both ways, so it reaches 9 past each edge.
            var glow = UiBuild.Picture(plate, "Collect", Res.Ui("panel"), 0, 0, PlateWidth + 18, PlateHeight + 18, Look.Gold, sliced: true).Node;
            glow.SetActive(false);
            hud.collect_effect[seat] = glow;
            UiBuild.Picture(plate, "Back", Res.Ui("panel"), 0, 0, PlateWidth, PlateHeight, Look.Plate, sliced: true);

            // The name starts clear of the turn ring, which pulses round the avatar.
            hud.names[seat] = UiBuild.Label(plate, "Name", seat == 0 ? Words.HudMe.Get() : "", 36, 14, 112, 28, Look.Small, Look.Paper, TextAlign.Left);
            // Held at its right end, the count grows leftwards when it is punched, away from the slash.
            hud.trick[seat] = UiBuild.Label(plate, "Tricks", "-", 17, -13, 46, 34, Look.Body, Color.White, TextAlign.Right, bold: true);
            // With the pivot at the right end, 17 is where the label ends, and it runs back to
            // -29. The bid label starts at 18, so the two meet without overlapping.
            hud.trick[seat].Node.Pivot = new Vector2(1, 0.5f);
            hud.bid[seat] = UiBuild.Label(plate, "Bid", "/-", 39, -13, 42, 34, Look.Body, Look.Gold, TextAlign.Left, bold: true);

            var bagsRect = UiBuild.Box(plate, "Bags", 84, -13, 32, 26);
            var bagsOn = UiBuild.Picture(bagsRect, "Pill", Res.Ui("circle"), 0, 0, 28, 28, Look.Paper).Node;
            // The pill and the count are switched off one by one while their box stays active, so
            // showing the bags means turning on both.
            bagsOn.SetActive(false);
            var bags = UiBuild.Label(bagsRect, "Count", "0", 0, 0, 26, 24, Look.Caption, UIManager.BagNormal, bold: true);
            bags.Node.SetActive(false);
            hud.bags_rect[seat] = bagsRect;
            hud.bags_on[seat] = bagsOn;
            hud.cur_bags[seat] = bags;

            // The seat's own object: its first child is the avatar, which also takes the ranking badge.
            var view = UiBuild.Box(tableNode, $"Seat{seat}View", 0, 0, PlateWidth, PlateHeight);
            // The view shares its plate's place so that the two move as one in either arrangement;
            // give them different places and the avatar leaves its plate.
            places.Add(view, TablePlaces.Plates[seat]);
            var avatar = UiBuild.Box(view, "Avatar", AvatarX, 0, AvatarSize, AvatarSize);
            UiBuild.Picture(avatar, "Ring", Res.Ui("circle"), 0, 0, AvatarSize + 6, AvatarSize + 6, Look.Paper);
            // Seats 1 to 3 go to indexes 0 to 2 in seat order here, unlike the score board's
            // photos, which follow PhotoOfSeat. The two arrays can't share an index.
            if (seat == 0) MeMark(avatar, AvatarSize);
            else hud.people[seat - 1] = Skeleton(avatar, "Person", AvatarSkeleton, AvatarSize - 2);
            // The round's points and bags pop out from where they start and stop clear of the seat's counts.
            page.current_points[seat] = Floating(UiBuild.Box(view, "PointPops", 0, seat == 0 ? 60 : -40), "RoundPoints");
            // The box holds the starting point and the text sits at 0, 0 inside it, so the text's
            // own position is its distance from the start. For seat 0 both pops start 60 up; for
            // the others points start 40 down and bags 40 up.
            page.current_bags[seat] = Floating(UiBuild.Box(view, "BagPops", 0, seat == 0 ? 60 : 40), "RoundBags");
            hud.seatViews[seat] = view;
        }
    }

    /// <summary>The human's picture: a spade on a dark disc.</summary>
    private static void MeMark(Node parent, float size)
    {
        // Both pictures scale from the size given, so one mark serves the score board at 44, the
        // plate at 58 and the team banner at 74.
        UiBuild.Picture(parent, "Disc", Res.Ui("circle"), 0, 0, size, size, Look.Ink);
        UiBuild.Picture(parent, "Mark", Res.Ui("spade_mark"), 0, 0, size * 0.95f, size * 0.95f);
    }

    private static SkeletonAnimation Skeleton(Node parent, string name, string skeleton, float size)
    {
        var node = UiBuild.Box(parent, name, 0, 0, size, size);
        var animation = node.AddComponent<SkeletonAnimation>();
        animation.Skeleton = skeleton;
        // The players breathe while the table plays; a table waiting for the human rests.
        animation.Ambient = skeleton == AvatarSkeleton;
        return animation;
    }

    /// <summary>
    /// The text is hidden twice, by a transparent colour and by an inactive node, so showing it
    /// means undoing both.
    /// </summary>
    private static Text Floating(Node view, string name)
    {
        var text = UiBuild.Label(view, name, "", 0, 0, 150, 50, Look.Heading, Color.White.WithAlpha(0), bold: true);
        text.ShadowColor = new Color(0, 0, 0, 0.6f);
        text.Node.SetActive(false);
        return text;
    }

    private static void LastTrick(Node tableNode, UIManager hud, Arrangement places)
    {
        var strip = UiBuild.Picture(tableNode, "LastTrick", Res.Ui("panel"), 0, 0, TablePlaces.LastTrickWidth, PlateHeight, Look.Plate, sliced: true).Node;
        places.Add(strip, TablePlaces.LastTrick);
        // The four small cards at the strip's right end; the caption takes the rest, room for a long language's two words.
        var half = TablePlaces.LastTrickWidth / 2;
        var cardsLeft = half - 12 - 3 * 36 - 40;
        var (captionLeft, captionRight) = (4 - half, cardsLeft - 4);
        UiBuild.Label(strip, "Caption", Words.HudLastTrick, (captionLeft + captionRight) / 2, 0, captionRight - captionLeft, 46, Look.Caption, Look.Paper.WithAlpha(0.8f));
        hud.histories = new Image[4];
        for (var seat = 0; seat < 4; seat++)
            hud.histories[seat] = UiBuild.Picture(strip, $"Card{seat}", null, cardsLeft + 20 + seat * 36, 0, 40, 56, Color.Clear);
    }

    /// <summary>A pulsing ring round the human's avatar and a "YOUR TURN" tag beside its plate.</summary>
    private static void TurnMarker(Node tableNode, UIManager hud, Arrangement places)
    {
        var turn = UiBuild.Box(tableNode, "YourTurn", 0, 0);
        places.Add(turn, TablePlaces.Plates[0]);
        var ring = UiBuild.Picture(turn, "Ring", Res.Ui("turn_marker"), AvatarX, 0, TurnRingSize, TurnRingSize).Node;
        // At 1.1 the ring is 88 wide and reaches from -116 to -28, which leaves 8 before the name
        // label begins at -20. A larger maximum or ring size eats into that gap.
        Pulse(ring, 0.9f, 1.1f, 0.5f);
        var tag = UiBuild.Picture(turn, "Tag", Res.Ui("panel"), 0, 0, 170, 46, Look.Gold, sliced: true).Node;
        // The tag is a child of the marker, so this place is relative to the human's plate and not
        // to the table.
        places.Add(tag, TablePlaces.TurnTag);
        UiBuild.Label(tag, "Caption", Words.HudYourTurn, 0, 0, 156, 36, Look.Small, Look.Ink, bold: true);
        Pulse(tag, 0.96f, 1.04f, 0.2f);
        turn.SetActive(false);
        hud.turn_effect = turn;
    }

    private static void TurnLight(Node tableNode, UIManager hud)
    {
        var light = UiBuild.Box(tableNode, "TurnLight", 0, 0).AddComponent<TurnLight>();
        // Child 0 is the avatar only because SeatPlates adds it before the pop-up boxes; anything
        // put ahead of it would hand the light the wrong node. The light's own box gets no place
        // in the Arrangement.
        light.avatars = hud.seatViews.Select(view => view.GetChild(0)).ToArray();
        light.ring = UiBuild.Picture(light.Node, "Ring", Res.Ui("turn_marker"), 0, 0, TurnRingSize, TurnRingSize).Node;
        light.ring.SetActive(false);
    }

    private static void Pulse(Node node, float min, float max, float speed)
    {
        var pulse = node.AddComponent<ScaleEff>();
        pulse.IsEnable = true;
        pulse.MinScale = min;
        pulse.MaxScale = max;
        pulse.ScaleSpeed = speed;
    }

    private static void Effects(Node tableNode, SpadesNewGamePage page, UIManager hud, Node middle, Arrangement places)
    {
        var spade = UiBuild.Box(tableNode, "SpadesBroken", 0, 0, 220, 220);
        places.Add(spade, TablePlaces.Trick(above: 20));
        var caption = UiBuild.Label(spade, "Caption", Words.HudSpadesBroken, 0, -128, 420, 56, Look.Heading, Look.Gold, bold: true);
        caption.OutlineColor = Look.Ink;
        var effect = spade.AddComponent<SkeletonAnimation>();
        effect.Skeleton = SpadeEffectSkeleton;
        effect.Completed += (_, _) => spade.SetActive(false);
        spade.SetActive(false);
        hud.spade_effect = effect;

        hud.player_bids = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            var bubble = UiBuild.Box(tableNode, $"BidBubble{i + 1}", 0, 0, 150, 100);
            places.Add(bubble, TablePlaces.Bubbles[i]);
            places.Add(UiBuild.Picture(bubble, "Picture", Res.Ui("bubble"), 0, 0, 150, 100).Node, TablePlaces.BubblePictures[i]);
            places.Add(UiBuild.Label(bubble, "Text", "", 0, 0, 130, 44, Look.Body, Look.Ink, bold: true).Node, TablePlaces.BubbleTexts[i]);
            bubble.LocalScale = Vector2.Zero;
            hud.player_bids[i] = bubble;
        }

        hud.rank_sp = [Res.Ui("badge_1st"), Res.Ui("badge_2nd"), Res.Ui("badge_3rd"), Res.Ui("badge_4th")];
        hud.rankIcons = new Node[4];
        for (var b = 0; b < 4; b++)
        {
            var icon = UiBuild.Picture(middle, $"Rank{b}", hud.rank_sp[b], 0, -90, 60, 70).Node;
            icon.LocalScale = Vector2.Zero;
            hud.rankIcons[b] = icon;
        }

        var win = UiBuild.Picture(tableNode, "WinEffect", Res.Ui("crown"), 0, 0, 200, 150).Node;
        places.Add(win, TablePlaces.Trick(above: 40));
        win.SetActive(false);
        page.winEffect = win;
    }

    private static void Banners(Node scene, UIManager hud, Arrangement places)
    {
        hud.game_start = SoloBanner(scene);
        hud.game_start_team = TeamBanner(scene, hud);
        hud.TimeLeft = TimeBanner(scene, "TimeLeft", "1", Words.HudMinuteLeft.Get(), 200);
        hud.time_out = TimeBanner(scene, "TimeOut", Words.HudTimesUp.Get(), "", 0);
        // The four banners share the trick's place. The Arrangement sets positions whether or not
        // a node is active, so a banner hidden during a turn of the canvas still opens in the
        // right spot.
        foreach (var banner in (Node[])[hud.game_start, hud.game_start_team, hud.TimeLeft, hud.time_out]) places.Add(banner, TablePlaces.Trick());
    }

    /// <summary>
    /// A dark ribbon across the table; its first child is the panel that slides through it. The light panel's picture
    /// is solid, so tinted dark it hides the deck beneath, where the dark panel's lets it show through.
    /// </summary>
    private static Node Ribbon(Node scene, string name)
    {
        var banner = UiBuild.Picture(scene, name, Res.Ui("panel"), 0, 0, 800, 150, Look.Ink, sliced: true).Node;
        banner.AddComponent<CanvasGroup>().Alpha = 0;
        banner.LocalScale = new Vector2(0.8f);
        banner.SetActive(false);
        return banner;
    }

    private static Node SoloBanner(Node scene)
    {
        var banner = Ribbon(scene, "RoundStart");
        var panel = UiBuild.Box(banner, "Panel", 0, 0, 640, 150);
        // The title is 480 wide and ends at 240 on each side, just where the 80-wide spades begin;
        // they end at 320, the panel's edge. A wider title would run into them.
        var title = UiBuild.Label(panel, "Title", Words.HudRoundStart.Get(), 0, 0, 480, 90, Look.Banner, Look.Gold, style: TextStyle.Title);
        title.ShadowColor = new Color(0, 0, 0, 0.5f);
        UiBuild.Picture(panel, "SpadeLeft", Res.Ui("spade_mark"), -280, 0, 80, 80);
        UiBuild.Picture(panel, "SpadeRight", Res.Ui("spade_mark"), 280, 0, 80, 80);
        return banner;
    }

    /// <summary>
    /// Two team ribbons that meet in the middle: child 0 is ours, child 1 theirs, child 2 the title. Each ribbon
    /// carries its caption, photos and, towards the middle, its badge; the pair is shrunk to fit a narrow canvas.
    /// </summary>
    private static Node TeamBanner(Node scene, UIManager hud)
    {
        var team = UiBuild.Box(scene, "TeamStart", 0, 0);
        // Two ribbons at rest span 2 * (270 + 230) = 1000, and 20 more leaves 10 at each side.
        // TeamHalfRest is used only for this fit, so changing it here does not move where the
        // ribbons stop.
        team.FitInside = new Vector2(2 * (TeamHalfRest + TeamHalfWidth / 2) + 20, 420);
        TextKey[] captions = [Words.HudYourTeam, Words.HudOpponents];
        var photos = new Node[2];
        for (var i = 0; i < 2; i++)
        {
            // The direction towards the middle: 1 for our ribbon on the left, -1 for theirs on the
            // right. Multiplying by it mirrors every offset, and the ribbons themselves start 800
            // out, well beyond their rest at 270.
            var inward = i == 0 ? 1 : -1;
            var half = UiBuild.Picture(team, $"Half{i}", Res.Ui(i == 0 ? "button_blue" : "button_red"), -inward * 800, -50, TeamHalfWidth, 180, sliced: true).Node;
            half.AddComponent<CanvasGroup>().Alpha = 0;
            var caption = UiBuild.Label(half, "Caption", captions[i], inward * 60, 52, 240, 40, Look.Body, Color.White, bold: true);
            caption.ShadowColor = new Color(0, 0, 0, 0.35f);
            photos[i] = UiBuild.Box(half, "Photos", inward * 60, -18, 220, 84);
            // The badge reaches 192 + 48 = 240 from the ribbon's centre, 10 past the inner edge at
            // 230.
            var badge = UiBuild.Picture(half, "Badge", Res.Ui("circle"), inward * 192, 0, 96, 96, Look.Gold).Node;
            badge.LocalScale = Vector2.Zero;
            // The mark is off separately from the badge's zero scale, so scaling the badge up
            // shows only a plain disc until the mark is activated.
            UiBuild.Picture(badge, "Mark", Res.Ui("spade_mark"), 0, 0, 84, 84).Node.SetActive(false);
        }
        // Made after the loop so that it becomes child 2, behind the two ribbons in the child
        // order.
        var title = UiBuild.Label(team, "Title", Words.HudTeamMode.Get(), 0, 100, 600, 80, Look.Banner, Look.Gold, style: TextStyle.Title);
        title.ShadowColor = new Color(0, 0, 0, 0.5f);
        title.Node.AddComponent<CanvasGroup>().Alpha = 0;

        // Ours: the human and the partner (seat 2); theirs: seats 1 and 3.
        var me = UiBuild.Box(photos[0], "Me", -48, 0, 76, 76);
        UiBuild.Picture(me, "Ring", Res.Ui("circle"), 0, 0, 80, 80, Look.Paper);
        MeMark(me, 74);
        // Index 0 goes beside the human on our ribbon, and 1 and 2 go on theirs at -48 and 48.
        // This is the partner-first order of the score board's photos.
        hud.start_player_photo = new SkeletonAnimation[3];
        (int Half, float X)[] places = [(0, 48), (1, -48), (1, 48)];
        for (var i = 0; i < 3; i++)
        {
            var slot = UiBuild.Box(photos[places[i].Half], $"Photo{i}", places[i].X, 0, 76, 76);
            UiBuild.Picture(slot, "Ring", Res.Ui("circle"), 0, 0, 80, 80, Look.Paper);
            hud.start_player_photo[i] = Skeleton(slot, "Face", AvatarSkeleton, 74);
        }
        team.SetActive(false);
        return team;
    }

    /// <summary>A ribbon whose first child slides in with <paramref name="number"/> and the caption beside it.</summary>
    private static Node TimeBanner(Node scene, string name, string number, string caption, float captionX)
    {
        var banner = Ribbon(scene, name);
        // The number label is itself the sliding panel, and the caption hangs under it so that
        // both move together. An empty caption means the number text is a whole phrase, which gets
        // 560 of width in place of 110.
        var panel = UiBuild.Label(banner, "Panel", number, 0, 0, caption.Length == 0 ? 560 : 110, 110, Look.Banner, Look.Gold, style: TextStyle.Title);
        panel.ShadowColor = new Color(0, 0, 0, 0.5f);
        if (caption.Length > 0) UiBuild.Label(panel.Node, "Caption", caption, captionX, 0, 300, 80, Look.Heading, Color.White, TextAlign.Left, bold: true);
        return banner;
    }
}
