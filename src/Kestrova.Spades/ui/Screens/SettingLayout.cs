using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The settings screen on the portrait canvas: switches on top, help and contact below, then the computer players' strength, the game speed, the language and the policies at the foot.</summary>
public static class SettingLayout
{
    public const string Group = "Setting";

    private const float PanelWidth = 640;
    private const float PanelHeight = 1060;
    private const float SwitchSize = 104;
    private const float SwitchStep = 140;
    private const float ButtonWidth = 480;
    private const float ButtonHeight = 84;
    private const float StrengthY = -216;
    private const float SpeedY = -282;
    private const float LanguageY = -348;

    public static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "SettingView", SettingView.TemplateName);
        var view = root.AddComponent<SettingView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickEnd;

        var panel = ScreenBuild.Panel(root, screen, 0, PanelWidth, PanelHeight);
        view.background = panel;
        ScreenBuild.TitleBand(panel, 460, PanelWidth - 40, Group, "Setting.title");
        ScreenBuild.CloseButton(panel, 260, 460, view.ClickClose);

        var icons = view.icons;
        (icons.music, icons.sound, icons.shake, icons.layout) = Switches(panel, 320, view.ClickMusic, view.ClickSound, view.ClickShake, view.ClickShuf);

        view.helpButtons =
        [
            ScreenBuild.TextButton(panel, "HowToPlay", Group, "Setting.howto", "button_blue", 0, 150, ButtonWidth, ButtonHeight, view.ClickHowToPlay).Node,
            ScreenBuild.TextButton(panel, "Scoring", Group, "Setting.scoring", "button_blue", 0, 50, ButtonWidth, ButtonHeight, view.ClickScoring).Node,
        ];
        view.rateButtons =
        [
            ScreenBuild.TextButton(panel, "Contact", Group, "Setting.contact", "button_grey", 0, -50, ButtonWidth, ButtonHeight, view.ClickContact).Node,
            ScreenBuild.TextButton(panel, "Rate", Group, "Setting.rate", "button_grey", 0, -150, ButtonWidth, ButtonHeight, view.ClickRating).Node,
        ];
        Choice(panel, view.strength, "Strength", StrengthY, ("Classic", "Setting.classic", view.ClickClassic), ("Expert", "Setting.expert", view.ClickExpert));
        Choice(panel, view.speed, "Speed", SpeedY, ("Normal", "Setting.normal", view.ClickNormal), ("Fast", "Setting.fast", view.ClickFast));
        // One button names the language in itself and steps to the next, so a player lost in a foreign text finds the way back.
        ScreenBuild.Text(panel, "Language", Group, "Setting.language", -140, LanguageY, 260, 44, Look.Body, Look.Ink, bold: true);
        view.language = ScreenBuild.TextButton(panel, "LanguageName", Group, "Setting.languageName", "button_blue", 142, LanguageY, 280, 60,
            view.ClickLanguage, Look.Small).Node;
        view.policyLinks =
        [
            ScreenBuild.Link(panel, "Privacy", Group, "Setting.privacy", -140, -404, 250, view.ClickPrivacy).Node,
            ScreenBuild.Link(panel, "Terms", Group, "Setting.terms", 140, -404, 250, view.ClickService).Node,
        ];
        var settings = GameSettings.Current;
        view.rateButtons[0].SetActive(settings.SupportMail.Length > 0);
        view.rateButtons[1].SetActive(settings.ProjectPageUrl.Length > 0);
        view.policyLinks[0].SetActive(settings.PrivacyPolicyUrl.Length > 0);
        view.policyLinks[1].SetActive(settings.TermsOfServiceUrl.Length > 0);
        // A policy link alone stands in the middle.
        if (view.policyLinks.Count(link => link.ActiveSelf) == 1)
            foreach (var link in view.policyLinks) link.LocalPosition = link.LocalPosition with { X = 0 };
        StackButtons([.. view.helpButtons, .. view.rateButtons]);
        ScreenBuild.TextButton(panel, "Done", Group, "Setting.done", "button_green", 0, -458, 300, 72, view.ClickEnd);
        ScreenBuild.Text(panel, "Version", Group, "Setting.version", 0, -512, 400, 28, Look.Caption, Look.Ink.WithAlpha(0.55f),
            args: root.Runtime.Platform.Device.AppVersion);
        // Last, so the hints show over the buttons.
        (icons.strch_rect, icons.fix_rect) = LayoutHints(panel, 170);
        return root;
    }

    /// <summary>The buttons shown stand one under another in the middle of the panel, with no gap where a hidden link would be.</summary>
    private static void StackButtons(IReadOnlyList<Node> buttons)
    {
        const float Step = 100;
        var shown = buttons.Where(static button => button.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
            shown[i].LocalPosition = shown[i].LocalPosition with { Y = Step * ((shown.Count - 1) / 2f - i) };
    }

    /// <summary>Music, sound, vibration and hand layout in one row, each named below.</summary>
    public static (Image Music, Image Sound, Image Shake, Image Layout) Switches(Node panel, float y,
        Action music, Action sound, Action shake, Action layout)
    {
        // Centres four switches around 0: they stand at -210, -70, 70 and 210, with gaps of 36
        // between them.
        var x = -1.5f * SwitchStep;
        var musicIcon = ScreenBuild.IconButton(panel, "Music", "icon_music", x, y, SwitchSize, music, Group, "Setting.music");
        var soundIcon = ScreenBuild.IconButton(panel, "Sound", "icon_sound", x + SwitchStep, y, SwitchSize, sound, Group, "Setting.sound");
        var shakeIcon = ScreenBuild.IconButton(panel, "Vibration", "icon_vibrate", x + 2 * SwitchStep, y, SwitchSize, shake, Group, "Setting.vibration");
        // Gets no caption key, unlike the other three, because it carries two captions of its own,
        // added below.
        var layoutIcon = ScreenBuild.IconButton(panel, "HandLayout", "icon_stretch", x + 3 * SwitchStep, y, SwitchSize, layout);
        // First child names the stretched hand, second the fixed one; the icons' refresh shows one of them.
        ScreenBuild.IconCaption(layoutIcon.Node, "Stretched", Group, "Setting.stretched", SwitchSize);
        ScreenBuild.IconCaption(layoutIcon.Node, "Fixed", Group, "Setting.fixed", SwitchSize);
        // The order matters: Build assigns the tuple by position, and a swap would still compile
        // since all four are images.
        return (musicIcon, soundIcon, shakeIcon, layoutIcon);
    }

    /// <summary>A choice's name with its two buttons side by side to the right; the view paints the chosen one.</summary>
    private static void Choice(Node panel, ChoicePair pair, string name, float y, (string Name, string Key, Action Click) first,
        (string Name, string Key, Action Click) second)
    {
        ScreenBuild.Text(panel, name, Group, "Setting." + name.ToLowerInvariant(), -140, y, 260, 44, Look.Body, Look.Ink, bold: true);
        pair.first = ScreenBuild.TextButton(panel, first.Name, Group, first.Key, "button_grey", 70, y, 136, 60, first.Click, Look.Small);
        pair.second = ScreenBuild.TextButton(panel, second.Name, Group, second.Key, "button_grey", 214, y, 136, 60, second.Click, Look.Small);
    }

    /// <summary>The two hand layouts as pictures with a line each; they pop up for a moment when the layout changes.</summary>
    public static (Node Stretch, Node Fixed) LayoutHints(Node panel, float y) =>
        (Hint(panel, "strch_rect", "hint_stretch", "Setting.stretched_hint", y), Hint(panel, "fix_rect", "hint_fixed", "Setting.fixed_hint", y));

    private static Node Hint(Node panel, string name, string picture, string key, float y)
    {
        // Covers -80 to 300 across, below the switches and over the upper help button. Both hints
        // share this spot, so they are meant to be seen one at a time.
        var hint = UiBuild.Picture(panel, name, Res.Ui("panel_dark"), 110, y, 380, 150, sliced: true).Node;
        UiBuild.Picture(hint, "Picture", Res.Ui(picture), -100, 0, 160, 110);
        ScreenBuild.Paragraph(hint, "Line", Group, key, 80, 0, 180, 110, Look.Small, Look.Paper);
        // Built at zero scale, so a hint stays out of sight until the layout is switched; the
        // view's Start leaves it out of its pop-in.
        hint.LocalScale = System.Numerics.Vector2.Zero;
        return hint;
    }
}
