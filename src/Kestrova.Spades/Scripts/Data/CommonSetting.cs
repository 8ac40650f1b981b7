using System.Globalization;
using System.Xml.Serialization;

namespace Kestrova.Spades;

/// <summary>The player's settings: sound, music, vibration, game speed, hand layout, themes and the computer players' strength. Loaded from <see cref="Records"/> on first access.</summary>
public sealed class CommonSetting
{
    public const string Key = "CommonSetting";

    /// <summary>The serializer builds settings this way too, so a field missing from an older copy keeps its default.</summary>
    public CommonSetting() => Intial();

    /// <summary>The settings of the current session.</summary>
    public static CommonSetting Instance => GameSession.Current.Setting;

    public string UserId = "";
    public bool IsMusic;
    public bool IsSound;
    public bool IsShake;
    public bool AutoCardOFF;
    /// <summary>The game speed as the number the table's waits are divided by (<see cref="TablePace"/>).</summary>
    public float speed;
    public int CardFace;
    public int CardBack;
    public int Background;
    public int LaunchCount;
    public long BaseUtcOffset;
    public bool isTestUrl;
    public int ScoreMode;
    public bool WinAnimation;
    public bool UpdateWinAnimation;
    public bool ShowMoveMask;
    public bool RefreshCollectSite;

    public bool isAuto;
    public bool UpdateSite;
    public int currentBgIdnex;
    public bool LeftHand;
    public bool IsRated;
    public bool IsRateScreenShow;
    public bool Draw3;
    public bool DiamondJ;
    public int Themes;
    public int PlayCardMode;
    public bool UnlimitedDealCard;
    public int difficulty;
    public bool HeartEffect;
    public string defaultConfig = "";
    /// <summary>The computer players' strength by name; a name, not the enum, so a damaged value cannot cost the other settings.</summary>
    public string Strength = "";
    /// <summary>The interface language by its folder's name; older copies without it show English.</summary>
    public string Language = CurrentLanguage.English;

    /// <summary>The strength of the three computer seats; older copies without it play Classic.</summary>
    [XmlIgnore]
    public ComputerStrength ComputerPlayers
    {
        get => ComputerStrengthNames.TryParse(Strength, out var strength) ? strength : ComputerStrength.Classic;
        set => Strength = value.ToString();
    }

    /// <summary>The game speed; older copies without it play at Normal.</summary>
    [XmlIgnore]
    public GameSpeed Speed
    {
        get => TablePace.TryRead(speed, out var chosen) ? chosen : GameSpeed.Normal;
        set => speed = TablePace.Factor(value);
    }

    // The player's music switch while an advertisement holds the music off; not a stored field.
    private bool? _heldMusic;

    /// <summary>Drops the settings; the next access makes fresh ones (tests start from defaults this way).</summary>
    public static void Reset() => GameSession.Current.ForgetSetting();

    /// <summary>
    /// Stores the settings; <see cref="Records.SaveAll"/> also puts them on disk. While the music is held off the
    /// player's own switch is stored, never the hold.
    /// </summary>
    public void Save()
    {
        if (_heldMusic is not { } choice)
        {
            Records.Write(Key, this);
            return;
        }
        IsMusic = choice;
        try
        {
            Records.Write(Key, this);
        }
        finally
        {
            IsMusic = false;
        }
    }

    /// <summary>Switches the music off for a while and returns the player's own switch (the first one, if already held).</summary>
    public bool HoldMusicOff()
    {
        _heldMusic ??= IsMusic;
        IsMusic = false;
        return _heldMusic.Value;
    }

    /// <summary>Ends the hold: the music switch is <paramref name="music"/> again.</summary>
    public void ReleaseMusic(bool music)
    {
        _heldMusic = null;
        IsMusic = music;
    }

    internal static CommonSetting Load()
    {
        if (Records.Read<CommonSetting>(Key) is not { } setting) return new CommonSetting { RefreshCollectSite = true };
        if (string.IsNullOrEmpty(setting.UserId)) setting.UserId = Guid.NewGuid().ToString();
        // Copies from before these switches existed come back with them off.
        if (setting.ScoreMode == 0)
        {
            setting.ScoreMode = 100;
            setting.Background = 0;
            setting.CardFace = 0;
        }
        setting.CardFace = ThemeList.Faces.Within(setting.CardFace);
        setting.CardBack = ThemeList.Backs.Within(setting.CardBack);
        setting.Background = ThemeList.Scenes.Within(setting.Background);
        if (!setting.UpdateWinAnimation) setting.WinAnimation = setting.UpdateWinAnimation = true;
        setting.ShowMoveMask = true;
        if (!ComputerStrengthNames.TryParse(setting.Strength, out _))
        {
            Records.Error($"'{Key}' holds the computer strength '{Records.Shorten(setting.Strength)}', which is none; the computer players play {ComputerStrength.Classic}");
            setting.ComputerPlayers = ComputerStrength.Classic;
        }
        if (!TablePace.TryRead(setting.speed, out _))
        {
            Records.Error($"'{Key}' holds the game speed {setting.speed.ToString(CultureInfo.InvariantCulture)}, which is none; the game plays at {GameSpeed.Normal}");
            setting.Speed = GameSpeed.Normal;
        }
        if (!LanguageService.Instance.LanguageNames.Contains(setting.Language))
        {
            Records.Error($"'{Key}' holds the language '{Records.Shorten(setting.Language)}', which is none shipped; the texts are in {CurrentLanguage.English}");
            setting.Language = CurrentLanguage.English;
        }
        return setting;
    }

    /// <summary>The defaults of new settings.</summary>
    public void Intial()
    {
        UserId = Guid.NewGuid().ToString();
        IsMusic = true;
        IsSound = true;
        IsShake = true;
        AutoCardOFF = false;
        Speed = GameSpeed.Normal;
        CardFace = 0;
        CardBack = 0;
        Background = 0;
        LaunchCount = 0;
        BaseUtcOffset = 0;
        isTestUrl = false;
        ScoreMode = 100;
        WinAnimation = true;
        UpdateWinAnimation = true;
        ShowMoveMask = true;

        isAuto = true;
        UpdateSite = true;
        currentBgIdnex = -1;
        LeftHand = false;
        IsRated = false;
        IsRateScreenShow = false;
        Draw3 = false;
        DiamondJ = false;
        Themes = 0;
        PlayCardMode = 1;
        UnlimitedDealCard = true;
        difficulty = 1;
        HeartEffect = true;
        ComputerPlayers = ComputerStrength.Classic;
        Language = CurrentLanguage.English;
        defaultConfig = """{"TableName":["game_bg0","game_bg1","game_bg2","game_bg3","game_bg4","game_bg5","game_bg6","game_bg7"],"CardFaceName":["0","1","2","3","4","5","6"],"CardBackName":["0","1","2","3","4","5","6","7","8","9","10","11","12","13"]}""";
    }
}
