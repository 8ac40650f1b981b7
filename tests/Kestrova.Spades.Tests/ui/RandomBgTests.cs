/*
 * Checks which background and card back Theme.RandomBg leaves in the shared CommonSetting
 * singleton. ThemeOn builds a theme on a headless host around a given random source, so one test
 * scripts the exact draws while the other runs a seeded sequence and checks its range and
 * coverage.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;
using Kestrova.Spades.Rules.Tests;

namespace Kestrova.Spades.Tests.UI;

public sealed class RandomBgTests
{
    private static Theme ThemeOn(IRandom random)
    {
        // The settings are static and outlive a test, so they are reset before the theme exists.
        CommonSetting.Reset();
        var host = new TestHost(Platform.Headless() with { Random = random });
        return new Node(host.Runtime, "Scene").AddComponent<Theme>();
    }

    [Theory]
    [InlineData(0, 0, 0, 2)]
    [InlineData(0, 2, 0, 5)]
    [InlineData(3, 1, 3, 1)]
    [InlineData(4, 2, 4, 4)]
    [InlineData(7, 1, 7, 3)]
    public void The_background_is_a_picture_and_the_back_one_listed_for_it(int backgroundDraw, int backDraw, int background, int back)
    {
        var random = new ScriptedRandom(backgroundDraw, backDraw);
        var theme = ThemeOn(new RandomPort(random));

        theme.RandomBg();

        Assert.Equal((background, back), (CommonSetting.Instance.Background, CommonSetting.Instance.CardBack));
        // The second bound is the length of the chosen background's own list, so the background
        // has to be drawn first.
        Assert.Equal([(0, 8), (0, theme.dic[background].Length)], random.Draws);
    }

    [Fact]
    public void Over_many_draws_no_scene_is_picked_and_every_back_suits_its_background()
    {
        var theme = ThemeOn(new SeededRandom(5));
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            theme.RandomBg();
            var setting = CommonSetting.Instance;
            Assert.InRange(setting.Background, 0, 7);
            Assert.Contains(setting.CardBack, theme.dic[setting.Background]);
            seen.Add(setting.Background);
        }
        Assert.Equal(8, seen.Count);
    }
}
