using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The moment badges and days played are dated by: the time service's clock when it runs, else the device's.</summary>
public static class ProgressClock
{
    public static DateTime Now(GameRuntime runtime) =>
        TimeManager.Init is { IsDestroyed: false } clock && clock.Runtime == runtime ? clock.Now() : runtime.Platform.Clock.Now;
}
