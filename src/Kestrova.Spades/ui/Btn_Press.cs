using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A press control: while play is on, a press swells the control a little and raises its press event.</summary>
public sealed class Btn_Press : Component
{
    public bool IsEnable = true;
    public bool soundOn = true;
    public bool IsAutoScale = true;
    public float PressScale = 1.1f;

    public event Action? Pressed;

    public void Press()
    {
        if (!IsEnable || HTGameData.Instance.state != GameState.Start) return;
        if (IsAutoScale) Node.LocalScale = new Vector2(PressScale);
        Pressed?.Invoke();
    }

    /// <summary>The swell lasts only as long as the press.</summary>
    public void Release()
    {
        if (IsAutoScale) Node.LocalScale = Vector2.One;
    }
}
