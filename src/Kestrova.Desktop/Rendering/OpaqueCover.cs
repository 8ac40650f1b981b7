using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Engine;
using EngineImage = Kestrova.Engine.Image;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Finds the last picture in drawing order that hides the whole canvas (opaque, unrotated, unclipped, covering it
/// edge to edge): nothing drawn before it can show, so drawing starts there and the canvas needs no clearing.
/// On a software GL driver every pixel painted costs, so each is painted about once.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>The index of the covering entry, or -1 when none covers the canvas.</summary>
    public static int Find(IReadOnlyList<DrawEntry> entries, DesktopResources resources, ScenePainter scenes, Vector2 canvas)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (Covers(entries[i], resources, scenes, canvas / 2)) return i;
        return -1;
    }

    private static bool Covers(DrawEntry entry, DesktopResources resources, ScenePainter scenes, Vector2 half)
    {
        if (entry.Clipped || entry.Alpha < 1 || !PaintsOpaque(entry.Node, resources, scenes)) return false;
        var world = entry.World;
        if (world.M12 != 0 || world.M21 != 0) return false;
        var rect = entry.Node.LocalRect;
        var a = Vector2.Transform(new Vector2(rect.MinX, rect.MinY), world);
        var b = Vector2.Transform(new Vector2(rect.MaxX, rect.MaxY), world);
        return MathF.Min(a.X, b.X) <= -half.X && MathF.Max(a.X, b.X) >= half.X
            && MathF.Min(a.Y, b.Y) <= -half.Y && MathF.Max(a.Y, b.Y) >= half.Y;
    }

    /// <summary>An opaque picture drawn whole, or a moving scene, whose opaque ground fills its rectangle.</summary>
    private static bool PaintsOpaque(Node node, DesktopResources resources, ScenePainter scenes)
    {
        if (node.GetComponent<SkeletonAnimation>() is { Skeleton: ArtNames.SceneSkeleton } scene)
            return scene.AnimationOn(0) is { } animation && DesktopSkeletons.SceneNumber(animation) is { } background
                && scenes.Ground(background) is { } ground && resources.IsOpaque(ground.Id);
        var image = node.GetComponent<EngineImage>();
        if (image?.Sprite is not { } sprite || image.Color.A < 1 || image.PreserveAspect) return false;
        if (image.Kind == ImageKind.Filled && image.FillAmount < 1) return false;
        return resources.IsOpaque(sprite.Id);
    }
}
