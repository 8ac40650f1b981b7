using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Turns its node to and fro (or round and round), for the menu's moving pieces. It is decoration: it moves while
/// frames come for other reasons and asks for none, and a frame after a rest moves it by one ordinary frame at most,
/// so a waiting menu rests still instead of jumping.
/// </summary>
public sealed class Sway : Behaviour
{
    /// <summary>Degrees each way; 0 turns the node round at <see cref="degreesPerSecond"/> instead.</summary>
    public float amplitude;
    public float period = 4;
    public float degreesPerSecond;

    private const float LongestStep = 1f / 30;

    private float _rest;
    private float _clock;

    protected override void Start() => _rest = Node.Rotation;

    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        _clock += MathF.Min(Time.UnscaledDeltaTime, LongestStep);
        var t = _clock;
        Node.Rotation = amplitude > 0
            ? _rest + amplitude * MathF.Sin(t * MathF.Tau / period)
            : _rest + degreesPerSecond * t % 360;
    }
}
