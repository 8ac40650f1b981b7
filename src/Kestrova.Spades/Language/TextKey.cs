namespace Kestrova.Spades;

/// <summary>A text of the language files: its group (the file's name) and its key.</summary>
public readonly record struct TextKey(string File, string Key)
{
    /// <summary>The text in the interface language, its placeholders filled from <paramref name="args"/>.</summary>
    public string Get(params object?[] args) => LanguageService.Instance.GetFromFile(File, Key, "", args);
}
