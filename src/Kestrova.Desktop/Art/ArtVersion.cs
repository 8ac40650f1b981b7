using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kestrova.Desktop.Art;

/// <summary>
/// What the baked pictures depend on, as a short name for the cache's folder: the painting code (this assembly's
/// build, which changes whenever any painter does) and the font files painted into the art.
/// </summary>
public static class ArtVersion
{
    public static string Of(IEnumerable<string?> fontPaths)
    {
        var text = new StringBuilder(typeof(ArtVersion).Assembly.ManifestModule.ModuleVersionId.ToString());
        foreach (var path in fontPaths)
        {
            text.Append('|').Append(path);
            if (path is not null && File.Exists(path))
            {
                var info = new FileInfo(path);
                text.Append(':').Append(info.Length.ToString(CultureInfo.InvariantCulture))
                    .Append(':').Append(info.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture));
            }
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())).AsSpan(0, 8));
    }
}
