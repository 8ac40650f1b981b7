/*
 * Instantiates each screen template on a bare test host and checks that its LanguageText
 * components were filled. The scenes are registered first, then the screen settles, then the texts
 * and the log are read. A text passes when it is not blank and the log has no line that begins
 * with "Localization".
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>Every text the screens show comes from the language files, and every one of them is there.</summary>
public sealed class ScreenTextsTests
{
    public static TheoryData<string> Templates => new()
    {
        SettingView.TemplateName, HowToPlayView.TemplateName, ScoringView.TemplateName, FirstView.TemplateName,
        PauseView.TemplateName, HelpView.TemplateName, ResumeView.TemplateName, ContinueDialog.TemplateName,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_screens_texts_are_all_found_in_the_language_files(string template)
    {
        var host = new Engine.Testing.TestHost();
        GameScenes.Register(host.Runtime);
        var log = (MemoryLog)host.Platform.Log;

        var screen = host.Runtime.Templates.Instantiate(template, host.Runtime.Root);
        host.RunFor(ScreenTable.Settle);

        var localised = new List<LanguageText>();
        // Hidden texts are included, as a missing entry there would otherwise show only once the
        // player reaches it.
        screen.GetComponentsInChildren(localised, includeInactive: true);
        // A check over an empty list would pass without testing anything, so there has to be at
        // least one text.
        Assert.NotEmpty(localised);
        Assert.All(localised, t => Assert.False(string.IsNullOrWhiteSpace(t.lb!.Value), $"{t.File}/{t.Key} is empty"));
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("Localization", StringComparison.Ordinal));
    }
}
