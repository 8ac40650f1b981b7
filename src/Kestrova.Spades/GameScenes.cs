using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The game's one entry for a host: registers its scenes and templates on a runtime.</summary>
public static class GameScenes
{
    public static void Register(GameRuntime runtime)
    {
        var session = GameSession.Start(runtime);
        session.Language = session.Setting.Language;
        PokerCardTemplate.Register(runtime);
        RoundCompleteView.Register(runtime);
        GameCompleteBuilder.Register(runtime);
        QuitTheGame.Register(runtime);
        ContinueDialog.Register(runtime);
        OtherModeDialog.Register(runtime);
        LinkNotice.Register(runtime);
        SettingView.Register(runtime);
        HowToPlayView.Register(runtime);
        ScoringView.Register(runtime);
        ScoreSheetView.Register(runtime);
        DealReviewView.Register(runtime);
        FirstView.Register(runtime);
        PauseView.Register(runtime);
        HelpView.Register(runtime);
        ResumeView.Register(runtime);
        PlayingTutorTemplate.Register(runtime);
        ArchieveView2.Register(runtime);
        ThemeScreenBuilder.Register(runtime);
        runtime.Scenes.Register(SplashScene.Name, SplashScene.Build);
        runtime.Scenes.Register(MainScene.Name, MainScene.Build);
        runtime.Scenes.Register(ProgressionScene.Name, ProgressionScene.Build);
        // The application root comes alive with whichever scene opens first.
        runtime.Scenes.Loaded += _ => GameRoot.Ensure(runtime);
    }

    /// <summary>Opens a screen over the current scene where the game's screens go: the table's screen layer, or the scene itself.</summary>
    public static Node OpenScreen(GameRuntime runtime, string template)
    {
        var parent = UIManager.Instance?.canvas ?? runtime.Root.Find(runtime.Scenes.ActiveScene) ?? runtime.Root;
        var screen = runtime.Templates.Instantiate(template, parent);
        screen.StretchToParent = true;
        return screen;
    }
}
