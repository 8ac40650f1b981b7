using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The window's table draws through the platform's source; a seed must give it the draws it gives a table headless.</summary>
public sealed class PlatformRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void The_platforms_seeded_source_draws_what_the_rules_seeded_source_draws(int seed)
    {
        var window = new PlatformRandom(new SeededRandom(seed));
        var headless = new SeededRandomSource(seed);

        for (var i = 0; i < 200; i++)
        {
            var max = i % 53;
            Assert.Equal(headless.Range(0, max), window.Range(0, max));
            Assert.Equal(headless.Range(1, 15), window.Range(1, 15));
            Assert.Equal(headless.Range(0f, 0.1f), window.Range(0f, 0.1f));
        }
    }
}
