namespace Kestrova.Spades;

/// <summary>
/// Keeps the badge record of <see cref="HTGameData"/> up to date: a row for every catalogue badge, each badge earned
/// at the moment its statistic reaches its goal, and <see cref="HTGameData.statistics_total_complete"/> the number earned.
/// </summary>
public static class BadgeBook
{
    /// <summary>Brings the record up to date at <paramref name="now"/>; true when anything changed.</summary>
    public static bool Update(HTGameData data, DateTime now)
    {
        var changed = false;
        var earned = 0;
        foreach (var key in Config.archieve_list)
        {
            var value = data.archieve_dict.GetValueOrDefault(key);
            if (BadgeRecord.IsEarned(value))
            {
                earned++;
                continue;
            }
            var goal = BadgeFamilies.Goal(key);
            if (goal > 0 && BadgeFamilies.Statistic(data, BadgeFamilies.Of(key)) >= goal)
            {
                data.archieve_dict[key] = BadgeRecord.Earned(now);
                earned++;
                changed = true;
            }
            else if (value is null)
            {
                data.archieve_dict[key] = BadgeRecord.InProgress;
                changed = true;
            }
        }
        if (data.statistics_total_complete != earned)
        {
            data.statistics_total_complete = earned;
            changed = true;
        }
        if (changed) Store(data);
        return changed;
    }

    /// <summary>The record's stored text form follows the dictionary.</summary>
    public static void Store(HTGameData data) => data.archive_string = DictionaryText.Write(data.archieve_dict);

    /// <summary>
    /// Reads the stored form back into the dictionary. A bad entry is logged and left out, and the entries after it
    /// still count: the next store would otherwise lose them.
    /// </summary>
    public static void Reload(HTGameData data)
    {
        data.archieve_dict.Clear();
        foreach (var entry in data.archive_string.Split('&', StringSplitOptions.RemoveEmptyEntries))
            if (DictionaryText.Read(entry, data.archieve_dict, DictionaryText.Text) is { } problem)
                Records.Error($"{nameof(HTGameData.archive_string)}: {problem}");
    }
}
