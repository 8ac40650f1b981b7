using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// Every few badges earn a reward: <see cref="Goals"/> are the badge counts at which each becomes due, and
/// <see cref="Gifts"/> the item ids given in that order. An opened reward is an entry of
/// <see cref="HTGameData.gift_dict"/>.
/// </summary>
public sealed class RewardLadder
{
    public static readonly IReadOnlyList<int> DefaultGoals = [2, 4, 6, 8, 9, 12, 13, 15, 16, 18, 20, 22, 23, 24, 25, 26, 27, 28, 29, 30];

    public static readonly IReadOnlyList<string> DefaultGifts =
        ["b6", "s8", "f1", "b7", "f2", "s9", "b8", "f3", "b9", "s10", "b10", "s11", "b11", "f4", "b12", "s12", "f5", "b13", "f6", "s13"];

    /// <summary>A ladder of the screen's design data; an empty list gives way to the default.</summary>
    public RewardLadder(IReadOnlyList<int>? goals = null, IReadOnlyList<string>? gifts = null)
    {
        Goals = goals is { Count: > 0 } ? goals : DefaultGoals;
        Gifts = gifts is { Count: > 0 } ? gifts : DefaultGifts;
    }

    public IReadOnlyList<int> Goals { get; }
    public IReadOnlyList<string> Gifts { get; }

    /// <summary>Rewards earned by <paramref name="badges"/> badges: the leading goals reached, up to the first one that is not.</summary>
    public int Earned(int badges)
    {
        var earned = 0;
        while (earned < Goals.Count && Goals[earned] <= badges) earned++;
        return earned;
    }

    public int Due(int badges, int opened) => Earned(badges) - opened;

    /// <summary>The id opened next after <paramref name="opened"/> rewards; null when every one is open.</summary>
    public string? Next(int opened) => opened >= 0 && opened < Gifts.Count ? Gifts[opened] : null;

    /// <summary>The progress to the next threshold, or "30/30" once every reward is earned.</summary>
    public NextReward Progress(int badges)
    {
        var earned = Earned(badges);
        if (earned >= Goals.Count) return new NextReward(Words.AchievementsAllBadges.Get(), 1, Words.AchievementsAllUnlocked.Get(), true);
        var threshold = Goals[earned];
        var missing = threshold - badges;
        var message = (missing == 1 ? Words.AchievementsOneMoreBadge : Words.AchievementsMoreBadges).Get(missing);
        var text = badges.ToString(CultureInfo.InvariantCulture) + "/" + threshold.ToString(CultureInfo.InvariantCulture);
        return new NextReward(text, threshold > 0 ? Math.Clamp((float)badges / threshold, 0, 1) : 1, message, false);
    }

    /// <summary>The opened rewards as the progress service counts them: the first <see cref="HTGameData.unlock_num"/> gifts.</summary>
    public void Rebuild(HTGameData data)
    {
        data.gift_dict.Clear();
        var count = Math.Clamp(data.unlock_num, 0, Gifts.Count);
        for (var i = 0; i < count; i++) data.gift_dict.TryAdd(Gifts[i], 1);
    }

    /// <summary>Opens <paramref name="id"/>: it joins the opened rewards and is marked new for the theme screens.</summary>
    public static void Open(HTGameData data, string id)
    {
        data.gift_dict[id] = 1;
        ByKind(id, back: i => data.new_back = i, face: i => data.new_face = i, scene: i => data.new_bg = i);
        data.check_new = false;
    }

    /// <summary>Makes <paramref name="id"/>'s item the chosen back, face set or scene.</summary>
    public static void Use(string id, CommonSetting setting) =>
        ByKind(id, back: i => setting.CardBack = i, face: i => setting.CardFace = i, scene: i => setting.Background = i);

    /// <summary>Hands the id's item index to what its kind calls for; an id of no kind calls nothing.</summary>
    private static void ByKind(string id, Action<int> back, Action<int> face, Action<int> scene)
    {
        Action<int>? apply = KindOf(id) switch
        {
            RewardKind.Back => back,
            RewardKind.Face => face,
            RewardKind.Scene => scene,
            _ => null,
        };
        apply?.Invoke(GetItemIndex(id));
    }

    public static RewardKind KindOf(string id) => id.Length == 0 ? RewardKind.None : id[0] switch
    {
        'b' => RewardKind.Back,
        'f' => RewardKind.Face,
        's' => RewardKind.Scene,
        _ => RewardKind.None,
    };

    /// <summary>The theme list index of an unlockable id: b6 to b13, f1 to f6 and s8 to s13; any other text gives 0.</summary>
    public static int GetItemIndex(string id)
    {
        var (least, most) = KindOf(id) switch
        {
            RewardKind.Back => (6, 13),
            RewardKind.Face => (1, 6),
            RewardKind.Scene => (8, 13),
            _ => (1, 0),
        };
        return id.Length > 1 && int.TryParse(id.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
               && n >= least && n <= most && id.Length == 1 + n.ToString(CultureInfo.InvariantCulture).Length
            ? n
            : 0;
    }
}
