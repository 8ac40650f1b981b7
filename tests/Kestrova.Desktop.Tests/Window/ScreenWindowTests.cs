/*
 * Drives the game in a real window: clicks nodes of its canvas by path and waits for lines in its
 * log to show that each click took effect. A CanvasLayout built in the test process, with the
 * needed screens opened on it, gives the centre of a node, and WindowDriver clicks there. The
 * number passed to WaitForLog counts a line from the start of that game process, so adding or
 * removing a step shifts the numbers after it. Data folders lie under one temporary folder, and a
 * test that starts several games on one of them passes the saved state from each to the next.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>Every button of the menu and of every screen, pressed with the real mouse in a real window.</summary>
public sealed class ScreenWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    /// <summary>
    /// Serves both as the scene to start and as the root of the node paths on its canvas.
    /// </summary>
    private const string Menu = SplashScene.Name;
    /// <summary>
    /// In the main scene the screens open under this node rather than under the scene's root, so
    /// their paths start here.
    /// </summary>
    private const string Over = MainScene.Name + "/Screens";

    /// <summary>
    /// xUnit makes a new instance for each test, so each test gets its own folder, and Dispose
    /// removes it with the saves in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-screens-").FullName;

    /// <summary>
    /// Only joins the path and creates nothing. Games given the same name share their saves; a new
    /// name means a player with nothing stored.
    /// </summary>
    private string DataDir(string name) => Path.Combine(_folder, name);

    /// <summary>Every link's address set, as a settings file in the data folder gives them.</summary>
    private static readonly GameSettings Links = new()
    {
        SupportMail = "help@cards.test",
        PrivacyPolicyUrl = "https://cards.test/privacy",
        TermsOfServiceUrl = "https://cards.test/terms",
        ProjectPageUrl = "https://cards.test/",
    };

    /// <summary>
    /// Tests also count this line to prove that a screen did not open, as with the quit dialog
    /// after Escape.
    /// </summary>
    private static string Opens(string template) => WindowDriver.Opens(template);

    private static string Shown(string template) => WindowDriver.Shown(template);

    /// <summary>
    /// Needed where a click changes a screen that is already shown, such as the confirmation inside
    /// the pause, and no new Shown line can be waited for.
    /// </summary>
    private static string Settled(string template) => WindowDriver.Settled(template);

    private static string Closed(string template) => WindowDriver.Closed(template);

    /// <summary>The settings as the game stored them in <paramref name="dataDir"/>.</summary>
    private static CommonSetting StoredSettings(string dataDir)
    {
        // Records is static, so this points the whole test process at the store in the folder. The
        // table test reads HTGameData.Instance straight after this call and depends on that order.
        var log = new MemoryLog();
        Records.Use(Platform.Headless() with { Store = new FileKeyValueStore(dataDir, DesktopHost.StoreName, log), Log = log });
        return CommonSetting.Instance;
    }

    /// <summary>Clicks a page button and waits for the page it leads to, so the next click meets its buttons.</summary>
    private static void TurnPage(WindowDriver game, Action click, int page)
    {
        var line = $"How to play page {page}/{HowToPlayView.PageCount}";
        // Counted before the click, since the game may log the page at once. Going from page 2
        // back to 1 and on to 2 again finds one line for page 2 already there and waits for the
        // second.
        var before = game.Count(line);
        click();
        game.WaitForLog(line, before + 1);
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_menu_the_settings_and_how_to_play_answer_every_button()
    {
        // The layout is built in this process and the game runs in another. The links are set here
        // so that both build the settings screen from the same values.
        GameSettings.Use(Links);
        var layout = new CanvasLayout(Menu)
            .Open(SettingView.TemplateName, Menu).Open(HowToPlayView.TemplateName, Menu).Open(ScoringView.TemplateName, Menu)
            .Open(FirstView.TemplateName, Menu);
        // GameSettings is static, so the defaults go back as soon as the layout is built, before
        // other tests can meet these links.
        GameSettings.Use(new GameSettings());
        // The game has not run yet and DataDir creates nothing, so the folder must be made before
        // the file is written.
        Directory.CreateDirectory(DataDir("menu"));
        // Must be written before the game starts, as this is how the links reach its process.
        File.WriteAllText(Path.Combine(DataDir("menu"), GameSettingsLoader.FileName), System.Text.Json.JsonSerializer.Serialize(Links));
        using var game = new WindowDriver(display, _folder, DataDir("menu"), Menu);
        void Click(string path) => game.Click(layout.Centre(path));
        var howTo = HowToPlayView.TemplateName;
        var settings = SettingView.TemplateName;
        game.WaitForLog("Menu shown");

        // No log line is waited for here; the link it opens is checked at the end, as the first of
        // OpenedLinks.
        Click($"{Menu}/Rating");
        Click($"{Menu}/Themes");
        game.WaitForLog(Opens(ThemeView.TemplateName));
        // The back key cancels the theme screen in front, and asks nothing about quitting.
        game.Key("Escape");
        game.WaitForLog("Theme screen closed");
        Assert.Equal(0, game.Count(Opens(QuitTheGame.TemplateName)));

        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo));
        // One page forward and one back tries both buttons and leaves page 1 in front, where the
        // loop below begins.
        TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Next"), 2);
        TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Previous"), 1);
        for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Next"), page);
        // The last page is in front and the screen is still open, so it is the one further Next
        // that closes it.
        Assert.Equal(0, game.Count(Closed(howTo)));
        Click($"{Menu}/HowToPlayView/Panel/Next");
        game.WaitForLog(Closed(howTo));
        // A first-time player with no game in progress who read to the end is offered the first game.
        game.WaitForLog(Shown(FirstView.TemplateName));
        Click($"{Menu}/FirstView/Panel/Close");
        game.WaitForLog(Closed(FirstView.TemplateName));
        Click($"{Menu}/HowToPlay");
        // From here the number is the opening of how to play: the second ends with Skip, the third
        // with the title band's Close, the fourth comes from the settings and the fifth leads to
        // the demonstration.
        game.WaitForLog(Shown(howTo), 2);
        Click($"{Menu}/HowToPlayView/Panel/Skip");
        game.WaitForLog(Closed(howTo), 2);
        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo), 3);
        Click($"{Menu}/HowToPlayView/Panel/TitleBand/Close");
        game.WaitForLog(Closed(howTo), 3);

        Click($"{Menu}/Setting");
        game.WaitForLog(Shown(settings));
        // One click each, with nothing waited for; the results are read from the stored settings
        // once the game has closed.
        foreach (var toggle in new[] { "Music", "Sound", "Vibration", "HandLayout" }) Click($"{Menu}/SettingView/Panel/{toggle}");
        Click($"{Menu}/SettingView/Panel/HowToPlay");
        game.WaitForLog(Shown(howTo), 4);
        Click($"{Menu}/HowToPlayView/Panel/TitleBand/Close");
        game.WaitForLog(Closed(howTo), 4);
        Click($"{Menu}/SettingView/Panel/Scoring");
        game.WaitForLog(Shown(ScoringView.TemplateName));
        Click($"{Menu}/ScoringView/Backing/Close");
        game.WaitForLog(Closed(ScoringView.TemplateName));
        // The order of these clicks is the order expected in OpenedLinks below, after the link
        // from the menu's Rating.
        foreach (var link in new[] { "Contact", "Privacy", "Terms", "Rate" }) Click($"{Menu}/SettingView/Panel/{link}");
        Click($"{Menu}/SettingView/Panel/Done");
        game.WaitForLog(Closed(settings));
        Click($"{Menu}/Setting");
        // The settings are opened a second time because Done has closed them and Close needs its
        // own try.
        game.WaitForLog(Shown(settings), 2);
        Click($"{Menu}/SettingView/Panel/Close");
        game.WaitForLog(Closed(settings), 2);

        // The demonstration covers how to play: the first back press ends it alone, the second how to play.
        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo), 5);
        Click($"{Menu}/HowToPlayView/Panel/Demo");
        game.WaitForLog(Opens(PlayingTutor.TemplateName));
        // Taken before the first Escape. Four closings have been waited for by now, so the count
        // should stay at 4 after that key and reach 5 after the second.
        var howToClosed = game.Count(Closed(howTo));
        game.Key("Escape");
        game.WaitForLog("Demonstration closed");
        Assert.Equal(howToClosed, game.Count(Closed(howTo)));
        game.Key("Escape");
        game.WaitForLog(Closed(howTo), howToClosed + 1);
        // Counts the whole run, so it covers each Escape pressed above, on the theme screen, the
        // demonstration and how to play.
        Assert.Equal(0, game.Count(Opens(QuitTheGame.TemplateName)));

        // Last: progress leaves the menu for its own scene.
        Click($"{Menu}/Progress");
        game.WaitForLog($"Scene {ProgressionScene.Name}");
        // Closed before the checks below, which look at the links opened and the settings stored
        // over the whole run.
        game.CloseWindow();

        // Rate us on the menu, then the settings' contact, policies and rate.
        Assert.Equal(5, game.OpenedLinks.Count);
        // Index 1 is Contact, the second link clicked. Only the start is compared, because the
        // mail address carries more text after the subject's first word.
        Assert.StartsWith("mailto:" + Links.SupportMail + "?subject=Kestrova", game.OpenedLinks[1]);
        // With the mail left out, the rest stand in click order: Rating, Privacy, Terms, Rate.
        // Rating and Rate both open the project page, so it comes first and last.
        Assert.Equal([Links.ProjectPageUrl, Links.PrivacyPolicyUrl, Links.TermsOfServiceUrl, Links.ProjectPageUrl], game.OpenedLinks.Where((_, i) => i != 1));
        var stored = StoredSettings(DataDir("menu"));
        // HandLayout is the toggle behind AutoCardOFF, which is why one click leaves it true while
        // the other three are false.
        Assert.Equal((false, false, false, true), (stored.IsMusic, stored.IsSound, stored.IsShake, stored.AutoCardOFF));
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_tables_screens_answer_every_button_and_a_game_closed_while_paused_comes_back_paused()
    {
        var layout = new CanvasLayout(MainScene.Name)
            .Open(PauseView.TemplateName, Over).Open(HelpView.TemplateName, Over).Open(HowToPlayView.TemplateName, Over)
            .Open(ScoringView.TemplateName, Over).Open(FirstView.TemplateName, Over).Open(ResumeView.TemplateName, Over);
        // A second layout is needed because Home leaves the table for the menu, whose canvas has
        // other nodes in other places.
        var menu = new CanvasLayout(Menu).Open(ContinueDialog.TemplateName, Menu);
        // Shared by the three games below, run one after another: each finds what the one before
        // it saved.
        var dataDir = DataDir("table");

        // Declared outside the block so that the checks made after the game is disposed can still
        // show its output when they fail.
        var firstRun = "";
        using (var game = new WindowDriver(display, _folder, dataDir, MainScene.Name))
        {
            void Click(string path) => game.Click(layout.Centre(path));
            void ClickMenu(string path) => game.Click(menu.Centre(path));
            // The panel opens once the cards are dealt.
            void Bid(int panel)
            {
                // The argument is which opening of the bid panel to wait for in this process, not
                // a bid or a seat; the bid placed is 3 each time.
                game.WaitForLog("Bid panel open", panel);
                // Earlier deals may have logged this line already, so the wait below is for one
                // more than the count before the bid.
                var playing = game.Count("The play starts");
                Click($"{MainScene.Name}/BidPanel/Bid3");
                Click($"{MainScene.Name}/BidPanel/PlaceBid");
                game.WaitForLog("The play starts", playing + 1);
            }
            void ClickAndSettle(string path, string screen)
            {
                // Counted before the click for the same reason as in TurnPage: the screen may have
                // settled earlier, and only a new line shows that this click's change is complete.
                var settled = game.Count(Settled(screen));
                Click(path);
                game.WaitForLog(Settled(screen), settled + 1);
            }
            // Help is opened while the bid is still to be made, so the deal is waited for first.
            game.WaitForLog("Bid panel open");

            Click($"{MainScene.Name}/Header/Help");
            game.WaitForLog(Shown(HelpView.TemplateName));
            Click($"{Over}/HelpView/Panel/Scoring");
            game.WaitForLog(Shown(ScoringView.TemplateName));
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitForLog(Closed(ScoringView.TemplateName));
            Click($"{Over}/HelpView/Panel/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName));
            // Starts at 2 because the screen opens on page 1; the Next after the loop closes it
            // from the last page.
            for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Over}/HowToPlayView/Panel/Next"), page);
            Click($"{Over}/HowToPlayView/Panel/Next");
            // Over a game in progress, reading to the end goes back to the help, with no offer of a first game.
            game.WaitForLog(Closed(HowToPlayView.TemplateName));
            Assert.Equal(0, game.Count(Opens(FirstView.TemplateName)));
            Click($"{Over}/HelpView/Panel/Continue");
            game.WaitForLog(Closed(HelpView.TemplateName));
            Click($"{MainScene.Name}/Header/Help");
            game.WaitForLog(Shown(HelpView.TemplateName), 2);
            Click($"{Over}/HelpView/Panel/Close");
            game.WaitForLog(Closed(HelpView.TemplateName), 2);
            // The first panel has been open since before the help, so the wait passes at once and
            // the bid also shows that the table still answers after the help closed.
            Bid(1);

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName));
            // Clicked once each in this run and never again on this data folder, so the stored
            // values checked below come from these clicks.
            foreach (var toggle in new[] { "Music", "Sound", "Vibration", "HandLayout" }) Click($"{Over}/PauseView/Panel/{toggle}");
            Click($"{Over}/PauseView/Panel/Scoring");
            // The second showing, as the help opened scoring once before; the same holds for how
            // to play below.
            game.WaitForLog(Shown(ScoringView.TemplateName), 2);
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitForLog(Closed(ScoringView.TemplateName), 2);
            Click($"{Over}/PauseView/Panel/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName), 2);
            Click($"{Over}/HowToPlayView/Panel/TitleBand/Close");
            game.WaitForLog(Closed(HowToPlayView.TemplateName), 2);
            Click($"{Over}/PauseView/Panel/Theme");
            // At the table this button opens CustomView, where the menu's Themes opens ThemeView;
            // both log the same closing line.
            game.WaitForLog(Opens(CustomView.TemplateName));
            game.Key("Escape");
            game.WaitForLog("Theme screen closed");
            // End does not end the game by itself but brings up a confirmation inside the pause.
            // Its buttons are clicked only when the pause has settled again.
            ClickAndSettle($"{Over}/PauseView/Panel/End", PauseView.TemplateName);
            // Cancel closes the whole pause, not just the confirmation, so the pause must be
            // opened again before Abort can be tried.
            Click($"{Over}/PauseView/Confirm/Panel/Cancel");
            game.WaitForLog(Closed(PauseView.TemplateName));

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 2);
            ClickAndSettle($"{Over}/PauseView/Panel/End", PauseView.TemplateName);
            Click($"{Over}/PauseView/Confirm/Panel/Abort");
            // Abort throws the game away and deals a new one: the second first deal of this
            // process, with the second bid panel after it.
            game.WaitForLog("Deal 1 starts", 2);
            game.WaitForLog("Bid panel open", 2);
            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 3);
            Click($"{Over}/PauseView/Panel/Resume");
            game.WaitForLog(Closed(PauseView.TemplateName), 2);

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 4);
            Click($"{Over}/PauseView/Panel/Home");
            // The menu must be up before the next click, which takes its point from the menu's
            // layout.
            game.WaitForLog("Menu shown");
            ClickMenu($"{Menu}/PlaySolo");
            // A game left unfinished makes PlaySolo ask whether to continue it. Close, Continue
            // and New each need the dialog opened again, hence the counts 1 to 3.
            game.WaitForLog(Shown(ContinueDialog.TemplateName));
            ClickMenu($"{Menu}/ContinueDialog/Panel/Close");
            game.WaitForLog(Closed(ContinueDialog.TemplateName));
            ClickMenu($"{Menu}/PlaySolo");
            game.WaitForLog(Shown(ContinueDialog.TemplateName), 2);
            ClickMenu($"{Menu}/ContinueDialog/Panel/Continue");
            // The third load of the table: the start, the game after Abort and this one.
            game.WaitForLog("Scene Main", 3);
            // The game comes back in its bidding, the deal dealt again.
            game.WaitForLog("Bid panel open", 3);
            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 5);
            Click($"{Over}/PauseView/Panel/Home");
            game.WaitForLog("Menu shown", 2);
            ClickMenu($"{Menu}/PlaySolo");
            game.WaitForLog(Shown(ContinueDialog.TemplateName), 3);
            ClickMenu($"{Menu}/ContinueDialog/Panel/New");
            game.WaitForLog("Deal 1 starts", 3);
            // The fourth panel follows the start, Abort, Continue and New. The bid is placed so
            // that the game is in play when it is paused and closed.
            Bid(4);

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 6);
            // Closed with the pause still open, which is the state the next start must bring back.
            game.CloseWindow();
            firstRun = game.Game.Output;
        }
        var stored = StoredSettings(dataDir);
        // Assert.True over a tuple comparison, rather than Assert.Equal, lets a failure print the
        // game's own output.
        Assert.True((false, false, false, true) == (stored.IsMusic, stored.IsSound, stored.IsShake, stored.AutoCardOFF), firstRun);
        // Reads the record from the store that StoredSettings has just put in use, so it must stay
        // after that call.
        Assert.True(HTGameData.Instance.state == GameState.Pause, $"Saved as {HTGameData.Instance.state}:\n{firstRun}");

        // A new process, so all counts start again at 1. The resume cover comes up by itself
        // because the game was saved while paused.
        using (var game = new WindowDriver(display, _folder, dataDir, MainScene.Name))
        {
            void Click(string path) => game.Click(layout.Centre(path));
            game.WaitForLog(Shown(ResumeView.TemplateName));
            Click($"{Over}/ResumeView/Panel/Scoring");
            game.WaitForLog(Shown(ScoringView.TemplateName));
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitForLog(Closed(ScoringView.TemplateName));
            Click($"{Over}/ResumeView/Panel/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName));
            Click($"{Over}/HowToPlayView/Panel/TitleBand/Close");
            game.WaitForLog(Closed(HowToPlayView.TemplateName));
            Click($"{Over}/ResumeView/Panel/Continue");
            game.WaitForLog(Closed(ResumeView.TemplateName));
            // Paused and closed once more, so that the third start finds a paused game again and
            // can try the cover's Close button.
            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName));
            game.CloseWindow();
        }

        using (var game = new WindowDriver(display, _folder, dataDir, MainScene.Name))
        {
            game.WaitForLog(Shown(ResumeView.TemplateName));
            game.Click(layout.Centre($"{Over}/ResumeView/Panel/Close"));
            game.WaitForLog(Closed(ResumeView.TemplateName));

            // Escape: the quit dialog, then stay; again, then Escape closes it; again, then quit.
            var quit = QuitTheGame.TemplateName;
            // The quit dialog opens at the root of the canvas, not under the table's Screens node,
            // so its parent is empty and its paths start with its own name.
            var dialog = new CanvasLayout(MainScene.Name).Open(quit, "");
            game.Key("Escape");
            game.WaitForLog(Shown(quit));
            game.Click(dialog.Centre("QuitTheGame/Panel/Cancel"));
            game.WaitForLog(Closed(quit));
            game.Key("Escape");
            game.WaitForLog(Shown(quit), 2);
            game.Key("Escape");
            game.WaitForLog(Closed(quit), 2);
            // Two after three presses of Escape: the one made while the dialog was open closed it
            // and did not open another.
            Assert.Equal(2, game.Count(Opens(quit)));
            game.Key("Escape");
            game.WaitForLog(Shown(quit), 3);
            game.Click(dialog.Centre("QuitTheGame/Panel/Confirm"));
            // Confirm ends the process from within, so this run calls no CloseWindow and the exit
            // code shows a normal end.
            Assert.Equal(0, game.Game.WaitForExit());
            Assert.Contains("gameOver", game.Game.Output);
        }
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_first_play_dialog_deals_the_first_game_and_offers_the_demonstration()
    {
        var layout = new CanvasLayout(Menu).Open(HowToPlayView.TemplateName, Menu).Open(FirstView.TemplateName, Menu);
        // Each button leaves the dialog for good, so each has its own game, on an empty folder of
        // its own: only a player with nothing stored is offered a first game.
        foreach (var button in new[] { "Play", "Demo" })
        {
            using var game = new WindowDriver(display, _folder, DataDir("first-" + button), Menu);
            void Click(string path) => game.Click(layout.Centre(path));
            game.WaitForLog("Menu shown");
            // A first-time player reads how to play on the menu to its end.
            Click($"{Menu}/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName));
            for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Next"), page);
            Click($"{Menu}/HowToPlayView/Panel/Next");
            game.WaitForLog(Shown(FirstView.TemplateName));

            Click($"{Menu}/FirstView/Panel/{button}");

            // Play leads to a dealt table and Demo to the demonstration, so the line that proves
            // the click depends on the button.
            game.WaitForLog(button == "Play" ? "Deal 1 starts" : Opens(PlayingTutor.TemplateName));
            game.CloseWindow();
        }
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_achievements_over_the_result_hold_the_themes_tab_and_close_back_to_the_result_and_its_next_game()
    {
        var dataDir = DataDir("result");
        // Must be saved before the game starts, so that it opens on this game and soon reaches the
        // result.
        AlmostFinishedGame.Save(dataDir, seed: 1);
        // The paths below name the opened ArchieveView2 as Achievements, the node's name on the
        // canvas, which differs from the type's.
        var layout = new CanvasLayout(MainScene.Name).Open(GameComplete.TemplateName, Over).Open(ArchieveView2.TemplateName, Over);
        using var game = new WindowDriver(display, _folder, dataDir, MainScene.Name);
        void Click(string path) => game.Click(layout.Centre(path));
        game.WaitForLog("The result is shown in full");

        Click($"{Over}/GameComplete/Achievements");
        game.WaitForLog("Achievements shown");
        // The game just won rewards: each waits for its Collect.
        for (var waiting = 0; game.Count("Achievements shown, 0 rewards") == 0;)
        {
            // Here waiting is the number of rewards already collected. With two rewards, the first
            // wait passes at one " waits" line and the second at two, each followed by a Collect;
            // the third passes on "Rewards opened". With no rewards the loop is not entered.
            game.Game.WaitFor(() => game.Count("Rewards opened") > 0 || game.Count(" waits") > waiting, "a reward, or the last one opened");
            // Checked before the click, since after the last reward there is no Collect button
            // left to press.
            if (game.Count("Rewards opened") > 0) break;
            waiting++;
            Click($"{Over}/Achievements/Opening/RewardPanel/Collect");
        }
        Click($"{Over}/Achievements/TabBar/TabCustom");
        game.WaitForLog(Opens(CustomView.TemplateName));
        Click($"{Over}/Achievements/TopBar/Close");
        game.WaitForLog(Closed(ArchieveView2.TemplateName));
        Click($"{Over}/GameComplete/Bottom/Submit");

        game.WaitForLog("Deal 1 starts");
        // Once for the start and once for the next game; with no Splash line below, the result
        // leads straight to a new table without passing through the menu.
        Assert.Equal(2, game.Count("Scene Main"));
        Assert.Equal(0, game.Count("Scene Splash"));
        game.CloseWindow();
    }

    [DisplayFact(needsWindowManager: true)]
    public void How_to_play_from_the_pause_goes_back_to_the_pause_over_the_same_table()
    {
        // One layout serves both ways of leaving, since the two games open the same screens at the
        // same places.
        var layout = new CanvasLayout(MainScene.Name).Open(PauseView.TemplateName, Over).Open(HowToPlayView.TemplateName, Over);
        // Closed, or read to its end, by a player who never read it before.
        foreach (var leave in new[] { "TitleBand/Close", "Done" })
            PauseHowToAndBack(layout, leave);
    }

    /// <summary>
    /// The argument is a node path under the how to play panel, except "Done", which stands for
    /// turning the pages to the end.
    /// </summary>
    private void PauseHowToAndBack(CanvasLayout layout, string leave)
    {
        // The slash is replaced so that the path makes one folder name,
        // "pause-how-to-TitleBand-Close". A folder for each way keeps the second player from
        // having read it in the first run.
        using var game = new WindowDriver(display, _folder, DataDir("pause-how-to-" + leave.Replace('/', '-')), MainScene.Name);
        void Click(string path) => game.Click(layout.Centre(path));
        game.WaitForLog("Bid panel open");
        // The bid is made from the keyboard here: 3, then Return to place it. Play must have
        // reached the player's turn before the pause.
        game.Key("3");
        game.Key("Return");
        game.WaitForLog("Your turn");

        Click($"{MainScene.Name}/Header/Pause");
        game.WaitForLog(Shown(PauseView.TemplateName));
        Click($"{Over}/PauseView/Panel/HowToPlay");
        game.WaitForLog(Shown(HowToPlayView.TemplateName));
        if (leave == "Done")
        {
            for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Over}/HowToPlayView/Panel/Next"), page);
            Click($"{Over}/HowToPlayView/Panel/Next");
        }
        else Click($"{Over}/HowToPlayView/Panel/{leave}");
        game.WaitForLog(Closed(HowToPlayView.TemplateName));

        // A second line would mean that the table was loaded again; one shows that the pause lies
        // over the game it was opened on.
        Assert.Equal(1, game.Count("Scene Main"));
        Assert.Equal(0, game.Count(Opens(FirstView.TemplateName)));
        // The pause must still answer its own buttons after how to play has closed over it.
        Click($"{Over}/PauseView/Panel/Resume");
        game.WaitForLog(Closed(PauseView.TemplateName));
        game.CloseWindow();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
