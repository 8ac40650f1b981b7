using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Builds a <see cref="ThemeBackground"/>: the picture and the six moving scenes over one rectangle.</summary>
public static class ThemeBackgroundBuilder
{
    /// <summary>The scenes drift slowly: this rate is smooth for them, and half the frames of the display's.</summary>
    public const float SceneFramesPerSecond = 30;

    private static readonly string[] SceneAnimations =
        [.. Enumerable.Range(ThemeBackground.FirstScene, ThemeBackground.SceneCount).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>A background of <paramref name="width"/> by <paramref name="height"/>, or over the whole parent when both are 0.</summary>
    public static ThemeBackground Build(Node parent, string name, float width = 0, float height = 0)
    {
        var stretch = width == 0 && height == 0;
        var root = UiBuild.Box(parent, name, 0, 0, width, height);
        root.StretchToParent = stretch;
        var background = root.AddComponent<ThemeBackground>();
        var picture = UiBuild.Picture(root, "Picture", null, 0, 0, width, height);
        picture.Node.StretchToParent = true;
        // The table pictures are portrait: on a wide window they are cropped, not stretched.
        picture.CoverAspect = true;
        background.image = picture;
        background.bg_themes = new Node[ThemeBackground.SceneCount];
        for (var i = 0; i < ThemeBackground.SceneCount; i++)
        {
            var scene = UiBuild.Box(root, "Scene" + SceneAnimations[i], 0, 0, width, height);
            scene.StretchToParent = true;
            var animation = scene.AddComponent<SkeletonAnimation>();
            animation.Skeleton = ThemeBackground.SceneSkeleton;
            animation.UnscaledTime = true;
            animation.FramesPerSecond = SceneFramesPerSecond;
            animation.Play(0, SceneAnimations[i], loop: true);
            background.bg_themes[i] = scene;
        }
        background.Refresh();
        return background;
    }
}
