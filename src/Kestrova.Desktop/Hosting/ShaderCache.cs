using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The GL driver's cache of compiled shaders (Mesa's, on Linux) gets a folder of its own beside the game's art, or is
/// turned off when that folder cannot take it. Mesa maps its cache files into memory, and a mapped file on a full
/// disk ends the process with SIGBUS; without the cache the shaders are only compiled again at each start.
/// </summary>
internal static partial class ShaderCache
{
    public const string FolderName = "gl-shaders";
    public const string FolderVariable = "MESA_SHADER_CACHE_DIR";
    public const string DisableVariable = "MESA_SHADER_CACHE_DISABLE";

    /// <summary>Room for the cache's files to grow into; less, and the disk is as good as full.</summary>
    public const long LeastFreeBytes = 64L << 20;

    /// <summary>
    /// Sets the driver's variables for the window about to open, unless the player set either one. Returns what the
    /// log should say, or null when the cache is in its folder.
    /// </summary>
    public static string? Prepare(string cacheRoot)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(FolderVariable))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DisableVariable)))
            return null;
        var folder = Path.Combine(cacheRoot, FolderName);
        if (WhyUnusable(folder) is { } why)
        {
            Set(DisableVariable, "true");
            return $"The GL driver's shader cache is off ({why}); its shaders are compiled at each start instead.";
        }
        Set(FolderVariable, folder);
        return null;
    }

    /// <summary>Null when <paramref name="folder"/> takes a file and has room to spare, else why not.</summary>
    internal static string? WhyUnusable(string folder)
    {
        var probe = Path.Combine(folder, $"probe.{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                file.Write(new byte[4096]);
            var free = new DriveInfo(folder).AvailableFreeSpace;
            return free < LeastFreeBytes ? $"{folder} has {free / (1 << 20)} MB free, under the {LeastFreeBytes >> 20} MB it needs" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{folder} cannot be written: {e.Message}";
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A probe of a few bytes is left behind.
            }
        }
    }

    /// <summary>In the process's own environment, which the driver reads; .NET's copy alone would not reach it.</summary>
    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        try
        {
            _ = SetNative(name, value, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name: the driver keeps its own choice.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
