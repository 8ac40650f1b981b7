namespace Kestrova.Spades;

/// <summary>The player's settings: sound, music, vibration, animation speed, hand layout and themes.</summary>
public sealed class CommonSetting
{
    private static CommonSetting? _instance;

    public static CommonSetting Instance => _instance ??= Create();

    public string UserId = "";
    public bool IsMusic;
    public bool IsSound;
    public bool IsShake;
    public bool AutoCardOFF;
    /// <summary>Divides the card flight and collection times.</summary>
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

    /// <summary>Drops the settings; the next access makes fresh ones (tests start from defaults this way).</summary>
    public static void Reset() => _instance = null;

    private static CommonSetting Create()
    {
        var setting = new CommonSetting { RefreshCollectSite = true };
        setting.Intial();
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
        speed = 1f;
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
        defaultConfig = """{"TableName":["game_bg0","game_bg1","game_bg2","game_bg3","game_bg4","game_bg5","game_bg6","game_bg7"],"CardFaceName":["0","1","2","3","4","5","6"],"CardBackName":["0","1","2","3","4","5","6","7","8","9","10","11","12","13"]}""";
    }
}
