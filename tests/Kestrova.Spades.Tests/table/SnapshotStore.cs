using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Table;

/// <summary>A store in memory that keeps a copy of everything it holds at each save, as a kill right after it would leave it.</summary>
internal sealed class SnapshotStore(IReadOnlyDictionary<string, string>? values = null) : IKeyValueStore
{
    private readonly Dictionary<string, string> _values = values is null ? [] : new(values);

    public List<IReadOnlyDictionary<string, string>> Saves { get; } = [];

    public string? Get(string key) => _values.GetValueOrDefault(key);
    public void Set(string key, string value) => _values[key] = value;
    public bool Has(string key) => _values.ContainsKey(key);
    public void Delete(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Flush() => Saves.Add(new Dictionary<string, string>(_values));
}
