using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The game's one entry for a host: registers its scenes and templates on a runtime.</summary>
public static class GameScenes
{
    public static void Register(GameRuntime runtime)
    {
        Res.Use(runtime.Platform);
        LanguageService.Use(runtime.Platform);
        Records.Use(runtime.Platform);
        PokerCardTemplate.Register(runtime);
        RoundCompleteView.Register(runtime);
        GameOverView.Register(runtime);
        QuitTheGame.Register(runtime);
        ContinueDialog.Register(runtime);
        SettingView.Register(runtime);
        HowToPlayView.Register(runtime);
        ScoringView.Register(runtime);
        FirstView.Register(runtime);
        PauseView.Register(runtime);
        HelpView.Register(runtime);
        ResumeView.Register(runtime);
        runtime.Scenes.Register(SplashScene.Name, SplashScene.Build);
        runtime.Scenes.Register(MainScene.Name, MainScene.Build);
        // The application root comes alive with whichever scene opens first.
        runtime.Scenes.Loaded += _ => GameRoot.Ensure(runtime);
    }
}
