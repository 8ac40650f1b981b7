/*
 * Plants a record with extreme statistics in a store folder, reopens it and checks what
 * HTGameData.Instance loads and logs. Store does the planting, and the first use of Instance
 * afterwards does the reading. The records are static, so Dispose resets them after each case.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Scripts.Data;

/// <summary>Numbers a stored record may hold but no play reaches are brought back within bounds when it is read, and logged.</summary>
public sealed class RecordBoundsTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>
    /// SaveAll comes before SetValue, so the planted record is the last one written under its key;
    /// the second Open makes the next read start from it.
    /// </summary>
    private void Store<T>(string key, T record) where T : class
    {
        _folder.Open();
        Records.SaveAll();
        _folder.SetValue(key, Security.Encrypt(SerializerHelper.Serialize(record)));
        _folder.Open();
    }

    [Theory]
    [InlineData(int.MaxValue, StatisticBounds.Most, true)]
    [InlineData(StatisticBounds.Most + 1, StatisticBounds.Most, true)]
    [InlineData(-5, 0, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(StatisticBounds.Most, StatisticBounds.Most, false)]
    [InlineData(0, 0, false)]
    [InlineData(4321, 4321, false)]
    public void A_statistic_is_a_count_from_zero_to_the_bound(int stored, int loaded, bool logged)
    {
        Store(HTGameData.Key, new HTGameData { statistics_trick_get = stored, statistics_nil_bid = stored, statistics_game_played = 3 });

        var data = HTGameData.Instance;
        Assert.Equal((loaded, loaded, 3), (data.statistics_trick_get, data.statistics_nil_bid, data.statistics_game_played));
        Assert.Equal(logged, _folder.Log.Has(LogLevel.Error, "statistics_trick_get"));
        Assert.Equal(logged, _folder.Log.Has(LogLevel.Error, "statistics_nil_bid"));
        // Counting on from the bound stays a count.
        data.statistics_trick_get++;
        // At int.MaxValue the increment would wrap to a negative number, so this holds only
        // because the bound is lower; a stored 0 gives 1.
        Assert.True(data.statistics_trick_get > 0);
    }
}
