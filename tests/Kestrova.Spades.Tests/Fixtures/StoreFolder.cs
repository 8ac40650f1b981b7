using System.Text.Json;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>A real file store in a temporary folder, with the records pointed at it.</summary>
internal sealed class StoreFolder : IDisposable
{
    private const string Name = "records";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "records-" + Guid.NewGuid().ToString("N"));

    public MemoryLog Log { get; private set; } = new();

    public string MainFile => Path.Combine(_folder, Name + ".json");
    public string BackupFile => MainFile + ".bak";

    /// <summary>Opens the store as a fresh start of the game would: a new store, a new log, the records unread.</summary>
    public FileKeyValueStore Open()
    {
        Log = new MemoryLog();
        var store = new FileKeyValueStore(_folder, Name, Log);
        Records.Use(TestPlatform.With(store: store, log: Log));
        return store;
    }

    public Dictionary<string, string> ReadFile(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))!;

    /// <summary>Rewrites one value in the main file (or <paramref name="path"/>), leaving the rest of the file a valid store.</summary>
    public void SetValue(string key, string value, string? path = null) => Rewrite(values => values[key] = value, path ?? MainFile);

    /// <summary>Takes one value out of the main file, leaving the rest of the file a valid store.</summary>
    public void RemoveValue(string key) => Rewrite(values => values.Remove(key), MainFile);

    private void Rewrite(Action<Dictionary<string, string>> change, string file)
    {
        var values = ReadFile(file);
        change(values);
        File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(values));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
