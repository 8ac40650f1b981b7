namespace Kestrova.Engine.Ports;

/// <summary>
/// Files the player takes away, written once into a named folder beside the records and never over another file.
/// Folder and file names are plain names: letters, digits, '-', '_' and '.', not starting with a dot.
/// </summary>
public interface IExportFolder
{
    /// <summary>
    /// Writes <paramref name="contents"/> as a new file named <paramref name="fileName"/> in <paramref name="folder"/>;
    /// when that name is taken, as "name-2.ext", "name-3.ext" and so on. Returns the full path of the file written.
    /// </summary>
    /// <exception cref="ArgumentException">A name is not a plain name.</exception>
    /// <exception cref="ExportFolderTakenException">A file stands where <paramref name="folder"/> goes.</exception>
    /// <exception cref="IOException">The file could not be written (also <see cref="UnauthorizedAccessException"/>); nothing is left half-written under its name.</exception>
    string Create(string folder, string fileName, string contents);
}
