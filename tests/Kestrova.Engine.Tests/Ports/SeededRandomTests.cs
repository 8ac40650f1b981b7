/*
 * Checks the ranges and repeatability of the seeded generator. Fixed seeds make the sampling tests
 * give the same draws on each run, so they can't fail by chance.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Ports;

public sealed class SeededRandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(0, 52)]
    public void Integer_draws_cover_the_range_but_never_the_upper_bound(int min, int max)
    {
        var random = new SeededRandom(7);
        var seen = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToHashSet();

        // Comparing sets checks both directions: no value outside the range and none missing. For
        // -3 and 4 that means -3 to 3. With 52 values, 5000 draws average about 96 each.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// Covers equal and reversed bounds: 9 and 2 gives 9 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Fact]
    public void Float_draws_stay_inside_both_bounds()
    {
        var random = new SeededRandom(3);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            // The upper limit is the largest float below 1, so 1 itself must not occur.
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
        }
        Assert.Equal(4f, random.Range(4f, 4f));
    }

    [Fact]
    public void A_seed_replays_its_sequence_and_reseeding_restarts_it()
    {
        static int[] Draw(IRandom random) => [.. Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000))];
        var first = new SeededRandom(42);
        var expected = Draw(first);

        Assert.Equal(expected, Draw(new SeededRandom(42)));
        Assert.NotEqual(expected, Draw(new SeededRandom(43)));
        // The generator has already advanced by 20 draws, so reseeding must discard its position.
        first.Reseed(42);
        Assert.Equal(expected, Draw(first));
    }
}
