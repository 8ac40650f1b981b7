/*
 * Presses the back, confirm and help keys over menu and table screens and checks which screen
 * answers. Most tests start from Menu, open screens by tapping, press a key, let things settle and
 * then count what is open. Screens, QuitDialogs and Nodes do the counting, so a screen left
 * behind, a stacked dialog or a stray node shows as a number. The front screen takes the key; on
 * the menu, Back asks to quit only when no screen is open.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>The back and confirm keys on the screens, and screens that leave nothing behind.</summary>
public sealed class ScreenKeysTests : StoreTests
{
    /// <summary>
    /// The second of running lets the menu come up before anything on it is tapped.
    /// </summary>
    private Session Menu()
    {
        var session = new Session(Store, teamMode: false, seed: 8, scene: SplashScene.Name);
        session.Host.RunFor(1);
        return session;
    }

    private static int Screens(Session session)
    {
        var screens = new List<PopupScreen>();
        session.Host.Runtime.FindBehaviours(screens);
        return screens.Count;
    }

    private static int QuitDialogs(Session session)
    {
        var dialogs = new List<QuitTheGame>();
        session.Host.Runtime.FindBehaviours(dialogs);
        return dialogs.Count;
    }

    /// <summary>
    /// Counts the node itself and everything beneath it, so an equal count before and after means
    /// that no node was left anywhere in the tree.
    /// </summary>
    private static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);

    private static void Settle(Session session) => Settle(session.Host);

    private static void Settle(Engine.Testing.TestHost host) => host.RunFor(ScreenTable.Settle);

    /// <summary>
    /// An empty button name marks a screen that the test opens from its template, without a tap on
    /// the menu.
    /// </summary>
    public static TheoryData<string, string> MenuScreens => new()
    {
        { "Setting", SettingView.TemplateName },
        { "HowToPlay", HowToPlayView.TemplateName },
        { "", ScoringView.TemplateName },
        { "", FirstView.TemplateName },
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void Back_closes_the_screen_in_front_with_nothing_left_behind_and_only_then_asks_to_quit(string button, string template)
    {
        var session = Menu();
        var root = session.Host.Runtime.Root;
        // Counted before the screen opens, as the measure for what may remain once it has closed.
        var before = Nodes(root);
        if (button.Length > 0) session.Host.Tap(root.Find($"{SplashScene.Name}/{button}")!);
        else ScreenOpener.Open(session.Host.Runtime, template, root.Find(SplashScene.Name)!);
        Settle(session);
        Assert.Equal(1, Screens(session));

        session.Host.Press(Key.Back);
        Settle(session);

        Assert.Equal(0, Screens(session));
        Assert.Equal(before, Nodes(root));
        Assert.True(session.Log.Has(LogLevel.Info, $"Screen \"{template}\" closed"));
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);

        // With no screen left to close, the same key now brings up the quit dialog.
        session.Host.Press(Key.Back);
        Assert.Equal(1, QuitDialogs(session));
    }

    [Fact]
    public void Screens_opened_one_over_another_close_front_first()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;
        session.Host.Tap(scene.Find("Setting")!);
        Settle(session);
        // The scoring help is opened from inside the settings, so two screens lie over each other
        // and each Back takes away one.
        session.Host.Tap(scene.Find("SettingView/Panel/Scoring")!);
        Settle(session);

        session.Host.Press(Key.Back);
        Settle(session);
        Assert.NotNull(session.Host.Runtime.FindBehaviour<SettingView>());
        Assert.Null(session.Host.Runtime.FindBehaviour<ScoringView>());

        session.Host.Press(Key.Back);
        Settle(session);
        Assert.Equal(0, Screens(session));
        Assert.Equal(0, QuitDialogs(session));
    }

    [Fact]
    public void Back_on_the_theme_screen_cancels_it_and_asks_nothing()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;
        var background = CommonSetting.Instance.Background;
        session.Host.Tap(scene.Find("Themes")!);
        Settle(session);
        // Picks whichever of 8 and 9 is not in use, so the choice is a real change and its
        // cancelling can be seen.
        session.Host.Runtime.FindBehaviour<ThemeView>()!.ClickBg(background == 8 ? 9 : 8);

        session.Host.Press(Key.Back);
        Settle(session);

        Assert.Null(session.Host.Runtime.FindBehaviour<ThemeView>());
        Assert.Equal(background, CommonSetting.Instance.Background);
        Assert.Equal(0, QuitDialogs(session));
    }

    /// <summary>
    /// Both keys close the theme screen and leave the pause open. Back puts the old background
    /// back, while Confirm keeps the chosen one.
    /// </summary>
    [Theory]
    [InlineData(Key.Back, false)]
    [InlineData(Key.Confirm, true)]
    public void A_key_on_the_theme_screen_over_the_pause_closes_the_theme_screen_alone(Key key, bool keepsChoice)
    {
        var table = new ScreenTable().AtBidPanel();
        var background = CommonSetting.Instance.Background;
        var chosen = background == 8 ? 9 : 8;
        table.TapHeader("Pause");
        table.Tap(table.Open<PauseView>(), "Panel/Theme");
        table.Open<CustomView>().ClickBg(chosen);

        table.Host.Press(key);
        Settle(table.Host);

        Assert.False(table.IsOpen<CustomView>());
        Assert.True(table.IsOpen<PauseView>());
        Assert.Equal(keepsChoice ? chosen : background, CommonSetting.Instance.Background);
    }

    [Fact]
    public void Back_with_the_keys_list_over_the_theme_screen_closes_the_list_first()
    {
        var table = new ScreenTable().AtBidPanel();
        table.TapHeader("Pause");
        table.Tap(table.Open<PauseView>(), "Panel/Theme");
        // The help key lays the keys list over the theme screen, so the next Back has two things
        // it could close.
        table.Host.Press(Key.Help);
        Settle(table.Host);

        table.Host.Press(Key.Back);
        Settle(table.Host);

        Assert.False(table.IsOpen<KeysOverlay>());
        Assert.True(table.IsOpen<CustomView>());
    }

    [Fact]
    public void A_second_press_opens_no_second_demonstration_and_back_ends_it_alone_with_how_to_play_beneath_staying()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;
        session.Host.Tap(scene.Find("HowToPlay")!);
        Settle(session);
        session.Host.Tap(scene.Find("HowToPlayView/Panel/Demo")!);
        Settle(session);
        // Called directly and not tapped, so the result does not depend on whether the button can
        // still be reached under the demonstration. A single tagged node must remain.
        session.Host.Runtime.FindBehaviour<HowToPlayView>()!.ClickDemo();
        var tutors = new List<Node>();
        session.Host.Runtime.Root.FindAllWithTag(PlayingTutor.ScreenTag, tutors);
        Assert.Single(tutors);
        Assert.NotNull(session.Host.Runtime.FindBehaviour<HowToPlayView>());

        session.Host.Press(Key.Back);
        Settle(session);

        Assert.Null(session.Host.Runtime.FindWithTag(PlayingTutor.ScreenTag));
        Assert.NotNull(session.Host.Runtime.FindBehaviour<HowToPlayView>());
        Assert.Equal(0, QuitDialogs(session));
    }

    [Fact]
    public void A_second_back_press_closes_the_quit_dialog_instead_of_stacking_another()
    {
        var session = new Session(Store, teamMode: false, seed: 3);
        session.Host.RunFor(1);

        // Presses open and close the dialog by turns, so it stands open after the fifth and is
        // gone after the sixth.
        for (var press = 0; press < 5; press++)
        {
            session.Host.Press(Key.Back);
            // Checked straight after the press, before things settle, when a closing dialog and a
            // new one could otherwise be there together.
            Assert.True(QuitDialogs(session) <= 1, $"{QuitDialogs(session)} quit dialogs after {press + 1} presses");
            Settle(session);
        }
        Assert.Equal(1, QuitDialogs(session));
        session.Host.Press(Key.Back);
        Settle(session);
        Assert.Equal(0, QuitDialogs(session));
        // Closing the dialog with Back counts as staying: no quit may have been requested.
        Assert.False(session.Application.QuitRequested);
    }

    [Fact]
    public void Confirm_presses_the_front_screens_default_button()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;
        session.Host.Tap(scene.Find("HowToPlay")!);
        Settle(session);
        var howTo = session.Host.Runtime.FindBehaviour<HowToPlayView>()!;

        // The default button depends on the screen: in How to play it turns to page index 1, in
        // the settings further down it closes the screen.
        session.Host.Press(Key.Confirm);
        Assert.Equal(1, howTo.pager!.CurrentPage);

        session.Host.Press(Key.Back);
        Settle(session);
        session.Host.Tap(scene.Find("Setting")!);
        Settle(session);
        session.Host.Press(Key.Confirm);
        Settle(session);
        Assert.Equal(0, Screens(session));

        // With nothing open the key does nothing at all.
        session.Host.Press(Key.Confirm);
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        Assert.Equal(0, Screens(session));
    }

    [Fact]
    public void Back_on_the_continue_dialog_keeps_the_menu_and_the_saved_game()
    {
        var game = new Session(Store, teamMode: true, seed: 3);
        // Six cards are a full trick of four and two cards of the next, so a game in the middle of
        // a trick is what gets stored.
        game.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 6 && !t.moveAnima, "the second trick");
        game.Close();
        // Opened on the same Store, so the menu finds the team game just closed and PlayTeam
        // offers to continue it.
        var session = Menu();
        session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/PlayTeam")!);
        Settle(session);

        session.Host.Press(Key.Back);
        Settle(session);

        Assert.Equal(0, Screens(session));
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        // Start is the phase the game was closed in, so turning the offer down has not reset it.
        Assert.Equal(GameState.Start, HTGameData.Instance.state);
    }
}
