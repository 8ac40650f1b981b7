/*
 * Checks how DesktopResources answers a draw when it has no texture to give. Register hands out
 * sprite ids, Texture looks one up while drawing, and a lookup that finds no texture yet returns
 * id 0, counts as a miss and queues a request that TryTakeRequest hands out later. No texture is
 * made in these tests, so the known sprites stay missing throughout.
 */
using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Tests.Art;

/// <summary>A picture drawn before its texture is made: nothing is drawn, it is asked for once, and the frame knows it missed.</summary>
public sealed class DesktopResourcesTests
{
    [Fact]
    public void A_picture_not_made_yet_draws_nothing_and_is_asked_for_once_in_the_order_drawn()
    {
        var resources = new DesktopResources(new MemoryLog());
        var back = resources.Register("backs", "0", new Vector2(120, 168));
        var face = resources.Register("faces0", "s1", new Vector2(120, 168));

        // Three lookups of two sprites give three misses but two requests: misses count draws,
        // requests count sprites.
        resources.BeginFrame(0);
        Assert.Equal(0u, resources.Texture(face.Id).Id);
        Assert.Equal(0u, resources.Texture(back.Id).Id);
        Assert.Equal(0u, resources.Texture(face.Id).Id);
        Assert.Equal(3, resources.MissedThisFrame);

        Assert.True(resources.TryTakeRequest(out var first));
        Assert.True(resources.TryTakeRequest(out var second));
        Assert.False(resources.TryTakeRequest(out _));
        Assert.Equal((face.Id, back.Id), (first, second));

        // A new frame restarts the miss count, so it reads 1 and not 4. The face's request was
        // already taken, so drawing it again must not queue another.
        resources.BeginFrame(16);
        resources.Texture(face.Id);
        Assert.Equal(1, resources.MissedThisFrame);
        Assert.False(resources.TryTakeRequest(out _));
        Assert.False(resources.IsOpaque(face.Id));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void An_unknown_sprite_id_draws_nothing_and_asks_for_nothing(int id)
    {
        // Two registrations leave 2 unknown; a third here could turn that case into a real id.
        var resources = new DesktopResources(new MemoryLog());
        resources.Register("ui", "white", Vector2.One);
        resources.Register("ui", "panel", Vector2.One);

        Assert.Equal(0u, resources.Texture(id).Id);
        Assert.False(resources.TryTakeRequest(out _));
        Assert.Equal(0, resources.MissedThisFrame);
    }
}
