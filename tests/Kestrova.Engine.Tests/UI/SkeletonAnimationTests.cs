/*
 * Checks which clock moves a looped skeleton animation, by stepping five frames under different
 * time scales and reading the time on its track.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.UI;

public sealed class SkeletonAnimationTests
{
    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(true, 0.25f, 0.5f)]
    public void A_looped_animation_keeps_game_time_unless_it_asks_for_real_time(bool unscaled, float timeScale, float expected)
    {
        var host = new TestHost(Platform.Headless() with { Skeletons = new FixedSkeletonLibrary(2f) }, frameDelta: 0.1f);
        var skeleton = new Node(host.Runtime, "Scene").AddComponent<SkeletonAnimation>();
        skeleton.UnscaledTime = unscaled;
        skeleton.Play(0, "loop", loop: true);
        host.Runtime.Time.TimeScale = timeScale;

        // Five frames of 0.1 s make 0.5 s of real time; at scale 0 game time stands still, yet an
        // unscaled track still reaches 0.5.
        host.Step(5);

        Assert.Equal(expected, skeleton.TimeOn(0), 3);
    }
}
