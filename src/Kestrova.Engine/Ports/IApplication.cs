namespace Kestrova.Engine.Ports;

public interface IApplication
{
    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();
    bool QuitRequested { get; }
}
