namespace Kestrova.Desktop.Art;

/// <summary>Directory keys and picture names of the baked art, in one place for the screens.</summary>
public static class ArtNames
{
    public const string CardBacks = Spades.Res.CardBackDirectory;
    public const string Tables = Spades.Res.TableDirectory;
    public const string Badges = "Sprites/Archieve";
    public const string Avatars = Spades.Res.AvatarDirectory;
    public const string Ui = Spades.Res.UiDirectory;

    public const int FaceSets = 7;
    public const int BackCount = 14;
    public const int TableCount = 14;
    public const int AvatarCount = 14;

    /// <summary>An avatar's picture with its eyes shut, for the blink: the avatar's name followed by this.</summary>
    public const string BlinkSuffix = "_blink";

    // Skeletons the host draws: an avatar plays "N-1" (N its picture), the spades-broken effect plays "animation",
    // a moving table scene plays its background's number.
    public const string AvatarSkeleton = "avatar";
    public const string SpadeEffectSkeleton = "spade_effect";
    // The result screen: a burst that loops "animation", and the trophy that drops in ("animation") then shines ("animation2").
    public const string CompleteSkeleton = "complete";
    public const string CompleteFigureSkeleton = "complete_figure";
    /// <summary>The reward chest plays "01" once: it shakes, bursts open and lets out sparks.</summary>
    public const string ChestSkeleton = "chest";
    public const string SceneSkeleton = Spades.ThemeBackground.SceneSkeleton;

    /// <summary>The moving scenes' grounds, by background number, and the sunset's hills.</summary>
    public const string SceneGrounds = "Scenes";
    public const int SunsetScene = 10;
    public const string SunsetHills = "10_hills";

    /// <summary>What the moving scenes are drawn with, frame by frame.</summary>
    public const string SceneParts = "Scenes/parts";
    public const string Glow = "glow";
    public const string Disc = "disc";
    public const string Streak = "streak";
    public const string Crest = "crest";
    public const string Cloud = "cloud";
    public const string Mist = "mist";
    public const string Curtain = "curtain";
    public const string Petal = "petal";
    public const string Bird = "bird";

    /// <summary>Suit letters as they appear in face names: spades, hearts, diamonds, clubs.</summary>
    public const string SuitLetters = "shdc";

    /// <summary>The folder of a face set's pictures, as the game's picture store finds it by the set's number.</summary>
    public static string FaceDirectory(int faceSet) =>
        Spades.Res.TextureDirectName[faceSet.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>A face picture's name, e.g. classic1_s1 for the ace of spades of set 0; the ace is 1, the king 13.</summary>
    public static string FaceName(int faceSet, char suitLetter, int rank) =>
        $"{(faceSet == 0 ? "classic1" : "concise")}_{suitLetter}{rank}";

    // Screen pieces in the "UI" directory.
    public const string Panel = "panel";
    public const string PanelDark = "panel_dark";
    /// <summary>A rounded outline that stretches with its slicing border.</summary>
    public const string Frame = "frame";
    public const string ButtonGreen = "button_green";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string ButtonGrey = "button_grey";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string White = "white";
    public const string BarBackground = "bar_bg";
    public const string BarFill = "bar_fill";
    public const string Bubble = "bubble";
    public const string TurnMarker = "turn_marker";
    public const string Crown = "crown";
    public const string Badge1st = "badge_1st";
    public const string Badge2nd = "badge_2nd";
    public const string Badge3rd = "badge_3rd";
    public const string Badge4th = "badge_4th";
    public const string CardShadow = "card_shadow";
    public const string CardMask = "card_mask";
    public const string SpadeMark = "spade_mark";
    public const string Clock = "clock";
    public const string PauseIcon = "pause_icon";
    public const string HelpIcon = "help_icon";
    public const string HintIcon = "hint_icon";
    public const string SheetIcon = "sheet_icon";
    public const string Star = "star";
    public const string Lock = "lock";
    public const string Check = "check";

    // Round icons of the screens; a switch's icon has an "_off" twin.
    public const string OffSuffix = "_off";
    public const string IconMusic = "icon_music";
    public const string IconSound = "icon_sound";
    public const string IconVibrate = "icon_vibrate";
    public const string IconStretch = "icon_stretch";
    public const string IconFixed = "icon_fixed";
    public const string IconHowTo = "icon_howto";
    public const string IconScoring = "icon_scoring";
    public const string IconTheme = "icon_theme";
    public const string IconSettings = "icon_settings";
    public const string IconProgress = "icon_progress";
    public const string IconRate = "icon_rate";
    public const string IconHome = "icon_home";
    public const string HintStretch = "hint_stretch";
    public const string HintFixed = "hint_fixed";
    public const string Trophy = "trophy";
    public const string Rays = "rays";
    public const string MedalIcon = "medal_icon";
    public const string CloseIcon = "close_icon";
    public const string Chest = "chest";
    public const string ChestBody = "chest_body";
    public const string ChestLid = "chest_lid";
    public const string LightRays = "light_rays";
    public const string RewardUnknown = "reward_unknown";

    /// <summary>The progress bars of badges in progress, one colour per group of statistics: "bar_fill_1" to "bar_fill_4".</summary>
    public const string BarFillPrefix = "bar_fill_";
}
