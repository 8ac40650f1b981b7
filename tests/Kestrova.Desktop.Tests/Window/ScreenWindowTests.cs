using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>Every button of the menu and of every screen, pressed with the real mouse in a real window.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class ScreenWindowTests : IDisposable
{
    private const string Menu = SplashScene.Name;
    private const string Over = MainScene.Name + "/Screens";

    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-screens-").FullName;

    private string DataDir(string name) => Path.Combine(_folder, name);

    /// <summary>Every link's address set, as a settings file in the data folder gives them.</summary>
    private static readonly GameSettings Links = new()
    {
        SupportMail = "help@cards.test",
        PrivacyPolicyUrl = "https://cards.test/privacy",
        TermsOfServiceUrl = "https://cards.test/terms",
        ProjectPageUrl = "https://cards.test/",
    };

    private static string Opens(string template) => $"Screen \"{template}\" opens";

    private static string Closed(string template) => $"Screen \"{template}\" closed";

    /// <summary>The settings as the game stored them in <paramref name="dataDir"/>.</summary>
    private static CommonSetting StoredSettings(string dataDir)
    {
        var log = new MemoryLog();
        Records.Use(Platform.Headless() with { Store = new FileKeyValueStore(dataDir, DesktopHost.StoreName, log), Log = log });
        return CommonSetting.Instance;
    }

    [DisplayFact(needsXdotool: true)]
    public void The_menu_the_settings_and_how_to_play_answer_every_button()
    {
        GameSettings.Use(Links);
        var layout = new CanvasLayout(Menu)
            .Open(SettingView.TemplateName, Menu).Open(HowToPlayView.TemplateName, Menu).Open(ScoringView.TemplateName, Menu)
            .Open(FirstView.TemplateName, Menu);
        GameSettings.Use(new GameSettings());
        Directory.CreateDirectory(DataDir("menu"));
        File.WriteAllText(Path.Combine(DataDir("menu"), GameSettingsLoader.FileName), System.Text.Json.JsonSerializer.Serialize(Links));
        using var game = new WindowDriver(_folder, DataDir("menu"), Menu);
        void Click(string path, bool settle = true) => game.Click(layout.Centre(path), settle);
        var howTo = HowToPlayView.TemplateName;
        var settings = SettingView.TemplateName;

        Click($"{Menu}/Rating");
        Click($"{Menu}/Themes");
        game.WaitFor(Opens(ThemeView.TemplateName));
        // The back key cancels the theme screen in front, and asks nothing about quitting.
        game.Key("Escape");
        Assert.Equal(0, game.Count(Opens(QuitTheGame.TemplateName)));

        Click($"{Menu}/HowToPlay");
        game.WaitFor(Opens(howTo));
        Click($"{Menu}/HowToPlayView/Panel/Next", settle: false);
        Click($"{Menu}/HowToPlayView/Panel/Previous", settle: false);
        for (var page = 0; page < 5; page++) Click($"{Menu}/HowToPlayView/Panel/Next", settle: false);
        Assert.Equal(0, game.Count(Closed(howTo)));
        Click($"{Menu}/HowToPlayView/Panel/Next");
        game.WaitFor(Closed(howTo));
        // A first-time player with no game in progress who read to the end is offered the first game.
        game.WaitFor(Opens(FirstView.TemplateName));
        Click($"{Menu}/FirstView/Panel/Close");
        game.WaitFor(Closed(FirstView.TemplateName));
        Click($"{Menu}/HowToPlay");
        Click($"{Menu}/HowToPlayView/Panel/Skip");
        game.WaitFor(Closed(howTo), 2);
        Click($"{Menu}/HowToPlay");
        Click($"{Menu}/HowToPlayView/Panel/TitleBand/Close");
        game.WaitFor(Closed(howTo), 3);

        Click($"{Menu}/Setting");
        game.WaitFor(Opens(settings));
        foreach (var toggle in new[] { "Music", "Sound", "Vibration", "HandLayout" }) Click($"{Menu}/SettingView/Panel/{toggle}", settle: false);
        Click($"{Menu}/SettingView/Panel/HowToPlay");
        Click($"{Menu}/HowToPlayView/Panel/TitleBand/Close");
        game.WaitFor(Closed(howTo), 4);
        Click($"{Menu}/SettingView/Panel/Scoring");
        game.WaitFor(Opens(ScoringView.TemplateName));
        Click($"{Menu}/ScoringView/Backing/Close");
        game.WaitFor(Closed(ScoringView.TemplateName));
        foreach (var link in new[] { "Contact", "Privacy", "Terms", "Rate" }) Click($"{Menu}/SettingView/Panel/{link}", settle: false);
        Click($"{Menu}/SettingView/Panel/Done");
        game.WaitFor(Closed(settings));
        Click($"{Menu}/Setting");
        Click($"{Menu}/SettingView/Panel/Close");
        game.WaitFor(Closed(settings), 2);

        // The demonstration covers how to play: the first back press ends it alone, the second how to play.
        Click($"{Menu}/HowToPlay");
        Click($"{Menu}/HowToPlayView/Panel/Demo");
        game.WaitFor(Opens(PlayingTutor.TemplateName));
        var howToClosed = game.Count(Closed(howTo));
        game.Key("Escape");
        Assert.Equal(howToClosed, game.Count(Closed(howTo)));
        game.Key("Escape");
        game.WaitFor(Closed(howTo), howToClosed + 1);
        Assert.Equal(0, game.Count(Opens(QuitTheGame.TemplateName)));

        // Last: progress leaves the menu for its own scene.
        Click($"{Menu}/Progress");
        game.WaitFor($"Scene {ProgressionScene.Name}");
        game.CloseWindow();

        // Rate us on the menu, then the settings' contact, policies and rate.
        Assert.Equal(5, game.OpenedLinks.Count);
        Assert.StartsWith("mailto:" + Links.SupportMail + "?subject=Kestrova", game.OpenedLinks[1]);
        Assert.Equal([Links.ProjectPageUrl, Links.PrivacyPolicyUrl, Links.TermsOfServiceUrl, Links.ProjectPageUrl], game.OpenedLinks.Where((_, i) => i != 1));
        var stored = StoredSettings(DataDir("menu"));
        Assert.Equal((false, false, false, true), (stored.IsMusic, stored.IsSound, stored.IsShake, stored.AutoCardOFF));
    }

    [DisplayFact(needsXdotool: true)]
    public void The_tables_screens_answer_every_button_and_a_game_closed_while_paused_comes_back_paused()
    {
        var layout = new CanvasLayout(MainScene.Name)
            .Open(PauseView.TemplateName, Over).Open(HelpView.TemplateName, Over).Open(HowToPlayView.TemplateName, Over)
            .Open(ScoringView.TemplateName, Over).Open(FirstView.TemplateName, Over).Open(ResumeView.TemplateName, Over);
        var menu = new CanvasLayout(Menu).Open(ContinueDialog.TemplateName, Menu);
        var dataDir = DataDir("table");

        var firstRun = "";
        using (var game = new WindowDriver(_folder, dataDir, MainScene.Name))
        {
            void Click(string path, bool settle = true) => game.Click(layout.Centre(path), settle);
            void ClickMenu(string path) => game.Click(menu.Centre(path));
            // The panel opens once the cards are dealt, which the log does not tell: bid a few times over (a bid
            // placed leaves only the empty middle of the table under these points).
            void Bid()
            {
                for (var attempt = 0; attempt < 4; attempt++)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(1.5));
                    Click($"{MainScene.Name}/BidPanel/Bid3", settle: false);
                    Click($"{MainScene.Name}/BidPanel/PlaceBid", settle: false);
                }
                Thread.Sleep(TimeSpan.FromSeconds(3));
            }
            game.WaitFor("Deal 1 starts");
            Thread.Sleep(TimeSpan.FromSeconds(3));

            Click($"{MainScene.Name}/Header/Help");
            game.WaitFor(Opens(HelpView.TemplateName));
            Click($"{Over}/HelpView/Panel/Scoring");
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitFor(Closed(ScoringView.TemplateName));
            Click($"{Over}/HelpView/Panel/HowToPlay");
            for (var page = 0; page < 5; page++) Click($"{Over}/HowToPlayView/Panel/Next", settle: false);
            Click($"{Over}/HowToPlayView/Panel/Next");
            // Over a game in progress, reading to the end goes back to the help, with no offer of a first game.
            game.WaitFor(Closed(HowToPlayView.TemplateName));
            Assert.Equal(0, game.Count(Opens(FirstView.TemplateName)));
            Click($"{Over}/HelpView/Panel/Continue");
            Click($"{MainScene.Name}/Header/Help");
            Click($"{Over}/HelpView/Panel/Close");
            game.WaitFor(Closed(HelpView.TemplateName), 2);
            Bid();

            Click($"{MainScene.Name}/Header/Pause");
            game.WaitFor(Opens(PauseView.TemplateName));
            foreach (var toggle in new[] { "Music", "Sound", "Vibration", "HandLayout" }) Click($"{Over}/PauseView/Panel/{toggle}", settle: false);
            Click($"{Over}/PauseView/Panel/Scoring");
            Click($"{Over}/ScoringView/Backing/Close");
            game.WaitFor(Closed(ScoringView.TemplateName), 2);
            Click($"{Over}/PauseView/Panel/HowToPlay");
            Click($"{Over}/HowToPlayView/Panel/TitleBand/Close");
            game.WaitFor(Closed(HowToPlayView.TemplateName), 2);
            Click($"{Over}/PauseView/Panel/Theme");
            game.WaitFor(Opens(CustomView.TemplateName));
            game.Key("Escape");
            Click($"{Over}/PauseView/Panel/End");
            Click($"{Over}/PauseView/Confirm/Panel/Cancel");
            game.WaitFor(Closed(PauseView.TemplateName));

            Click($"{MainScene.Name}/Header/Pause");
            Click($"{Over}/PauseView/Panel/End");
            Click($"{Over}/PauseView/Confirm/Panel/Abort");
            game.WaitFor("Deal 1 starts", 2);
            Thread.Sleep(TimeSpan.FromSeconds(3));
            Click($"{MainScene.Name}/Header/Pause");
            Click($"{Over}/PauseView/Panel/Resume");
            game.WaitFor(Closed(PauseView.TemplateName), 2);

            Click($"{MainScene.Name}/Header/Pause");
            Click($"{Over}/PauseView/Panel/Home");
            game.WaitFor("Scene Splash");
            Thread.Sleep(WindowDriver.Settle);
            ClickMenu($"{Menu}/PlaySolo");
            game.WaitFor(Opens(ContinueDialog.TemplateName));
            ClickMenu($"{Menu}/ContinueDialog/Panel/Close");
            game.WaitFor(Closed(ContinueDialog.TemplateName));
            ClickMenu($"{Menu}/PlaySolo");
            ClickMenu($"{Menu}/ContinueDialog/Panel/Continue");
            game.WaitFor("Scene Main", 3);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Click($"{MainScene.Name}/Header/Pause");
            Click($"{Over}/PauseView/Panel/Home");
            game.WaitFor("Scene Splash", 2);
            Thread.Sleep(WindowDriver.Settle);
            ClickMenu($"{Menu}/PlaySolo");
            ClickMenu($"{Menu}/ContinueDialog/Panel/New");
            game.WaitFor("Deal 1 starts", 3);
            Bid();

            Click($"{MainScene.Name}/Header/Pause");
            game.CloseWindow();
            firstRun = game.Game.Output;
        }
        var stored = StoredSettings(dataDir);
        Assert.True((false, false, false, true) == (stored.IsMusic, stored.IsSound, stored.IsShake, stored.AutoCardOFF), firstRun);
        Assert.True(HTGameData.Instance.state == GameState.Pause, $"Saved as {HTGameData.Instance.state}:\n{firstRun}");

        using (var game = new WindowDriver(_folder, dataDir, MainScene.Name))
        {
            void Click(string path) => game.Click(layout.Centre(path));
            game.WaitFor(Opens(ResumeView.TemplateName));
            Thread.Sleep(WindowDriver.Settle);
            Click($"{Over}/ResumeView/Panel/Scoring");
            Click($"{Over}/ScoringView/Backing/Close");
            Click($"{Over}/ResumeView/Panel/HowToPlay");
            Click($"{Over}/HowToPlayView/Panel/TitleBand/Close");
            game.WaitFor(Closed(HowToPlayView.TemplateName));
            Click($"{Over}/ResumeView/Panel/Continue");
            game.WaitFor(Closed(ResumeView.TemplateName));
            Click($"{MainScene.Name}/Header/Pause");
            game.CloseWindow();
        }

        using (var game = new WindowDriver(_folder, dataDir, MainScene.Name))
        {
            game.WaitFor(Opens(ResumeView.TemplateName));
            Thread.Sleep(WindowDriver.Settle);
            game.Click(layout.Centre($"{Over}/ResumeView/Panel/Close"));
            game.WaitFor(Closed(ResumeView.TemplateName));

            // Escape: the quit dialog, then stay; again, then Escape closes it; again, then quit.
            var quit = QuitTheGame.TemplateName;
            var dialog = new CanvasLayout(MainScene.Name).Open(quit, "");
            game.Key("Escape");
            game.WaitFor(Opens(quit));
            game.Click(dialog.Centre("QuitTheGame/Panel/Cancel"));
            game.WaitFor(Closed(quit));
            game.Key("Escape");
            game.Key("Escape");
            game.WaitFor(Closed(quit), 2);
            Assert.Equal(2, game.Count(Opens(quit)));
            game.Key("Escape");
            game.Click(dialog.Centre("QuitTheGame/Panel/Confirm"), settle: false);
            Assert.Equal(0, game.Game.WaitForExit());
            Assert.Contains("gameOver", game.Game.Output);
        }
    }

    [DisplayFact(needsXdotool: true)]
    public void The_first_play_dialog_deals_the_first_game_and_offers_the_demonstration()
    {
        var layout = new CanvasLayout(Menu).Open(HowToPlayView.TemplateName, Menu).Open(FirstView.TemplateName, Menu);
        foreach (var button in new[] { "Play", "Demo" })
        {
            using var game = new WindowDriver(_folder, DataDir("first-" + button), Menu);
            void Click(string path, bool settle = true) => game.Click(layout.Centre(path), settle);
            // A first-time player reads how to play on the menu to its end.
            Click($"{Menu}/HowToPlay");
            game.WaitFor(Opens(HowToPlayView.TemplateName));
            for (var page = 0; page < 5; page++) Click($"{Menu}/HowToPlayView/Panel/Next", settle: false);
            Click($"{Menu}/HowToPlayView/Panel/Next");
            game.WaitFor(Opens(FirstView.TemplateName));

            Click($"{Menu}/FirstView/Panel/{button}");

            game.WaitFor(button == "Play" ? "Deal 1 starts" : Opens(PlayingTutor.TemplateName));
            game.CloseWindow();
        }
    }

    [DisplayFact(needsXdotool: true)]
    public void The_achievements_over_the_result_hold_the_themes_tab_and_close_back_to_the_result_and_its_next_game()
    {
        var dataDir = DataDir("result");
        AlmostFinishedGame.Save(dataDir, seed: 1);
        var layout = new CanvasLayout(MainScene.Name).Open(GameComplete.TemplateName, Over).Open(ArchieveView2.TemplateName, Over);
        using var game = new WindowDriver(_folder, dataDir, MainScene.Name);
        void Click(string path) => game.Click(layout.Centre(path));
        game.WaitFor("The result is shown in full");

        Click($"{Over}/GameComplete/Achievements");
        game.WaitFor("Achievements shown");
        // The game just won rewards: each waits for its Collect.
        for (var waiting = 0; game.Count("Achievements shown, 0 rewards") == 0;)
        {
            game.Game.WaitFor(() => game.Count("Rewards opened") > 0 || game.Count(" waits") > waiting, "a reward, or the last one opened");
            if (game.Count("Rewards opened") > 0) break;
            waiting++;
            Click($"{Over}/Achievements/Opening/RewardPanel/Collect");
        }
        Click($"{Over}/Achievements/TabBar/TabCustom");
        game.WaitFor(Opens(CustomView.TemplateName));
        Click($"{Over}/Achievements/TopBar/Close");
        game.WaitFor(Closed(ArchieveView2.TemplateName));
        Click($"{Over}/GameComplete/Bottom/Submit");

        game.WaitFor("Deal 1 starts");
        Assert.Equal(2, game.Count("Scene Main"));
        Assert.Equal(0, game.Count("Scene Splash"));
        game.CloseWindow();
    }

    [DisplayFact(needsXdotool: true)]
    public void How_to_play_from_the_pause_goes_back_to_the_pause_over_the_same_table()
    {
        var layout = new CanvasLayout(MainScene.Name).Open(PauseView.TemplateName, Over).Open(HowToPlayView.TemplateName, Over);
        // Closed, or read to its end, by a player who never read it before.
        foreach (var leave in new[] { "TitleBand/Close", "Done" })
            PauseHowToAndBack(layout, leave);
    }

    private void PauseHowToAndBack(CanvasLayout layout, string leave)
    {
        using var game = new WindowDriver(_folder, DataDir("pause-how-to-" + leave.Replace('/', '-')), MainScene.Name);
        void Click(string path, bool settle = true) => game.Click(layout.Centre(path), settle);
        game.WaitFor("Deal 1 starts");
        for (var attempt = 0; game.Count("Seat 0 to play") == 0; attempt++)
        {
            Assert.True(attempt < 40, game.Game.Output);
            game.Key("3");
            game.Key("Return");
        }

        Click($"{MainScene.Name}/Header/Pause");
        game.WaitFor(Opens(PauseView.TemplateName));
        Click($"{Over}/PauseView/Panel/HowToPlay");
        game.WaitFor(Opens(HowToPlayView.TemplateName));
        if (leave == "Done")
            for (var page = 0; page < HowToPlayView.PageCount; page++) Click($"{Over}/HowToPlayView/Panel/Next", settle: false);
        else Click($"{Over}/HowToPlayView/Panel/{leave}");
        game.WaitFor(Closed(HowToPlayView.TemplateName));

        Assert.Equal(1, game.Count("Scene Main"));
        Assert.Equal(0, game.Count(Opens(FirstView.TemplateName)));
        Click($"{Over}/PauseView/Panel/Resume");
        game.WaitFor(Closed(PauseView.TemplateName));
        game.CloseWindow();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
