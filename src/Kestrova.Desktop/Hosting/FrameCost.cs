namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Where one frame's time went on the window's thread: the engine's step and the submission of the drawing
/// (<see cref="Work"/>), and the end of drawing, where the GL driver rasterises and presents (<see cref="Flush"/>).
/// </summary>
public readonly record struct FrameCost(TimeSpan Work, TimeSpan Flush);
