using Kestrova.Spades;

namespace Kestrova.Desktop.Hosting;

public enum PlayMode { Solo, Team }

/// <summary>What the command line asked of the window; null fields take the host's defaults.</summary>
public sealed record HostOptions(
    string DataDir,
    int? Seed,
    WindowSize? Size,
    string Scene,
    PlayMode Mode,
    int? Frames,
    string? Screenshot,
    string? FontPath)
{
    /// <summary>The computer rules bid and play for seat 0 too.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>A screen opened over the first scene as its button would open it, by its template's name.</summary>
    public string? Screen { get; init; }

    /// <summary>A recorded deal to play back instead of the game; its file was read and checked before the window opened.</summary>
    public DealReplay? Replay { get; init; }

    /// <summary>The diagnostic lines are written too: the game's (its <c>Config.LogOut</c> lines) and the window's.</summary>
    public bool Verbose { get; init; }

    /// <summary>Game seconds per real second; tests run the window faster than a player would.</summary>
    public int TimeScale { get; init; } = 1;

    /// <summary>The user's application-data folder for this game.</summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "kestrova-spades");
}
