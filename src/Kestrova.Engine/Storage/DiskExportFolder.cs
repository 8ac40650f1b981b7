using System.Text;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Storage;

/// <summary>Exports as files in folders under <paramref name="root"/> (the data folder).</summary>
public sealed class DiskExportFolder(string root) : IExportFolder
{
    /// <summary>Far more than any name clash of one second needs; past it something else is wrong.</summary>
    private const int MaxAttempts = 1000;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string Create(string folder, string fileName, string contents)
    {
        ExportName.Check(folder, nameof(folder));
        ExportName.Check(fileName, nameof(fileName));
        var directory = Path.GetFullPath(Path.Combine(root, folder));
        // The system's own words ("The file '…' already exists") read as if the export existed.
        if (File.Exists(directory)) throw new ExportFolderTakenException(directory);
        Directory.CreateDirectory(directory);
        var bytes = Utf8.GetBytes(contents);
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var path = Path.GetFullPath(Path.Combine(directory, ExportName.Numbered(fileName, attempt)));
            FileStream stream;
            try
            {
                // CreateNew: a file of that name, whoever made it, is never written over.
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }
            try
            {
                using (stream) stream.Write(bytes);
                return path;
            }
            catch (IOException)
            {
                File.Delete(path);
                throw;
            }
        }
        throw new IOException($"'{folder}' already holds {MaxAttempts} files named like '{fileName}'.");
    }
}
