using System.Xml.Serialization;

namespace Kestrova.Spades;

/// <summary>
/// The game record of a session: the game in progress, the phase and clock, counters, best scores, statistics,
/// rewards and tutorial flags. Loaded from <see cref="Records"/> on first access; every public field not marked
/// <see cref="XmlIgnoreAttribute"/> is stored.
/// </summary>
public sealed class HTGameData
{
    public const string Key = "HTGameData";

    /// <summary>The serializer builds records this way too, so a field missing from an older copy keeps its default.</summary>
    public HTGameData() => Intial();

    /// <summary>The record of the current session.</summary>
    public static HTGameData Instance => GameSession.Current.GameData;

    // The game in progress.
    public List<string> all_card = [];
    public List<string> p0_card = [];
    public List<string> p1_card = [];
    public List<string> p2_card = [];
    public List<string> p3_card = [];
    public List<string> table_round = [];
    public List<int> player_bids = [];
    public List<int> player_tricks = [];
    public List<int> player_bags = [];
    public List<int> player_score = [];
    public List<bool> player_choose_bid = [];
    public int first_player;
    public bool teamMode;
    public int playNum;
    public int deckState;
    public bool hasSpadesBroken;
    public int your_team_points_round;
    public int your_team_bags_round;
    public int opponent_team_bags_round;
    public int opponent_team_points_round;
    public int round;
    /// <summary>Each seat's name and the picture number of its face (0 for the human), in seat order.</summary>
    public List<string> player_names = [];
    public List<int> player_faces = [];
    /// <summary>The deal in progress as a deal record (one JSON line), so it can still be saved after a resume; empty when none.</summary>
    public string deal_record = "";
    /// <summary>The game's score sheet: one line per scored deal (<see cref="SheetRow"/>); a new game empties it.</summary>
    public List<string> deal_sheet = [];
    /// <summary>The game's finished deals as deal records (one JSON line each), for the deal review; a new game empties it.</summary>
    public List<string> deal_records = [];
    /// <summary>Seconds the game in progress has been played; older copies without it resume at 0.</summary>
    public float play_time;

    // Phase and clock.
    public GameState state;
    public bool StartCalcTime;
    public int playTotalTime;
    public string playTimeShow = "";

    // Per-game counters for the result screen; a new game starts them at 0.
    public int GotTricks;
    public int TakeBids;
    public int nilPt;
    public int TotalBags;

    // Best scores.
    public int bestScore_2m_all;
    public int bestScore_2m_daily;
    public int bestScore_2m_week;
    public int bestScore_4m_daily;
    public int bestScore_4m_week;
    public int bestScore_4m_all;
    public int bestScore_2round_daily;
    public int bestScore_2round_week;
    public int bestScore_2round_all;
    public DateTime OpenDateTime;
    public DateTime OpenDateTimeWeek;

    // Statistics.
    public int statistics_game_played;
    public int statistics_game_won;
    public int statistics_game_played_cash;
    public int statistics_game_won_cash;
    public int statistics_nil_bid;
    public int statistics_nil_succeed;
    public int statistics_trick_get;
    public int statistics_streak_cash;
    public int statistics_total_complete;
    public int statistics_perfect_bid;
    public int statistics_total_bags;
    public int statistics_streak_login;
    public int statistics_total_login;
    public int statistics_spades_broken;
    public int statistics_bid_made;
    public int statistics_bid_placed;
    public int statistics_round_played;
    /// <summary>When a game was last played: the play-day counts move on the next calendar day.</summary>
    public DateTime LoginDateTime;
    /// <summary>The last games played to their end (<see cref="FinishedGame"/>), the newest last; older copies start empty.</summary>
    public List<string> recent_games = [];

    // Kept for an outside tournament service; nothing here changes them.
    public int tournament_games_played;
    public int tournament_cash_games_played;
    public int tournament_games_won;
    public int tournament_cash_games_won;
    public int tournament_best_score;
    public int tournament_average_score;
    public int tournament_player_level;
    public int tournament_service_level;
    public int tournament_install_date;

    // Achievements and rewards.
    [XmlIgnore] public Dictionary<string, string> archieve_dict = [];
    public string archive_string = "";
    [XmlIgnore] public Dictionary<string, int> gift_dict = [];
    public string gift_string = "";
    public int unlock_num;
    public bool check_new;
    public int new_face;
    public int new_back;
    public int new_bg;
    public int win_rating_times;
    public int rating_shown_type;
    public int game_round;

