namespace Kestrova.Engine.Ports;

public sealed class HeadlessApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
