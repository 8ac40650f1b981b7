using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>Every button of the menu and of every screen, pressed with the real mouse in a real window.</summary>
public sealed class ScreenWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const string Menu = SplashScene.Name;
    private const string Over = MainScene.Name + "/Screens";

    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-screens-").FullName;

    private string DataDir(string name) => Path.Combine(_folder, name);

    private static string Opens(string template) => WindowDriver.Opens(template);

    private static string Shown(string template) => WindowDriver.Shown(template);

    private static string Settled(string template) => WindowDriver.Settled(template);

    private static string Closed(string template) => WindowDriver.Closed(template);

    /// <summary>The settings as the game stored them in <paramref name="dataDir"/>.</summary>
    private static CommonSetting StoredSettings(string dataDir)
    {
        var log = new MemoryLog();
        Records.Use(Platform.Headless() with { Store = new FileKeyValueStore(dataDir, DesktopHost.StoreName, log), Log = log });
        return CommonSetting.Instance;
    }

    /// <summary>Clicks a page button and waits for the page it leads to, so the next click meets its buttons.</summary>
    private static void TurnPage(WindowDriver game, Action click, int page)
    {
        var line = $"How to play page {page}/{HowToPlayView.PageCount}";
        var before = game.Count(line);
        click();
        game.WaitForLog(line, before + 1);
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_menu_the_settings_and_how_to_play_answer_every_button()
    {
        var layout = new CanvasLayout(Menu)
            .Open(SettingView.TemplateName, Menu).Open(HowToPlayView.TemplateName, Menu).Open(ScoringView.TemplateName, Menu);
        using var game = new WindowDriver(display, _folder, DataDir("menu"), Menu);
        void Click(string path) => game.Click(layout.Centre(path));
        var howTo = HowToPlayView.TemplateName;
        var settings = SettingView.TemplateName;
        game.WaitForLog("Menu shown");

        Click($"{Menu}/Rating");
        Click($"{Menu}/Themes");
        game.WaitForLog(Opens(ThemeView.TemplateName));
        // The back key cancels the theme screen in front, and asks nothing about quitting.
        game.Key("Escape");
        game.WaitForLog("Theme screen closed");
        Assert.Equal(0, game.Count(Opens(QuitTheGame.TemplateName)));

        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo));
        TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Next"), 2);
        TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Previous"), 1);
        for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Menu}/HowToPlayView/Panel/Next"), page);
        Assert.Equal(0, game.Count(Closed(howTo)));
        Click($"{Menu}/HowToPlayView/Panel/Next");
        game.WaitForLog(Closed(howTo));
        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo), 2);
        Click($"{Menu}/HowToPlayView/Panel/Skip");
        game.WaitForLog(Closed(howTo), 2);
        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo), 3);
        Click($"{Menu}/HowToPlayView/Panel/TitleBand/Close");
        game.WaitForLog(Closed(howTo), 3);

        Click($"{Menu}/Setting");
        game.WaitForLog(Shown(settings));
        foreach (var toggle in new[] { "Music", "Sound", "Vibration", "HandLayout" }) Click($"{Menu}/SettingView/Panel/{toggle}");
        Click($"{Menu}/SettingView/Panel/HowToPlay");
        game.WaitForLog(Shown(howTo), 4);
        Click($"{Menu}/HowToPlayView/Panel/TitleBand/Close");
        game.WaitForLog(Closed(howTo), 4);
        Click($"{Menu}/SettingView/Panel/Scoring");
        game.WaitForLog(Shown(ScoringView.TemplateName));
        Click($"{Menu}/ScoringView/Backing/Close");
        game.WaitForLog(Closed(ScoringView.TemplateName));
        foreach (var link in new[] { "Contact", "Privacy", "Terms", "Rate" }) Click($"{Menu}/SettingView/Panel/{link}");
        Click($"{Menu}/SettingView/Panel/Done");
        game.WaitForLog(Closed(settings));
        Click($"{Menu}/Setting");
        game.WaitForLog(Shown(settings), 2);
        Click($"{Menu}/SettingView/Panel/Close");
        game.WaitForLog(Closed(settings), 2);

        // The demonstration covers how to play: the first back press ends it alone, the second how to play.
        Click($"{Menu}/HowToPlay");
        game.WaitForLog(Shown(howTo), 5);
        Click($"{Menu}/HowToPlayView/Panel/Demo");
        game.WaitForLog(Opens(PlayingTutor.TemplateName));
        var howToClosed = game.Count(Closed(howTo));
        game.Key("Escape");
        game.WaitForLog("Demonstration closed");
        Assert.Equal(howToClosed, game.Count(Closed(howTo)));
        game.Key("Escape");
        game.WaitForLog(Closed(howTo), howToClosed + 1);
        Assert.Equal(0, game.Count(Opens(QuitTheGame.TemplateName)));

        // Last: progress leaves the menu for its own scene.
        Click($"{Menu}/Progress");
        game.WaitForLog($"Scene {ProgressionScene.Name}");
        game.CloseWindow();

        Assert.Equal(3, game.OpenedLinks.Count);
        Assert.StartsWith("mailto:" + GameSettings.Current.SupportMail + "?subject=Kestrova", game.OpenedLinks[0]);
        Assert.Equal([GameSettings.Current.PrivacyPolicyUrl, GameSettings.Current.TermsOfServiceUrl], game.OpenedLinks.Skip(1));
        var stored = StoredSettings(DataDir("menu"));
        Assert.Equal((false, false, false, true), (stored.IsMusic, stored.IsSound, stored.IsShake, stored.AutoCardOFF));
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_tables_screens_answer_every_button_and_a_game_closed_while_paused_comes_back_paused()
    {
        var layout = new CanvasLayout(MainScene.Name)
            .Open(PauseView.TemplateName, Over).Open(HelpView.TemplateName, Over).Open(HowToPlayView.TemplateName, Over)
            .Open(ScoringView.TemplateName, Over).Open(FirstView.TemplateName, Over).Open(ResumeView.TemplateName, Over);
        var menu = new CanvasLayout(Menu).Open(ContinueDialog.TemplateName, Menu);
        var dataDir = DataDir("table");

        var firstRun = "";
        using (var game = new WindowDriver(display, _folder, dataDir, MainScene.Name))
        {
            void Click(string path) => game.Click(layout.Centre(path));
            void ClickMenu(string path) => game.Click(menu.Centre(path));
            // The panel opens once the cards are dealt.
            void Bid(int panel)
            {
                game.WaitForLog("Bid panel open", panel);
                var playing = game.Count("The play starts");
                Click($"{MainScene.Name}/BidPanel/Bid3");
                Click($"{MainScene.Name}/BidPanel/PlaceBid");
                game.WaitForLog("The play starts", playing + 1);
            }
            void ClickAndSettle(string path, string screen)
            {
                var settled = game.Count(Settled(screen));
                Click(path);
                game.WaitForLog(Settled(screen), settled + 1);
            }
            game.WaitForLog("Bid panel open");

            Click($"{MainScene.Name}/Header/Help");
            game.WaitForLog(Shown(HelpView.TemplateName));
            Click($"{Over}/HelpView/Panel/Scoring");
            game.WaitForLog(Shown(ScoringView.TemplateName));
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitForLog(Closed(ScoringView.TemplateName));
            Click($"{Over}/HelpView/Panel/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName));
            for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Over}/HowToPlayView/Panel/Next"), page);
            Click($"{Over}/HowToPlayView/Panel/Next");
            // A first-time player who finished reading is offered the first game.
            game.WaitForLog(Shown(FirstView.TemplateName));
            Click($"{Over}/FirstView/Panel/Close");
            game.WaitForLog(Closed(FirstView.TemplateName));
            Click($"{Over}/HelpView/Panel/Continue");
            game.WaitForLog(Closed(HelpView.TemplateName));
            Click($"{MainScene.Name}/Header/Help");
            game.WaitForLog(Shown(HelpView.TemplateName), 2);
            Click($"{Over}/HelpView/Panel/Close");
            game.WaitForLog(Closed(HelpView.TemplateName), 2);
            Bid(1);

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName));
            foreach (var toggle in new[] { "Music", "Sound", "Vibration", "HandLayout" }) Click($"{Over}/PauseView/Panel/{toggle}");
            Click($"{Over}/PauseView/Panel/Scoring");
            game.WaitForLog(Shown(ScoringView.TemplateName), 2);
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitForLog(Closed(ScoringView.TemplateName), 2);
            Click($"{Over}/PauseView/Panel/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName), 2);
            Click($"{Over}/HowToPlayView/Panel/TitleBand/Close");
            game.WaitForLog(Closed(HowToPlayView.TemplateName), 2);
            Click($"{Over}/PauseView/Panel/Theme");
            game.WaitForLog(Opens(CustomView.TemplateName));
            game.Key("Escape");
            game.WaitForLog("Theme screen closed");
            ClickAndSettle($"{Over}/PauseView/Panel/End", PauseView.TemplateName);
            Click($"{Over}/PauseView/Confirm/Panel/Cancel");
            game.WaitForLog(Closed(PauseView.TemplateName));

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 2);
            ClickAndSettle($"{Over}/PauseView/Panel/End", PauseView.TemplateName);
            Click($"{Over}/PauseView/Confirm/Panel/Abort");
            game.WaitForLog("Deal 1 starts", 2);
            game.WaitForLog("Bid panel open", 2);
            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 3);
            Click($"{Over}/PauseView/Panel/Resume");
            game.WaitForLog(Closed(PauseView.TemplateName), 2);

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 4);
            Click($"{Over}/PauseView/Panel/Home");
            game.WaitForLog("Menu shown");
            ClickMenu($"{Menu}/PlaySolo");
            game.WaitForLog(Shown(ContinueDialog.TemplateName));
            ClickMenu($"{Menu}/ContinueDialog/Panel/Close");
            game.WaitForLog(Closed(ContinueDialog.TemplateName));
            ClickMenu($"{Menu}/PlaySolo");
            game.WaitForLog(Shown(ContinueDialog.TemplateName), 2);
            ClickMenu($"{Menu}/ContinueDialog/Panel/Continue");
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
            Bid(4);

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitForLog(Shown(PauseView.TemplateName), 6);
            game.CloseWindow();
            firstRun = game.Game.Output;
        }
        var stored = StoredSettings(dataDir);
        Assert.True((false, false, false, true) == (stored.IsMusic, stored.IsSound, stored.IsShake, stored.AutoCardOFF), firstRun);
        Assert.True(HTGameData.Instance.state == GameState.Pause, $"Saved as {HTGameData.Instance.state}:\n{firstRun}");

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
            var dialog = new CanvasLayout(MainScene.Name).Open(quit, "");
            game.Key("Escape");
            game.WaitForLog(Shown(quit));
            game.Click(dialog.Centre("QuitTheGame/Panel/Cancel"));
            game.WaitForLog(Closed(quit));
            game.Key("Escape");
            game.WaitForLog(Shown(quit), 2);
            game.Key("Escape");
            game.WaitForLog(Closed(quit), 2);
            Assert.Equal(2, game.Count(Opens(quit)));
            game.Key("Escape");
            game.WaitForLog(Shown(quit), 3);
            game.Click(dialog.Centre("QuitTheGame/Panel/Confirm"));
            Assert.Equal(0, game.Game.WaitForExit());
            Assert.Contains("gameOver", game.Game.Output);
        }
    }

    [DisplayFact(needsWindowManager: true)]
    public void The_first_play_dialog_deals_the_first_game_and_offers_the_demonstration()
    {
        var layout = new CanvasLayout(MainScene.Name)
            .Open(HelpView.TemplateName, Over).Open(HowToPlayView.TemplateName, Over).Open(FirstView.TemplateName, Over);
        foreach (var button in new[] { "Play", "Demo" })
        {
            using var game = new WindowDriver(display, _folder, DataDir("first-" + button), MainScene.Name);
            void Click(string path) => game.Click(layout.Centre(path));
            game.WaitForLog("Bid panel open");
            Click($"{MainScene.Name}/Header/Help");
            game.WaitForLog(Shown(HelpView.TemplateName));
            Click($"{Over}/HelpView/Panel/HowToPlay");
            game.WaitForLog(Shown(HowToPlayView.TemplateName));
            for (var page = 2; page <= HowToPlayView.PageCount; page++) TurnPage(game, () => Click($"{Over}/HowToPlayView/Panel/Next"), page);
            Click($"{Over}/HowToPlayView/Panel/Next");
            game.WaitForLog(Shown(FirstView.TemplateName));

            Click($"{Over}/FirstView/Panel/{button}");

            game.WaitForLog(button == "Play" ? "Scene Main" : Opens(PlayingTutor.TemplateName), button == "Play" ? 2 : 1);
            game.CloseWindow();
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
