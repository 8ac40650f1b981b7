using System.Numerics;

namespace Kestrova.Engine;

/// <summary>Starts tweens on nodes and UI components. Each returns the tween for delay, easing and callbacks.</summary>
public static class TweenExtensions
{
    public static Tween TweenLocalMove(this Node node, Vector3 to, float duration) =>
        Start(node, TweenKind.LocalMove, null, new Vector4(to, 0), duration);

    /// <summary>Moves to a position in canvas space, whatever the parent.</summary>
    public static Tween TweenMove(this Node node, Vector3 to, float duration) =>
        Start(node, TweenKind.Move, null, new Vector4(to, 0), duration);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        Start(node, TweenKind.Scale, null, new Vector4(to, 0, 0), duration);

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to), duration);

    /// <summary>Turns to <paramref name="toDegrees"/> directly (no wrapping to the shorter way round).</summary>
    public static Tween TweenRotate(this Node node, float toDegrees, float duration) =>
        Start(node, TweenKind.Rotate, null, new Vector4(toDegrees, 0, 0, 0), duration);

    /// <summary>
    /// Kicks the scale by <paramref name="punch"/> and lets it swing back: <paramref name="vibrato"/> oscillations over
    /// the duration, each swing back past the original scaled by <paramref name="elasticity"/> (0..1). Ends on the original.
    /// </summary>
    public static Tween TweenPunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        StartPunch(node, TweenKind.PunchScale, new Vector4(punch, 0, 0), duration, vibrato, elasticity);

    /// <summary>As <see cref="TweenPunchScale"/>, for the local position.</summary>
    public static Tween TweenPunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        StartPunch(node, TweenKind.PunchPosition, new Vector4(punch, 0), duration, vibrato, elasticity);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Start(group.Node, TweenKind.GroupAlpha, group, new Vector4(to, 0, 0, 0), duration);

    public static Tween TweenColor(this Image image, Color to, float duration) =>
        Start(image.Node, TweenKind.ImageColor, image, Tween.ToVector(to), duration);

    /// <summary>Fades the image's alpha only; its colour may change meanwhile.</summary>
    public static Tween TweenAlpha(this Image image, float to, float duration) =>
        Start(image.Node, TweenKind.ImageAlpha, image, new Vector4(to, 0, 0, 0), duration);

    public static Tween TweenColor(this Text text, Color to, float duration) =>
        Start(text.Node, TweenKind.TextColor, text, Tween.ToVector(to), duration);

    /// <summary>Fades the text's alpha only; its colour may change meanwhile.</summary>
    public static Tween TweenAlpha(this Text text, float to, float duration) =>
        Start(text.Node, TweenKind.TextAlpha, text, new Vector4(to, 0, 0, 0), duration);

    /// <summary>Stops every tween of the node; with <paramref name="complete"/> each jumps to its end and runs its callback.</summary>
    public static void KillTweens(this Node node, bool complete = false) => node.Runtime.Tweens.KillAll(node, complete);

    private static Tween Start(Node node, TweenKind kind, object? target, Vector4 end, float duration)
    {
        var tweens = node.Runtime.Tweens;
        return tweens.Add(new Tween(tweens, kind, node, target, end, duration));
    }

    private static Tween StartPunch(Node node, TweenKind kind, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        var tweens = node.Runtime.Tweens;
        return tweens.Add(new Tween(tweens, kind, node, null, punch, duration)
        {
            Vibrato = Math.Max(vibrato, 1),
            Elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0, 1) : 1,
        });
    }
}
