using Kestrova.Desktop.Hosting;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The data folder's disk fills up while an autoplayed game runs in the window; or the cache's disk is full at start.</summary>
public sealed class FullDiskTests(XDisplay display) : IClassFixture<XDisplay>
{
    private static readonly string Notice = "The player is told: " + Words.SaveFailedTitle.Get();
    private const string LogFailure = "A log cannot be written";
    private const string TrickTaken = "FindTaker";

    [DisplayFact(needsWindowManager: true, needsSmallDisk: true)]
    public void The_game_plays_on_tells_the_player_once_closes_cleanly_and_keeps_the_last_good_record()
    {
        using var disk = SmallDisk.Mount();
        var records = Path.Combine(disk.Folder, "records.json");
        using var game = display.Start("--scene", "Main", "--autoplay", "--seed", "3", "--size", "720x1280", "--data-dir", disk.Folder);
        game.WaitFor(() => File.Exists(records), "the first save");

        disk.Fill();
        game.WaitForOutput(Notice);
        // A save failed after the disk filled up: what is on disk now is the last good record.
        var lastGood = File.ReadAllBytes(records);
        var tricks = game.Count(TrickTaken);
        game.WaitFor(() => game.Count(TrickTaken) >= tricks + 2, "two more tricks");
        var window = display.Xdotool.WindowOf(game);
        display.Xdotool.Run("windowactivate", "--sync", window);
        display.Xdotool.Run("key", "--window", window, "alt+F4");

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, game.Count(Notice));
        // The log file fails only once its lines outgrow the room left in its last block, and then is reported once.
        Assert.InRange(game.Count(LogFailure), 0, 1);
        Assert.Contains("###OnApplicationQuit:", game.Output);
        Assert.Equal(lastGood, File.ReadAllBytes(records));
        var stored = new FileKeyValueStore(disk.Folder, "records", new MemoryLog()).Get(HTGameData.Key)!;
        Assert.NotNull(SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(stored)));
    }

    [DisplayFact(needsSmallDisk: true)]
    public void A_full_cache_disk_means_painting_and_compiling_again_never_a_failed_start()
    {
        using var disk = SmallDisk.Mount();
        disk.Fill();
        var data = Directory.CreateTempSubdirectory("kestrova-full-cache-").FullName;
        try
        {
            using var game = display.Start(
                new Dictionary<string, string?>
                {
                    ["XDG_CACHE_HOME"] = disk.Folder,
                    [ShaderCache.FolderVariable] = null,
                    [ShaderCache.DisableVariable] = null,
                },
                "--scene", "Main", "--size", "720x1280", "--data-dir", data, "--frames", "90");

            Assert.Equal(0, game.WaitForExit());
            Assert.Equal(1, game.Count("The GL driver's shader cache is off"));
            Assert.Equal(1, game.Count("they are painted each time instead"));
            Assert.Contains("Closed after 90 frames.", game.Output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
