/*
 * Opens the result screen over a table with chosen scores and checks what it shows, what it stores
 * and where its buttons lead. ResultOverTable builds the table and its host; a test sets bags,
 * rival scores or stored bests, calls Open with the human's total, and usually calls WaitForReveal
 * before reading final values or pressing Submit. Records and pages are reached through static
 * instances such as HTGameData.Instance and SpadesNewGamePage.Instance, so each test builds its
 * own ResultOverTable before touching them.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Results;

/// <summary>The result screen: its rows, the best scores, the reveal and what each button leads to.</summary>
public sealed class GameCompleteTests
{
    /// <summary>
    /// The penalty steps at multiples of five and drops the remainder: 9 bags hold one full five
    /// and cost 50, 14 hold two and cost 100.
    /// </summary>
    public static TheoryData<int, string> BagPenalties => new()
    {
        { 0, "0" },
        { 4, "0" },
        { 5, "-50" },
        { 9, "-50" },
        { 10, "-100" },
        { 14, "-100" },
        { 15, "-150" },
    };

    [Theory]
    [MemberData(nameof(BagPenalties))]
    public void Every_full_five_bags_show_fifty_points_of_penalty(int bags, string penalty)
    {
        var result = new ResultOverTable();
        HTGameData.Instance.TotalBags = bags;

        var screen = result.Open(total: 80);

        Assert.Equal(bags.ToString(System.Globalization.CultureInfo.InvariantCulture), ResultOverTable.Value(screen.total_bag_rect));
        Assert.Equal(penalty, ResultOverTable.Value(screen.bag_penalty_rect));
    }

    /// <summary>The human's score, then the other seats' (solo) or the rivals' total (team), and what the screen says.</summary>
    public static TheoryData<bool, int, int[], string> Placings => new()
    {
        { false, 300, [120, 60, 40], "YOU FINISHED 1ST" },
        { false, 80, [120, 60, 40], "YOU FINISHED 2ND" },
        { false, 50, [120, 60, 40], "YOU FINISHED 3RD" },
        { false, -210, [120, 60, 40], "YOU FINISHED 4TH" },
        // Equal scores share a place.
        { false, 120, [120, 60, 40], "YOU FINISHED 1ST" },
        { false, 60, [250, 250, 40], "YOU FINISHED 2ND" },
        { true, 260, [180], "YOUR TEAM WON" },
        { true, -200, [100], "YOUR TEAM LOST" },
        { true, 250, [250], "YOUR TEAM TIED" },
    };

    /// <summary>
    /// Tied rivals take one place between them: 60 against 250, 250 and 40 finishes second, not
    /// third. In team mode only the two totals are compared, and a tie has its own wording.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placings))]
    public void The_result_says_how_the_human_placed(bool teamMode, int total, int[] others, string said)
    {
        var result = new ResultOverTable(teamMode);
        // Seat 0 is the human, so the row's three solo scores go to seats 1 to 3. A team row
        // carries a single rival total instead.
        if (teamMode) result.Table.opponent_team_points_round1 = others[0];
        else
            for (var seat = 1; seat < 4; seat++) result.Table.playerOrder[seat].score = others[seat - 1];

        var screen = result.Open(total);

        Assert.Equal(said, screen.placing!.Value);
        // The ribbon's title stays the same for a win, a loss or a tie; only the placing line
        // changes.
        Assert.Equal("GAME COMPLETE", screen.complete_panel!.Find("Ribbon/Title")!.GetComponent<Text>()!.Value);
    }

    /// <summary>Stored bests (all time, today, this week), the final score, then the bests after it and which marks show.</summary>
    public static TheoryData<bool, (int All, int Daily, int Week), int, (int All, int Daily, int Week), bool, bool> BestScores => new()
    {
        { false, (100, 50, 80), 120, (120, 120, 120), true, true },
        { false, (100, 50, 80), 100, (100, 100, 100), false, true },
        { true, (100, 100, 100), 100, (100, 100, 100), false, false },
        { false, (0, 0, 0), -30, (0, 0, 0), false, false },
        { true, (0, 0, 0), -30, (0, 0, 0), false, false },
        { false, (200, 50, 150), 90, (200, 90, 150), false, true },
        { true, (200, 120, 90), 100, (200, 120, 100), false, false },
        { true, (-10, -10, -10), 0, (0, 0, 0), true, true },
    };

    /// <summary>
    /// Each best is compared on its own. With bests of 200, 120 and 90, a score of 100 replaces
    /// only the week's, and no mark shows because the week has none here. Equalling a best gives no
    /// mark either, and 0 beats a stored -10, so the comparison is with the stored value and not
    /// with zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(BestScores))]
    public void A_best_score_is_replaced_only_when_beaten(bool teamMode, (int All, int Daily, int Week) before, int total,
        (int All, int Daily, int Week) after, bool newRecord, bool newDailyRecord)
    {
        var result = new ResultOverTable(teamMode);
        var data = HTGameData.Instance;
        (data.bestScore_2round_all, data.bestScore_2round_daily, data.bestScore_2round_week) = before;
        // Sevens in two bests of other modes, checked again below, catch a result written to the
        // wrong field.
        data.bestScore_2m_all = data.bestScore_4m_daily = 7;

        var screen = result.Open(total);
        // The total reads "0" until the reveal ends, so the texts and marks are checked only after
        // it.
        result.WaitForReveal();

        Assert.Equal(after, (data.bestScore_2round_all, data.bestScore_2round_daily, data.bestScore_2round_week));
        Assert.Equal((newRecord, newDailyRecord), (screen.new_record!.ActiveSelf, screen.new_record_daily!.ActiveSelf));
        Assert.Equal((Number(after.All), Number(after.Daily), Number(total)), (screen.best_score!.Value, screen.best_score_daily!.Value, screen.total_score!.Value));
        Assert.Equal((7, 7), (data.bestScore_2m_all, data.bestScore_4m_daily));
        Assert.False(data.newUser);
    }

    [Fact]
    public void The_reveal_grows_the_rows_one_by_one_then_the_buttons_then_shows_the_total()
    {
        var result = new ResultOverTable();
        // Sounds and vibrations are counted before the screen opens, so the checks at the end can
        // skip whatever the table had already played.
        var effectsBefore = Audio(result).Effects.Count;
        var vibrations = Vibration(result).Patterns.Count;
        var screen = result.Open(total: 150);
        var started = result.Host.Runtime.Time.RealTime;
        Node[] rows = [screen.round_play_rect!, screen.total_bids_rect!, screen.total_tricks_rect!, screen.nil_rect!, screen.total_bag_rect!, screen.bag_penalty_rect!];
        Node[] buttons = [screen.sub_btn_rect!, screen.home_btn_rect!];
        // Null means not yet seen growing. Each slot keeps the time of the first frame with a
        // scale above zero, in the order of the rows and then the buttons.
        var grown = new double?[rows.Length + buttons.Length];
        var largest = new float[grown.Length];
        double? totalShown = null;

        result.Host.Step();
        Assert.All(rows.Concat(buttons), n => Assert.Equal(Vector2.Zero, n.LocalScale));
        Assert.Equal("0", screen.total_score!.Value);
        // Runs to 3.5 seconds, well past the last expected start at 2.55, so the nodes have time
        // to overshoot and settle back to full size.
        while (result.Host.Runtime.Time.RealTime - started < 3.5)
        {
            result.Host.Step();
            var now = result.Host.Runtime.Time.RealTime - started;
            Node[] all = [.. rows, .. buttons];
            for (var i = 0; i < all.Length; i++)
            {
                if (grown[i] is null && all[i].LocalScale.X > 0) grown[i] = now;
                largest[i] = Math.Max(largest[i], all[i].LocalScale.X);
            }
            if (totalShown is null && screen.total_score.Value != "0") totalShown = now;
            // Checked in each frame: submit stays true exactly as long as the total still reads
            // "0", and both change in the same frame.
            Assert.Equal(totalShown is null, screen.submit);
        }

        // Seconds after opening. The six rows start 0.2 apart from 1.15, and the two buttons start
        // together at 2.35. The total follows 0.2 later, at 2.55. The slack of 0.05 allows for a
        // start being seen only at the end of a frame.
        double[] expected = [1.15, 1.35, 1.55, 1.75, 1.95, 2.15, 2.35, 2.35];
        for (var i = 0; i < expected.Length; i++) Assert.InRange(grown[i]!.Value, expected[i], expected[i] + 0.05);
        Assert.InRange(totalShown!.Value, 2.55, 2.6);
        Assert.All(largest, s => Assert.True(s > 1.05f, "the rows and buttons overshoot as they grow"));
        Assert.All(rows.Concat(buttons), n => Assert.Equal(Vector2.One, n.LocalScale));
        Assert.Equal("150", screen.total_score.Value);
        Assert.Contains("end_score", Audio(result).Effects.Skip(effectsBefore));
        // Single also fails if the reveal vibrates more than once.
        var (pattern, repeat) = Vibration(result).Patterns.Skip(vibrations).Single();
        Assert.Equal([0L, 50, 50, 50], pattern);
        Assert.Equal(-1, repeat);
        Assert.Equal(("animation", false, "animation2", true), (screen.anima1!.AnimationOn(0), screen.anima1.IsLooping(0), screen.anima1.AnimationOn(1), screen.anima1.IsLooping(1)));
    }

    [Fact]
    public void Every_caption_comes_from_the_language_files()
    {
        var result = new ResultOverTable();
        var screen = result.Open(total: 20);
        result.WaitForReveal();

        var captions = new List<LanguageText>();
        // Inactive nodes are included because captions on hidden parts, such as the record marks,
        // must have their text as well.
        screen.Node.GetComponentsInChildren(captions, includeInactive: true);
        // The screen's own file, and the review's caption from the review's.
        Assert.Equal(LanguageService.Instance.StringsByFile[GameComplete.TextGroup].Keys.Append(Words.ReviewOpen.Key).Order(),
            captions.Select(c => c.Key).Distinct().Order());
        Assert.All(captions, c => Assert.NotEqual("", c.lb!.Value));
        Assert.Equal("GAME COMPLETE", screen.complete_panel!.Find("Ribbon/Title")!.GetComponent<Text>()!.Value);
        // A key missing from the language files could still leave some text on the screen, so the
        // log is checked for warnings too.
        Assert.False(((MemoryLog)result.Host.Platform.Log).Has(LogLevel.Warning, "Localization"));
    }

    [Fact]
    public void Submit_does_nothing_before_the_reveal_ends_and_goes_on_only_once()
    {
        var result = new ResultOverTable();
        var table = result.Table;
        var screen = result.Open(total: 90);
        var state = HTGameData.Instance.state;

        // A press in every frame of the reveal, and a tap as soon as the growing button can be reached.
        result.Host.RunUntil(() =>
        {
            screen.ClickSubmit();
            return screen.sub_btn_rect!.LocalScale.X >= 0.7f;
        }, 60 * 5, "Submit to grow");
        // The button is already large enough to tap here, about 0.2 seconds before the reveal
        // ends, so only the submit flag holds the press back.
        Assert.True(screen.submit);
        result.Host.Tap(screen.sub_btn_rect!);
        Assert.Same(table, SpadesNewGamePage.Instance);
        Assert.Equal(state, HTGameData.Instance.state);

        result.WaitForReveal();
        screen.ClickSubmit();
        Assert.Equal(GameState.LevelClear, HTGameData.Instance.state);
        // Whatever a second press did would undo this.
        HTGameData.Instance.state = GameState.Win;
        screen.ClickSubmit();
        Assert.Equal(GameState.Win, HTGameData.Instance.state);
    }

    [Fact]
    public void Submit_starts_the_next_game_in_the_same_mode()
    {
        var result = new ResultOverTable(teamMode: true);
        var table = result.Table;
        result.Open(total: 260);
        result.WaitForReveal();

        result.Host.Tap(result.Screen.sub_btn_rect!);
        result.Host.Step();

        Assert.Equal(MainScene.Name, result.Host.Runtime.Scenes.ActiveScene);
        // The next game runs in a scene of the same name, so only a different table object proves
        // that it was started afresh.
        Assert.NotSame(table, SpadesNewGamePage.Instance);
        Assert.True(SpadesNewGamePage.Instance!.teamMode);
        Assert.Equal(1, SpadesNewGamePage.Instance.round);
        Assert.Null(result.Host.Runtime.FindBehaviour<GameComplete>());
    }

    [Theory]
    [InlineData("Home", "Linux", true)]
    [InlineData("Continue", "Linux", true)]
    [InlineData("Home", "Android", true)]
    [InlineData("Continue", "Android", false)]
    public void Home_and_continue_lead_to_the_menu_except_continue_on_a_phone_which_covers_the_screen(string button, string device, bool toMenu)
    {
        // The device's platform name is the only thing changed; the same taps then lead elsewhere
        // on "Android".
        var result = new ResultOverTable(platform: Platform.Headless(7) with { Device = new FixedDeviceInfo(Platform: device) });
        var screen = result.Open(total: 40);
        result.WaitForReveal();
        result.Host.Step(30);

        result.Host.Tap(screen.bottom!.Find(button)!);
        result.Host.Step();

        Assert.Equal(toMenu ? SplashScene.Name : MainScene.Name, result.Host.Runtime.Scenes.ActiveScene);
        // When Continue stays on the result, the raised mask is the sign that the press was taken.
        if (!toMenu) Assert.True(screen.mask!.ActiveSelf);
    }

    [Fact]
    public void Achievements_open_the_badge_form_over_the_result()
    {
        var result = new ResultOverTable();
        var screen = result.Open(total: 40);

        // Tapped without waiting for the reveal, so the achievements have to open while the rows
        // and buttons are still at zero size.
        result.Host.Tap(screen.Node.Find("Achievements")!);
        result.Host.Step();

        Assert.True(screen.mask!.ActiveSelf);
        Assert.NotNull(result.Host.Runtime.FindBehaviour<ArchieveView2>());
        Assert.Equal(MainScene.Name, result.Host.Runtime.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_achievements_over_the_result_hold_the_themes_tab_as_the_menus_do_and_close_back_to_the_result(bool byEscape)
    {
        var result = new ResultOverTable();
        var screen = result.Open(total: 40);
        result.WaitForReveal();
        result.Host.Tap(screen.Node.Find("Achievements")!);
        result.Host.Step(3);
        var achievements = ArchieveView2.Instance!;

        // Goes to the themes tab and back before closing, so the form is left after its content
        // has been switched.
        result.Host.Tap(achievements.tabs[2]);
        result.Host.RunFor(0.5);

        var themes = achievements.custome_panel!.GetComponentInChildren<CustomView>()!;
        // These four belong to the themes view when it stands alone; inside the tab they have to
        // stay hidden.
        Assert.All([themes.dim!, themes.preview_title!, themes.cancel_button!, themes.save_button!], node => Assert.False(node.ActiveSelf));
        // No drawing order of its own: the tab bar stays in front and answers.
        Assert.Null(themes.Node.GetComponent<SortingOverride>());
        result.Host.Tap(achievements.tabs[0]);
        Assert.True(achievements.progress_panel!.ActiveSelf);

        if (byEscape) result.Host.Press(Key.Back);
        else result.Host.Tap(achievements.Node.Find("TopBar/Close")!);
        result.Host.Step();

        Assert.Null(result.Host.Runtime.FindBehaviour<ArchieveScreen>());
        // Back may close only the form on top. If the same key press also reached the screen
        // below, the quit question would be open here.
        Assert.Null(result.Host.Runtime.FindBehaviour<QuitTheGame>());
        Assert.False(screen.mask!.ActiveSelf);
        // The table is captured just before Submit, which has to work again once the mask is down
        // and replace this table with a new one.
        var table = result.Table;
        result.Host.Tap(screen.sub_btn_rect!);
        result.Host.Step();
        Assert.Equal(MainScene.Name, result.Host.Runtime.Scenes.ActiveScene);
        Assert.NotSame(table, SpadesNewGamePage.Instance);
    }

    [Fact]
    public void Achievements_open_once_over_the_result_fully_opaque()
    {
        var result = new ResultOverTable();
        // Stands in for the real form with two nested groups at alpha 0 and 0.2, so raising only
        // the outermost group would not be enough.
        result.Host.Runtime.Templates.Register(result.Scene.Hud.archive_view, parent =>
        {
            var view = new Node("Achievements", parent);
            view.AddComponent<CanvasGroup>().Alpha = 0;
            new Node("Panel", view).AddComponent<CanvasGroup>().Alpha = 0.2f;
            return view;
        });
        var screen = result.Open(total: 40);
        var canvas = result.Scene.Hud.canvas!;

        result.Host.Tap(screen.Node.Find("Achievements")!);
        // Called directly because the mask is already up after the tap; this second press must not
        // add another form to the canvas.
        screen.ClickArchive();

        Assert.True(screen.mask!.ActiveSelf);
        Assert.Equal(["GameComplete", "Achievements"], canvas.Children.Select(c => c.Name));
        var groups = new List<CanvasGroup>();
        canvas.GetChild(1).GetComponentsInChildren(groups);
        Assert.All(groups, g => Assert.Equal(1, g.Alpha));
    }

    [Fact]
    public void The_result_shows_the_tables_picture_and_lifts_its_figures_on_long_screens()
    {
        // Builds a new result for each ratio, set before Open, so the heights compared come from
        // separate screens and no lift adds to an earlier one.
        float FiguresAt(float screenRatio)
        {
            var result = new ResultOverTable();
            result.Host.Runtime.ScreenRatio = screenRatio;
            var screen = result.Open(total: 10);
            Assert.Same(Theme.GetBgs(), screen.bg!.Sprite);
            return screen.progress_obj!.LocalPosition.Y;
        }

        // 1.78 and 1.9 give the same height and 2.1 gives 60 more, so the lift is a fixed step
        // that begins somewhere above 1.9.
        Assert.Equal(FiguresAt(1.78f), FiguresAt(1.9f));
        Assert.Equal(FiguresAt(1.78f) + 60, FiguresAt(2.1f));
    }

    /// <summary>
    /// The casts hold only for a host whose platform uses the headless audio and the null
    /// vibration; another platform would make these helpers throw.
    /// </summary>
    private static HeadlessAudio Audio(ResultOverTable result) => (HeadlessAudio)result.Host.Platform.Audio;

    private static NullVibration Vibration(ResultOverTable result) => (NullVibration)result.Host.Platform.Vibration;

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
