namespace Kestrova.Engine.Ports;

/// <summary>Wall-clock time. Frame time lives in <see cref="GameTime"/>; this is the calendar.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
