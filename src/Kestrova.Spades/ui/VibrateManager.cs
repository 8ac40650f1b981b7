/*
 * Asks the platform for one of two vibrations, a single value of 50 or a four-entry pattern,
 * reading the player's IsShake setting on each call, so a changed setting counts from the next
 * one.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Two strengths of haptic feedback, when the player allows it.</summary>
public sealed class VibrateManager : Behaviour
{
    private static readonly long[] StrongPattern = [0, 50, 50, 50];

    /// <summary>The last vibration object created.</summary>
    public static VibrateManager? Instance => GameSession.Current.Single<VibrateManager>();

    /// <summary>
    /// Claims the session slot that Instance reads; OnDestroy releases it.
    /// </summary>
    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    public void VibrateWeek()
    {
        if (CommonSetting.Instance.IsShake) Runtime.Platform.Vibration.Vibrate(50);
    }

    public void VibreatStrong()
    {
        if (CommonSetting.Instance.IsShake) Runtime.Platform.Vibration.Vibrate(StrongPattern, -1);
    }
}
