/*
 * Exercises the how-to-play screen, opened either from the menu or from the pause over a running
 * table. The pager is moved by drags, keys, the wheel and buttons, then compared with its resting
 * positions, page label and buttons. Other tests follow where closing or finishing leads, which
 * depends on the tutor flag and the game state in HTGameData. Config is static and shared between
 * tests, so whatever a test changes there is put back.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>The how-to-play pager and where finishing or closing the screen leads.</summary>
public sealed class HowToPlayTests : StoreTests
{
    private const float PageWidth = HowToPlayLayout.PageWidth;
    /// <summary>
    /// The flag is static, so it is cleared before each test and again in CleanUp; a value left by
    /// one test would otherwise reach the next.
    /// </summary>
    public HowToPlayTests() => Config.clickHowTo = false;

    protected override void CleanUp() => Config.clickHowTo = false;

    private Session OpenFromMenu(Action<HTGameData>? scores = null)
    {
        var session = new Session(Store, teamMode: false, seed: 8, scene: SplashScene.Name);
        scores?.Invoke(HTGameData.Instance);
        session.Host.RunFor(1);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/HowToPlay")!);
        session.Host.RunFor(ScreenTable.Settle);
        return session;
    }

    private static HowToPlayView View(Session session) =>
        session.Host.Runtime.FindBehaviour<HowToPlayView>() ?? throw new InvalidOperationException("How to play is not open.");

    /// <summary>A finger on the pages moves <paramref name="pages"/> page widths (positive: towards the next pages) and lifts.</summary>
    private static void Drag(Session session, float pages)
    {
        var input = session.Host.Runtime.Input;
        var start = TestHost.Centre(View(session).pager!.Node);
        // Moving on to later pages means pushing the content left, so a positive page count puts
        // the end point at a smaller x than the start.
        var end = start - new Vector2(pages * PageWidth, 0);
        input.PointerDown(start);
        session.Host.Step();
        // The finger travels in ten moves with a frame after each, so the pager sees a continuous
        // drag and not a single jump.
        for (var i = 1; i <= 10; i++)
        {
            input.PointerMove(Vector2.Lerp(start, end, i / 10f));
            session.Host.Step();
        }
        input.PointerUp(end);
        // The time after lifting lets the pager glide to rest before the caller reads its
        // position.
        session.Host.RunFor(2.5);
    }

    /// <summary>
    /// A push of 0.1 page falls back while 0.3 already turns the page, so the turning point lies
    /// below half a page. However long the drag, it turns one page at most: 2.6 from page 0 rests
    /// on page 1. Pushes beyond either end stay put, as with -0.5 on page 0 and 0.6 on page 5.
    /// </summary>
    public static TheoryData<int, float, int> Drags => new()
    {
        // from page, drag in page widths, page it comes to rest on
        { 0, 0.1f, 0 },
        { 0, 0.3f, 1 },
        { 0, 2.6f, 1 },
        { 0, -0.5f, 0 },
        { 3, -0.3f, 2 },
        { 3, 0.1f, 3 },
        { 5, 0.6f, 5 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_comes_to_rest_on_the_nearest_page_of_its_push_and_never_more_than_one_page_on(int from, float pages, int page)
    {
        var session = OpenFromMenu();
        var view = View(session);
        var pager = view.pager!;
        // The pager has to be at rest on the starting page before the drag, or the remaining glide
        // would mix with the push.
        pager.PageTo(from);
        session.Host.RunFor(2.5);

        Drag(session, pages);

        Assert.Equal(page, pager.CurrentPage);
        // The page number alone could be right while the content is still between pages, so the
        // scroll position is compared too, to three decimals.
        Assert.Equal(pager.posList[page], pager.Position, 3);
        Assert.Equal($"{page + 1}/6", view.pageText!.Value);
        Assert.Equal(page > 0, view.preButton!.Node.ActiveSelf);
    }

    [Fact]
    public void The_pages_rest_at_even_steps_from_zero_to_one()
    {
        var pager = View(OpenFromMenu()).pager!;
        // Six pages leave five gaps, so each step is 1/5; rounding removes floating-point noise
        // before the exact comparison.
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f], pager.posList.Select(p => MathF.Round(p, 4)));
    }

    [Fact]
    public void Arrows_the_wheel_and_the_buttons_each_turn_one_page_and_the_last_page_says_done()
    {
        var session = OpenFromMenu();
        var view = View(session);
        var pager = view.pager!;
        var input = session.Host.Runtime.Input;

        session.Host.Press(Key.Right);
        session.Host.Press(Key.Right);
        Assert.Equal(2, pager.CurrentPage);
        session.Host.Press(Key.Left);
        Assert.Equal(1, pager.CurrentPage);
        // The pointer is placed over the pager first, so that the wheel turns have the pages
        // beneath them.
        input.PointerMove(TestHost.Centre(pager.Node));
        input.Scroll(new Vector2(0, -1));
        session.Host.Step();
        Assert.Equal(2, pager.CurrentPage);
        input.Scroll(new Vector2(0, 1));
        session.Host.Step();
        Assert.Equal(1, pager.CurrentPage);
        // Four taps from page 1 reach page 5, the last one, where the button's text changes.
        for (var i = 0; i < 4; i++) session.Host.Tap(view.Node.Find("Panel/Next")!);
        Assert.Equal(5, pager.CurrentPage);
        Assert.Equal("DONE", view.nextText!.Value);
        // Child 1 of a page's point is the part lit for the current page, so it must be on for
        // page 5 and off for the page just left.
        Assert.True(view.points[5].GetChild(1).ActiveSelf && !view.points[4].GetChild(1).ActiveSelf);

        session.Host.Press(Key.Right);
        Assert.Equal(5, pager.CurrentPage);
        session.Host.Tap(view.Node.Find("Panel/Previous")!);
        Assert.Equal("NEXT", view.nextText.Value);
    }

    [Fact]
    public void The_pages_carry_the_games_own_scores()
    {
        // The rules are static, so the old ones are kept and restored in the finally block even
        // when an assertion fails.
        var was = Config.Rules;
        try
        {
            // One changed trick value must appear both as +12 and as -12, and the nil value as
            // +80, -80 and ±80, which shows that the texts are built from the rules.
            Config.Rules = was with { TrickPoints = 12, NilPoints = 80 };
            var view = View(OpenFromMenu());

            Assert.Contains("+12 Pts.", view.scoreLines[0].Value);
            Assert.Contains("80 Pts.</color> if you're successful, but <color=#FD8772>-80 Pts.", view.nilNote!.Value);
            Assert.Equal(("+80", "-80"), (view.nilWin!.Value, view.nilLose!.Value));
            Assert.Equal(["+12", "+1", "-12", "-50", "±80"], view.iconTexts.Select(t => t.Value));
        }
        finally
        {
            Config.Rules = was;
        }
    }

    /// <summary>
    /// The dialog is offered only when the tutor flag is unset and no game waits; either one alone
    /// suppresses it. In all three cases the flag ends up set and the menu scene stays active.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Done_on_the_last_page_offers_a_first_time_player_with_no_game_in_progress_the_first_play_dialog(bool tutor, bool gameWaits, bool offered)
    {
        var session = OpenFromMenu();
        // Both values are set while the screen is already open, so they are what Done finds when
        // it is tapped.
        HTGameData.Instance.tutor = tutor;
        if (gameWaits) HTGameData.Instance.state = GameState.Start;
        var view = View(session);
        view.pager!.PageTo(5);

        session.Host.Tap(view.Node.Find("Panel/Next")!);
        session.Host.RunFor(ScreenTable.Settle);

        Assert.Null(session.Host.Runtime.FindBehaviour<HowToPlayView>());
        Assert.True(HTGameData.Instance.tutor);
        Assert.Equal(offered, session.Host.Runtime.FindBehaviour<FirstView>() is not null);
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("Panel/TitleBand/Close")]
    [InlineData("Panel/Next")]
    public void Closed_or_finished_from_the_pause_before_it_was_ever_read_it_goes_back_to_the_pause_over_the_same_table(string button)
    {
        var session = new Session(Store, teamMode: false, seed: 3);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count >= 5 && !t.moveAnima, "the second trick");
        session.Host.Tap(session.Host.Runtime.Root.Find($"{MainScene.Name}/Header/Pause")!);
        session.Host.RunFor(ScreenTable.Settle);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{MainScene.Name}/Screens/PauseView/Panel/HowToPlay")!);
        session.Host.RunFor(ScreenTable.Settle);
        // The table is remembered here so that the later check can tell the same object from a
        // freshly built one.
        var table = Session.Table;
        var view = View(session);
        // Next leaves the screen only from the last page, whereas Close is tried from the first.
        view.pager!.PageTo(button == "Panel/Next" ? 5 : 0);
        session.Host.RunFor(1);

        session.Host.Tap(view.Node.Find(button)!);
        session.Host.RunFor(ScreenTable.Settle);

        Assert.Same(table, Session.Table);
        Assert.True(HTGameData.Instance.tutor);
        Assert.Null(session.Host.Runtime.FindBehaviour<HowToPlayView>());
        Assert.Null(session.Host.Runtime.FindBehaviour<FirstView>());
        Assert.NotNull(session.Host.Runtime.FindBehaviour<PauseView>());
        Assert.Equal(GameState.Pause, HTGameData.Instance.state);
    }

    [Fact]
    public void The_demonstration_opens_the_tutorial()
    {
        var session = OpenFromMenu();

        session.Host.Tap(View(session).Node.Find("Panel/Demo")!);

        Assert.NotNull(session.Host.Runtime.FindWithTag(PlayingTutor.ScreenTag));
    }
}
