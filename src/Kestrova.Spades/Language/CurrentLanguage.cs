using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The interface language: English, unless a language is chosen through <see cref="SetLanguage"/>.</summary>
public static class CurrentLanguage
{
    public const string English = "English";

    public static string Language => GameSession.Current.Language;

    /// <summary>Makes <paramref name="value"/> the interface language and shows every text and font of the runtime in it.</summary>
    public static void SetLanguage(GameRuntime runtime, string value)
    {
        var session = GameSession.Of(runtime);
        session.Language = value;
        session.ForgetTexts();
        var texts = new List<LanguageText>();
        runtime.Root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts) text.Refresh();
        var fonts = new List<FontHelper>();
        runtime.Root.GetComponentsInChildren(fonts, includeInactive: true);
        foreach (var font in fonts) font.Refresh();
    }
}
