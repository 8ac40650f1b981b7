/*
 * Finds and reads text files embedded in the loaded assemblies. Listing and reading share one lazy
 * scan of resource names that keeps those under the prefix, and nothing is cached, so assemblies
 * loaded later are seen by the next call. Paths go in and come out without the prefix, so a listed
 * path can be passed straight to the read.
 */
using System.Reflection;
using System.Text;

namespace Kestrova.Engine.Ports;

/// <summary>
/// Text files built into the program's assemblies: embedded resources whose names start with "Resources/"
/// followed by the file's path. Every assembly loaded at the time of a call is searched.
/// </summary>
public sealed class PackagedTextResources : ITextResources
{
    public const string Prefix = "Resources/";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public IReadOnlyList<string> List(string folder)
    {
        var prefix = Prefix + Folder(folder);
        var paths = new List<string>();
        foreach (var (_, name) in Resources())
        {
            // A slash beyond the folder prefix means a subfolder: for "A", "Resources/A/x.json" is
            // listed as "A/x.json" and "Resources/A/B/y.json" is skipped.
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || name.IndexOf('/', prefix.Length) >= 0) continue;
            paths.Add(name[Prefix.Length..]);
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    public string? Read(string path, int maxBytes)
    {
        var wanted = Prefix + path;
        foreach (var (assembly, name) in Resources())
        {
            if (name != wanted) continue;
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream is null) continue;
            // Checked before the buffer is allocated; a file of exactly maxBytes still passes.
            if (stream.Length > maxBytes) throw new InvalidDataException($"{stream.Length} bytes, over the {maxBytes} limit");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return Decode(bytes);
        }
        return null;
    }

    /// <summary>The bytes as text without a leading byte-order mark.</summary>
    internal static string Decode(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> mark = [0xEF, 0xBB, 0xBF];
        // GetString would keep the mark as a leading U+FEFF character.
        if (bytes.StartsWith(mark)) bytes = bytes[mark.Length..];
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("not UTF-8 text", e);
        }
    }

    /// <summary>
    /// The closing slash stops "Tips" from matching "TipsOld/"; an empty folder stays empty and
    /// means the top level.
    /// </summary>
    internal static string Folder(string folder) => folder.Length == 0 || folder.EndsWith('/') ? folder : folder + '/';

    private static IEnumerable<(Assembly Assembly, string Name)> Resources()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // Dynamic assemblies throw when asked for their resource names.
            if (assembly.IsDynamic) continue;
            foreach (var name in assembly.GetManifestResourceNames())
                if (name.StartsWith(Prefix, StringComparison.Ordinal)) yield return (assembly, name);
        }
    }
}
