/*
 * Selects how a tween's elapsed fraction is reshaped before it blends start into end or drives a
 * punch's swing.
 */
namespace Kestrova.Engine;

/// <summary>Robert Penner's easing curves; <see cref="Easing.Evaluate"/> computes them.</summary>
public enum Ease
{
    /// <summary>
    /// Being first, this is zero and so default(Ease).
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
