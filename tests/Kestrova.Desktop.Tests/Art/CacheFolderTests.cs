using Kestrova.Desktop.Art;

namespace Kestrova.Desktop.Tests.Art;

/// <summary>The cache folder on Linux and the BSDs: the XDG base-directory rule.</summary>
public sealed class CacheFolderTests
{
    [Theory]
    [InlineData("/srv/cache", "/srv/cache/kestrova-spades")]
    [InlineData(null, "/home/ann/.cache/kestrova-spades")]
    [InlineData("", "/home/ann/.cache/kestrova-spades")]
    // A relative value is invalid by the rule and ignored.
    [InlineData("cache", "/home/ann/.cache/kestrova-spades")]
    public void The_cache_folder_follows_XDG_CACHE_HOME_and_falls_back_to_the_home_folder(string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return; // their own folders, not XDG's
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ann", ["XDG_CACHE_HOME"] = xdg };
        Assert.Equal(expected, CacheFolder.Default(name => environment.GetValueOrDefault(name)));
    }
}
