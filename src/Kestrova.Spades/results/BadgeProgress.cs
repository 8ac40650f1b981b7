using System.Globalization;

namespace Kestrova.Spades;

/// <summary>How far one badge is: earned, the bar's fraction and the text "statistic/goal".</summary>
public readonly record struct BadgeProgress(bool Earned, float Fraction, string Text)
{
    /// <summary>An earned badge reads goal/goal with a full bar; otherwise the statistic, which past its goal fills the bar but earns nothing.</summary>
    public static BadgeProgress Of(HTGameData data, string key)
    {
        var goal = BadgeFamilies.Goal(key);
        if (BadgeRecord.IsEarned(data.archieve_dict.GetValueOrDefault(key))) return new BadgeProgress(true, 1, Ratio(goal, goal));
        var statistic = BadgeFamilies.Statistic(data, BadgeFamilies.Of(key));
        var fraction = goal > 0 ? Math.Clamp((float)statistic / goal, 0, 1) : 1;
        return new BadgeProgress(false, fraction, Ratio(statistic, goal));
    }

    private static string Ratio(int value, int goal) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
}
