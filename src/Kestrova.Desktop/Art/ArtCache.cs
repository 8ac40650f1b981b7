using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Desktop.Art;

/// <summary>
/// Baked pictures on disk, one file each, in a folder named by the art's version, so a new version never reads an
/// old picture. Only the full-size level is kept, deflated (faces are mostly paper, so a set takes a few
/// megabytes instead of a hundred); the smaller levels are made again on reading. A file that is missing, cut short, of another size or whose bytes do not match their checksum is
/// a miss, never an error; the caller paints the picture again and writes it back. A cache that cannot be written
/// is given up for the session, and the game paints everything itself.
/// </summary>
public sealed class ArtCache
{
    private const uint Magic = 0x3250534B; // "KSP2"
    private const int HeaderSize = 32;
    private const string VersionPrefix = "art-";

    private readonly ILog _log;
    private int _givenUp;

    public ArtCache(string root, string version, ILog log)
    {
        Root = root;
        Folder = Path.Combine(root, VersionPrefix + version);
        _log = log;
    }

    public string Root { get; }

    /// <summary>This version's folder.</summary>
    public string Folder { get; }

    internal PixelLevels? Read(string key, int width, int height)
    {
        PixelLevels? pixels = null;
        try
        {
            if (!MayHoldAPicture(PathOf(key))) return null;
            using var file = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length < HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize) return null;
            if (!Matches(header, width, height, file.Length)) return null;
            pixels = PixelLevels.Rent(width, height);
            var level = pixels.Bytes[..FullLevelLength(width, height)];
            using (var inflating = new DeflateStream(file, CompressionMode.Decompress))
            {
                if (inflating.ReadAtLeast(level, level.Length, throwOnEndOfStream: false) < level.Length) return Miss(pixels);
                // More than one level's worth is not this picture either.
                if (inflating.ReadByte() >= 0) return Miss(pixels);
            }
            if (Checksum(level) != BinaryPrimitives.ReadUInt64LittleEndian(header[24..])) return Miss(pixels);
            pixels.Finish();
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            return Miss(pixels);
        }
    }

    /// <summary>Whether a file of the right size is there for <paramref name="key"/>; the bytes are checked only when read.</summary>
    internal bool Has(string key, int width, int height)
    {
        try
        {
            if (!MayHoldAPicture(PathOf(key))) return false;
            using var file = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize) return false;
            return Matches(header, width, height, file.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Writes beside the final name and then moves it in, so a reader never sees half a file.</summary>
    internal void Write(string key, PixelLevels pixels)
    {
        if (Volatile.Read(ref _givenUp) != 0) return;
        var path = PathOf(key);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var level = pixels.Bytes[..FullLevelLength(pixels.Width, pixels.Height)];
            Span<byte> header = stackalloc byte[HeaderSize];
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.ReadWrite, FileShare.None, 1 << 16))
            {
                file.Write(header);
                using (var deflating = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true)) deflating.Write(level);
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], pixels.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], pixels.Height);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], checked((int)(file.Length - HeaderSize)));
                BinaryPrimitives.WriteInt32LittleEndian(header[16..], level.Length);
                BinaryPrimitives.WriteUInt64LittleEndian(header[24..], Checksum(level));
                file.Position = 0;
                file.Write(header);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temporary);
            // Several workers may fail at once; the player's log hears it once.
            if (Interlocked.Exchange(ref _givenUp, 1) == 0)
                _log.Warning($"{nameof(ArtCache)}: pictures cannot be kept in {Folder} ({e.Message}); they are painted each time instead");
        }
    }

    /// <summary>Deletes the folders of other art versions, which nothing reads any more.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            if (!Directory.Exists(Root)) return;
            foreach (var folder in Directory.EnumerateDirectories(Root, VersionPrefix + "*"))
                if (!string.Equals(Path.GetFullPath(folder), Path.GetFullPath(Folder), StringComparison.Ordinal))
                    Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{nameof(ArtCache)}: an old version's pictures could not be removed from {Root} ({e.Message})");
        }
    }

    /// <summary>Only a regular file longer than a header is opened: a FIFO would wait for a writer for ever, and a device might never end.</summary>
    private static bool MayHoldAPicture(string path) => FileProbe.ContentLength(path) is > HeaderSize;

    /// <summary>The header names this picture's size, and the file holds exactly the deflated bytes it announces.</summary>
    private static bool Matches(ReadOnlySpan<byte> header, int width, int height, long fileLength) =>
        BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
        && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == width
        && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == height
        && BinaryPrimitives.ReadInt32LittleEndian(header[16..]) == FullLevelLength(width, height)
        && fileLength == HeaderSize + (long)BinaryPrimitives.ReadInt32LittleEndian(header[12..]);

    private static int FullLevelLength(int width, int height) => width * height * 4;

    private static PixelLevels? Miss(PixelLevels? pixels)
    {
        pixels?.Dispose();
        return null;
    }

    /// <summary>FNV-1a over 64-bit words: enough to catch a damaged file, and fast beside reading it.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words) hash = (hash ^ word) * 1099511628211UL;
        foreach (var b in bytes[(words.Length * sizeof(ulong))..]) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    /// <summary>A file name for a picture's directory and name that any file system takes.</summary>
    private string PathOf(string key)
    {
        var name = new StringBuilder(key.Length + 8);
        foreach (var c in key)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.') name.Append(c);
            else name.Append('_').Append(((int)c).ToString("x", System.Globalization.CultureInfo.InvariantCulture)).Append('_');
        }
        return Path.Combine(Folder, name.Append(".px").ToString());
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a temporary file is left behind.
        }
    }
}
