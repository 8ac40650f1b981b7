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
    public static IReadOnlyList<string> Names { get; } = [SplashScene.Name, MainScene.Name, ProgressionScene.Name, GalleryScene.Name];

    public static string Default => Names[0];

    /// <param name="options">The command line, for scenes that open in a given mode (<see cref="HostOptions.Mode"/>).</param>
    public static void RegisterAll(GameRuntime runtime, HostOptions options)
    {
        Config.teamMode = options.Mode == PlayMode.Team;
        Config.autoPlay = options.AutoPlay;
        GameScenes.Register(runtime);
        runtime.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }
}
