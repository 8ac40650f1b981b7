/*
 * Replays the game's start-up and first save with one file replaced by a FIFO, once for each file
 * involved. The start opens the log, the key-value store, the settings and the device id in one
 * folder, then reads, changes and flushes a value. It runs as a task with a time limit, because
 * opening a FIFO with nobody at the other end can block for ever.
 */
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Ports;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>
/// Something that is not a regular file (here a FIFO) in place of a file the game reads or writes at start-up: the
/// start and the first save go through without opening it, and player data is kept.
/// </summary>
public sealed class NonRegularFileTests : IDisposable
{
    /// <summary>
    /// The two saves differ in their coins, so the value loaded tells which was read: 120 is
    /// records.json, 80 its backup.
    /// </summary>
    private const string Good = """{"coins":"120"}""";
    private const string Older = """{"coins":"80"}""";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("special-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    [FifoTheory]
    [InlineData("records.json", "80")]
    [InlineData("records.json.bak", "120")]
    [InlineData("records.json.tmp", "120")]
    [InlineData(GameSettingsLoader.FileName, "120")]
    [InlineData("device-id", "120")]
    [InlineData(LogFile.Name, "120")]
    public void A_fifo_in_place_of_a_file_never_stalls_the_start_or_the_first_save(string name, string coins)
    {
        File.WriteAllText(In("records.json"), Good);
        File.WriteAllText(In("records.json.bak"), Older);
        // mkfifo fails on a path that exists, so the regular file goes first; File.Delete does
        // nothing when there is none.
        File.Delete(In(name));
        Fifo.Make(In(name));
        var log = new MemoryLog();

        var start = Task.Run(() =>
        {
            using var logFile = LogFile.Open(_folder);
            var store = new FileKeyValueStore(_folder, "records", log);
            var settings = GameSettingsLoader.Load(_folder, log);
            var device = new DesktopDeviceInfo(_folder, log);
            var loaded = store.Get("coins");
            store.Set("coins", "130");
            store.Flush();
            return (loaded, settings, device.DeviceId, store.LastSaveFailure);
        });
        if (!start.Wait(Patience))
        {
            Fifo.Release(In(name));
            Assert.Fail($"The start waited on the FIFO {name}.");
        }

        var (loaded, settings, deviceId, failure) = start.Result;
        // Only a FIFO at records.json itself makes the store fall back to the backup's 80.
        Assert.Equal(coins, loaded);
        Assert.Null(failure);
        Assert.Equal(new GameSettings(), settings);
        // The device id must have its full length even when the FIFO stands where it is stored.
        Assert.Equal(32, deviceId.Length);
        // The save must end up in a regular file, even where records.json was the FIFO.
        Assert.Equal("""{"coins":"130"}""", File.ReadAllText(In("records.json")));
    }
}
