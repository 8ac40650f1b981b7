using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Screen-shape tests and the clock text.</summary>
public static class GameHelper
{
    /// <summary>The screen's longer side over its shorter side.</summary>
    public static float GetScreenRatio(GameRuntime runtime) => runtime.ScreenRatio;

    public static bool CheckLongScreen(GameRuntime runtime) => GetScreenRatio(runtime) > 1.9f;

    public static bool CheckWideScreen(GameRuntime runtime) => GetScreenRatio(runtime) < 1.7f;

    /// <summary>Past a 20:9 phone a taller window only adds margins round the canvas, so the screens' tall-screen moves stop growing.</summary>
    public const float TallestRatio = 2.2f;

    public static float TallScreenRatio(GameRuntime runtime) => Math.Min(GetScreenRatio(runtime), TallestRatio);

    /// <summary>The step k of the screens' tall-screen moves: (ratio − 1.78) × 10 above 1.78, otherwise 0.</summary>
    public static float TallScreenStep(GameRuntime runtime) => Math.Max(0, (TallScreenRatio(runtime) - 1.78f) * 10);

    /// <summary>"h:m:ss" with two-digit hours when there is an hour or <paramref name="showHour"/> is set, else "m:ss".</summary>
    public static string CaculateTime(float totalTime, bool showHour)
    {
        var seconds = Math.Max(0, (int)totalTime);
        var hours = seconds / 3600;
        var minutes = seconds / 60 % 60;
        var rest = seconds % 60;
        return hours > 0 || showHour
            ? string.Format("{0}:{1}:{2}", hours.ToString("00"), minutes, rest.ToString("00"))
            : string.Format("{0}:{1}", seconds / 60, rest.ToString("00"));
    }
}
