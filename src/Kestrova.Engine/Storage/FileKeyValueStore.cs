using System.Text.Json;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Storage;

/// <summary>
/// A key-value store kept in memory and saved as one JSON file, "&lt;name&gt;.json", in a data folder.
/// A save goes to "&lt;name&gt;.json.tmp" first and is renamed over the file, keeping the previous good
/// copy as "&lt;name&gt;.json.bak". A file that cannot be read is logged and left as it is; its bytes are
/// copied aside ("….damaged") before any save replaces it, so no player data is ever lost.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    /// <summary>Records are a few kilobytes; anything near this is not ours.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly string _folder;
    private readonly string _path;
    private readonly string _backupPath;
    private readonly string _tempPath;
    private readonly ILog _log;
    private readonly Dictionary<string, string> _values;
    private bool _dirty;
    // Damaged files on disk whose bytes must be copied aside before a save overwrites them.
    private bool _mainDamaged;
    private bool _backupDamaged;

    public FileKeyValueStore(string folder, string name, ILog log)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        _folder = folder;
        _path = Path.Combine(folder, name + ".json");
        _backupPath = _path + ".bak";
        _tempPath = _path + ".tmp";
        _log = log;
        CreateFolder();
        _values = Load();
    }

    public string FilePath => _path;

    public string? Get(string key) => _values.GetValueOrDefault(key);
    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>Read from the backup file on each call: a save moves the backup on, and this is asked only when a value fails.</summary>
    public string? GetBackup(string key) => Read(_backupPath).Values?.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        _dirty = true;
    }

    public void Delete(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public void Flush()
    {
        if (!_dirty)
            return;
        try
        {
            Directory.CreateDirectory(_folder);
            WriteTemp(JsonSerializer.SerializeToUtf8Bytes(_values));
            if (!File.Exists(_path))
                File.Move(_tempPath, _path, overwrite: true);
            else if (_mainDamaged)
            {
                // The backup is the last good copy; the damaged file must not take its place.
                KeepDamagedCopy(_path);
                File.Move(_tempPath, _path, overwrite: true);
            }
            else
            {
                if (_backupDamaged && File.Exists(_backupPath))
                    KeepDamagedCopy(_backupPath);
                _backupDamaged = false;
                File.Replace(_tempPath, _path, _backupPath, ignoreMetadataErrors: true);
            }
            _mainDamaged = false;
            _dirty = false;
        }
        catch (Exception e)
        {
            _log.Error($"Could not save '{_path}', the changes stay in memory: {e.Message}");
        }
    }

    private void CreateFolder()
    {
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e)
        {
            _log.Error($"Could not create the data folder '{_folder}': {e.Message}");
        }
    }

    private Dictionary<string, string> Load()
    {
        var main = Read(_path);
        if (main.Values is { } values)
            return values;
        _mainDamaged = main.Damaged;
        if (main.Damaged)
            _log.Error($"'{_path}' is damaged ({main.Problem}); it is kept as it is and the backup is tried");

        var backup = Read(_backupPath);
        if (backup.Values is { } backupValues)
        {
            _log.Warning($"Loaded '{_backupPath}' in place of '{_path}'");
            return backupValues;
        }
        _backupDamaged = backup.Damaged;
        if (backup.Damaged)
            _log.Error($"'{_backupPath}' is damaged ({backup.Problem}); it is kept as it is and the store starts empty");
        return [];
    }

    private static ReadOutcome Read(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return new ReadOutcome(null, false, "missing");
            if (file.Length > MaxFileBytes)
                return new ReadOutcome(null, true, $"{file.Length} bytes, over the {MaxFileBytes} byte limit");
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            if (values is null || values.Values.Any(value => value is null))
                return new ReadOutcome(null, true, "not an object of strings");
            return new ReadOutcome(values, false, "");
        }
        catch (Exception e)
        {
            return new ReadOutcome(null, true, e.Message);
        }
    }

    private void WriteTemp(byte[] bytes)
    {
        // FileMode.Create also clears a temp file left by a save that was cut short.
        using var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private void KeepDamagedCopy(string path)
    {
        var copy = path + ".damaged";
        if (File.Exists(copy))
            copy += "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        File.Copy(path, copy, overwrite: false);
        _log.Warning($"Kept the damaged '{path}' as '{copy}'");
    }

    private sealed record ReadOutcome(Dictionary<string, string>? Values, bool Damaged, string Problem);
}
