/*
 * Checks how FileKeyValueStore keeps a JSON file of string values through saves, damage and failed
 * writes, using real files in a temporary folder. A test typically seeds the main file, its backup
 * or leftovers, opens a store, changes values, flushes, and then reads both the files and a newly
 * opened store. A save writes the new copy and turns the last good main file into the backup; a
 * damaged file is moved aside under another name instead. Tests that need a failing disk pass in a
 * FaultyFileSystem.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private const string Good = """{"coins":"120"}""";
    private const string Older = """{"coins":"80"}""";
    /// <summary>
    /// Cut off inside a value, as an interrupted write would leave it.
    /// </summary>
    private const string Garbage = "{\"coins\":\"12";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kv-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    private string Main => Path.Combine(_folder, "records.json");
    private string Backup => Main + ".bak";
    private string Temp => Main + ".tmp";
    private string Damaged => Main + ".damaged";

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each call makes a store that loads from disk, so opening a second one checks what was really
    /// written and not what the first holds in memory.
    /// </summary>
    private FileKeyValueStore Open(IStoreFileSystem? files = null) => new(_folder, "records", _log, files);

    private void Seed(string path, string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Saved_values_come_back_and_the_previous_file_becomes_the_backup()
    {
        const string awkward = "Zoë \"quoted\"\n\\";
        var store = Open();
        store.Set("coins", "80");
        store.Set("gone", "x");
        store.Flush();
        store.Set("coins", "120");
        store.Set("name", awkward);
        store.Delete("gone");
        // The second flush turns the file of the first into the backup, which is why the backup
        // still has 80 and the deleted key.
        store.Flush();

        var reopened = Open();
        Assert.Equal("120", reopened.Get("coins"));
        Assert.Equal(awkward, reopened.Get("name"));
        Assert.False(reopened.Has("gone"));
        Assert.Equal("""{"coins":"80","gone":"x"}""", File.ReadAllText(Backup));
        Assert.False(File.Exists(Temp));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_backup_answers_for_the_copy_before_the_last_save()
    {
        var store = Open();
        Assert.Null(store.GetBackup("coins"));
        store.Set("coins", "80");
        store.Flush();
        store.Set("coins", "120");
        store.Flush();

        Assert.Equal("80", store.GetBackup("coins"));
        Assert.Null(store.GetBackup("name"));
        // The store is still open, yet the backup's answer changes with the file on disk, while
        // the current value is unaffected.
        File.WriteAllText(Backup, Garbage);
        Assert.Null(store.GetBackup("coins"));
        Assert.Equal("120", store.Get("coins"));
    }

    [Fact]
    public void A_flush_without_changes_writes_nothing()
    {
        Seed(Main, Good);
        var store = Open();
        // This is the value already loaded, so it doesn't count as a change; a save would have
        // made a backup out of the main file.
        store.Set("coins", "120");
        store.Flush();

        Assert.False(File.Exists(Backup));
    }

    /// <summary>
    /// Valid JSON is not enough: an array, a number as a value, a null value or a bare null counts
    /// as damage just as broken text does.
    /// </summary>
    [Theory]
    [InlineData(Garbage)]
    [InlineData("")]
    [InlineData("""["coins","120"]""")]
    [InlineData("""{"coins":120}""")]
    [InlineData("""{"coins":null}""")]
    [InlineData("null")]
    public void A_damaged_file_falls_back_to_the_backup_and_is_never_lost(string damaged)
    {
        Seed(Main, damaged);
        Seed(Backup, Older);

        var store = Open();
        Assert.Equal("80", store.Get("coins"));
        Assert.True(_log.Has(LogLevel.Error, Main));
        // Opening leaves the damaged file where it is; the first save moves it aside.
        Assert.Equal(damaged, File.ReadAllText(Main));

        store.Set("coins", "95");
        store.Flush();
        store.Set("coins", "96");
        store.Flush();

        Assert.Equal(damaged, File.ReadAllText(Damaged));
        Assert.Equal("""{"coins":"95"}""", File.ReadAllText(Backup));
        Assert.Equal("96", Open().Get("coins"));
    }

    [Fact]
    public void The_first_save_after_damage_keeps_the_good_backup()
    {
        Seed(Main, Garbage);
        Seed(Backup, Older);
        var store = Open();
        store.Set("coins", "95");
        store.Flush();

        // Rotating the damaged main file over the backup would destroy the only good copy.
        Assert.Equal(Older, File.ReadAllText(Backup));
        Assert.Equal(Garbage, File.ReadAllText(Damaged));
    }

    [Fact]
    public void Garbage_in_both_files_starts_empty_and_keeps_both()
    {
        Seed(Main, Garbage);
        Seed(Backup, "\0\0\0");
        // The usual name is already taken, so the damaged main file needs another one. The
        // wildcard below finds them all.
        Seed(Damaged, "from an earlier run");

        var store = Open();
        Assert.False(store.Has("coins"));
        store.Set("coins", "1");
        store.Flush();
        store.Set("coins", "2");
        store.Flush();

        var kept = Directory.GetFiles(_folder, "*.damaged*").Select(File.ReadAllText).ToArray();
        Assert.Contains(Garbage, kept);
        Assert.Contains("\0\0\0", kept);
        Assert.Contains("from an earlier run", kept);
        Assert.Equal("2", Open().Get("coins"));
    }

    [Fact]
    public void An_oversized_file_counts_as_damaged()
    {
        Directory.CreateDirectory(_folder);
        using (var stream = File.Create(Main))
            stream.SetLength(FileKeyValueStore.MaxFileBytes + 1);
        Seed(Backup, Older);

        Assert.Equal("80", Open().Get("coins"));
        // The message must name the limit, which tells this case apart from text that fails to
        // parse.
        Assert.True(_log.Has(LogLevel.Error, "limit"));
    }

    [Fact]
    public void A_missing_file_loads_the_backup()
    {
        Seed(Backup, Older);

        Assert.Equal("80", Open().Get("coins"));
    }

    [Fact]
    public void A_save_cut_short_before_the_rename_leaves_the_last_good_file()
    {
        Seed(Main, Good);
        // A leftover temp file holds a save that never finished. It is neither loaded nor an
        // obstacle: the next save succeeds and leaves no temp file behind.
        Seed(Temp, """{"coins":"9""");

        var store = Open();
        Assert.Equal("120", store.Get("coins"));
        store.Set("coins", "130");
        store.Flush();

        Assert.False(File.Exists(Temp));
        Assert.Equal(Good, File.ReadAllText(Backup));
        Assert.Equal("130", Open().Get("coins"));
    }

    public static TheoryData<string> Blockers => new() { "folder is a file", "record path is a folder" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_failed_save_logs_keeps_the_values_and_succeeds_once_the_way_is_clear(string blocker)
    {
        var folder = _folder;
        if (blocker == "folder is a file")
        {
            // A file stands where a parent folder is needed, so the store's folder can't be
            // created.
            File.WriteAllText(_folder, "not a folder");
            folder = Path.Combine(_folder, "data");
        }
        else
            Directory.CreateDirectory(Main);

        var store = new FileKeyValueStore(folder, "records", _log);
        store.Set("coins", "7");
        store.Flush();

        Assert.True(_log.Has(LogLevel.Error, "records"));
        Assert.Equal("7", store.Get("coins"));

        if (File.Exists(_folder))
            File.Delete(_folder);
        else
            Directory.Delete(Main);
        // No Set comes before this flush: the failed save must have left its change pending, or
        // nothing would be written.
        store.Flush();
        Assert.Equal("7", new FileKeyValueStore(folder, "records", _log).Get("coins"));
    }

    public static TheoryData<string> SaveFaults => new()
    {
        "full disk", "read-only folder", "records.json is a folder", "records.json.tmp is a folder",
    };

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void A_failed_save_says_why_leaves_the_files_on_disk_alone_and_the_next_clear_save_succeeds(string fault)
    {
        var files = new FaultyFileSystem();
        var store = Open(files);
        // Two saves leave both a main file (130) and a backup (120) for the fault to endanger.
        foreach (var coins in new[] { "120", "130" })
        {
            store.Set("coins", coins);
            store.Flush();
        }
        SetFault(fault, files, on: true);
        // Taken after the fault is set, because the folder faults change the disk themselves.
        var onDisk = Snapshot();

        store.Set("coins", "140");
        store.Flush();
        store.Flush();

        Assert.Equal(_folder, store.LastSaveFailure?.Folder);
        Assert.False(string.IsNullOrWhiteSpace(store.LastSaveFailure?.Reason));
        Assert.True(_log.Has(LogLevel.Error, "Could not save"));
        Assert.Equal("140", store.Get("coins"));
        Assert.Equal(onDisk, Snapshot());

        SetFault(fault, files, on: false);
        store.Flush();
        Assert.Null(store.LastSaveFailure);
        Assert.Equal("140", Open().Get("coins"));
    }

    [Fact]
    public void An_unreadable_main_file_loads_the_backup_and_does_not_stop_any_save()
    {
        Seed(Main, Good);
        Seed(Backup, Older);
        var files = new FaultyFileSystem { Unreadable = { Main } };

        var store = Open(files);
        Assert.Equal("80", store.Get("coins"));
        Assert.True(_log.Has(LogLevel.Error, Main));
        store.Set("coins", "95");
        store.Flush();

        Assert.Null(store.LastSaveFailure);
        // The main file can't be read but can still be moved, so its intact text ends up under the
        // damaged name rather than blocking the save.
        Assert.Equal(Good, File.ReadAllText(Damaged));
        Assert.Equal(Older, File.ReadAllText(Backup));
        Assert.Equal("95", Open().Get("coins"));
    }

    [Theory]
    [InlineData(Garbage)]
    [InlineData("")]
    [InlineData("null")]
    public void A_damaged_backup_beside_a_good_file_is_kept_aside_before_the_next_rotation(string damaged)
    {
        Seed(Main, Good);
        Seed(Backup, damaged);

        var store = Open();
        Assert.Equal("120", store.Get("coins"));
        Assert.True(_log.Has(LogLevel.Warning, Backup));
        store.Set("coins", "130");
        // The save puts the good main file in the backup's place, so the damaged backup has to be
        // moved away first.
        store.Flush();

        Assert.Equal(damaged, File.ReadAllText(Backup + ".damaged"));
        Assert.Equal(Good, File.ReadAllText(Backup));
        Assert.True(_log.Has(LogLevel.Warning, $"Kept the damaged '{Backup}' as '{Backup}.damaged'"));
        Assert.Equal("130", Open().Get("coins"));
    }

    [Fact]
    public void A_folder_in_the_backups_place_costs_only_the_backup()
    {
        Seed(Main, Good);
        Directory.CreateDirectory(Backup);
        File.WriteAllText(Path.Combine(Backup, "kept.txt"), "someone's");

        var store = Open();
        foreach (var coins in new[] { "130", "140" })
        {
            store.Set("coins", coins);
            store.Flush();
        }

        Assert.Null(store.LastSaveFailure);
        Assert.Equal("140", Open().Get("coins"));
        Assert.Equal("someone's", File.ReadAllText(Path.Combine(Backup, "kept.txt")));
        // Two saves and a reopening share this log, yet the folder is mentioned once.
        Assert.Single(_log.Lines, line => line.Message.Contains("is a folder", StringComparison.Ordinal));

        Directory.Delete(Backup, recursive: true);
        store.Set("coins", "150");
        store.Flush();
        // Rotation picks up again once the way is free: the main file held 140 before the last
        // save.
        Assert.Equal("""{"coins":"140"}""", File.ReadAllText(Backup));
    }

    /// <summary>
    /// The last name is only a beginning, since the store adds something after the dash when the
    /// usual name is taken.
    /// </summary>
    public static TheoryData<string, bool, string?> Loads => new()
    {
        // What is on disk: the main file and the backup; how the store says it opened.
        { "both good", false, null },
        { "main damaged", true, "records.json.damaged" },
        { "main missing", true, null },
        { "main damaged, no backup", false, "records.json.damaged" },
        { "main damaged, an earlier damaged copy kept", true, "records.json.damaged-" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void The_store_says_whether_it_opened_on_the_backup_and_where_a_damaged_file_goes(string disk, bool fromBackup, string? keptAs)
    {
        if (disk != "main missing") Seed(Main, disk == "both good" ? Good : Garbage);
        if (disk != "main damaged, no backup") Seed(Backup, Older);
        if (disk.EndsWith("kept", StringComparison.Ordinal)) Seed(Damaged, "from an earlier run");
        // Without a backup the main file gets the time instead, because setting it on a missing
        // file would throw; BackupTime must then be null, not that time.
        File.SetLastWriteTime(Main + (disk == "main damaged, no backup" ? "" : ".bak"), new DateTime(2026, 5, 4, 21, 30, 0));

        var store = Open();

        Assert.Equal(fromBackup, store.LoadedFromBackup);
        if (keptAs is null) Assert.Null(store.DamagedCopyName);
        else Assert.StartsWith(keptAs, store.DamagedCopyName);
        Assert.Equal(disk == "main damaged, no backup" ? null : new DateTime(2026, 5, 4, 21, 30, 0), store.BackupTime);
        // Read before the flush, since the save that moves the file aside also clears the name.
        var named = store.DamagedCopyName;
        store.Set("coins", "1");
        store.Flush();
        Assert.Null(store.DamagedCopyName);
        if (named is not null) Assert.Equal(Garbage, File.ReadAllText(Path.Combine(_folder, named)));
    }

    [Fact]
    public void A_file_marked_damaged_is_kept_aside_and_never_rotated_over_the_backup()
    {
        Seed(Main, """{"coins":""}""");
        Seed(Backup, Older);
        var store = Open();

        // The file parses, so the store can't see the damage itself; the caller that finds the
        // value unusable has to say so before the next save.
        store.MarkDamaged("coins");
        store.Set("coins", "95");
        store.Flush();
        store.Set("coins", "96");
        store.Flush();

        Assert.Equal("""{"coins":""}""", File.ReadAllText(Damaged));
        Assert.Equal("""{"coins":"95"}""", File.ReadAllText(Backup));
        Assert.Equal("96", Open().Get("coins"));
    }

    private void SetFault(string fault, FaultyFileSystem files, bool on)
    {
        switch (fault)
        {
            case "full disk":
                files.DiskFull = on;
                break;
            case "read-only folder":
                files.ReadOnly = on;
                break;
            default:
                // The fault's first word is the file name: "records.json.tmp is a folder" gives
                // records.json.tmp.
                var path = Path.Combine(_folder, fault.Split(' ')[0]);
                if (!on)
                    Directory.Delete(path);
                else
                {
                    // A folder can't be made where a file of that name is; for the temp file there
                    // is nothing to delete, and File.Delete accepts that.
                    File.Delete(path);
                    Directory.CreateDirectory(path);
                }
                break;
        }
    }

    /// <summary>Every entry of the folder but the temp file, which a failed save may leave behind.</summary>
    private SortedDictionary<string, string> Snapshot() => new(
        Directory.GetFileSystemEntries(_folder).Where(path => path != Temp || Directory.Exists(path))
            .ToDictionary(path => path, path => Directory.Exists(path) ? "(folder)" : File.ReadAllText(path)));
}
