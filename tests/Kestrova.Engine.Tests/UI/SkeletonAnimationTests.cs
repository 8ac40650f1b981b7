/*
 * Checks which clock a skeleton animation follows and how often it asks for a frame. Both tests
 * put a library with fixed animations into a headless platform, play a loop on track 0 and compare
 * the track time after a known span.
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

        // Five frames of 0.1 seconds make 0.5 seconds of real time. Game time at scale 0 gives 0,
        // while an unscaled animation shows 0.5 even at scale 0.25.
        host.Step(5);

        Assert.Equal(expected, skeleton.TimeOn(0), 3);
    }

    [Fact]
    public void A_backdrop_at_its_own_rate_asks_for_fewer_frames_and_keeps_its_time()
    {
        (float Time, int Frames, double Due) Run(bool skips)
        {
            var host = new TestHost(Platform.Headless() with { Skeletons = new FixedSkeletonLibrary(10f) }) { SkipsIdleFrames = skips };
            var scene = new Node(host.Runtime, "Scene").AddComponent<SkeletonAnimation>();
            scene.UnscaledTime = true;
            scene.FramesPerSecond = 30;
            scene.Play(0, "loop", loop: true);
            host.Step(2);
            host.RunFor(3);
            return (scene.TimeOn(0), host.Runtime.Time.FrameCount, host.Runtime.SecondsUntilDue());
        }

        var everyFrame = Run(skips: false);
        var paced = Run(skips: true);

        // The track time must match although far fewer frames ran, so the animation has to advance
        // by elapsed time, not by a fixed amount per frame.
        Assert.Equal(everyFrame.Time, paced.Time, 3);
        Assert.Equal(1 / 30.0, paced.Due, 6);
        // Three seconds at 30 frames a second, against 60.
        Assert.InRange(paced.Frames, 85, 100);
        // Three seconds at 60 frames make 180, and the two steps before them bring it to about
        // 182.
        Assert.InRange(everyFrame.Frames, 180, 185);
    }
}
