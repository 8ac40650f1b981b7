using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Ports;

/// <summary>The game asks to quit; the window's loop ends after the current frame.</summary>
public sealed class DesktopApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
