namespace Kestrova.Engine.Ports;

public sealed class HeadlessApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    /// <summary>The last frame rate asked for, and whether vertical sync was wanted.</summary>
    public (int FramesPerSecond, bool VerticalSync)? FrameRate { get; private set; }

    public int ScreenWidth { get; init; } = (int)GameRuntime.CanvasSize.X;
    public int ScreenHeight { get; init; } = (int)GameRuntime.CanvasSize.Y;

    public void Quit() => QuitRequested = true;

    public void SetFrameRate(int framesPerSecond, bool verticalSync) => FrameRate = (framesPerSecond, verticalSync);
}
