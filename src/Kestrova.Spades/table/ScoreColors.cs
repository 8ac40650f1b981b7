using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The colours of the deal's score texts.</summary>
public static class ScoreColors
{
    public static readonly Color Gain = Color.FromBytes(11, 142, 34);
    public static readonly Color Loss = Color.FromBytes(255, 135, 114);
    public static readonly Color Even = Color.FromBytes(46, 80, 144);
    public static readonly Color SoloLoss = Color.FromBytes(214, 64, 31);
    public static readonly Color Shadow = new(0, 0, 0, 0.5f);

    /// <summary>Green above zero, blue at zero, red below.</summary>
    public static Color BySign(int value) => value > 0 ? Gain : value < 0 ? Loss : Even;
}
