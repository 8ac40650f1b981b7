using System.Diagnostics;

namespace Kestrova.Engine.Ports;

/// <summary>
/// Opens allowed links with the system's own opener. The link travels as a single argument, never
/// through a shell, so nothing in it can run as a command.
/// </summary>
public sealed class SafeUrlOpener(ILog log, Func<ProcessStartInfo, bool>? start = null) : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start = start ?? StartProcess;

    public bool Open(string url)
    {
        var uri = UrlPolicy.Allowed(url);
        if (uri is null)
        {
            log.Warning($"{nameof(SafeUrlOpener)} refused '{url}': only absolute http, https or mailto links open");
            return false;
        }
        try
        {
            if (_start(StartInfo(uri.AbsoluteUri)))
                return true;
            log.Error($"{nameof(SafeUrlOpener)} could not start the system opener for '{uri.AbsoluteUri}'");
        }
        catch (Exception e)
        {
            log.Error($"{nameof(SafeUrlOpener)} failed to open '{uri.AbsoluteUri}': {e.Message}");
        }
        return false;
    }

    /// <summary>How the current system is asked to open <paramref name="url"/>.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        // Shell execution may hand the link to a running program and return no process.
        return process is not null || info.UseShellExecute;
    }
}
