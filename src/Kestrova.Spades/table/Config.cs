namespace Kestrova.Spades;

/// <summary>Class-wide game configuration: scoring constants, the shape of a game and a few shared flags.</summary>
public static partial class Config
{
    private const int default_pause_limit = -1;

    /// <summary>The rules the next table is made with; the menu's choice of mode is part of them.</summary>
    public static TableRules Rules { get; set; } = TableRules.Standard;

    public static int basic_score => Rules.TrickPoints;
    public static int nil_score => Rules.NilPoints;
    /// <summary>
    /// Counts how often an open pause screen may hold back the bid clock: each hold takes one off a
    /// positive value, 0 lets the clock start regardless, and a negative value never runs out.
    /// </summary>
    public static int pause_limit = default_pause_limit;

    /// <summary>The kind of game: any value but 1 is a game of deals; a game ends on the score thresholds alone.</summary>
    public static int round = 10;
    public static bool teamMode
    {
        get => Rules.TeamMode;
        set => Rules = Rules with { TeamMode = value };
    }

    public static int bags => Rules.BagLimit;
    public static int score_max => Rules.WinScore;
    public static int score_min => Rules.LoseScore;
    public static int showtutor = -1;

    public static bool LogOut;
    /// <summary>The computer rules bid and play for seat 0 in the next table built (<see cref="AutoPlayer"/>).</summary>
    public static bool autoPlay;
    public static bool clickHowTo;
    public static int AdType;
    public static bool AdShown;

    public static readonly List<string> nameListEN =
    [
        "Aaron", "Abbet", "Baal", "Babbs", "Cahill", "Cameron", "Dahl", "Dallas", "Eason", "Edie", "Fair",
        "Gaines", "Hamm", "Ida", "Jan", "Karol", "Lane", "Mae", "Marks", "Nance", "Ollie", "Paige", "Quinn",
        "Rainey", "Sally", "Taylor", "Una", "Vega", "Wally", "Xenia", "Zack",
    ];

    public static readonly List<string> nameListCN =
    [
        "亚伦", "阿贝特", "巴尔", "巴布斯", "卡希尔", "卡梅伦", "达尔", "达拉斯", "伊森", "伊迪", "费尔",
        "盖恩斯", "哈姆", "艾达", "简", "卡罗尔", "莱恩", "梅", "马克斯", "南斯", "奥利", "佩奇", "奎因",
        "雷尼", "莎莉", "泰勒", "尤娜", "维加", "沃利", "齐妮娅", "扎克",
    ];

    public static string PrivacyPolicy => GameSettings.Current.PrivacyPolicyUrl;
    public static string TermofService => GameSettings.Current.TermsOfServiceUrl;
}
