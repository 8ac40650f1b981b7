namespace Kestrova.Spades;

/// <summary>
/// The table's waits at the player's game speed. It paces the table itself, not the runtime's time scale, which the
/// pause screens own; a change is taken up by the next wait.
/// </summary>
public static class TablePace
{
    private const float NormalFactor = 1f;
    private const float FastFactor = 3f;

    /// <summary>What the settings store for a speed: the number each wait is divided by.</summary>
    public static float Factor(GameSpeed speed) => speed == GameSpeed.Fast ? FastFactor : NormalFactor;

    /// <summary>The speed a stored factor stands for; false for any other number.</summary>
    public static bool TryRead(float factor, out GameSpeed speed)
    {
        speed = factor == FastFactor ? GameSpeed.Fast : GameSpeed.Normal;
        return factor is NormalFactor or FastFactor;
    }

    /// <summary>A wait or an animation of <paramref name="normal"/> seconds at the chosen speed.</summary>
    public static float Seconds(float normal) => normal / Factor(CommonSetting.Instance.Speed);
}
