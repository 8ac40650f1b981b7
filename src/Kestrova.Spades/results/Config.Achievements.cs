/*
 * Holds the badge catalogue as one private table and derives from it the key lists and the title,
 * description and goal maps that are read by badge key. The derived fields are filled once, when
 * the class is initialised, and static initialisers run in the order they are written, so the
 * table has to stay above them: moved below, it would still be null when they read it. A new row
 * therefore reaches each list and map without further edits. LocalProgressService.Send accepts a
 * key as a badge only when the goal map contains it.
 */
namespace Kestrova.Spades;

// The badge catalogue: thirty keys, each with its title, goal and description. Some key numbers differ from their
// goals (TRICK_5 wants 20 tricks); the keys are names, the goals are the figures.
public static partial class Config
{
    /// <summary>
    /// Row order is the order of both key lists. Keys must be unique, because ToDictionary throws
    /// on a duplicate and Config then fails to initialise; a row keyed STREAK_CASH_2 would clash
    /// with the title appended below. Titles may repeat, as "Barf-Bag" does. Earned badges are
    /// recorded in archieve_dict under these keys, so a renamed key no longer finds its old record.
    /// </summary>
    private static readonly (string Key, string Title, int Goal, string Description)[] Badges =
    [
        ("TRICK_5", "Bronze Tricker", 20, "Get 20 tricks in total"),
        ("TRICK_100", "Silver Tricker", 100, "Get 100 tricks in total"),
        ("TRICK_500", "Gold Tricker", 500, "Get 500 tricks in total"),
        ("TRICK_5000", "Diamond Tricker", 5000, "Get 5000 tricks in total"),
        ("GAME_WIN_10", "Bronze Champion", 10, "Rank 1st place in 10 games"),
        ("GAME_WIN_CASH_15", "Silver Champion", 15, "Rank 1st place in 15 cash games"),
        ("GAME_WIN_CASH_100", "Gold Champion", 100, "Rank 1st place in 100 cash games"),
        ("GAME_WIN_CASH_1000", "Diamond Champion", 1000, "Rank 1st place in 1000 cash games"),
        ("NIL_1", "Bronze Nullifier", 1, "Successfully bid Nil 1 time"),
        ("NIL_25", "Silver Nullifier", 25, "Successfully bid Nil 25 times"),
        ("NIL_300", "Gold Nullifier", 300, "Successfully bid Nil 300 times"),
        ("NIL_1000", "Diamond Nullifier", 1000, "Successfully bid Nil 1000 times"),
        ("GAME_PLAY_1", "Bronze Fighter", 1, "Start a game"),
        ("GAME_PLAY_CASH_15", "Silver Fighter", 15, "Play 15 cash games in total"),
        ("GAME_PLAY_CASH_200", "Gold Fighter", 200, "Play 200 cash games in total"),
        ("GAME_PLAY_CASH_1000", "Diamond Fighter", 1000, "Play 1000 cash games in total"),
        ("STREAK_CASH_5", "Silver Skilled", 5, "Rank 1st place in 5 cash games in a row"),
        ("STREAK_CASH_10", "Gold Skilled", 10, "Rank 1st place in 10 cash games in a row"),
        ("STREAK_CASH_15", "Diamond Skilled", 15, "Rank 1st place in 15 cash games in a row"),
        ("WIN_CASH_10000", "Grandmaster", 5000, "Rank 1st place in 5000 cash games"),
        ("PERFECT_BID_15", "Silver Shooter", 15, "Made perfect bid 15 times"),
        ("PERFECT_BID_500", "Diamond Shooter", 500, "Made perfect bid 500 times"),
        ("TOTAL_BAGS_10", "Barf-Bag", 10, "Get 10 bags in total"),
        ("TOTAL_BAGS_500", "Barf-Bag", 500, "Get 500 bags in total"),
        ("TOTAL_LOGIN_5", "Silver Unstoppable", 5, "Play for 5 days in total"),
        ("TOTAL_LOGIN_60", "Diamond Unstoppable", 60, "Play for 60 days in total"),
        ("STREAK_LOGIN_3", "2-Day Streak", 2, "Play a game 2 days in a row"),
        ("STREAK_LOGIN_7", "7-Day Streak", 7, "Play a game 7 days in a row"),
        ("STREAK_LOGIN_30", "30-Day Streak", 30, "Play a game 30 days in a row"),
        ("SPADES_BROKEN_1", "Spade Breaker", 1, "Play the first Spades card in a game"),
    ];

    /// <summary>The badge keys in catalogue order.</summary>
    public static readonly IReadOnlyList<string> archieve_list = Array.AsReadOnly(Badges.Select(b => b.Key).ToArray());

    /// <summary>The same keys in the same order, walked when progress is shown.</summary>
    public static readonly IReadOnlyList<string> process_list = Array.AsReadOnly(Badges.Select(b => b.Key).ToArray());

    /// <summary>Every badge's title, and one more, STREAK_CASH_2, that no list names.</summary>
    public static readonly IReadOnlyDictionary<string, string> archieve_title =
        Badges.Select(b => KeyValuePair.Create(b.Key, b.Title)).Append(KeyValuePair.Create("STREAK_CASH_2", "Bronze Skilled")).ToDictionary();

    /// <summary>
    /// Keyed by the table's rows alone: STREAK_CASH_2 has a title but no entry here, so indexing
    /// with it throws. The figure in each text is typed by hand, not formatted from Goal; raising
    /// TRICK_5 from 20 to 30 would still show "Get 20 tricks in total" until the description is
    /// edited too.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> archieve_des = Badges.ToDictionary(b => b.Key, b => b.Description);

    /// <summary>Each badge's goal as decimal text.</summary>
    public static readonly IReadOnlyDictionary<string, string> archieve_goal =
        Badges.ToDictionary(b => b.Key, b => b.Goal.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
