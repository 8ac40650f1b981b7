namespace Kestrova.Engine.Ports;

/// <summary>Something that is not a folder (a file, most likely) stands where the export folder <see cref="Folder"/> goes.</summary>
public sealed class ExportFolderTakenException(string folder)
    : IOException($"'{folder}' is not a folder, so nothing can be exported into it")
{
    public string Folder { get; } = folder;
}
