using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// Where <see cref="HTGameData"/> and <see cref="CommonSetting"/> live: scrambled XML in the platform's key-value
/// store. A stored record that is lost or cannot be read is logged and the store's previous copy is tried, then the
/// record starts from its defaults; the damaged copy is never destroyed.
/// </summary>
public static class Records
{
    public const string PauseTimeKey = "GamePuaseTime";

    /// <summary>Far beyond any real record; a longer value is not worth unscrambling.</summary>
    public const int MaxStoredLength = 4 * SerializerHelper.MaxCharacters;

    private static IKeyValueStore? _store => GameSession.Current.Store;
    private static ILog? _log => GameSession.Current.RecordLog;

    /// <summary>Points the current session's records at a platform's store; both are read from it afresh on their next access.</summary>
    public static void Use(Platform platform) => GameSession.Current.UseRecords(platform);

    /// <summary>Writes both records and has the store put them on disk.</summary>
    public static void SaveAll()
    {
        HTGameData.Instance.Save();
        CommonSetting.Instance.Save();
        _store?.Flush();
    }

    /// <summary>Remembers when the application went to the background; on disk with the next flush.</summary>
    public static void WritePauseTime(DateTime localNow) =>
        _store?.Set(PauseTimeKey, localNow.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>When the application last went to the background; null on a first run or when the value is unreadable.</summary>
    public static DateTime? ReadPauseTime()
    {
        if (_store?.Get(PauseTimeKey) is not { } text) return null;
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Local);
        _log?.Error($"'{PauseTimeKey}' holds '{Shorten(text)}', not a tick count; it is ignored");
        return null;
    }

    /// <summary>
    /// The record stored under <paramref name="key"/>, else the backup's copy, else null (defaults). Both records are
    /// written at every save, so one that is missing, empty or unreadable while the backup holds it was lost: the store
    /// is told, so the damaged copy is kept aside and never rotated over the backup.
    /// </summary>
    internal static T? Read<T>(string key) where T : class => Read<T>(key, out _);

    /// <inheritdoc cref="Read{T}(string)"/>
    /// <param name="fromBackup">The record is the backup's, because the store's current copy could not be read.</param>
    internal static T? Read<T>(string key, out bool fromBackup) where T : class
    {
        fromBackup = false;
        if (_store is null) return null;
        var stored = _store.Get(key);
        if (stored is { Length: > 0 } && TryRead<T>(key, stored, "the stored copy") is { } record)
        {
            fromBackup = _store.LoadedFromBackup;
            return record;
        }
        var what = stored switch { null => "missing", "" => "empty", _ => "unreadable" };

        if (_store.GetBackup(key) is { Length: > 0 } backup && backup != stored && TryRead<T>(key, backup, "the backup") is { } older)
        {
            _store.MarkDamaged(key);
            _log?.Warning($"'{key}' is {what} in the store and was read from the backup");
            fromBackup = true;
            return older;
        }
        // Nothing stored and nothing in the backup is a first start.
        if (stored is null) return null;
        if (stored.Length > 0) _store.MarkDamaged(key);
        _log?.Error($"'{key}' is {what} and starts from its defaults");
        return null;
    }

    /// <summary>
    /// Notes how the game record came back: from the backup, or from its defaults because the stored one was damaged.
    /// A first start, or a record read as it was stored, leaves nothing to tell.
    /// </summary>
    internal static void NoteGameRead(bool found, bool fromBackup)
    {
        if (_store is not { } store) return;
        if (fromBackup && store.BackupTime is { } savedAt) GameSession.Current.Recovery = new RecordRecovery(savedAt, null);
        else if (!found && store.DamagedCopyName is { } keptAs) GameSession.Current.Recovery = new RecordRecovery(null, keptAs);
    }

    /// <summary>How a damaged game record was replaced, handed out once; null when there is nothing (more) to tell.</summary>
    public static RecordRecovery? TakeRecovery()
    {
        var session = GameSession.Current;
        _ = session.GameData;
        var recovery = session.Recovery;
        session.Recovery = null;
        return recovery;
    }

    /// <summary>The record under <paramref name="key"/> as the store's backup holds it (the copy before the last save); null when there is none or it cannot be read.</summary>
    internal static T? ReadBackup<T>(string key) where T : class =>
        _store?.GetBackup(key) is { Length: > 0 } backup ? TryRead<T>(key, backup, "the backup") : null;

    /// <summary>Puts <paramref name="record"/> into the store under <paramref name="key"/>, under a fresh key.</summary>
    internal static void Write<T>(string key, T record) where T : class =>
        _store?.Set(key, Security.Encrypt(SerializerHelper.Serialize(record)));

    internal static void Error(string message) => _log?.Error(message);

    private static T? TryRead<T>(string key, string stored, string which) where T : class
    {
        try
        {
            if (stored.Length > MaxStoredLength)
                throw new InvalidDataException($"{stored.Length} characters, over the {MaxStoredLength} limit");
            return SerializerHelper.Deserialize<T>(Security.Decrypt(stored));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException or InvalidDataException)
        {
            _log?.Error($"'{key}' cannot be read from {which}: {e.Message}");
            return null;
        }
    }

    internal static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
