namespace Kestrova.Engine;

/// <summary>Which value of which target a tween drives.</summary>
internal enum TweenKind
{
    LocalMove,
    Move,
    Scale,
    Rotate,
    GroupAlpha,
    ImageColor,
    ImageAlpha,
    TextColor,
    TextAlpha,
    Float,
    PunchScale,
    PunchPosition,
}
