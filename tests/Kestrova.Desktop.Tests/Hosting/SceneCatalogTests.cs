/*
 * Loads the tutorial scene in a test host, without a window, and checks that it builds the splash
 * menu with the playing tutor as its child. The scenes must be registered before Load can find one
 * by name.
 */
using Kestrova.Desktop.Hosting;
using Kestrova.Engine.Testing;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Hosting;

public sealed class SceneCatalogTests
{
    [Fact]
    public void The_tutorial_opens_the_menu_with_the_table_demonstration_over_it()
    {
        var host = new TestHost();
        var options = new HostOptions(HostOptions.DefaultDataDir, null, null, SceneCatalog.Tutorial, PlayMode.Solo, null, null, null);
        SceneCatalog.RegisterAll(host.Runtime, options);

        host.Runtime.Scenes.Load(SceneCatalog.Tutorial);
        // Dealt and laid out, before the first card is played.
        host.RunFor(0.4);

        // The menu is looked up under the splash scene's name, although the tutorial was the scene
        // loaded.
        var menu = host.Runtime.Root.Find(SplashScene.Name);
        Assert.NotNull(menu?.GetComponent<SplashView>());
        var tutor = menu.Find(PlayingTutor.TemplateName)?.GetComponent<PlayingTutor>();
        Assert.NotNull(tutor);
        Assert.Equal(6, tutor.players[0].hand.Count);
    }
}
