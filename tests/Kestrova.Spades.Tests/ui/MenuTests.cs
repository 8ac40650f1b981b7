/*
 * Starts the splash scene in a headless session and taps its buttons to see which screen or scene
 * follows. Menu builds the session and runs it for a second; tests then find buttons by name under
 * the scene's root, or reach the running menu through View. GameSettings and SplashView.Instance
 * are shared static state, so the settings are put in place before each test and reset after it.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI;

/// <summary>The main menu's buttons that open screens, its background and its shape on tall screens.</summary>
public sealed class MenuTests : StoreTests
{
    // With the project's page set, so the menu has its rating button.
    public MenuTests() => GameSettings.Use(new GameSettings { ProjectPageUrl = "https://cards.test/" });

    /// <summary>
    /// The settings are static and would outlive the test, so defaults are put back for whatever
    /// runs next.
    /// </summary>
    protected override void CleanUp() => GameSettings.Use(new GameSettings());

    /// <summary>
    /// The beforeStart action runs once the session exists but before any time passes, so a value
    /// such as the screen ratio is set before the menu's first frames.
    /// </summary>
    private Session Menu(Action<Session>? beforeStart = null)
    {
        var session = new Session(Store, teamMode: false, seed: 8, scene: SplashScene.Name);
        beforeStart?.Invoke(session);
        // One second is enough for the buttons to finish popping in, which the tests on tapping
        // and on scale depend on.
        session.Host.RunFor(1);
        return session;
    }

    private static SplashView View => SplashView.Instance ?? throw new InvalidOperationException("No menu.");

    [Fact]
    public void Tall_screens_spread_the_menu_and_the_wider_ones_do_not()
    {
        var usual = Positions(Menu());
        Session.FirstStart();
        var tall = Positions(Menu(s => s.Host.Runtime.ScreenRatio = 2.08f));

        // k = (2.08 - 1.78) x 10 = 3
        Assert.Equal(usual["NewLogo"] - 150, tall["NewLogo"], 2);
        // With k at 3, the logos sink by 50 per unit of k, the play and help buttons by 20 and the
        // lower buttons by 10, while the card animation rises by 10.
        Assert.Equal(usual["LogoAnimation"] - 150, tall["LogoAnimation"], 2);
        Assert.Equal(usual["PlaySolo"] - 60, tall["PlaySolo"], 2);
        Assert.Equal(usual["HowToPlay"] - 60, tall["HowToPlay"], 2);
        Assert.Equal(usual["Setting"] - 30, tall["Setting"], 2);
        Assert.Equal(usual["Rating"] - 30, tall["Rating"], 2);
        Assert.Equal(usual["CardAnimation"] + 30, tall["CardAnimation"], 2);
    }

    /// <summary>
    /// Keyed by node name, so two children of the scene with the same name would throw here.
    /// </summary>
    private static Dictionary<string, float> Positions(Session session) =>
        session.Host.Runtime.Root.Find(SplashScene.Name)!.Children.ToDictionary(n => n.Name, n => n.LocalPosition.Y);

    [Fact]
    public void Themes_open_the_theme_screen_and_progress_the_achievements()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;

        session.Host.Tap(scene.Find("Themes")!);
        Assert.NotNull(session.Host.Runtime.FindBehaviour<ThemeView>());

        // The theme screen lies over the menu and has to go before Progress can be tapped.
        session.Host.Runtime.FindBehaviour<ThemeView>()!.ClickCancel();
        session.Host.Step();
        session.Host.Tap(scene.Find("Progress")!);
        session.Host.Step(2);
        Assert.Equal(ProgressionScene.Name, session.Host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Every_button_of_the_menu_clicks_except_progress()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;
        var audio = (HeadlessAudio)session.Host.Platform.Audio;

        // Progress must stay last: it leaves the menu for another scene, and the buttons found
        // under this one would no longer serve.
        foreach (var (button, clicks) in new[] { ("Rating", true), ("Themes", true), ("Progress", false) })
        {
            // The list of effects keeps growing, so each button is judged by the increase and not
            // by the total.
            var heard = audio.Effects.Count(e => e == "button_click");
            session.Host.Tap(scene.Find(button)!);
            Assert.Equal(clicks ? heard + 1 : heard, audio.Effects.Count(e => e == "button_click"));
            // The theme screen covers the foot; away with it for the next button.
            session.Host.Runtime.FindBehaviour<ThemeView>()?.ClickCancel();
            session.Host.Step();
        }
    }

    [Fact]
    public void The_first_play_dialog_deals_a_game_or_just_closes()
    {
        var session = Menu();
        View.ShowFirstPlay();
        session.Host.RunFor(ScreenTable.Settle);
        var dialog = session.Host.Runtime.FindBehaviour<FirstView>()!;

        session.Host.Tap(dialog.Node.Find("Panel/Close")!);
        session.Host.RunFor(ScreenTable.Settle);
        Assert.Null(session.Host.Runtime.FindBehaviour<FirstView>());

        // Opened a second time, because closing has removed the first dialog; its Play button must
        // be looked up again too.
        View.ShowFirstPlay();
        session.Host.RunFor(ScreenTable.Settle);
        session.Host.Tap(session.Host.Runtime.FindBehaviour<FirstView>()!.Node.Find("Panel/Play")!);
        session.Host.Step();
        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_menu_shows_every_button_at_full_size_once_it_has_popped_in()
    {
        Menu();
        var buttons = new List<Button>();
        View.Node.GetComponentsInChildren(buttons);
        // The seven include the rating button, which is there because the constructor sets a
        // project page.
        Assert.Equal(7, buttons.Count);
        // World scale also takes in the parents, so a container that is still shrunk would fail.
        Assert.All(buttons, b => Assert.Equal(Vector2.One, b.Node.WorldScale));
    }
}
