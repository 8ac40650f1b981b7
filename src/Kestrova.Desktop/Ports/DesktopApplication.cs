using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Ports;

/// <summary>The game asks to quit (the window's loop ends after the current frame) and sets the frame pacing.</summary>
public sealed class DesktopApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>A benchmark draws as fast as it can: the game's own requests for a frame rate are then ignored.</summary>
    public bool CapLifted { get; private set; }

    public void Quit() => QuitRequested = true;

    public void LiftCap()
    {
        CapLifted = true;
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void SetFrameRate(int framesPerSecond, bool verticalSync)
    {
        if (CapLifted) return;
        Raylib.SetTargetFPS(framesPerSecond);
        if (verticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
