namespace Kestrova.Engine.Ports;

/// <summary>Text files packaged with the program, by slash-separated path such as "Localization/English/Tips.json".</summary>
public interface ITextResources
{
    /// <summary>The paths of the files directly inside <paramref name="folder"/>, in ordinal order; none for an unknown folder.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>The text of the file at <paramref name="path"/>, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/> or is not UTF-8.</exception>
    string? Read(string path, int maxBytes);
}
