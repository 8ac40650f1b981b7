namespace Kestrova.Engine.Ports;

/// <summary>Exports kept in memory by their path, under a made-up root.</summary>
public sealed class MemoryExportFolder : IExportFolder
{
    public const string Root = "/exports";

    private readonly Dictionary<string, string> _files = [];

    public IReadOnlyDictionary<string, string> Files => _files;

    /// <summary>Set to make every write fail, as a full disk would.</summary>
    public bool Fails { get; set; }

    public string Create(string folder, string fileName, string contents)
    {
        ExportName.Check(folder, nameof(folder));
        ExportName.Check(fileName, nameof(fileName));
        if (Fails) throw new IOException("No space left on device");
        for (var attempt = 1; ; attempt++)
        {
            var path = $"{Root}/{folder}/{ExportName.Numbered(fileName, attempt)}";
            if (_files.TryAdd(path, contents)) return path;
        }
    }
}
