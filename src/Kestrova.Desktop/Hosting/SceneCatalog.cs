using Kestrova.Desktop.Gallery;
using Kestrova.Engine;
using Kestrova.Spades;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The one place that knows which scenes a window can open. The first name is where the window opens when no
/// scene is asked for.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The menu with the table demonstration open over it.</summary>
    public const string Tutorial = "Tutorial";

    public static IReadOnlyList<string> Names { get; } = [SplashScene.Name, MainScene.Name, ProgressionScene.Name, GalleryScene.Name, Tutorial];

    public static string Default => Names[0];

    /// <param name="options">The command line, for scenes that open in a given mode (<see cref="HostOptions.Mode"/>).</param>
    public static void RegisterAll(GameRuntime runtime, HostOptions options)
    {
        Config.teamMode = options.Mode == PlayMode.Team;
        Config.autoPlay = options.AutoPlay;
        GameScenes.Register(runtime);
        runtime.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        runtime.Scenes.Register(Tutorial, BuildTutorial);
    }

    private static void BuildTutorial(GameRuntime runtime)
    {
        SplashScene.Build(runtime);
        runtime.Templates.Instantiate(PlayingTutor.TemplateName, runtime.Root.Find(SplashScene.Name)!);
    }
}
