using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Turns its node to and fro (or round and round) on real time, for the menu's moving pieces.</summary>
public sealed class Sway : Behaviour
{
    /// <summary>Degrees each way; 0 turns the node round at <see cref="degreesPerSecond"/> instead.</summary>
    public float amplitude;
    public float period = 4;
    public float degreesPerSecond;

    private float _rest;

    protected override void Start() => _rest = Node.Rotation;

    // It moves every frame.
    protected override double UpdateDue => 0;

    protected override void Update()
    {
        var t = (float)Time.RealTime;
        Node.Rotation = amplitude > 0
            ? _rest + amplitude * MathF.Sin(t * MathF.Tau / period)
            : _rest + degreesPerSecond * t % 360;
    }
}
