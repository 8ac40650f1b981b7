using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Fills its node's text element from a group and key of the language files.</summary>
public sealed class LanguageText : Behaviour
{
    public string File = "";
    public string Key = "";
    /// <summary>The values of the text's placeholders.</summary>
    public object?[] param = [];
    public Text? lb;
    public bool issetText;

    protected override void Awake() => lb ??= Node.GetComponent<Text>();

    protected override void OnEnable()
    {
        if (!issetText && File.Length > 0 && Key.Length > 0) Show();
    }

    /// <summary>Remembers the group, key and values and shows the text.</summary>
    public void SetText(string file, string key, params object?[] args)
    {
        File = file;
        Key = key;
        param = args;
        Show();
        issetText = true;
    }

    /// <summary>Shows the text again, as the language files now have it.</summary>
    public void Refresh()
    {
        if (File.Length > 0 && Key.Length > 0) Show();
    }

    private void Show()
    {
        // A node built inactive wakes later than its text is set.
        lb ??= Node.GetComponent<Text>();
        if (lb is not null) lb.Value = LanguageService.Instance.GetFromFile(File, Key, "", param);
    }
}
