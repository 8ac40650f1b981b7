/*
 * Opens the log repeatedly in a temporary folder to check how earlier runs are rotated.
 * LogFile.Open moves the older logs one name along and returns a writer for the new run; NameOf(0)
 * is the current run and higher numbers are older. The remaining tests block a step of that
 * rotation, with a folder or a FIFO, and check that the new run is still logged.
 */
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("log-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Read(string name) => File.ReadAllText(Path.Combine(_folder, name));

    [Fact]
    public void Each_start_keeps_the_previous_run_s_log_beside_the_new_one()
    {
        // Each log is disposed before the next Open, as it would be between two runs of the
        // program, so its text is on disk and the file can be moved.
        foreach (var run in new[] { "first run", "second run", "third run" })
            using (var log = LogFile.Open(_folder)!)
                log.WriteLine(run);

        Assert.Equal("third run" + Environment.NewLine, Read(LogFile.Name));
        Assert.Equal("second run" + Environment.NewLine, Read(LogFile.PreviousName));
    }

    [Fact]
    public void The_last_five_runs_are_kept_newest_first_and_older_ones_dropped()
    {
        // Seven runs with five kept means that runs 1 and 2 must be gone, and the file count below
        // shows that they were not left under another name.
        for (var run = 1; run <= 7; run++)
            using (var log = LogFile.Open(_folder)!)
                log.WriteLine($"run {run}");

        Assert.Equal(
            ["run 7", "run 6", "run 5", "run 4", "run 3"],
            Enumerable.Range(0, LogFile.RunsKept).Select(runsAgo => Read(LogFile.NameOf(runsAgo)).TrimEnd()));
        Assert.Equal(LogFile.RunsKept, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void An_old_log_that_cannot_move_on_is_the_only_one_lost_and_the_newer_ones_still_rotate()
    {
        for (var run = 1; run <= 3; run++)
            using (var log = LogFile.Open(_folder)!)
                log.WriteLine($"run {run}");
        // A folder with something in it cannot be replaced by a file. After three runs, run 1 is
        // at NameOf(2) and cannot move to NameOf(3), so run 2 takes its place and run 1 is the one
        // lost.
        Directory.CreateDirectory(Path.Combine(_folder, LogFile.NameOf(3), "in the way"));

        using (var log = LogFile.Open(_folder)!)
            log.WriteLine("run 4");

        Assert.Equal(["run 4", "run 3", "run 2"], new[] { 0, 1, 2 }.Select(runsAgo => Read(LogFile.NameOf(runsAgo)).TrimEnd()));
    }

    [Fact]
    public void When_the_previous_log_cannot_be_kept_aside_the_new_run_follows_it_in_the_same_file()
    {
        File.WriteAllText(Path.Combine(_folder, LogFile.Name), "crashed run\n");
        Directory.CreateDirectory(Path.Combine(_folder, LogFile.PreviousName, "in the way"));

        using (var log = LogFile.Open(_folder)!)
            log.WriteLine("next run");

        Assert.Equal("crashed run\nnext run" + Environment.NewLine, Read(LogFile.Name));
    }

    [FifoTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fifo_in_place_of_the_log_is_never_opened_even_when_it_cannot_be_kept_aside(bool asideBlocked)
    {
        var path = Path.Combine(_folder, LogFile.Name);
        Fifo.Make(path);
        if (asideBlocked) Directory.CreateDirectory(Path.Combine(_folder, LogFile.PreviousName, "in the way"));

        // The open runs on another thread so that a blocked one fails the test after 30 seconds
        // instead of hanging the whole run.
        var opening = Task.Run(() =>
        {
            using var log = LogFile.Open(_folder)!;
            log.WriteLine("this run");
        });
        if (!opening.Wait(TimeSpan.FromSeconds(30)))
        {
            // Opening both ends frees the blocked thread, which would otherwise still be using the
            // folder when Dispose deletes it.
            Fifo.Release(path);
            Assert.Fail("The log waited on the FIFO.");
        }

        opening.GetAwaiter().GetResult();
        Assert.Equal("this run" + Environment.NewLine, Read(LogFile.Name));
    }
}
