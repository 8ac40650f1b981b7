namespace Kestrova.Spades;

// The developer panel: badges granted in catalogue order, dated a day apart into the future, to try the rewards.
public abstract partial class ArchieveScreen
{
    /// <summary>How many granted badges the first queue for the progress service takes; the rest go in the second.</summary>
    private const int FirstQueueLimit = 20;

    public void ClickAddTotoal(int num)
    {
        var data = HTGameData.Instance;
        data.statistics_total_complete = Math.Min(data.statistics_total_complete + num, Config.archieve_list.Count);
        var earned = Config.archieve_list.Count(key => BadgeRecord.IsEarned(data.archieve_dict.GetValueOrDefault(key)));
        var now = ProgressClock.Now(Runtime);
        var marked = 0;
        foreach (var key in Config.archieve_list)
        {
            if (marked >= data.statistics_total_complete - earned) break;
            if (BadgeRecord.IsEarned(data.archieve_dict.GetValueOrDefault(key))) continue;
            data.archieve_dict[key] = BadgeRecord.Earned(now.AddDays(earned));
            (newData.Count <= FirstQueueLimit ? newData : newData2)[key] = 1;
            marked++;
        }
        Progress.Send(newData);
        Progress.Send(newData2);
        Progress.Send(new Dictionary<string, object> { [ProgressValues.TotalComplete] = data.statistics_total_complete });
        newData.Clear();
        newData2.Clear();
        Show();
    }
}
