using System.Diagnostics;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>A small tmpfs mounted on a new temporary folder, for a test to fill up.</summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Size = "4m";

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Why no tmpfs can be mounted here, found by mounting one; null when it can.</summary>
    public static string? WhyUnavailable { get; } = Probe();

    public static SmallDisk Mount()
    {
        var folder = Directory.CreateTempSubdirectory("kestrova-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", "size=" + Size, "kestrova-test", folder) is { } error)
        {
            Directory.Delete(folder);
            throw new InvalidOperationException($"mount failed: {error}");
        }
        return new SmallDisk(folder);
    }

    /// <summary>Writes a file until the disk takes no more.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "A tmpfs to fill is a Linux mount.";
        if (!Environment.IsPrivilegedProcess) return "Mounting a tmpfs needs root.";
        try
        {
            Mount().Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"No tmpfs can be mounted here ({e.Message}).";
        }
    }

    /// <summary>Null when the command succeeded, else what it said.</summary>
    private static string? Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} exited with {process.ExitCode}: {error.Trim()}";
    }
}
