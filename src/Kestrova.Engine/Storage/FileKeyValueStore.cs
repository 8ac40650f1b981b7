using System.Globalization;
using System.Text.Json;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Storage;

/// <summary>
/// A key-value store kept in memory and saved as one JSON file, "&lt;name&gt;.json", in a data folder.
/// A save goes to "&lt;name&gt;.json.tmp" first and is renamed over the file, keeping the previous good
/// copy as "&lt;name&gt;.json.bak". A file that cannot be read, or that lost a value (<see cref="MarkDamaged"/>),
/// is logged and left as it is until a save renames it aside ("….damaged"): it never becomes the backup, and no
/// player data is ever lost. A damaged backup is renamed aside too before a save rotates over it, and a folder in the
/// backup's place only costs the backup. A save that fails says why in <see cref="LastSaveFailure"/>.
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
    private readonly IStoreFileSystem _files;
    private readonly Dictionary<string, string> _values;
    private bool _dirty;
    // Damaged files on disk, to be renamed aside before a save replaces them; the main file's under this name.
    private string? _mainAside;
    private bool _backupDamaged;
    private bool _backupFolderTold;

    public FileKeyValueStore(string folder, string name, ILog log, IStoreFileSystem? files = null)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        _folder = folder;
        _path = Path.Combine(folder, name + ".json");
        _backupPath = _path + ".bak";
        _tempPath = _path + ".tmp";
        _log = log;
        _files = files ?? new DiskFileSystem();
        CreateFolder();
        _values = Load();
    }

    public string FilePath => _path;

    public SaveFailure? LastSaveFailure { get; private set; }

    public bool LoadedFromBackup { get; private set; }

    public string? DamagedCopyName => _mainAside is null ? null : Path.GetFileName(_mainAside);

    public DateTime? BackupTime
    {
        get
        {
            try
            {
                return _files.ContentLength(_backupPath) is null ? null : _files.LastWriteTime(_backupPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    public string? Get(string key) => _values.GetValueOrDefault(key);
    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>Read from the backup file on each call: a save moves the backup on, and this is asked only when a value fails.</summary>
    public string? GetBackup(string key) => Read(_backupPath).Values?.GetValueOrDefault(key);

    public void MarkDamaged(string key)
    {
        if (_mainAside is not null) return;
        _mainAside = AsideName(_path);
        _log.Warning($"'{_path}' lost '{key}'; the next save keeps it aside and leaves the backup as it is");
    }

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
            _files.CreateFolder(_folder);
            _files.Write(_tempPath, JsonSerializer.SerializeToUtf8Bytes(_values, StoreJson.Default.DictionaryStringString));
            if (_mainAside is { } aside)
                SetAside(_path, aside);
            if (_backupDamaged)
                SetAside(_backupPath, AsideName(_backupPath));
            // The backup is the last good copy; a damaged file must not take its place.
            if (_mainAside is not null || _files.ContentLength(_path) is null || BackupIsAFolder())
                _files.Move(_tempPath, _path, overwrite: true);
            else
                _files.Replace(_tempPath, _path, _backupPath);
            _mainAside = null;
            _backupDamaged = false;
            _dirty = false;
            LastSaveFailure = null;
        }
        catch (Exception e)
        {
            LastSaveFailure = new SaveFailure(_folder, e.Message);
            _log.Error($"Could not save '{_path}', the changes stay in memory: {e.Message}");
        }
    }

    private void CreateFolder()
    {
        try
        {
            _files.CreateFolder(_folder);
        }
        catch (Exception e)
        {
            _log.Error($"Could not create the data folder '{_folder}': {e.Message}");
        }
    }

    private Dictionary<string, string> Load()
    {
        var main = Read(_path);
        var backup = Read(_backupPath);
        if (main.Values is { } values)
        {
            // Found now, while the main file is sound: the next rotation would write over it unseen.
            _backupDamaged = backup.Damaged && !_files.IsFolder(_backupPath);
            if (_backupDamaged)
                _log.Warning($"'{_backupPath}' is damaged ({backup.Problem}); the next save keeps it aside");
            return values;
        }
        if (main.Damaged)
        {
            _mainAside = AsideName(_path);
            _log.Error($"'{_path}' is damaged ({main.Problem}); it is kept as it is and the backup is tried");
        }

        if (backup.Values is { } backupValues)
        {
            LoadedFromBackup = true;
            _log.Warning($"Loaded '{_backupPath}' in place of '{_path}'");
            return backupValues;
        }
        _backupDamaged = backup.Damaged;
        if (backup.Damaged)
            _log.Error($"'{_backupPath}' is damaged ({backup.Problem}); it is kept as it is and the store starts empty");
        return [];
    }

    private ReadOutcome Read(string path)
    {
        try
        {
            if (_files.ContentLength(path) is not { } length)
                return _files.IsFolder(path) ? new ReadOutcome(null, true, "a folder, not a file") : new ReadOutcome(null, false, "missing");
            if (length == 0)
                return new ReadOutcome(null, true, "empty, or not a regular file");
            if (length > MaxFileBytes)
                return new ReadOutcome(null, true, $"{length} bytes, over the {MaxFileBytes} byte limit");
            var values = JsonSerializer.Deserialize(_files.ReadAll(path), StoreJson.Default.DictionaryStringString);
            if (values is null || values.Values.Any(value => value is null))
                return new ReadOutcome(null, true, "not an object of strings");
            return new ReadOutcome(values, false, "");
        }
        catch (Exception e)
        {
            return new ReadOutcome(null, true, e.Message);
        }
    }

    /// <summary>
    /// A folder where the backup goes is not ours to move: the main file is saved without a backup, and the log says
    /// so once.
    /// </summary>
    private bool BackupIsAFolder()
    {
        if (!_files.IsFolder(_backupPath))
            return false;
        if (!_backupFolderTold)
            _log.Warning($"'{_backupPath}' is a folder; '{_path}' is saved without a backup until it is moved away");
        _backupFolderTold = true;
        return true;
    }

    /// <summary>Where a damaged <paramref name="path"/> is kept: "….damaged", or with the time added when that name is taken.</summary>
    private string AsideName(string path)
    {
        var aside = path + ".damaged";
        bool taken;
        try
        {
            taken = _files.ContentLength(aside) is not null || _files.IsFolder(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever stands there cannot even be looked at: not a name to take.
            taken = true;
        }
        return taken ? aside + "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture) : aside;
    }

    /// <summary>Renames a damaged file out of the way. Saving goes on when that fails: the damaged copy may not cost every later save.</summary>
    private void SetAside(string path, string aside)
    {
        // Only a file is ours to move; a folder in its place makes the save fail, and the player hears of it.
        if (_files.ContentLength(path) is null)
            return;
        if (_files.ContentLength(aside) is not null || _files.IsFolder(aside))
            aside = AsideName(path);
        try
        {
            _files.Move(path, aside, overwrite: false);
            _log.Warning($"Kept the damaged '{path}' as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not keep the damaged '{path}' aside ({e.Message}); the save replaces it");
        }
    }

    private sealed record ReadOutcome(Dictionary<string, string>? Values, bool Damaged, string Problem);
}
