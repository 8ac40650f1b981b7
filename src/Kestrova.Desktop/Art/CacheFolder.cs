namespace Kestrova.Desktop.Art;

/// <summary>Where the game keeps what it can make again: the user's cache folder, by each system's custom.</summary>
public static class CacheFolder
{
    public const string Name = "kestrova-spades";

    /// <summary>
    /// %LOCALAPPDATA% on Windows, ~/Library/Caches on macOS, else $XDG_CACHE_HOME when it is an absolute path,
    /// else ~/.cache.
    /// </summary>
    public static string Default(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows())
            return Path.Combine(environment("LOCALAPPDATA") is { Length: > 0 } local ? local
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Name);
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", Name);
        var xdg = environment("XDG_CACHE_HOME");
        return Path.Combine(xdg is { Length: > 0 } && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache"), Name);
    }
}
