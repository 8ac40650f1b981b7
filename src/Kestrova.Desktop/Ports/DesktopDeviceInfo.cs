/*
 * Describes the computer to the game with values settled at construction. The constructor takes
 * the id from a file in the data folder, or makes a new GUID and stores it there. I/O and access
 * failures there are only logged, so the object still gets an id.
 */
using System.Reflection;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Desktop.Ports;

/// <summary>This computer as the game sees it; the device id is made once and kept in the data folder.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    private const string IdFile = "device-id";

    public DesktopDeviceInfo(string dataDir, ILog log)
    {
        DeviceId = LoadOrCreateId(Path.Combine(dataDir, IdFile), log);
        Model = $"{Environment.MachineName} ({System.Runtime.InteropServices.RuntimeInformation.OSDescription})";
    }

    public string AppVersion { get; } = typeof(DesktopDeviceInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    public string DeviceId { get; }
    public string Model { get; }
    public string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
    public string DeviceType => "Desktop";

    private static string LoadOrCreateId(string path, ILog log)
    {
        try
        {
            // Any layout Guid accepts is returned as 32 hex digits without dashes; an empty,
            // oversized or unparsable file falls through to a new id.
            if (FileProbe.ContentLength(path) is > 0 and < 100 && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
                return kept.ToString("N");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{nameof(DesktopDeviceInfo)}: could not read {path}: {e.Message}");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            // Removed first: writing into a FIFO left in its place would wait for a reader.
            File.Delete(path);
            File.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{nameof(DesktopDeviceInfo)}: could not keep the device id in {path}: {e.Message}");
        }
        // Returned even when the write failed; the next run may then make a different id.
        return id;
    }
}
