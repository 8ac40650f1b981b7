namespace Kestrova.Engine.Ports;

/// <summary>A persistent map of string keys to string values. Writes reach the disk on <see cref="Flush"/>.</summary>
public interface IKeyValueStore
{
    string? Get(string key);
    void Set(string key, string value);
    bool Has(string key);
    void Delete(string key);
    void DeleteAll();
    /// <summary>The value of <paramref name="key"/> in the copy saved before the current one, when the store keeps one.</summary>
    string? GetBackup(string key) => null;
    /// <summary>When the copy <see cref="GetBackup"/> reads was saved, in local time; null when there is none.</summary>
    DateTime? BackupTime => null;
    /// <summary>The current copy could not be read when the store opened, and the backup's values were loaded in its place.</summary>
    bool LoadedFromBackup => false;
    /// <summary>The file name a damaged current copy is kept under once the next save replaces it; null while the current copy is sound.</summary>
    string? DamagedCopyName => null;
    /// <summary>
    /// The current copy's value of <paramref name="key"/> was lost or cannot be read: that copy is kept aside before
    /// the next save replaces it, and never takes the place of the backup.
    /// </summary>
    void MarkDamaged(string key) { }
    /// <summary>Saves changes made since the last save. Never throws: a failed save is logged and the changes wait for the next call.</summary>
    void Flush();
    /// <summary>Why the latest save failed; null when it succeeded or nothing was saved yet.</summary>
    SaveFailure? LastSaveFailure => null;
}
