namespace Kestrova.Spades;

/// <summary>
/// The Expert's opinions of the deals looked at in this run, kept by their record's text so a second look is
/// instant. Judging runs on worker threads; a judging left unfinished is stopped and forgotten.
/// </summary>
public sealed class DealOpinions
{
    private readonly Dictionary<string, (Task<DealOpinion?> Task, CancellationTokenSource Stop)> _opinions = [];
    private readonly Lock _lock = new();

    /// <summary>The opinion of <paramref name="record"/> (written as <paramref name="line"/>), ready or on its way.</summary>
    public Task<DealOpinion?> Of(string line, DealRecord record, CoachBudget budget)
    {
        lock (_lock)
        {
            if (_opinions.TryGetValue(line, out var kept)) return kept.Task;
            var stop = new CancellationTokenSource();
            var task = Task.Run(() => DealCoach.Judge(record, budget, stop.Token, out _), stop.Token);
            _opinions[line] = (task, stop);
            return task;
        }
    }

    /// <summary>Stops the judging of <paramref name="line"/> unless it is done; the next look starts it again.</summary>
    public void Leave(string line)
    {
        lock (_lock)
        {
            if (!_opinions.TryGetValue(line, out var kept) || kept.Task.IsCompletedSuccessfully) return;
            kept.Stop.Cancel();
            _opinions.Remove(line);
        }
    }
}
