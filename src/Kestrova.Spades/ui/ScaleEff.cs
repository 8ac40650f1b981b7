using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A slow pulse: the node grows to <see cref="MaxScale"/>, shrinks to <see cref="MinScale"/>, and again.</summary>
public sealed class ScaleEff : Behaviour
{
    public bool IsEnable;
    public float delay;
    public bool growing = true;
    public float MaxScale = 1.05f;
    public float MinScale = 0.9f;
    public float ScaleSpeed = 0.2f;

    // It pulses every frame while on.
    protected override double UpdateDue => IsEnable ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        if (!IsEnable) return;
        if (delay > 0)
        {
            delay -= Time.DeltaTime;
            return;
        }
        var scale = Node.LocalScale.X + (growing ? 1 : -1) * ScaleSpeed * Time.DeltaTime;
        // Clamping stops a long frame from overshooting: from 1.04, a 0.1 s frame adds 0.02, and
        // the 1.06 is cut to 1.05 before shrinking begins.
        if (scale >= MaxScale) { scale = MaxScale; growing = false; }
        else if (scale <= MinScale) { scale = MinScale; growing = true; }
        Node.LocalScale = new Vector2(scale);
    }
}
