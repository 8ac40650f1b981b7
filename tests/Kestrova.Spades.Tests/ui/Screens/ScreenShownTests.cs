using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>A screen says it is shown once everything of it has popped in, so a click from then on meets its buttons.</summary>
public sealed class ScreenShownTests
{
    public static TheoryData<string> Templates => new()
    {
        SettingView.TemplateName, HowToPlayView.TemplateName, ScoringView.TemplateName, FirstView.TemplateName,
        PauseView.TemplateName, HelpView.TemplateName, ResumeView.TemplateName, ContinueDialog.TemplateName,
        // Nothing of it pops in: shown all the same.
        RoundCompleteView.TemplateName,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_screen_is_shown_once_on_the_first_frame_nothing_of_it_moves(string template)
    {
        var host = new Engine.Testing.TestHost();
        GameScenes.Register(host.Runtime);
        var log = (MemoryLog)host.Platform.Log;
        var shown = $"Screen \"{template}\" shown";
        int Said() => log.Lines.Count(l => l.Message == shown);

        var screen = host.Runtime.Templates.Instantiate(template, host.Runtime.Root);
        host.RunUntil(() => Said() > 0, 60 * 10, shown);

        Assert.False(host.Runtime.Tweens.AnyUnder(screen), $"{template} said it was shown while it still moved");
        host.RunFor(3);
        Assert.Equal(1, Said());
    }
}
