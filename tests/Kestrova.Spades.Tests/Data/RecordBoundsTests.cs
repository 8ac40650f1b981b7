/*
 * Puts a record with chosen numbers into a real file store, has it read back, and checks both the
 * loaded value and whether an error was logged. Both theories go through Store, then read the
 * record's static Instance. As that state outlives a test, Dispose resets both records.
 */
using Kestrova.Engine.Ports;
using Kestrova.Spades.Tests.Table;

namespace Kestrova.Spades.Tests.Data;

/// <summary>Numbers a stored record may hold but no play reaches are brought back within bounds when it is read, and logged.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RecordBoundsTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    private void Store<T>(string key, T record) where T : class
    {
        // SetValue rewrites a file that must already exist, so SaveAll comes first. The second
        // Open brings a new store and an empty log, so the record is read from the edited file and
        // only messages since then are seen.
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
        // The 3 is within bounds and must survive while its neighbours are corrected.
        Store(HTGameData.Key, new HTGameData { statistics_trick_get = stored, statistics_nil_bid = stored, statistics_game_played = 3 });

        var data = HTGameData.Instance;
        Assert.Equal((loaded, loaded, 3), (data.statistics_trick_get, data.statistics_nil_bid, data.statistics_game_played));
        Assert.Equal(logged, _folder.Log.Has(LogLevel.Error, "statistics_trick_get"));
        Assert.Equal(logged, _folder.Log.Has(LogLevel.Error, "statistics_nil_bid"));
        // Counting on from the bound stays a count.
        data.statistics_trick_get++;
        // Had int.MaxValue been kept on load, the increment would have wrapped to a negative
        // number.
        Assert.True(data.statistics_trick_get > 0);
    }

    /// <summary>
    /// A speed out of range becomes 1, not the nearest limit: 100 does not load as MaxSpeed.
    /// </summary>
    [Theory]
    [InlineData(1e-30f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(100f, 1f)]
    [InlineData(0.24f, 1f)]
    [InlineData(CommonSetting.MinSpeed, CommonSetting.MinSpeed)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(CommonSetting.MaxSpeed, CommonSetting.MaxSpeed)]
    public void An_animation_speed_that_would_stop_or_skip_the_cards_is_speed_1(float stored, float loaded)
    {
        Store(CommonSetting.Key, new CommonSetting { speed = stored });

        Assert.Equal(loaded, CommonSetting.Instance.speed);
        // NaN differs from every number, so its row expects a log entry too.
        Assert.Equal(loaded != stored, _folder.Log.Has(LogLevel.Error, "animation speed"));
    }
}
