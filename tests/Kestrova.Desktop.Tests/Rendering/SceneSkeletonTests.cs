/*
 * Pins the loop length in seconds that DesktopSkeletons gives for the scene skeleton's animations
 * 8, 10 and 13, and null for neighbouring numbers, negative or suffixed names and an empty name.
 */
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Rendering;

namespace Kestrova.Desktop.Tests.Rendering;

public sealed class SceneSkeletonTests
{
    [Theory]
    [InlineData("8", 12f)]
    [InlineData("10", 30f)]
    [InlineData("13", 14f)]
    [InlineData("7", null)]
    [InlineData("14", null)]
    [InlineData("-8", null)]
    [InlineData("8-1", null)]
    [InlineData("", null)]
    public void Each_moving_scene_loops_at_its_own_length_and_nothing_else_is_a_scene(string animation, float? seconds) =>
        Assert.Equal(seconds, DesktopSkeletons.Seconds(ArtNames.SceneSkeleton, animation));
}
