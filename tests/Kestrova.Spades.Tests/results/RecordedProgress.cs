namespace Kestrova.Spades.Tests.Results;

/// <summary>A progress service that answers with a fixed badge record and keeps what the screen sends.</summary>
internal sealed class RecordedProgress(params (string Key, string Value)[] record) : IProgressService
{
    public List<Dictionary<string, object>> Sent { get; } = [];

    public void GameStarted() { }
    public void GameResumed() { }
    public void BidPlaced(int bid) { }
    public void TrickTaken(bool bag) { }
    public void SpadesBroken() { }
    public void DealScored(HumanDeal deal) { }
    public void GameFinished(bool won) { }

    public void Fill(Action ready)
    {
        foreach (var (key, value) in record) HTGameData.Instance.archieve_dict[key] = value;
        ready();
    }

    public void Send(IReadOnlyDictionary<string, object> values) => Sent.Add(new Dictionary<string, object>(values));
}
