namespace Kestrova.Desktop.Tests.Window;

/// <summary>An X server that answers but has no OpenGL: the window library would die of it (SIGSEGV); the game says why.</summary>
public sealed class NoOpenGlTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("kestrova-no-gl-").FullName;

    [DisplayFact]
    public void On_a_display_without_OpenGL_the_game_exits_with_a_message_instead_of_crashing()
    {
        using var display = new XDisplay(openGl: false);
        using var game = display.Start("--data-dir", _dataDir, "--frames", "1");

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("window cannot be opened", game.Output);
        Assert.Contains("no OpenGL (its GLX extension is off)", game.Output);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
