/*
 * Checks what the table's heads-up display shows against the state of the seats behind it. A test
 * builds a TableScene, either lets the host run until the display has reacted or sets the seats'
 * fields and calls a Hud method directly, and then reads texts, colours and pictures back. Seat 0
 * is the human and seat 2 the partner in team mode. Arrays such as names, trick and bid are
 * indexed by seat, while people holds only the three other players, so people[1] belongs to seat
 * 2.
 */
namespace Kestrova.Spades.Tests.UI;

public sealed class HudTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(12345)]
    public void The_seats_get_Me_and_three_different_names_and_avatars(int seed)
    {
        // The seed fixes the draws, so a failing row can be repeated; the assertions state only
        // rules that must hold for any seed.
        var scene = new TableScene(seed: seed);
        var names = scene.Page.playerOrder.Select(p => p.name).ToList();
        Assert.Equal("Me", names[0]);
        Assert.Equal(3, names.Skip(1).Distinct().Count());
        Assert.All(names.Skip(1), n => Assert.Contains(n, Config.nameListEN));
        Assert.Equal(names[1], scene.Hud.names[1].Value);
        Assert.Equal(names[3], scene.Hud.board_names[3].Value);
        int[] avatars = [scene.Hud.anima1, scene.Hud.anima2, scene.Hud.anima3];
        Assert.Equal(3, avatars.Distinct().Count());
        // Avatars run from 1 to 14 with 6 left out, so thirteen pictures remain for three seats.
        Assert.All(avatars, a => Assert.InRange(a, 1, 14));
        Assert.DoesNotContain(6, avatars);
        // The animation name is the avatar number followed by "-1", so avatar 11 plays "11-1".
        Assert.Equal(scene.Hud.anima2 + "-1", scene.Hud.people[1].AnimationOn(0));
    }

    [Fact]
    public void Each_language_names_every_seat_name_the_table_draws()
    {
        // The table draws an index knowing only the count, so every list the names are shown from holds exactly that many.
        Assert.Equal(SeatFaces.NameCount, Config.nameListEN.Count);
        Assert.Equal(SeatFaces.NameCount, Config.nameListCN.Count);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void The_team_banner_shows_the_partner_s_face_beside_the_human_and_the_rivals_faces_opposite(int seed)
    {
        var scene = new TableScene(teamMode: true, seed: seed);
        // The banner is switched on while the game runs, so the faces can only be read after this
        // wait.
        scene.Host.RunUntil(() => scene.Hud.game_start_team!.ActiveSelf, what: "the team banner");
        var banner = scene.Hud.game_start_team!;

        // Collects the faces in one half of the banner by climbing three parents from each photo
        // to the half's node. An extra or missing layer in the banner's tree would leave both
        // strings empty. The names keep the order of start_player_photo, which is why anima1 must
        // come before anima3 below.
        string FacesIn(int half) => string.Join(",", scene.Hud.start_player_photo
            .Where(photo => photo.Node.Parent!.Parent!.Parent == banner.GetChild(half))
            .Select(photo => photo.AnimationOn(0)));

        var hud = scene.Hud;
        Assert.Equal($"{hud.anima2}-1", FacesIn(0));
        Assert.Equal($"{hud.anima1}-1,{hud.anima3}-1", FacesIn(1));
        Assert.All(hud.start_player_photo, photo => Assert.True(photo.Node.ActiveInHierarchy));
    }

    // The rules count the bag when the trick is resolved; no redraw, collecting or not, counts one again.
    [Theory]
    [InlineData(true, 3, 4, 2, 0)]
    [InlineData(true, 3, 3, 2, 0)]
    [InlineData(false, 3, 4, 2, 0)]
    [InlineData(true, 0, 1, 2, 0)]
    public void A_redraw_shows_tricks_and_bids_and_counts_no_bag(bool collecting, int bid, int tricks, int taker, int bags)
    {
        var scene = new TableScene();
        var page = scene.Page;
        // All four seats get the same bid and tricks, so firstPlayer alone tells the taker apart.
        // Bags start at 0, so a bag added by the redraw would show up in the seat's count.
        foreach (var p in page.playerOrder)
        {
            p.bid = bid;
            p.trick = tricks;
            p.chooseBid = true;
            p.bags = 0;
        }
        page.firstPlayer = taker;

        scene.Hud.UpdateTrick(collecting);

        // The rows cover overtricks (bid 3, tricks 4), an exact bid and a failed nil (bid 0,
        // tricks 1); in each of them the bags must still be 0 afterwards.
        for (var i = 0; i < 4; i++) Assert.Equal(i == taker ? bags : 0, page.playerOrder[i].bags);
        Assert.Equal(tricks.ToString(), scene.Hud.trick[taker].Value);
        Assert.Equal("/" + bid, scene.Hud.bid[taker].Value);
    }

    [Fact]
    public void A_seat_that_has_not_bid_shows_dashes_and_a_nil_shows_zero()
    {
        var scene = new TableScene();
        var page = scene.Page;
        // Every seat has a bid of 0, so the number cannot tell a nil from a bid not yet made;
        // chooseBid does. Seat 1 keeps it false and shows "-" and "/-", seat 2 has it set and
        // shows "0" and "/0".
        foreach (var p in page.playerOrder) { p.bid = 0; p.trick = 0; p.chooseBid = false; }
        page.playerOrder[2].chooseBid = true;
        scene.Hud.UpdateTrick(false);
        Assert.Equal("-", scene.Hud.trick[1].Value);
        Assert.Equal("/-", scene.Hud.bid[1].Value);
        Assert.Equal("0", scene.Hud.trick[2].Value);
        Assert.Equal("/0", scene.Hud.bid[2].Value);
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, false)]
    public void Team_bags_colour_both_partners_by_their_sum(int own, int partner, bool warning)
    {
        var scene = new TableScene(teamMode: true);
        var page = scene.Page;
        // Seats 0 and 2 are partners and their bags are added: 3 + 2 = 5 gives the warning colour,
        // 2 + 2 = 4 does not. Neither seat's own count reaches 5, so a display that looked at one
        // seat alone would fail the first row.
        page.playerOrder[0].bags = own;
        page.playerOrder[2].bags = partner;
        scene.Hud.UpdateTrick(false);
        var expected = warning ? UIManager.BagWarning : UIManager.BagNormal;
        Assert.Equal(expected, scene.Hud.cur_bags[0].Color);
        Assert.Equal(expected, scene.Hud.cur_bags[2].Color);
    }

    [Fact]
    public void Name_and_avatar_draws_are_redrawn_until_they_differ()
    {
        // Names: one discarded draw, then seat 1, seat 2 (twice a repeat), seat 3 (three repeats).
        // Avatars: 6 is never used and no picture repeats.
        var random = new ScriptedSeatRandom(
            names: [4, 4, 4, 4, 9, 9, 4, 9, 17],
            avatars: [6, 6, 3, 3, 6, 3, 11, 6, 11, 3, 11, 6, 14]);
        // The avatar script is used up like this: 6, 6, 3 gives seat 1 its 3; then 3, 6, 3, 11
        // gives seat 2 its 11; then 6, 11, 3, 11, 6, 14 gives seat 3 its 14. A rejected draw costs
        // one number and the seat draws again.
        var scene = new TableScene(platform: ScriptedSeatRandom.Platform(random));

        Assert.Equal(["Me", Config.nameListEN[4], Config.nameListEN[9], Config.nameListEN[17]], scene.Page.playerOrder.Select(p => p.name));
        Assert.Equal([3, 11, 14], new[] { scene.Hud.anima1, scene.Hud.anima2, scene.Hud.anima3 });
        Assert.Equal(["3-1", "11-1", "14-1"], scene.Hud.people.Select(p => p.AnimationOn(0)));
        Assert.True(scene.Hud.people.All(p => p.IsLooping(0)));
        // The board's photos come partner first.
        Assert.Equal(["11-1", "3-1", "14-1"], scene.Hud.player_photo.Select(p => p.AnimationOn(0)));
        // Both scripts must be used up exactly; a number left over would mean that a draw was
        // skipped or a repeat accepted.
        Assert.Equal(0, random.NamesLeft + random.AvatarsLeft);
    }

    [Fact]
    public void Tied_scores_share_a_place_and_a_badge_and_the_next_score_takes_the_second_badge()
    {
        var scene = new TableScene(teamMode: false);
        var hud = scene.Hud;
        int[] scores = [120, 80, 120, 40];
        // Seats 0 and 2 tie at 120, ahead of seat 1 with 80 and seat 3 with 40.
        for (var i = 0; i < 4; i++) scene.Seat(i).score = scores[i];

        // The ranking runs as a routine over several frames, so ranks and badges are read only
        // once it has stopped.
        var crown = hud.CrownAnima(gameover: false);
        scene.Host.RunUntil(() => !crown.IsRunning, what: "the ranking badges");

        // Places are counted without gaps: the tie takes place 0 twice and the 80 behind it takes
        // place 1, not 2.
        Assert.Equal([0, 1, 0, 2], scene.Page.playerOrder.Select(p => p.rank));
        Assert.True(scene.Page.playerOrder.All(p => p.ranked));
        // The sorted list keeps one entry per seat, so the tied score stands in it twice.
        Assert.Equal([120, 120, 80, 40], hud.rankList);
        // Badge b goes to the first unranked seat with the b-th best score and shows its place's picture.
        int[] seatOfBadge = [0, 2, 1, 3];
        // Four badges share three pictures here: badges 0 and 1 both show picture 0 because of the
        // tie, so badge 2 shows picture 1.
        int[] pictureOfBadge = [0, 0, 1, 2];
        for (var b = 0; b < 4; b++)
        {
            var icon = hud.rankIcons[b];
            Assert.Same(hud.seatViews[seatOfBadge[b]].GetChild(0), icon.Parent);
            Assert.Same(hud.rank_sp[pictureOfBadge[b]], icon.GetComponent<Engine.Image>()!.Sprite);
        }
        // Badge 0 hangs on seat 0 and badge 2 on seat 1, and the height inside the parent differs
        // between these seats.
        Assert.Equal(80, hud.rankIcons[0].LocalPosition.Y, 3);
        Assert.Equal(-30, hud.rankIcons[2].LocalPosition.Y, 3);
    }

    [Fact]
    public void The_tips_carry_the_configured_scores()
    {
        var scene = new TableScene();
        // The expected texts are built from the same settings the rules use, so changing a score
        // does not break this test, but a number written into the tip would.
        Assert.Equal("Bid trick +" + Config.basic_score, scene.Hud.tip_trick!.Value);
        Assert.Equal("Overtrick +" + RoundScore.OvertrickPoints, scene.Hud.tip_overtrick!.Value);
        Assert.Equal($"Every {Config.bags} bags {RoundScore.BagSetPenalty(Config.Rules)}", scene.Hud.tip_bags!.Value);
        Assert.Equal("", LanguageService.Instance.GetFromFile("Tips", "Tips.none", ""));
    }

    [Theory]
    [InlineData(false, true, false)]  // no pause screen yet: the buttons do nothing
    [InlineData(true, false, false)]  // pausing blocked, as while a card is pressed with two left
    [InlineData(true, true, true)]
    public void Pause_and_help_open_only_when_their_screen_exists_and_pausing_is_allowed(bool screensExist, bool allowPause, bool opens)
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        // An empty node is enough as a screen, since only the opening is tested. In the other case
        // both paths are pointed at names for which no template is registered here.
        if (screensExist)
            foreach (var template in new[] { hud.pause_view, hud.help_view })
                scene.Host.Runtime.Templates.Register(template, parent => new Engine.Node("Screen", parent));
        else
            (hud.pause_view, hud.help_view) = ("Prefabs/Pages/NoPause", "Prefabs/Pages/NoHelp");
        scene.Page.allowPause = allowPause;

        hud.ShowPause();
        hud.ShowHelp();

        // Both calls are made one after the other without closing, so two children mean that the
        // help screen opened as well while the pause screen was up.
        Assert.Equal(opens ? 2 : 0, hud.canvas!.ChildCount);
        Assert.Equal(!opens, hud.bg_middle!.ActiveSelf);
        Assert.Equal(!opens, hud.bg_bottom!.ActiveSelf);
        // The header gets a sorting override of 12 only when a screen opens; otherwise the
        // component is absent and the null-conditional read gives null.
        Assert.Equal(opens ? 12 : (int?)null, hud.bg_head!.GetComponent<Engine.SortingOverride>()?.Order);
    }
}
