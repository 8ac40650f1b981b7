using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// The interface texts by group and key, read from the language files: "LocalizationConfig.json" names the
/// languages, and each language's folder "Localization/&lt;name&gt;/" holds one file of texts per group. A text
/// the current language lacks, or whose file is missing or damaged, comes from the shipped English files.
/// </summary>
public sealed class LanguageService
{
    public const string ConfigPath = "LocalizationConfig.json";
    public const string FolderRoot = "Localization/";
    public const string DefaultMember = "Default";
    /// <summary>Language files are a few kilobytes; anything near this is not ours.</summary>
    public const int MaxFileBytes = 256 * 1024;
    public const int MaxFiles = 100;

    private readonly ITextResources _texts;
    private readonly ILog _log;
    /// <summary>The English texts behind the current language's; the same tables when English is current.</summary>
    private readonly Dictionary<string, Dictionary<string, string>> _english;
    private readonly Dictionary<string, string> _englishStrings;

    /// <summary>Reads the configuration and the files of <paramref name="language"/> (else the default language).</summary>
    public LanguageService(ITextResources texts, ILog log, string language)
    {
        _texts = texts;
        _log = log;
        var defaultLanguage = new LanguageInfo(CurrentLanguage.English);
        foreach (var (member, name) in ReadFile(ConfigPath))
        {
            // The default names a language listed beside it; it is listed once.
            if (!LanguageNames.Contains(name))
            {
                Languages.Add(new LanguageInfo(name));
                LanguageNames.Add(name);
            }
            if (member == DefaultMember) defaultLanguage = Languages.Find(l => l.Name == name)!;
        }
        var chosen = Languages.Find(l => l.Name == language) ?? defaultLanguage;
        if (!Languages.Contains(chosen))
        {
            _log.Error("Invalid Language " + chosen.Name);
            chosen = new LanguageInfo(CurrentLanguage.English);
        }
        Current = chosen;
        LoadFolder(chosen.Name, StringsByFile, Strings, Files);
        if (chosen.Name == CurrentLanguage.English)
        {
            _english = StringsByFile;
            _englishStrings = Strings;
        }
        else
        {
            _english = [];
            _englishStrings = [];
            LoadFolder(CurrentLanguage.English, _english, _englishStrings, []);
        }
    }

    /// <summary>The service of the current session, made on first use in <see cref="CurrentLanguage.Language"/>.</summary>
    public static LanguageService Instance => GameSession.Current.Texts;

    /// <summary>Reads the current session's texts through <paramref name="platform"/>'s ports from now on.</summary>
    public static void Use(Platform platform) => GameSession.Current.UseTexts(platform);

    /// <summary>Drops the service; the next use reads the files again.</summary>
    public static void Refresh() => GameSession.Current.ForgetTexts();

    public List<LanguageInfo> Languages { get; } = [];
    public List<string> LanguageNames { get; } = [];
    public LanguageInfo Current { get; }
    /// <summary>Group name to key to text.</summary>
    public Dictionary<string, Dictionary<string, string>> StringsByFile { get; } = [];
    /// <summary>Key to text over every group; the first group read keeps a key found twice.</summary>
    public Dictionary<string, string> Strings { get; } = [];
    /// <summary>The groups read, in reading order.</summary>
    public List<string> Files { get; } = [];

    /// <summary>The text of <paramref name="key"/> in group <paramref name="groupId"/>, its placeholders filled from <paramref name="args"/> when there are any; else <paramref name="fallback"/>.</summary>
    public string GetFromFile(string groupId, string key, string fallback, params object?[]? args)
    {
        string? text = null;
        if (!StringsByFile.TryGetValue(groupId, out var group)) _log.Warning("Localization File Not Found : " + groupId);
        else if (!group.TryGetValue(key, out text)) _log.Warning("Localization Key Not Found : " + key);
        text ??= _english.GetValueOrDefault(groupId)?.GetValueOrDefault(key);
        return text is null ? fallback : Format(groupId + " : " + key, text, args);
    }

    /// <summary>The text of <paramref name="key"/> from any group, or <paramref name="fallback"/>.</summary>
    public string GetStringByKey(string key, string fallback)
    {
        if (Strings.TryGetValue(key, out var text)) return text;
        _log.Warning($"Localization Key Not Found {Current.Name} : {key} ");
        return _englishStrings.GetValueOrDefault(key) ?? fallback;
    }

    /// <summary>Shows the text of <paramref name="key"/>, filled from <paramref name="values"/>, in the text element of <paramref name="textObj"/>.</summary>
    public void UpdateText(Node textObj, string key, params object?[] values)
    {
        if (textObj.GetComponent<Text>() is { } text) text.Value = Format(key, GetStringByKey(key, ""), values);
    }

    private string Format(string where, string text, object?[]? args)
    {
        if (args is not { Length: > 0 }) return text;
        try
        {
            return string.Format(TextCulture.EnglishUs, text, args);
        }
        catch (FormatException e)
        {
            _log.Error($"Localization text {where} does not take its {args.Length} value(s): {e.Message}");
            return text;
        }
    }

    private void LoadFolder(string language, Dictionary<string, Dictionary<string, string>> byFile, Dictionary<string, string> strings, List<string> files)
    {
        var folder = FolderRoot + language + "/";
        var paths = _texts.List(folder);
        if (paths.Count == 0)
        {
            _log.Error("Localization Files Not Found : " + folder);
            return;
        }
        if (paths.Count > MaxFiles) _log.Error($"{folder} holds {paths.Count} files; only the first {MaxFiles} are read");
        foreach (var path in paths.Take(MaxFiles))
        {
            var groupId = Path.GetFileNameWithoutExtension(path);
            if (!byFile.TryGetValue(groupId, out var group))
            {
                group = [];
                byFile.Add(groupId, group);
                files.Add(groupId);
            }
            foreach (var (key, text) in ReadFile(path))
            {
                group.TryAdd(key, text);
                if (!strings.TryAdd(key, text)) _log.Warning("Duplicate string : " + groupId + " : " + key);
            }
        }
    }

    /// <summary>The texts of one file in file order; whatever cannot be read is logged and left out.</summary>
    private List<KeyValuePair<string, string>> ReadFile(string path)
    {
        var texts = new List<KeyValuePair<string, string>>();
        string? json;
        try
        {
            json = _texts.Read(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"{path} cannot be read: {e.Message}");
            return texts;
        }
        if (json is null)
        {
            _log.Error(path + " is missing");
            return texts;
        }
        var notTexts = new List<string>();
        if (TextFileParser.Parse(json, texts, notTexts) is { } fault)
            _log.Error($"{path} is damaged ({fault}); {texts.Count} text(s) before the damage are used");
        foreach (var key in notTexts) _log.Warning($"{path}: \"{key}\" is not a text and is left out");
        return texts;
    }
}
