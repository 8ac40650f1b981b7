/*
 * Taps the switches, strength buttons and links of the settings and pause screens and checks their
 * effect, their icon and what is stored. OpenSwitches brings up either screen in a Session, Switch
 * finds a control by name, and Stored reads the settings back from the store. Effects are read
 * from the headless audio, vibration, link and clipboard ports, which record what was asked of
 * them. The addresses come from GameSettings, which is static: a test sets them before it opens
 * the session, and CleanUp puts the defaults back.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>The music, sound, vibration and hand-layout switches of the settings and pause screens, the settings' strength buttons and links.</summary>
public sealed class SwitchTests : StoreTests
{
    /// <summary>
    /// The settings in use are static, so addresses set by one test would otherwise still be there
    /// in the next.
    /// </summary>
    protected override void CleanUp() => GameSettings.Use(new GameSettings());

    /// <summary>The settings screen over the menu, or the pause screen over a game at the human's turn.</summary>
    private Session OpenSwitches(string screen)
    {
        // The screen's name also decides the scene: the settings hang over the menu, the pause
        // over the table.
        var session = new Session(Store, teamMode: false, seed: 3, scene: screen == "SettingView" ? SplashScene.Name : MainScene.Name);
        if (screen == "SettingView")
        {
            session.Host.RunFor(1);
            session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/Setting")!);
        }
        else
        {
            // Waits until the human's turn has been checked and no card is moving, so the pause
            // opens over a table at rest.
            session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == SpadesNewGamePage.DeckState.player && t.checkedValid
                && !t.moveAnima, "the human's turn");
            session.Host.Tap(session.Host.Runtime.Root.Find($"{MainScene.Name}/Header/Pause")!);
        }
        session.Host.RunFor(ScreenTable.Settle);
        return session;
    }

    /// <summary>
    /// The two screens hang at different depths: the settings directly below the menu scene, the
    /// pause below the table's Screens node.
    /// </summary>
    private static Node Switch(Session session, string screen, string name) =>
        session.Host.Runtime.Root.Find($"{(screen == "SettingView" ? SplashScene.Name : MainScene.Name + "/Screens")}/{screen}/Panel/{name}")!;

    /// <summary>The settings as the store holds them, read afresh.</summary>
    private static CommonSetting Stored()
    {
        // Reset drops the settings held in memory, so the next Instance is loaded again. A change
        // that was only made in memory and not stored would be lost here and fail the test.
        CommonSetting.Reset();
        return CommonSetting.Instance;
    }

    public static TheoryData<string> SwitchScreens => new() { "SettingView", "PauseView" };

    [Theory]
    [MemberData(nameof(SwitchScreens))]
    public void Music_stops_and_starts_again_at_once_and_isStored(string screen)
    {
        var session = OpenSwitches(screen);
        var audio = (HeadlessAudio)session.Host.Platform.Audio;
        var music = Switch(session, screen, "Music");
        Assert.Equal(AudioManager.Music, audio.Music);

        session.Host.Tap(music);
        // Null means that no music plays: the switch stops it at once, not at the next track.
        Assert.Null(audio.Music);
        Assert.False(Stored().IsMusic);
        Assert.Equal("icon_music_off", music.GetComponent<Image>()!.Sprite!.Name);

        session.Host.Tap(music);
        Assert.Equal(AudioManager.Music, audio.Music);
        Assert.True(Stored().IsMusic);
        Assert.Equal("icon_music", music.GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [MemberData(nameof(SwitchScreens))]
    public void With_sound_off_no_effect_plays_until_it_is_on_again(string screen)
    {
        var session = OpenSwitches(screen);
        var audio = (HeadlessAudio)session.Host.Platform.Audio;
        var sound = Switch(session, screen, "Sound");

        session.Host.Tap(sound);
        // Counted after the tap, so a sound made by the switching itself is not held against the
        // later Play call.
        var heard = audio.Effects.Count;
        AudioManager.Play("button_click");
        Assert.Equal(heard, audio.Effects.Count);
        Assert.False(Stored().IsSound);

        session.Host.Tap(sound);
        // Turning the sound on is itself heard as a click, so the setting has to change before the
        // click is played.
        Assert.Equal("button_click", audio.Effects[^1]);
        Assert.True(Stored().IsSound);
    }

    [Theory]
    [MemberData(nameof(SwitchScreens))]
    public void With_vibration_off_nothing_vibrates(string screen)
    {
        var session = OpenSwitches(screen);
        var vibration = (NullVibration)session.Host.Platform.Vibration;
        var shake = Switch(session, screen, "Vibration");

        session.Host.Tap(shake);
        Assert.False(Stored().IsShake);
        var pulses = vibration.Pulses.Count;
        // Vibration is asked for through a component added for the test. Only the setting can hold
        // it back, as the same request gives one pulse more once the switch is on again.
        new Node(session.Host.Runtime, "Shaker").AddComponent<VibrateManager>().VibrateWeek();
        Assert.Equal(pulses, vibration.Pulses.Count);

        session.Host.Tap(shake);
        Assert.True(Stored().IsShake);
        VibrateManager.Instance!.VibrateWeek();
        Assert.Equal(pulses + 1, vibration.Pulses.Count);
    }

    [Fact]
    public void The_hand_layout_switch_on_the_pause_lays_the_hand_out_again_and_shows_its_hint()
    {
        var session = OpenSwitches("PauseView");
        var hand = Session.Table.playerOrder[0].hand;
        // Copied into a list now, because the nodes themselves move when the hand is laid out
        // again.
        var before = hand.Select(c => c.Node.LocalPosition).ToList();
        var layout = Switch(session, "PauseView", "HandLayout");
        var clicks = ((HeadlessAudio)session.Host.Platform.Audio).Effects.Count;

        session.Host.Tap(layout);
        session.Host.RunFor(0.5);

        Assert.True(Stored().AutoCardOFF);
        Assert.NotEqual(before, hand.Select(c => c.Node.LocalPosition));
        // This switch adds no sound effect, so the count from before the tap still holds.
        Assert.Equal(clicks, ((HeadlessAudio)session.Host.Platform.Audio).Effects.Count);
        Assert.Equal("icon_fixed", layout.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal((false, true), (layout.GetChild(0).ActiveSelf, layout.GetChild(1).ActiveSelf));
        var pause = session.Host.Runtime.FindBehaviour<PauseView>()!;
        // The hint for the fixed layout is at full size while the one for the other layout is at
        // 0. Once HintShownSeconds have passed, with half a second to spare, the first has shrunk
        // to 0 too.
        Assert.Equal(1, pause.icons.fix_rect!.LocalScale.X, 3);
        Assert.Equal(0, pause.icons.strch_rect!.LocalScale.X);
        session.Host.RunFor(SwitchIcons.HintShownSeconds + 0.5);
        Assert.Equal(0, pause.icons.fix_rect.LocalScale.X, 3);
    }

    [Fact]
    public void The_strength_buttons_store_the_choice_at_once_and_paint_the_chosen_one_green()
    {
        var session = OpenSwitches("SettingView");
        var classic = Switch(session, "SettingView", "Classic");
        var expert = Switch(session, "SettingView", "Expert");
        string Painted(Node button) => button.GetComponent<Image>()!.Sprite!.Name;
        // Classic is the choice when nothing has been stored yet.
        Assert.Equal(("button_green", "button_grey"), (Painted(classic), Painted(expert)));

        session.Host.Tap(expert);
        // Read while the settings are still open, so the choice is stored by the tap and not by
        // closing the screen.
        Assert.Equal(ComputerStrength.Expert, Stored().ComputerPlayers);
        Assert.Equal(("button_grey", "button_green"), (Painted(classic), Painted(expert)));

        session.Host.Tap(classic);
        Assert.Equal(ComputerStrength.Classic, Stored().ComputerPlayers);
        Assert.Equal(("button_green", "button_grey"), (Painted(classic), Painted(expert)));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: the twentieth press does nothing yet, the
    /// twenty-first opens the panel.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void More_than_twenty_sound_presses_in_the_settings_open_the_developer_panel(int presses, bool shown)
    {
        var session = OpenSwitches("SettingView");
        var sound = Switch(session, "SettingView", "Sound");
        for (var i = 0; i < presses; i++) session.Host.Tap(sound);
        Assert.Equal(shown, HTGameData.Instance.showDev);
    }

    /// <summary>
    /// Both counts have to reach 20. One press short on either switch leaves the adverts as they
    /// were, however the other stands.
    /// </summary>
    [Theory]
    [InlineData(20, 19, false)]
    [InlineData(19, 20, false)]
    [InlineData(20, 20, true)]
    public void Twenty_music_and_twenty_sound_presses_on_the_pause_switch_on_the_test_adverts(int music, int sound, bool on)
    {
        var session = OpenSwitches("PauseView");
        for (var i = 0; i < music; i++) session.Host.Tap(Switch(session, "PauseView", "Music"));
        for (var i = 0; i < sound; i++) session.Host.Tap(Switch(session, "PauseView", "Sound"));
        Assert.Equal(on, CommonSetting.Instance.isTestUrl);
    }

    [Fact]
    public void The_links_open_the_configured_pages_and_a_mail_naming_the_game_version_and_machine()
    {
        // Set before the session opens, since the screens decide from these addresses which links
        // to show.
        GameSettings.Use(new GameSettings
        {
            SupportMail = "help@cards.test",
            PrivacyPolicyUrl = "https://cards.test/privacy",
            TermsOfServiceUrl = "https://cards.test/terms",
            ProjectPageUrl = "https://cards.test/",
        });
        var session = OpenSwitches("SettingView");
        var urls = (RecordingUrlOpener)session.Host.Platform.Urls;

        foreach (var link in new[] { "Contact", "Privacy", "Terms", "Rate" }) session.Host.Tap(Switch(session, "SettingView", link));
        // The rating button belongs to the menu beneath, so the settings are closed before it is
        // tapped.
        session.Host.Tap(Switch(session, "SettingView", "Close"));
        session.Host.RunFor(ScreenTable.Settle);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/Rating")!);

        // The project page is listed twice because Rate in the settings and Rating on the menu
        // both open it. The headless device gives version 1.0.0 and "Headless" for each of the
        // other three parts of the subject.
        Assert.Equal(["mailto:help@cards.test?subject=Kestrova1.0.0_Headless_Headless_Headless", "https://cards.test/privacy", "https://cards.test/terms",
            "https://cards.test/", "https://cards.test/"], urls.Opened);
    }

    public static TheoryData<string, string, string, string, string[]> LinkSettings => new()
    {
        // support mail, privacy page, terms page, project page: the links shown
        { "", "", "", "", [] },
        { "", "https://cards.test/privacy", "", "", ["Privacy"] },
        { "help@cards.test", "", "https://cards.test/terms", "", ["Contact", "Terms"] },
        { "help@cards.test", "https://cards.test/privacy", "https://cards.test/terms", "https://cards.test/", ["Contact", "Privacy", "Terms", "Rate", "Rating"] },
    };

    /// <summary>
    /// Each address governs its own link, except that the project page governs two, Rate and the
    /// menu's Rating. Rating comes last in the expected list because the test appends it after the
    /// settings' links.
    /// </summary>
    [Theory]
    [MemberData(nameof(LinkSettings))]
    public void A_link_shows_only_when_its_address_is_set(string mail, string privacy, string terms, string page, string[] shown)
    {
        GameSettings.Use(new GameSettings { SupportMail = mail, PrivacyPolicyUrl = privacy, TermsOfServiceUrl = terms, ProjectPageUrl = page });

        var session = OpenSwitches("SettingView");

        string[] links = ["Contact", "Privacy", "Terms", "Rate"];
        // Looks at the whole chain of parents, so a link inside a hidden row counts as hidden too.
        var visible = links.Where(link => Switch(session, "SettingView", link).ActiveInHierarchy).ToList();
        if (session.Host.Runtime.Root.Find($"{SplashScene.Name}/Rating")!.ActiveInHierarchy) visible.Add("Rating");
        Assert.Equal(shown, visible);
        // The buttons shown stand evenly about the panel's middle, with no gap where a hidden one would be.
        var heights = new[] { "HowToPlay", "Scoring", "Contact", "Rate" }.Select(name => Switch(session, "SettingView", name))
            .Where(button => button.ActiveInHierarchy).Select(button => button.LocalPosition.Y).ToList();
        // Heights are measured from the panel's middle, so an even spread adds up to 0. Buttons at
        // 100, 0 and -100, for example, sum to 0 and have the same gap of 100 twice, which leaves
        // a single distinct gap below.
        Assert.Equal(0, heights.Sum(), 3);
        Assert.Single(heights.Zip(heights.Skip(1), (upper, lower) => upper - lower).Distinct());
        // So do the menu's foot buttons, the rating among them or not.
        var places = new[] { "Setting", "Themes", "Progress", "Rating" }.Select(name => session.Host.Runtime.Root.Find($"{SplashScene.Name}/{name}")!)
            .Where(button => button.ActiveSelf).Select(button => button.LocalPosition.X).ToList();
        Assert.Equal(0, places.Sum(), 3);
        // Gaps are rounded to two decimals, because float positions may differ by a trace where
        // the spacing is the same.
        Assert.Single(places.Zip(places.Skip(1), (left, right) => MathF.Round(right - left, 2)).Distinct());
    }

    [Theory]
    [InlineData("Contact", "help@cards.test")]
    [InlineData("Terms", "https://cards.test/terms")]
    public void A_link_the_system_cannot_open_is_shown_on_screen_and_copied(string link, string address)
    {
        GameSettings.Use(new GameSettings { SupportMail = "help@cards.test", TermsOfServiceUrl = "https://cards.test/terms" });
        // No opener on this system: starting it fails.
        var session = new Session(Store, teamMode: false, seed: 3, scene: SplashScene.Name,
            platform: p => p with { Urls = new SafeUrlOpener(p.Log, _ => false) });
        // These steps repeat the settings half of OpenSwitches, which has no parameter for a
        // platform of one's own.
        session.Host.RunFor(1);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/Setting")!);
        session.Host.RunFor(ScreenTable.Settle);

        session.Host.Tap(Switch(session, "SettingView", link));
        session.Host.RunFor(ScreenTable.Settle);

        var notice = session.Host.Runtime.Root.Find($"{SplashScene.Name}/LinkNotice") ?? throw new InvalidOperationException("Nothing was said.");
        // For the mail link the notice shows the bare address, without the mailto scheme or the
        // subject, so the player can use it as it stands. The clipboard gets the same text.
        Assert.Equal(address, notice.Find("Panel/Address")!.GetComponent<Text>()!.Value);
        Assert.Equal(address, ((MemoryClipboard)session.Host.Platform.Clipboard).Text);
        session.Host.Tap(notice.Find("Panel/Close")!);
        session.Host.RunFor(ScreenTable.Settle);
        // Closing removes the notice from the tree and does not merely hide it.
        Assert.True(notice.IsDestroyed);
    }

    [Fact]
    public void The_mail_subject_joins_the_machine_with_underscores_and_is_escaped_for_the_link()
    {
        // The model has spaces and brackets on purpose. Spaces become underscores and the brackets
        // are escaped, so "X1 (Debian 12)" ends up as X1_%28Debian_12%29; version, platform,
        // device type and model follow in that order.
        var device = new FixedDeviceInfo(AppVersion: "2.1.0", Model: "ThinkPad X1 (Debian 12)", Platform: "Linux", DeviceType: "Desktop");

        var link = SettingView.ContactLink("a@b.test", device);

        Assert.Equal("mailto:a@b.test?subject=Kestrova2.1.0_Linux_Desktop_ThinkPad_X1_%28Debian_12%29", link);
        // The finished link also has to pass UrlPolicy, which a badly escaped subject could
        // prevent.
        Assert.NotNull(UrlPolicy.Allowed(link));
    }
}
