/*
 * Opens the achievements scene through the AchievementsScreen helper, which resets the shared game
 * data, lets the test prepare statistics and a progress service, and steps until the lists are
 * built. The tests then read the static View, tap its nodes and run the host so that animations
 * and reward routines can finish. Because View and HTGameData are static, building a second screen
 * replaces the first one's state, and values to be compared must be read before that. The last
 * test opens the related form over a game table instead.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Results;

/// <summary>The achievements screen as the player sees it: its lists, rewards, tabs, statistics and panels.</summary>
public sealed class AchievementsScreenTests : IDisposable
{
    /// <summary>
    /// An earned record starts with the moment it was earned, in month/day order: this one is shown
    /// as January 2, 2025.
    /// </summary>
    private const string Earned = "1/2/2025 9:30:00 AM|1";

    public void Dispose()
    {
        // Game data and settings are shared by the whole process, so the statistics set here must
        // not reach the next test.
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    private static (string, string) InProgress(string key) => (key, BadgeRecord.InProgress);

    [Fact]
    public void Rows_in_progress_run_from_fullest_to_emptiest_in_record_order_and_the_earned_follow_their_header()
    {
        var service = new RecordedProgress(InProgress("TRICK_5"), ("NIL_1", Earned), InProgress("TOTAL_BAGS_10"), InProgress("TOTAL_LOGIN_5"),
            ("GAME_PLAY_1", Earned), InProgress("PERFECT_BID_15"), InProgress("SPADES_BROKEN_1"));
        _ = new AchievementsScreen(data =>
        {
            (data.statistics_trick_get, data.statistics_total_bags, data.statistics_total_login) = (10, 5, 4);
            data.statistics_spades_broken = 3;
        }, service);

        // Spades broken stands at 3/1 and counts as full, bags at 5/10 are half full, and perfect
        // bids were never set and so come last. The two earned rows keep the order of the record
        // below the header.
        Assert.Equal(["SPADES_BROKEN_1", "TOTAL_LOGIN_5", "TRICK_5", "TOTAL_BAGS_10", "PERFECT_BID_15", "header", "NIL_1", "GAME_PLAY_1"], AchievementsScreen.ListOrder());
        // Past its goal without a record of it: full, "3/1", and still in progress.
        Assert.Equal(("3/1", 1f), (AchievementsScreen.Row("SPADES_BROKEN_1").percent_text!.Value, AchievementsScreen.Row("SPADES_BROKEN_1").fill_img!.FillAmount));
        Assert.Equal(("1/1", "Bronze Nullifier"), (AchievementsScreen.Row("NIL_1").percent_text!.Value, AchievementsScreen.Row("NIL_1").name_text!.Value));
        Assert.Equal("5/10", AchievementsScreen.Row("TOTAL_BAGS_10").percent_text!.Value);
        Assert.False(AchievementsScreen.View.empty!.ActiveSelf);
    }

    [Fact]
    public void A_record_without_an_earned_badge_shows_the_empty_mark_and_no_header_and_a_missing_key_no_row()
    {
        // Both records are in progress, and the other badges are missing from the service's
        // answer, so two rows are all that may appear.
        _ = new AchievementsScreen(service: new RecordedProgress(InProgress("TRICK_5"), InProgress("NIL_1")));

        Assert.Equal(["TRICK_5", "NIL_1"], AchievementsScreen.ListOrder());
        Assert.True(AchievementsScreen.View.empty!.ActiveSelf);
        Assert.Empty(AchievementsScreen.View.sort_list_top);
    }

    [Fact]
    public void The_earned_badges_run_oldest_first_and_the_count_reads_the_badges_earned()
    {
        // The record runs March, January, February, so the expected order cannot come from the
        // record itself.
        var service = new RecordedProgress(("NIL_1", "3/9/2025 8:00:00 AM|1"), ("GAME_PLAY_1", "1/5/2025 8:00:00 AM|1"), ("TRICK_5", "2/1/2025 11:00:00 PM|1"));
        _ = new AchievementsScreen(data => data.statistics_total_complete = 3, service);

        var view = AchievementsScreen.View;
        // Sorted by horizontal position, so the test sees the order on screen and not the order in
        // which the children were added.
        var strip = view.content_top!.Children.OrderBy(c => c.LocalPosition.X).Select(c => c.GetComponent<ArchieveBase>()!).ToList();
        Assert.Equal(["GAME_PLAY_1", "TRICK_5", "NIL_1"], strip.Select(e => e.key));
        Assert.Equal(["1/5/2025", "2/1/2025", "3/9/2025"], strip.Select(e => e.percent_text!.Value));
        Assert.Equal("(3/30)", view.total_text!.Value);
    }

    [Fact]
    public void An_earned_badge_opens_its_detail_panel_with_the_day_it_was_earned_and_closes_again()
    {
        var screen = new AchievementsScreen(service: new RecordedProgress(("NIL_1", Earned)));
        var view = AchievementsScreen.View;

        screen.Tap(view.sort_list_top[0].icon_img!.Node);
        // Gives the box time to grow; its scale must have reached exactly one below.
        screen.Host.RunFor(0.6);

        Assert.True(view.info_panel!.ActiveSelf);
        Assert.Equal(("Bronze Nullifier", "Successfully bid Nil 1 time"), (view.info_title!.Value, view.info_desc!.Value));
        Assert.Equal("EARNED: Thursday, January 2, 2025", view.info_date!.Value);
        Assert.Equal(Vector2.One, view.info_box!.LocalScale);

        view.CloseArchieveInfo();
        screen.Host.RunFor(0.6);
        Assert.False(view.info_panel.ActiveSelf);
    }

    [Fact]
    public void Two_due_rewards_open_one_after_the_other_each_waiting_for_its_own_collect_or_use()
    {
        // Seven badges reach three rewards and one is already opened, which leaves the two that
        // "x2" announces.
        var screen = new AchievementsScreen(data => (data.statistics_total_complete, data.unlock_num) = (7, 1), new RecordedProgress());
        var view = AchievementsScreen.View;
        Assert.Equal("x2", view.due_text!.Value);
        Assert.True(view.anima_mask!.ActiveSelf);

        screen.RunToReward();
        Assert.Equal(("s8", "NEW TABLE SCENE"), (view.current_item, view.reward_title!.Value));
        // Three seconds without a tap must not store the reward: b6, the one opened earlier, is
        // still alone in the dictionary.
        screen.Host.RunFor(3);
        Assert.Equal(["b6"], HTGameData.Instance.gift_dict.Keys);
        // Use stores the reward and also puts it on, so s8 makes the background 8 below.
        screen.Tap(view.reward_panel!.Node.Find("Use")!);

        screen.RunToReward();
        Assert.Equal("f1", view.current_item);
        // The second reward is the last one due, and a single reward shows no multiplier.
        Assert.Equal("", view.due_text.Value);
        // Collect stores the reward without putting it on: f1 is marked as new, yet the card face
        // stays 0.
        screen.Tap(view.reward_panel.Node.Find("Collect")!);
        screen.Host.RunUntil(() => !view.anima_mask.ActiveSelf, 600, "the cover lifted");

        var data = HTGameData.Instance;
        Assert.Equal(["b6", "s8", "f1"], data.gift_dict.Keys);
        Assert.Equal((8, 1, false), (data.new_bg, data.new_face, data.check_new));
        Assert.Equal(8, CommonSetting.Instance.Background);
        Assert.Equal(0, CommonSetting.Instance.CardFace);
        Assert.True(view.new_info!.ActiveSelf);
        // The box sound plays once for each reward opened, hence two.
        Assert.Equal(2, ((Engine.Ports.HeadlessAudio)screen.Host.Platform.Audio).Effects.Count(e => e == "box"));
        // The opened rewards the progress service now counts, after each one.
        Assert.Equal([2, 3], ((RecordedProgress)ProgressService.For(screen.Host.Runtime)).Sent.Select(v => (int)v[ProgressValues.UnlockNum]));
    }

    [Fact]
    public void A_reward_opened_on_the_local_service_stays_opened_on_the_next_visit()
    {
        // No service is passed, so the one the runtime already has is used, and the badges follow
        // from the two statistics set to 1.
        var screen = new AchievementsScreen(data => data.statistics_spades_broken = data.statistics_game_played = 1);
        screen.RunToReward();
        screen.Tap(AchievementsScreen.View.reward_panel!.Node.Find("Collect")!);
        screen.Host.RunUntil(() => !AchievementsScreen.View.anima_mask!.ActiveSelf, 600, "the cover lifted");

        // Loading the scene directly keeps the game data; building a new AchievementsScreen would
        // reset it and prove nothing about a second visit.
        screen.Host.Runtime.Scenes.Load(ProgressionScene.Name);
        screen.Host.Step(3);

        Assert.Equal(["b6"], HTGameData.Instance.gift_dict.Keys);
        Assert.False(AchievementsScreen.View.anima_mask!.ActiveSelf);
        // Both badges count towards the next reward, which needs four.
        Assert.Equal("2/4", AchievementsScreen.View.next_text!.Value);
    }

    /// <summary>
    /// Rewards come in groups of four. Five opened is one full group plus one, so the strip shows
    /// f2 and three placeholders; eight is two full groups, so the third starts with nothing
    /// opened.
    /// </summary>
    public static TheoryData<int, string[], bool[]> Strips => new()
    {
        { 5, ["f2", "?", "?", "?"], [true, false, false, false] },
        { 3, ["b6", "s8", "f1", "?"], [true, true, true, false] },
        { 8, ["?", "?", "?", "?"], [false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void The_strip_shows_the_rewards_opened_of_the_current_four_and_placeholders_after(int opened, string[] pictures, bool[] marked)
    {
        // The badge count stays at 13 in each case, so a difference in the strip can come only
        // from the number opened.
        _ = new AchievementsScreen(data => (data.statistics_total_complete, data.unlock_num) = (13, opened), new RecordedProgress());
        var view = AchievementsScreen.View;

        Assert.Equal(pictures, view.next_gift_imgs.Select(i => i.Sprite == view.unknown_sp ? "?" : Shown(i.Sprite)));
        Assert.Equal(marked, view.next_select_img.Select(n => n.ActiveSelf));
    }

    /// <summary>The reward a preview picture shows, by its directory and name.</summary>
    private static string Shown(Sprite? sprite) => sprite switch
    {
        { Directory: Res.CardBackDirectory } => "b" + sprite.Name,
        { Directory: Res.TableDirectory } => "s" + sprite.Name,
        { Name: "concise_s1" } => "f" + Res.TextureDirectName.Single(key => key.Value == sprite.Directory).Key,
        _ => "other",
    };

    [Fact]
    public void With_every_reward_earned_and_opened_the_completed_top_replaces_the_progress_and_the_lists_rise()
    {
        // One badge and one reward short of the end, this screen gives the normal layout to
        // compare with. Its positions are read now because the next screen takes over View.
        _ = new AchievementsScreen(data => (data.statistics_total_complete, data.unlock_num) = (29, 19), new RecordedProgress());
        var middle = AchievementsScreen.View.middle_list!.LocalPosition.Y;
        var foot = ListFoot();

        _ = new AchievementsScreen(data => (data.statistics_total_complete, data.unlock_num) = (30, 20), new RecordedProgress());

        var view = AchievementsScreen.View;
        Assert.False(view.progress_top!.ActiveSelf);
        Assert.True(view.completed_top!.ActiveSelf);
        Assert.Equal(("30/30", "All items were unlocked", 1f), (view.next_text!.Value, view.next_message!.Value, view.next_fill!.FillAmount));
        Assert.All(view.next_gift_imgs, i => Assert.False(i.Node.Parent!.ActiveSelf));
        // The list moves up by 100 while its lower end stays where it was, so the list has to
        // become taller and not just shift.
        Assert.Equal(middle + 100, view.middle_list!.LocalPosition.Y);
        Assert.False(view.middle_list.GetChild(1).ActiveSelf);
        Assert.Equal(foot, ListFoot(), 0.01f);
    }

    /// <summary>Where the badge list ends on the canvas.</summary>
    private static float ListFoot()
    {
        var list = AchievementsScreen.View.list_view!.Node;
        // Converted to world coordinates, since the local lower edge alone would not show that the
        // parent has moved.
        return list.LocalToWorld(new Vector2(0, list.LocalRect.MinY)).Y;
    }

    /// <summary>
    /// 25 tricks in 10 rounds give 2.50 and 7 in 3 give 2.33, always with two decimals, but a total
    /// of zero reads plain "0". The first row has no rounds at all and must not divide by them.
    /// </summary>
    public static TheoryData<int, int, int, string, string> Averages => new()
    {
        { 0, 0, 0, "0 / Round", "0 / Round" },
        { 25, 3, 10, "2.50 / Round", "0.30 / Round" },
        { 7, 0, 3, "2.33 / Round", "0 / Round" },
        { 1500, 200, 1000, "1.50 / Round", "0.20 / Round" },
    };

    [Theory]
    [MemberData(nameof(Averages))]
    public void The_statistics_tab_shows_tricks_and_bags_per_deal_and_zero_when_none_is_counted(int tricks, int bags, int rounds, string trickAverage, string bagAverage)
    {
        _ = new AchievementsScreen(data => (data.statistics_trick_get, data.statistics_total_bags, data.statistics_round_played) = (tricks, bags, rounds), new RecordedProgress());
        var view = AchievementsScreen.View;

        Assert.Equal((trickAverage, bagAverage), (view.trick_average!.Value, view.bag_average!.Value));
        // Working out the average must leave the stored round count alone, even when it is zero.
        Assert.Equal(rounds, HTGameData.Instance.statistics_round_played);
    }

    [Fact]
    public void The_statistics_tab_shows_the_bests_the_counts_and_their_shares()
    {
        _ = new AchievementsScreen(data =>
        {
            (data.statistics_game_played, data.statistics_game_won) = (8, 2);
            (data.statistics_nil_bid, data.statistics_nil_succeed) = (4, 3);
            (data.statistics_bid_placed, data.statistics_bid_made) = (0, 0);
            (data.bestScore_2round_daily, data.bestScore_2round_week, data.bestScore_2round_all) = (120, 260, 301);
            // Bests of the headless clock's day and week: the time service clears older ones.
            data.OpenDateTime = data.OpenDateTimeWeek = new ManualClock().Now;
            // A best score of another kind of game; the three texts below must show the two-round
            // bests and not this one.
            data.bestScore_4m_all = 77;
        }, new RecordedProgress());
        var view = AchievementsScreen.View;

        Assert.Equal(("2 / 8", 0.25f), (view.games_text!.Value, view.games_fill!.FillAmount));
        Assert.Equal(("3 / 4", 0.75f), (view.nil_text!.Value, view.nil_fill!.FillAmount));
        // No bids placed would mean dividing zero by zero; the bar must read empty instead.
        Assert.Equal(("0 / 0", 0f), (view.bid_text!.Value, view.bid_fill!.FillAmount));
        Assert.Equal(["120", "260", "301"], view.best_texts.Select(t => t.Value));
    }

    [Fact]
    public void The_statistics_chart_has_a_bar_and_a_rival_mark_for_each_last_game_and_counts_the_wins()
    {
        // The entry "spoiled" cannot be read and is left out, so four entries give three games
        // numbered without a gap. Only the first ends in 1, which makes one win.
        _ = new AchievementsScreen(data => data.recent_games.AddRange(["solo|262|140|1", "team|-205|90|0", "spoiled", "solo|180|251|0"]),
            new RecordedProgress());
        var view = AchievementsScreen.View;
        // Destroyed children are left out so that bars from an earlier drawing are not counted.
        var drawn = view.games_plot!.Children.Where(c => !c.IsDestroyed).Select(c => c.Name).ToList();

        Assert.Equal("1 of 3 won", view.games_won_text!.Value);
        Assert.False(view.games_empty!.ActiveSelf);
        Assert.Equal(["Game0", "Game1", "Game2"], drawn.Where(n => n.StartsWith("Game", StringComparison.Ordinal)));
        Assert.Equal(3, drawn.Count(n => n.StartsWith("Rival", StringComparison.Ordinal)));
        // The figures are round values near the extremes: scores here run from -205 to 262 and the
        // labels read 250, 0 and -200.
        Assert.Equal(["250", "0", "-200"], view.games_plot.Children.Where(c => c.Name.EndsWith("Figure", StringComparison.Ordinal))
            .Select(c => c.GetComponent<Text>()!.Value));
    }

    [Fact]
    public void Without_a_finished_game_the_statistics_chart_says_where_they_will_show()
    {
        _ = new AchievementsScreen(service: new RecordedProgress());
        var view = AchievementsScreen.View;

        Assert.True(view.games_empty!.ActiveSelf);
        Assert.Equal("", view.games_won_text!.Value);
        Assert.DoesNotContain(view.games_plot!.Children, c => c.Name.StartsWith("Game", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_statistics_tab_shows_only_the_best_scores_of_the_game_it_plays(int gameRound)
    {
        _ = new AchievementsScreen(data =>
        {
            // The scores 55 and 77 belong to timed games and are easy to recognise, so a text that
            // shows one of them is caught below.
            data.game_round = gameRound;
            (data.bestScore_2m_all, data.bestScore_4m_all) = (55, 77);
        }, new RecordedProgress());
        var texts = new List<Engine.Text>();
        // Inactive nodes are included because the statistics panel need not be the open tab, and
        // hidden score rows must not exist either.
        AchievementsScreen.View.statistics_panel!.GetComponentsInChildren(texts, includeInactive: true);

        Assert.Single(texts, t => t.Value == "BEST SCORES");
        Assert.DoesNotContain(texts, t => t.Value.Contains("MINUTE", StringComparison.Ordinal) || t.Value is "55" or "77");
    }

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, true)]
    public void A_tab_shows_its_panel_alone_without_its_cover_and_outline(int tab, bool progress, bool statistics, bool custom)
    {
        var screen = new AchievementsScreen(service: new RecordedProgress());
        var view = AchievementsScreen.View;

        screen.Tap(view.tabs[tab]);

        Assert.Equal((progress, statistics, custom), (view.progress_panel!.ActiveSelf, view.statistics_panel!.ActiveSelf, view.custome_panel!.ActiveSelf));
        // Both children are visible on the tabs that are not selected, so each tab is checked and
        // not just the tapped one.
        for (var i = 0; i < view.tabs.Length; i++)
            Assert.Equal((i != tab, i != tab), (view.tabs[i].GetChild(0).ActiveSelf, view.tabs[i].GetChild(1).ActiveSelf));
    }

    [Fact]
    public void The_themes_tab_hides_the_new_mark_and_holds_the_games_theme_screen()
    {
        var screen = new AchievementsScreen(data => (data.statistics_total_complete, data.unlock_num) = (6, 3), new RecordedProgress());
        var view = AchievementsScreen.View;
        Assert.True(view.new_info!.ActiveSelf);

        // The second visit to the themes tab must reuse the theme screen; building it again would
        // leave two CustomView children.
        screen.Tap(view.tabs[2]);
        screen.Tap(view.tabs[0]);
        screen.Tap(view.tabs[2]);

        Assert.False(view.new_info.ActiveSelf);
        Assert.Single(view.custome_panel!.Children, c => c.GetComponent<CustomView>() is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_or_the_back_key_goes_back_to_the_menu(bool byEscape)
    {
        var screen = new AchievementsScreen(service: new RecordedProgress());

        if (byEscape) screen.Host.Press(Key.Back);
        else screen.Tap(screen.Host.Runtime.Root.Find($"{ProgressionScene.Name}/Achievements/TopBar/Close")!);
        // A scene load takes effect at the end of a frame, so the menu is not active right after
        // the input.
        screen.Host.Step(2);

        Assert.Equal(SplashScene.Name, screen.Host.Runtime.Scenes.ActiveScene);
        // The key press that leaves this screen must not also reach the menu and open its quit
        // question.
        Assert.Null(screen.Host.Runtime.FindBehaviour<QuitTheGame>());
    }

    [Fact]
    public void The_back_key_closes_an_open_detail_panel_before_the_screen()
    {
        var screen = new AchievementsScreen(data => data.archieve_dict.Clear(), new RecordedProgress());
        var view = AchievementsScreen.View;
        // Opened directly because no badge is earned here, so there is no earned icon to tap.
        view.ShowArchieveInfo(Config.archieve_list[0]);

        screen.Host.Press(Key.Back);
        // The press is used up by the panel: it closes within the second, and the scene must still
        // be this one.
        screen.Host.RunFor(1);

        Assert.False(view.info_panel!.ActiveSelf);
        Assert.Equal(ProgressionScene.Name, screen.Host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_developer_strip_grants_badges_in_catalogue_order_and_opens_what_they_earn()
    {
        var screen = new AchievementsScreen(data => data.showDev = true);
        var view = AchievementsScreen.View;
        Assert.True(view.dev_panel!.ActiveSelf && view.test);

        screen.Tap(view.dev_panel.Find("Add5")!);
        screen.Host.Step(2);

        var data = HTGameData.Instance;
        // Filtering the catalogue gives its own order, so the comparison below shows which five
        // badges were granted, not when each was.
        var earned = Config.archieve_list.Where(k => BadgeRecord.IsEarned(data.archieve_dict[k])).ToList();
        Assert.Equal(["TRICK_5", "TRICK_100", "TRICK_500", "TRICK_5000", "GAME_WIN_10"], earned);
        Assert.All(earned, k => Assert.Equal(screen.Host.Platform.Clock.Now, BadgeRecord.EarnedAt(data.archieve_dict[k])));
        Assert.Equal(5, data.statistics_total_complete);
        // Five badges with no reward opened reach two rewards, so the granted badges feed the same
        // count as earned ones.
        Assert.Equal("x2", view.due_text!.Value);
        Assert.Empty(view.newData);
    }

    [Fact]
    public void The_form_over_the_result_opens_from_the_table_without_the_developer_strip()
    {
        var table = new TableScene(teamMode: false);
        // Switched on deliberately: the strip must stay hidden over the table even when the
        // developer setting would allow it.
        HTGameData.Instance.showDev = true;

        table.Hud.ShowArchive();
        table.Host.Step(3);

        var view = ArchieveView2.Instance ?? throw new InvalidOperationException("No achievements screen over the table.");
        Assert.Same(table.Hud.canvas, view.Node.Parent);
        Assert.False(view.dev_panel!.ActiveSelf);
        // One row for each of the 30 badges, the same total that the earned count is shown
        // against.
        Assert.Equal(30, view.sort_list.Count);
    }
}
