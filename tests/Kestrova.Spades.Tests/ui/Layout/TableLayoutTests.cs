/*
 * Plays the table scene in windows of different shapes and checks the rectangles TableRects
 * measures for its elements. A test resizes the window, brings the game to the moment of interest
 * by bidding and running the host, and only then measures, because the rectangles follow the
 * nodes' current places. Where an animation would matter, the test sets its extreme scale or
 * position by hand instead of waiting for it. The canvas has its origin in the middle and Y grows
 * upward, so MinY is the lower edge. Tests that do not resize use the starting window of 720 by
 * 1280.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.UI.Layout;

/// <summary>The table laid out for windows of many shapes: every element inside the window, none over another.</summary>
public sealed class TableLayoutTests
{
    /// <summary>
    /// Width, height and team mode. The shapes run from very wide (2560 by 1080) over nearly square
    /// (1280 by 1024) to very tall (720 by 1560).
    /// </summary>
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 1600, 900, false }, { 1920, 1080, true }, { 2560, 1080, false }, { 1280, 1024, true },
        { 720, 1280, false }, { 720, 1560, true }, { 900, 1280, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void At_the_human_s_turn_every_element_lies_inside_the_window_and_none_covers_another(int width, int height, bool teamMode)
    {
        var scene = new TableScene(teamMode);
        scene.Host.Runtime.Resize(width, height);
        // The human's bid has to be made before the game can reach the human's turn, so these two
        // calls cannot change places.
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();
        // The turn tag is one of the measured elements, so the marker must be up before anything
        // is measured.
        scene.Host.RunUntil(() => scene.Hud.turn_effect!.ActiveInHierarchy, what: "the turn marker");
        var rects = new TableRects(scene);

        // Play measures anew on each read; keeping one list makes all comparisons below use the
        // same moment.
        var play = rects.Play;
        var header = rects.Of("Header");
        foreach (var (name, rect) in play)
        {
            Assert.True(TableRects.Inside(rect, rects.Canvas), $"The {name} {rect} leaves the window {rects.Canvas}.");
            Assert.False(TableRects.Overlap(rect, header), $"The {name} {rect} runs under the header {header}.");
        }
        // The trick's four places overlap one another by design, as a cross.
        for (var i = 0; i < play.Count; i++)
            for (var j = i + 1; j < play.Count; j++)
                if (!(play[i].Name.StartsWith("trick", StringComparison.Ordinal) && play[j].Name.StartsWith("trick", StringComparison.Ordinal)))
                    Assert.False(TableRects.Overlap(play[i].Rect, play[j].Rect), $"The {play[i].Name} {play[i].Rect} covers the {play[j].Name} {play[j].Rect}.");

        // The header's buttons and texts stay in the window and off one another; so do the bid bubbles at full size.
        string[] heads = ["Header/Mode", "Header/Round", "Header/Clock", "Header/Help", "Header/Pause"];
        var headRects = heads.Select(rects.Of).ToArray();
        // Starting j at i + 1 compares each pair once, ten pairs for five elements, and never an
        // element with itself.
        for (var i = 0; i < heads.Length; i++)
        {
            Assert.True(TableRects.Inside(headRects[i], rects.Canvas), $"{heads[i]} {headRects[i]} leaves the window.");
            for (var j = i + 1; j < heads.Length; j++)
                Assert.False(TableRects.Overlap(headRects[i], headRects[j]), $"{heads[i]} covers {heads[j]}.");
        }
        foreach (var bubble in scene.Hud.player_bids!)
        {
            // A bubble's scale is animated and may be small at this moment. Setting it to one
            // measures the bubble at its largest, whatever the animation is doing.
            bubble.LocalScale = Vector2.One;
            // Its tail, the lowest quarter of the picture, may point into the seat's plate.
            var whole = TableRects.Bounds(bubble);
            // Raises only the lower edge: a bubble 40 high with MinY at 100 is tested from 110
            // upward. The window check below still uses the whole picture, tail included.
            var at = whole with { MinY = whole.MinY + whole.Height / 4 };
            Assert.True(TableRects.Inside(whole, rects.Canvas), $"{bubble.Name} {whole} leaves the window.");
            foreach (var (name, rect) in play.Where(p => p.Name.StartsWith("plate", StringComparison.Ordinal) || p.Name is "board" or "tips"))
                Assert.False(TableRects.Overlap(at, rect), $"{bubble.Name} {at} covers the {name} {rect}.");
        }

        // The header and the rail span the window at its top and bottom edges.
        var rail = rects.Of("Table/BgBottom");
        var canvas = rects.Canvas;
        // These two may reach past the window, so the test is that they cover its edges; Inside
        // would wrongly refuse a header wider than the canvas.
        Assert.True(header.MinX <= canvas.MinX && header.MaxX >= canvas.MaxX && header.MaxY >= canvas.MaxY, $"The header {header} in {canvas}");
        Assert.True(rail.MinX <= canvas.MinX && rail.MaxX >= canvas.MaxX && rail.MinY <= canvas.MinY, $"The rail {rail} in {canvas}");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(900, 1280)]
    [InlineData(1600, 900)]
    public void While_the_human_bids_the_panel_covers_no_plate_and_each_bubble_stands_by_its_own_plate(int width, int height)
    {
        var scene = new TableScene(teamMode: true);
        scene.Host.Runtime.Resize(width, height);
        // The panel counts as open only when its button has grown to full size. Measuring earlier
        // would catch it half grown and could miss an overlap.
        scene.Host.RunUntil(() => scene.Page.bidPanel!.ActiveInHierarchy && scene.Page.placeBidBtn!.Node.LocalScale.X >= 1, what: "the bid panel");
        var rects = new TableRects(scene);

        var panel = TableRects.Bounds(scene.Page.bidPanel!);
        // The array index is the seat number, which the nearest-plate search below relies on.
        var plates = Enumerable.Range(0, 4).Select(seat => rects.Of($"Table/Plate{seat}")).ToArray();
        for (var seat = 0; seat < 4; seat++)
            Assert.False(TableRects.Overlap(panel, plates[seat]), $"The bid panel {panel} covers plate {seat} {plates[seat]}.");

        var bubbles = scene.Hud.player_bids!;
        // All bubbles are enlarged before the loop, because the pairwise check at its end measures
        // bubbles whose own turn has not come yet.
        foreach (var bubble in bubbles) bubble.LocalScale = Vector2.One;
        for (var i = 0; i < bubbles.Length; i++)
        {
            var at = TableRects.Bounds(bubbles[i]);
            // Finds the seat whose plate has its middle closest to the bubble's middle. There is
            // no bubble for the human, so bubble i belongs to seat i + 1; plate 0 still takes
            // part, so a bubble that drifts towards the human fails too.
            var nearest = Enumerable.Range(0, 4).MinBy(seat => Vector2.Distance(Middle(at), Middle(plates[seat])));
            Assert.True(nearest == i + 1, $"{bubbles[i].Name} {at} stands nearer plate {nearest} than its own.");
            Assert.False(TableRects.Overlap(at, panel), $"{bubbles[i].Name} {at} lies under the bid panel {panel}.");
            // Starts at seat 1, so only the opponents' and the partner's hands are checked here,
            // not the human's.
            for (var seat = 1; seat < 4; seat++)
                Assert.False(TableRects.Overlap(at, rects.Hand(seat)), $"{bubbles[i].Name} {at} covers hand {seat} {rects.Hand(seat)}.");
            for (var j = i + 1; j < bubbles.Length; j++)
                Assert.False(TableRects.Overlap(at, TableRects.Bounds(bubbles[j])), $"{bubbles[i].Name} covers {bubbles[j].Name}.");
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void The_refusal_caption_leaves_the_hand_s_indices_in_sight_even_with_a_card_lifted(int width, int height)
    {
        var scene = new TableScene(teamMode: false);
        scene.Host.Runtime.Resize(width, height);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();
        var rects = new TableRects(scene);

        var caption = TableRects.Bounds(scene.Page.refusalCaption!.Node);
        var hand = rects.Hand(0);
        // A lifted card sticks out above the fan by CardHover.Lift, so only the top edge is
        // raised. The whole hand is treated as lifted, which covers whichever card the player
        // points at.
        var lifted = hand with { MaxY = hand.MaxY + CardHover.Lift };
        Assert.False(TableRects.Overlap(caption, lifted), $"The caption {caption} covers the hand {lifted}.");
        Assert.True(TableRects.Inside(caption, rects.Canvas));
        Assert.False(TableRects.Overlap(caption, rects.Of("Table/Plate0")), "The caption covers the human's plate.");
    }

    /// <summary>
    /// The centre is the mean of opposite edges: MinX -100 and MaxX 40 give -30.
    /// </summary>
    private static Vector2 Middle(Rect r) => new((r.MinX + r.MaxX) / 2, (r.MinY + r.MaxY) / 2);

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 1000)]
    public void A_wide_window_holds_thirteen_cards_at_full_size_with_the_opponents_at_its_sides(int width, int height)
    {
        var scene = new TableScene(teamMode: false);
        scene.Host.Runtime.Resize(width, height);
        scene.BidThroughPanel(3);
        // Stops at the first play, while the human still holds all thirteen cards; a later moment
        // would measure a smaller fan.
        scene.Host.RunUntil(() => scene.Page.checkedValid, what: "the first play");
        var rects = new TableRects(scene);

        Assert.Equal(13, scene.Seat(0).hand.Count);
        // The world scale is read, so shrinking a parent of the cards to make them fit would fail
        // here as well.
        Assert.All(scene.Seat(0).hand, card => Assert.Equal(1.2f, card.Node.WorldScale.X, 3));
        Assert.True(TableRects.Inside(rects.Hand(0), rects.Canvas));
        var trick = rects.Trick;
        // Two conditions together: the hand lies wholly to the left of the trick, and its outer
        // edge is less than 60 units from the window's. Seat 3 is held to the mirror image.
        Assert.True(rects.Hand(1).MaxX < trick.MinX && rects.Hand(1).MinX - rects.Canvas.MinX < 60, "Seat 1 keeps to the left edge.");
        Assert.True(rects.Hand(3).MinX > trick.MaxX && rects.Canvas.MaxX - rects.Hand(3).MaxX < 60, "Seat 3 keeps to the right edge.");
    }

    /// <summary>A tall window is still the portrait table: only the edges' elements move out to the edges.</summary>
    public static TheoryData<string, float, float> UprightPlaces => new()
    {
        { "Header", 0, 600 }, { "Header/Pause", 302, 600 }, { "Header/Mode", -290, 600 }, { "SoloBoard", 0, 524 }, { "Tips", 0, 478 },
        { "Table/Seat0", 0, -494 }, { "Table/Seat1", -318, 90 }, { "Table/Seat2", 0, 420 }, { "Table/Seat3", 318, 90 },
        { "Table/Plate0", -252, -352 }, { "Table/Plate1", -250, 232 }, { "Table/Plate2", 0, 322 }, { "Table/Plate3", 250, 232 },
        { "Table/LastTrick", 220, -352 }, { "Table/Trick", 0, 80 }, { "Table/BgBottom", 0, -540 }, { "Table/BidBubble2", 0, 237 },
        { "Table/YourTurn/Tag", 0, -352 }, { "BidPanel", 0, -60 },
    };

    [Theory]
    [MemberData(nameof(UprightPlaces))]
    public void The_720_by_1280_table_keeps_its_places_and_a_taller_one_moves_them_with_their_edge(string path, float x, float y)
    {
        var scene = new TableScene(teamMode: false);
        var node = scene.Host.Runtime.Root.Find(MainScene.Name + "/" + path)!;
        // Read before any resize, so this checks the places in the starting window.
        Assert.Equal(new Vector2(x, y), Flat(node.Position));

        scene.Host.Runtime.Resize(720, 1560);
        // The window grows by 1560 - 1280 = 280, and with the origin in the middle each edge moves
        // by half of that. Elements tied to the top move by 140, those tied to the bottom by -140,
        // and those tied to the middle stay. Any other shift means that an element is stretched or
        // tied to the wrong place.
        var moved = Flat(node.Position).Y - y;
        Assert.Contains(moved, new[] { -140f, 0f, 140f });
        // The width is 720 in both windows, so nothing may move sideways.
        Assert.Equal(x, node.Position.X, 2);
    }

    [Fact]
    public void A_resize_in_the_middle_of_a_trick_lands_the_cards_by_their_seats_takes_the_next_tap_and_the_game_goes_on()
    {
        var scene = new TableScene(teamMode: false);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();
        scene.Host.RunFor(0.5);
        var runtime = scene.Host.Runtime;

        runtime.Resize(1600, 900);
        // Counted before the tap, so that the wait at the end can tell when this trick has been
        // given to a seat.
        var tricks = scene.Page.playerOrder.Sum(p => p.trick);
        // A masked card is not a fit choice for the tap, as the card must enter the round; the
        // first unmasked one is taken.
        var card = scene.Seat(0).hand.First(c => !c.IsMasked);
        scene.TapVisible(card.CardBgTransform);
        Assert.Contains(card, scene.Page.currentRound);
        // Back to upright while the card is on its way to the table.
        scene.Host.RunFor(0.1);
        // The card was sent off in a wide window and must land in an upright one, so its target
        // has to follow the slot's new place and not the one from when it was tapped.
        runtime.Resize(720, 1280);
        scene.Host.RunFor(0.4);

        var slot = scene.Page.tableCardPos![0];
        // Z is left out and the coordinates are rounded, so only the place on the table is
        // compared.
        Assert.Equal(Flat(slot.Position), Flat(card.Node.Position));
        foreach (var seat in new[] { 1, 3 })
        {
            var fan = runtime.Root.Find($"{MainScene.Name}/Table/Seat{seat}")!;
            // Cards are spread around their fan's middle, so a distance under 120 is accepted; a
            // card left behind at its place in the old window would be further off.
            Assert.All(scene.Seat(seat).hand, c => Assert.True(Vector2.Distance(Flat(fan.Position), Flat(c.Node.Position)) < 120, $"A card of seat {seat} is away from its fan."));
        }
        runtime.Resize(1920, 1080);
        // One more resize, then the sum of tricks must grow, which shows that the game did not
        // stall on a lost animation.
        scene.Host.RunUntil(() => scene.Page.playerOrder.Sum(p => p.trick) > tricks, what: "the trick's end");
    }

    [Fact]
    public void The_team_banner_stays_inside_an_upright_window()
    {
        var scene = new TableScene(teamMode: true);
        var banner = scene.Hud.game_start_team!;
        // The banner is shown by hand, without playing up to the moment it appears.
        banner.SetActive(true);
        var canvas = new TableRects(scene).Canvas;
        foreach (var x in new[] { -270f, 270f })
        {
            var half = banner.GetChild(x < 0 ? 0 : 1);
            // Only X is replaced, so each half keeps its own height: child 0 is placed at -270 and
            // child 1 at 270.
            half.LocalPosition = half.LocalPosition with { X = x };
            Assert.True(TableRects.Inside(TableRects.Bounds(half), canvas), $"{half.Name} {TableRects.Bounds(half)} runs off the window.");
        }
    }

    public static TheoryData<int, bool, float, float> Pops => new()
    {
        // seat, bags or points; where the scoring starts and ends their pop
        { 0, false, 105, -30 }, { 0, false, 110, 80 }, { 0, true, 192, -38 }, { 0, true, 0, 80 },
        { 1, false, 32, -20 }, { 2, false, 10, -100 }, { 3, true, 80, 25 }, { 1, true, 0, -100 },
    };

    [Theory]
    [MemberData(nameof(Pops))]
    public void The_round_s_points_and_bags_pop_clear_of_the_seat_s_counts(int seat, bool bags, float x, float y)
    {
        var scene = new TableScene(teamMode: false);
        // Bags and points have separate pop elements, one per seat; the flag picks the array and
        // the seat the entry.
        var pop = (bags ? scene.Page.current_bags! : scene.Page.current_points!)[seat].Node;
        // Places the pop directly at one end of its path, so no round has to be scored to get
        // there.
        pop.LocalPosition = new Vector3(x, y, 0);

        foreach (var count in Counts(scene, seat))
            Assert.False(TableRects.Overlap(TableRects.Bounds(pop), TableRects.Bounds(count)), $"At ({x}, {y}) the pop covers the {count.Name}.");
    }

    [Fact]
    public void Punched_counts_and_the_pulsing_turn_ring_keep_off_their_neighbours()
    {
        var scene = new TableScene(teamMode: false);
        var hud = scene.Hud;
        foreach (var seat in Enumerable.Range(0, 4))
        {
            var tricks = hud.trick[seat].Node;
            var bid = TableRects.Bounds(hud.bid[seat].Node);
            // The punched elements are set to their largest extent by hand, because sampling a
            // running animation could miss the peak between two frames.
            tricks.LocalScale = new Vector2(1.5f); // the trick animation's peak
            hud.bags_rect[seat].LocalScale = new Vector2(1.3f, 0.6f); // the bag punch's widest
            Assert.False(TableRects.Overlap(TableRects.Bounds(tricks), bid), $"Seat {seat}'s punched trick count covers the slash.");
            Assert.False(TableRects.Overlap(TableRects.Bounds(hud.bags_rect[seat]), bid), $"Seat {seat}'s punched bag badge covers the bid.");
        }

        var ring = hud.turn_effect!.Find("Ring")!;
        // The peak is read from the ring's own ScaleEff, so a stronger pulse is tested without a
        // change here.
        ring.LocalScale = new Vector2(ring.GetComponent<ScaleEff>()!.MaxScale);
        Assert.False(TableRects.Overlap(TableRects.Bounds(ring), TableRects.Bounds(hud.names[0].Node)), "The turn ring covers the human's name.");
    }

    /// <summary>
    /// The three elements beside a seat's plate that a pop must not hide: tricks, bid and bag
    /// badge.
    /// </summary>
    private static Node[] Counts(TableScene scene, int seat) =>
        [scene.Hud.trick[seat].Node, scene.Hud.bid[seat].Node, scene.Hud.bags_rect[seat]];

    /// <summary>
    /// Drops Z and rounds to two decimals, so that exact vector comparison survives float noise:
    /// 140.004 becomes 140.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
