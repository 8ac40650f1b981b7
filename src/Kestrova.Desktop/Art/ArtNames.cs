namespace Kestrova.Desktop.Art;

/// <summary>Directory keys and picture names of the baked art, in one place for the screens.</summary>
public static class ArtNames
{
    public const string CardBacks = "Sprites/card_back";
    public const string Tables = "Sprites/game_bg";
    public const string Badges = "Sprites/Archieve";
    public const string Avatars = "Avatars";
    public const string Ui = "UI";

    public const int FaceSets = 7;
    public const int BackCount = 14;
    public const int TableCount = 14;
    public const int AvatarCount = 14;

    /// <summary>An avatar's picture with its eyes shut, for the blink: the avatar's name followed by this.</summary>
    public const string BlinkSuffix = "_blink";

    // Skeletons the host draws: an avatar plays "N-1" (N its picture), the spades-broken effect plays "animation".
    public const string AvatarSkeleton = "avatar";
    public const string SpadeEffectSkeleton = "spade_effect";

    /// <summary>Suit letters as they appear in face names: spades, hearts, diamonds, clubs.</summary>
    public const string SuitLetters = "shdc";

    /// <summary>The directory key of a face set: its number.</summary>
    public static string FaceDirectory(int faceSet) => faceSet.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A face picture's name, e.g. classic1_s1 for the ace of spades of set 0; the ace is 1, the king 13.</summary>
    public static string FaceName(int faceSet, char suitLetter, int rank) =>
        $"{(faceSet == 0 ? "classic1" : "concise")}_{suitLetter}{rank}";

    // The 30 badge keys, in catalogue order.
    public static readonly IReadOnlyList<string> BadgeKeys =
    [
        "TRICK_5", "TRICK_100", "TRICK_500", "TRICK_5000",
        "GAME_WIN_10", "GAME_WIN_CASH_15", "GAME_WIN_CASH_100", "GAME_WIN_CASH_1000",
        "NIL_1", "NIL_25", "NIL_300", "NIL_1000",
        "GAME_PLAY_1", "GAME_PLAY_CASH_15", "GAME_PLAY_CASH_200", "GAME_PLAY_CASH_1000",
        "STREAK_CASH_5", "STREAK_CASH_10", "STREAK_CASH_15", "WIN_CASH_10000",
        "PERFECT_BID_15", "PERFECT_BID_500", "TOTAL_BAGS_10", "TOTAL_BAGS_500",
        "TOTAL_LOGIN_5", "TOTAL_LOGIN_60", "STREAK_LOGIN_3", "STREAK_LOGIN_7", "STREAK_LOGIN_30",
        "SPADES_BROKEN_1",
    ];

    // Screen pieces in the "UI" directory.
    public const string Panel = "panel";
    public const string PanelDark = "panel_dark";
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
    public const string IconClose = "icon_close";
    public const string HintStretch = "hint_stretch";
    public const string HintFixed = "hint_fixed";
    public const string LogoRays = "logo_rays";
}
