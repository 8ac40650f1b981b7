using System.Diagnostics;

namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>Named pipes in the file system, where a start-up that opens them would wait for ever.</summary>
internal static class Fifo
{
    public static bool CanMake =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "mkfifo")));

    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Lets whatever waits on the FIFO at <paramref name="path"/> through: both ends open at once.</summary>
    public static void Release(string path)
    {
        using var both = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
    }
}