    // Tutorial and first-run flags.
    public bool newUser;
    public bool tutor;
    public bool niltutor;
    public bool bagtutor;
    public bool bagtutor2;
    public bool bagaitutor;
    public bool bidtutor;
    public bool tricktutor;
    public bool nilScoreChangeTutor;
    public bool needShow_nilScoreChange;
    public bool showDev;

    /// <summary>Emptied when a new game starts; nothing else reads it.</summary>
    public List<int> PlayerScore = [];

    /// <summary>Drops the record; the next access makes a fresh one (tests start from defaults this way).</summary>
    public static void Reset() => GameSession.Current.ForgetGameData();

    /// <summary>Stores the record as it is; <see cref="Records.SaveAll"/> also puts it on disk.</summary>
    public void Save()
    {
        gift_string = DictionaryText.Write(gift_dict);
        Records.Write(Key, this);
    }

    /// <summary>
    /// The record as the store's backup holds it, the copy before the last save (a saved game there may be one deal or
    /// trick older); null when the backup has none or it cannot be read. <see cref="Instance"/> is left as it is.
    /// </summary>
    public static HTGameData? ReadBackup() => Records.ReadBackup<HTGameData>(Key) is { } data ? Completed(data) : null;

    internal static HTGameData Load()
    {
        var data = Records.Read<HTGameData>(Key, out var fromBackup);
        Records.NoteGameRead(data is not null, fromBackup);
        return data is null ? new HTGameData() : Completed(data);
    }

    /// <summary>Fills in what the stored form leaves out.</summary>
    private static HTGameData Completed(HTGameData data)
    {
        // A bad entry costs only the entries after it; the rest of the record stands.
        if (DictionaryText.Read(data.archive_string, data.archieve_dict, DictionaryText.Text) is { } archiveProblem)
            Records.Error($"{nameof(archive_string)}: {archiveProblem}");
        if (DictionaryText.Read(data.gift_string, data.gift_dict, DictionaryText.Number) is { } giftProblem)
            Records.Error($"{nameof(gift_string)}: {giftProblem}");
        StatisticBounds.Keep(data);
        return data;
    }

    /// <summary>The defaults of a new record.</summary>
    public void Intial()
    {
        all_card = [];
        p0_card = [];
        p1_card = [];
        p2_card = [];
        p3_card = [];
        table_round = [];
        player_bids = [];
        player_tricks = [];
        player_bags = [];
        player_score = [];
        player_choose_bid = [];
        first_player = 0;
        teamMode = false;
        playNum = 0;
        deckState = 0;
        hasSpadesBroken = false;
        your_team_points_round = 0;
        your_team_bags_round = 0;
        opponent_team_bags_round = 0;
        opponent_team_points_round = 0;
        round = 1;
        player_names = [];
        player_faces = [];
        deal_record = "";
        deal_sheet = [];
        deal_records = [];
        play_time = 0;

        state = GameState.LevelClear;
        StartCalcTime = false;
        playTotalTime = 0;
        playTimeShow = "00:00:00";

        GotTricks = 0;
        TakeBids = 0;
        nilPt = 0;
        TotalBags = 0;

        bestScore_2m_all = bestScore_2m_daily = bestScore_2m_week = 0;
        bestScore_4m_daily = bestScore_4m_week = bestScore_4m_all = 0;
        bestScore_2round_daily = bestScore_2round_week = bestScore_2round_all = 0;
        OpenDateTime = DateTime.MinValue;
        OpenDateTimeWeek = DateTime.MinValue;

        statistics_game_played = statistics_game_won = statistics_game_played_cash = statistics_game_won_cash = 0;
        statistics_nil_bid = statistics_nil_succeed = statistics_trick_get = statistics_streak_cash = 0;
        statistics_total_complete = statistics_perfect_bid = statistics_total_bags = statistics_streak_login = 0;
        statistics_total_login = statistics_spades_broken = statistics_bid_made = statistics_bid_placed = 0;
        statistics_round_played = 0;
        LoginDateTime = DateTime.MinValue;
        recent_games = [];

        tournament_games_played = tournament_cash_games_played = tournament_games_won = tournament_cash_games_won = 0;
        tournament_best_score = tournament_average_score = tournament_player_level = tournament_service_level = 0;
        tournament_install_date = 0;

        archieve_dict = [];
        archive_string = "";
        gift_dict = [];
        gift_string = "";
        unlock_num = 0;
        check_new = false;
        new_face = new_back = new_bg = 0;
        win_rating_times = 0;
        rating_shown_type = 1;
        game_round = 1;

        newUser = true;
        tutor = niltutor = bagtutor = bagtutor2 = bagaitutor = bidtutor = tricktutor = false;
        nilScoreChangeTutor = needShow_nilScoreChange = showDev = false;


        PlayerScore = [];
    }
}
