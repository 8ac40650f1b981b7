using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The desktop's progress service: it counts every statistic itself from the table's events, earns each badge
/// the moment its statistic reaches its goal (by <see cref="ProgressClock"/>). What the table tells changes the record
/// in memory only: the table saves once its step is complete, so a save never catches it half-way through one.
/// </summary>
public sealed class LocalProgressService(GameRuntime runtime) : IProgressService
{
    private static HTGameData Data => HTGameData.Instance;

    public void GameStarted()
    {
        var data = Data;
        var now = Now();
        data.statistics_game_played++;
        PlayDays.Count(data, now);
        Settle(data, now);
    }

    public void GameResumed()
    {
        var data = Data;
        var now = Now();
        if (PlayDays.Count(data, now)) Settle(data, now);
    }

    public void BidPlaced(int bid)
    {
        var data = Data;
        data.statistics_bid_placed++;
        if (bid == 0) data.statistics_nil_bid++;
        Settle(data, Now());
    }

    public void TrickTaken(bool bag)
    {
        var data = Data;
        data.statistics_trick_get++;
        if (bag) data.statistics_total_bags++;
        Settle(data, Now());
    }

    public void SpadesBroken()
    {
        var data = Data;
        data.statistics_spades_broken++;
        Settle(data, Now());
    }

    public void DealScored(HumanDeal deal)
    {
        var data = Data;
        data.statistics_round_played++;
        if (deal.NilMade) data.statistics_nil_succeed++;
        if (deal.PerfectBid) data.statistics_perfect_bid++;
        if (deal.BidMade) data.statistics_bid_made++;
        Settle(data, Now());
    }

    /// <summary>Every finished game is a cash game: this game plays for no stakes.</summary>
    public void GameFinished(bool won)
    {
        var data = Data;
        data.statistics_game_played_cash++;
        if (won)
        {
            data.statistics_game_won++;
            data.statistics_game_won_cash++;
            data.statistics_streak_cash++;
        }
        else
        {
            data.statistics_streak_cash = 0;
        }
        Settle(data, Now());
    }

    public void Fill(Action ready)
    {
        var data = Data;
        BadgeBook.Reload(data);
        if (BadgeBook.Update(data, Now())) Save();
        ready();
    }

    public void Send(IReadOnlyDictionary<string, object> values)
    {
        var data = Data;
        foreach (var (name, value) in values)
        {
            if (value is not int number) continue;
            if (name == ProgressValues.TotalComplete) data.statistics_total_complete = number;
            else if (name == ProgressValues.UnlockNum) data.unlock_num = number;
            else if (Config.archieve_goal.ContainsKey(name) && number == 1 && !BadgeRecord.IsEarned(data.archieve_dict.GetValueOrDefault(name)))
                data.archieve_dict[name] = BadgeRecord.Earned(Now());
        }
        BadgeBook.Store(data);
        Save();
    }

    private static void Settle(HTGameData data, DateTime now)
    {
        BadgeBook.Reload(data);
        BadgeBook.Update(data, now);
    }

    private DateTime Now() => ProgressClock.Now(runtime);

    /// <summary>With the table open its game is stored too, as at every save, so the two never disagree.</summary>
    private void Save()
    {
        if (runtime.FindBehaviour<GameRoot>() is { } root)
        {
            root.DataSave(nameof(HTGameData));
            return;
        }
        Data.Save();
        runtime.Platform.Store.Flush();
    }
}
