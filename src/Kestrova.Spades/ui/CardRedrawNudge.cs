using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A two-frame scale nudge after a card lands, so its picture is redrawn crisply at rest.</summary>
public sealed class ScaleSpecial : Behaviour
{
    /// <summary>2 is idle; 0 and 1 are the two frames of a nudge.</summary>
    public int updateCount = 2;
    public Vector2 localScale = Vector2.One;

    public void SetScaleToScale() => updateCount = 0;

    // Two frames of nudging, then nothing.
    protected override double UpdateDue => updateCount < 2 ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        switch (updateCount)
        {
            case 0:
                Node.LocalScale = localScale * 1.01f;
                updateCount = 1;
                break;
            case 1:
                Node.LocalScale = localScale;
                updateCount = 2;
                break;
        }
    }
}
