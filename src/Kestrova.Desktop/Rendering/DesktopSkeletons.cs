using System.Globalization;
using Kestrova.Desktop.Art;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// How long one pass of each skeleton animation the host draws lasts. Each avatar breathes at its own pace, so
/// three players at one table never move in step.
/// </summary>
public sealed class DesktopSkeletons : ISkeletonLibrary
{
    public const float SpadeEffectSeconds = 1.6f;
    public const float BurstSeconds = 8f;
    public const float FigureEntranceSeconds = 1.2f;
    public const float FigureShineSeconds = 2.4f;
    public const float ChestOpeningSeconds = 1f;

    /// <summary>One loop of each moving scene, background 8 first: long enough that nothing looks hurried.</summary>
    private static readonly float[] SceneSeconds = [12, 12, 30, 16, 14, 14];

    public float? Duration(string skeleton, string animation) => Seconds(skeleton, animation);

    public static float? Seconds(string skeleton, string animation) => skeleton switch
    {
        ArtNames.AvatarSkeleton when AvatarNumber(animation) is { } n => 2.6f + 0.15f * (n % 5),
        ArtNames.SpadeEffectSkeleton => SpadeEffectSeconds,
        ArtNames.CompleteSkeleton => BurstSeconds,
        ArtNames.CompleteFigureSkeleton => animation == "animation2" ? FigureShineSeconds : FigureEntranceSeconds,
        ArtNames.ChestSkeleton => ChestOpeningSeconds,
        ArtNames.SceneSkeleton when SceneNumber(animation) is { } n => SceneSeconds[n - ThemeBackground.FirstScene],
        _ => null,
    };

    /// <summary>The background a scene animation shows: its name, 8 to 13.</summary>
    public static int? SceneNumber(string animation) =>
        int.TryParse(animation, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
        && n >= ThemeBackground.FirstScene && n < ThemeBackground.FirstScene + ThemeBackground.SceneCount ? n : null;

    /// <summary>The picture an avatar animation shows: the number before the dash of "N-1".</summary>
    public static int? AvatarNumber(string animation)
    {
        var dash = animation.IndexOf('-');
        var number = dash < 0 ? animation.AsSpan() : animation.AsSpan(0, dash);
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= ArtNames.AvatarCount ? n : null;
    }
}
