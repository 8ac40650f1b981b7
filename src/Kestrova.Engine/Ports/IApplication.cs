namespace Kestrova.Engine.Ports;

public interface IApplication
{
    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();
    bool QuitRequested { get; }

    /// <summary>Asks the host for a frame rate and for vertical sync on or off.</summary>
    void SetFrameRate(int framesPerSecond, bool verticalSync);

    /// <summary>The screen (on the desktop, the window) in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }
}
