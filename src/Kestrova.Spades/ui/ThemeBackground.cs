using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The chosen table background wherever it shows (the table, the menu, the theme screens' previews): the picture
/// for backgrounds 0 to 7, or in its place the moving scene of backgrounds 8 to 13.
/// </summary>
public sealed class ThemeBackground : Behaviour
{
    public const int FirstScene = 8;
    public const int SceneCount = 6;
    /// <summary>The scenes as the host draws them: this skeleton, playing the background's number.</summary>
    public const string SceneSkeleton = "scene";

    /// <summary>Wide screens would show the scenes' edges; they are drawn larger there.</summary>
    private static readonly Vector2 WideScale = new(1.3f, 1.1f);

    public Image? image;
    /// <summary>The moving scenes, background 8 first.</summary>
    public Node[] bg_themes = [];

    /// <summary>Every background under <paramref name="root"/>, shown or not, takes the current settings.</summary>
    public static void RefreshAll(Node root)
    {
        var backgrounds = new List<ThemeBackground>();
        root.GetComponentsInChildren(backgrounds, includeInactive: true);
        foreach (var background in backgrounds) background.Refresh();
    }

    /// <summary>Shows the background of the current settings.</summary>
    public void Refresh()
    {
        var scene = CommonSetting.Instance.Background - FirstScene;
        var animated = scene >= 0 && scene < bg_themes.Length;
        for (var i = 0; i < bg_themes.Length; i++) bg_themes[i].SetActive(animated && i == scene);
        // A scene covers the whole picture: leave the picture out rather than paint it beneath.
        image?.Node.SetActive(!animated);
        if (animated)
        {
            bg_themes[scene].LocalScale = GameHelper.CheckWideScreen(Runtime) ? WideScale : Vector2.One;
            return;
        }
        if (image is not null && Theme.GetBgs() is { } picture) image.Sprite = picture;
    }
}
