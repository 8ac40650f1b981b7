namespace Kestrova.Spades;

/// <summary>Game configuration: the names of the computer players and, under their old names, the current session's rules and switches.</summary>
public static partial class Config
{
    private static SessionFlags Flags => GameSession.Current.Flags;

    /// <inheritdoc cref="SessionFlags.Rules"/>
    public static TableRules Rules { get => Flags.Rules; set => Flags.Rules = value; }

    public static int basic_score => Rules.TrickPoints;
    public static int nil_score => Rules.NilPoints;
    public static int bags => Rules.BagLimit;
    public static int score_max => Rules.WinScore;
    public static int score_min => Rules.LoseScore;

    public static bool teamMode
    {
        get => Rules.TeamMode;
        set => Rules = Rules with { TeamMode = value };
    }

    public static int pause_limit { get => Flags.pause_limit; set => Flags.pause_limit = value; }
    /// <inheritdoc cref="SessionFlags.round"/>
    public static int round { get => Flags.round; set => Flags.round = value; }
    public static int showtutor { get => Flags.showtutor; set => Flags.showtutor = value; }
    public static bool LogOut { get => Flags.LogOut; set => Flags.LogOut = value; }
    /// <inheritdoc cref="SessionFlags.autoPlay"/>
    public static bool autoPlay { get => Flags.autoPlay; set => Flags.autoPlay = value; }
    public static bool clickHowTo { get => Flags.clickHowTo; set => Flags.clickHowTo = value; }
    public static int AdType { get => Flags.AdType; set => Flags.AdType = value; }
    public static bool AdShown { get => Flags.AdShown; set => Flags.AdShown = value; }

    /// <inheritdoc cref="SessionFlags.expertBudget"/>
    public static ExpertBudget expertBudget { get => Flags.expertBudget; set => Flags.expertBudget = value; }

    public static readonly IReadOnlyList<string> nameListEN =
    [
        "Aaron", "Abbet", "Baal", "Babbs", "Cahill", "Cameron", "Dahl", "Dallas", "Eason", "Edie", "Fair",
        "Gaines", "Hamm", "Ida", "Jan", "Karol", "Lane", "Mae", "Marks", "Nance", "Ollie", "Paige", "Quinn",
        "Rainey", "Sally", "Taylor", "Una", "Vega", "Wally", "Xenia", "Zack",
    ];

    public static readonly IReadOnlyList<string> nameListCN =
    [
        "亚伦", "阿贝特", "巴尔", "巴布斯", "卡希尔", "卡梅伦", "达尔", "达拉斯", "伊森", "伊迪", "费尔",
        "盖恩斯", "哈姆", "艾达", "简", "卡罗尔", "莱恩", "梅", "马克斯", "南斯", "奥利", "佩奇", "奎因",
        "雷尼", "莎莉", "泰勒", "尤娜", "维加", "沃利", "齐妮娅", "扎克",
    ];

    public static string PrivacyPolicy => GameSettings.Current.PrivacyPolicyUrl;
    public static string TermofService => GameSettings.Current.TermsOfServiceUrl;
}
