using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>The menu's settings: music, sound, vibration and hand layout switches, the computer players' strength, the game speed, the language, help screens, contact, policies and rating.</summary>
public sealed class SettingView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/SettingView";
    /// <summary>Sound presses in one visit after which the achievements screen shows its developer panel.</summary>
    public const int DeveloperPresses = 20;

    public PopupScreen? screen;
    public readonly SwitchIcons icons = new();
    /// <summary>Classic and Expert.</summary>
    public readonly ChoicePair strength = new();
    /// <summary>Normal and Fast.</summary>
    public readonly ChoicePair speed = new();
    /// <summary>Names the language shown and steps to the next.</summary>
    public Node? language;
    public Node? background;
    public Node[] helpButtons = [];
    /// <summary>Contact and rate, which pop in together.</summary>
    public Node[] rateButtons = [];
    public Node[] policyLinks = [];

    private int _soundPresses;

    protected override void Start()
    {
        icons.Refresh();
        RefreshChoices();
        var switches = icons.Buttons;
        Node[] choices = [.. strength.Buttons, .. speed.Buttons, .. language is null ? Array.Empty<Node>() : [language]];
        Pop.Hide([.. switches, .. choices, .. helpButtons, .. rateButtons, .. policyLinks]);
        Pop.In(background, 0.4f, 0.2f);
        Pop.In(switches, 0.3f, 0.3f);
        Pop.In(choices, 0.3f, 0.6f);
        Pop.In(helpButtons, 0.3f, 0.4f);
        Pop.In(rateButtons, 0.3f, 0.5f);
        Pop.In(policyLinks, 0.3f, 0.7f);
    }

    public void ClickMusic()
    {
        PlayerSwitches.ToggleMusic(Runtime);
        Click();
        icons.Refresh();
    }

    public void ClickSound()
    {
        PlayerSwitches.ToggleSound(Runtime);
        Click();
        icons.Refresh();
        if (++_soundPresses > DeveloperPresses) HTGameData.Instance.showDev = true;
    }

    public void ClickShake()
    {
        PlayerSwitches.ToggleShake(Runtime);
        Click();
        icons.Refresh();
    }

    /// <summary>No table in the menu, so nothing to lay out again; no click either, the hint says it all.</summary>
    public void ClickShuf()
    {
        PlayerSwitches.ToggleLayout(Runtime);
        icons.ShowLayoutHint();
        icons.Refresh();
    }

    public void ClickClassic() => ChooseStrength(ComputerStrength.Classic);

    public void ClickExpert() => ChooseStrength(ComputerStrength.Expert);

    private void ChooseStrength(ComputerStrength chosen)
    {
        PlayerSwitches.ChooseStrength(Runtime, chosen);
        Click();
        RefreshChoices();
    }

    public void ClickNormal() => ChooseSpeed(GameSpeed.Normal);

    public void ClickFast() => ChooseSpeed(GameSpeed.Fast);

    private void ChooseSpeed(GameSpeed chosen)
    {
        PlayerSwitches.ChooseSpeed(Runtime, chosen);
        Click();
        RefreshChoices();
    }

    public void ClickLanguage()
    {
        Click();
        PlayerSwitches.NextLanguage(Runtime);
    }

    private void RefreshChoices()
    {
        var setting = CommonSetting.Instance;
        strength.Refresh(setting.ComputerPlayers == ComputerStrength.Classic);
        speed.Refresh(setting.Speed == GameSpeed.Normal);
    }

    /// <summary>Opened from the title screen, so closing it comes back here.</summary>
    public void ClickHowToPlay()
    {
        Click();
        Config.clickHowTo = true;
        OpenBeside(HowToPlayView.TemplateName);
    }

    public void ClickScoring()
    {
        Click();
        OpenBeside(ScoringView.TemplateName);
    }

    public void ClickContact()
    {
        Click();
        var address = GameSettings.Current.SupportMail;
        OpenLink(ContactLink(address, Runtime.Platform.Device), address);
    }

    public void ClickPrivacy()
    {
        Click();
        OpenLink(Config.PrivacyPolicy, Config.PrivacyPolicy);
    }

    public void ClickService()
    {
        Click();
        OpenLink(Config.TermofService, Config.TermofService);
    }

    public void ClickRating()
    {
        Click();
        OpenLink(GameSettings.Current.ProjectPageUrl, GameSettings.Current.ProjectPageUrl);
    }

    private void OpenLink(string link, string address)
    {
        if (Node.Parent is { } parent) LinkNotice.Open(parent, link, address);
    }

    public void ClickClose()
    {
        Click();
        screen?.Close();
    }

    public void ClickEnd() => ClickClose();

    /// <summary>A mail to support whose subject says which game, version and machine it comes from.</summary>
    public static string ContactLink(string address, IDeviceInfo device)
    {
        var machine = string.Join(" ", device.Platform, device.DeviceType, device.Model).Replace(' ', '_');
        var subject = "Kestrova" + device.AppVersion + "_" + machine;
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject);
    }

    private void OpenBeside(string template)
    {
        if (Node.Parent is { } parent) ScreenOpener.Open(Runtime, template, parent);
    }

    private static void Click() => AudioManager.Play("button_click");

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, SettingLayout.Build);
}
