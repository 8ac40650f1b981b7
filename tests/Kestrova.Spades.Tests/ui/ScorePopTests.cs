/*
 * Plays a solo deal to its win and checks that the points shown for each seat finish their flight
 * beside that seat's plate, in a portrait and a landscape window. The window is resized before
 * play starts, and the plate positions are taken before the flight is run.
 */
using System.Numerics;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI;

/// <summary>Where the deal's points go once they have popped out by each seat.</summary>
public sealed class ScorePopTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public ScorePopTests() => Session.FirstStart();

    public void Dispose() => _store.DeleteAll();

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void Each_seat_s_points_end_their_flight_at_that_seat(int width, int height)
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        session.Host.Runtime.Resize(width, height);
        session.PlayUntil((t, d) => d.state == GameState.Win && t.current_points[0].Node.ActiveSelf, "the deal's points shown");
        var table = Session.Table;
        var plates = Enumerable.Range(0, 4).Select(seat => Flat(UIManager.Instance!.seatViews[seat].Position)).ToArray();

        // The points stand by their seats for a second, then fly.
        session.Host.RunFor(1.5);

        for (var seat = 0; seat < 4; seat++)
        {
            var at = Flat(table.current_points[seat].Node.Position);
            // Being nearest to the right plate is not enough, since points stranded far from all
            // four would still have a nearest one; the distance limit below rules that out.
            var nearest = Enumerable.Range(0, 4).MinBy(other => Vector2.Distance(at, plates[other]));
            Assert.True(nearest == seat, $"Seat {seat}'s points end at {at}, nearer plate {nearest} {plates[nearest]} than their own {plates[seat]}.");
            Assert.True(Vector2.Distance(at, plates[seat]) < 120, $"Seat {seat}'s points end at {at}, away from their plate {plates[seat]}.");
        }
    }

    /// <summary>
    /// Depth is dropped so that distances are measured in the plane of the screen.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
