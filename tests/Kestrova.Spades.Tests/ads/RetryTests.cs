/*
 * Measures in game time how long the ad code waits before it requests a failed unit again, for one
 * interstitial and the rewarded unit. Each round fails the waiting load, steps once so that the
 * failure arrives, and runs until the mediation has a new load waiting. A successful load followed
 * by a show then proves that the delay starts over.
 */
using Kestrova.Engine.Ports;
using static Kestrova.Spades.Tests.Ads.AdvertisedGame;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>A failed load is asked for again after 2, 4, 8 … seconds, counting again from 2 once a load has succeeded.</summary>
public sealed class RetryTests
{
    /// <summary>
    /// The retry is noticed only at a frame boundary, so a wait of 4 seconds may measure up to 4.1;
    /// the extra 1e-6 in the ranges absorbs rounding.
    /// </summary>
    private const double FrameDelta = 0.1;

    public static TheoryData<AdUnitKind, string> Units() => new()
    {
        { AdUnitKind.Interstitial, Common },
        { AdUnitKind.Rewarded, Reward },
    };

    [Theory]
    [MemberData(nameof(Units))]
    public void Failed_loads_are_asked_again_after_2_4_8_seconds_and_after_2_once_one_has_loaded(AdUnitKind kind, string unitId)
    {
        using var game = new AdvertisedGame(teamMode: false);
        // The other units load, so only this unit's failures count.
        foreach (var (otherKind, other) in new[] { (AdUnitKind.Interstitial, Home), (AdUnitKind.Rewarded, Reward), (AdUnitKind.Interstitial, Common), (AdUnitKind.Banner, Banner) })
            if ((otherKind, other) != (kind, unitId)) game.Ads.Fill(otherKind, other);

        foreach (var seconds in new[] { 2, 4, 8 })
            Assert.InRange(FailAndTimeTheRetry(game, kind, unitId), seconds, seconds + FrameDelta + 1e-6);

        game.Ads.Fill(kind, unitId);
        game.Host.Step();
        // Showing uses up the loaded unit, which makes the game request another; without a waiting
        // load, FailLoad would throw.
        ShowAndClose(game, kind);
        Assert.True(game.Ads.IsLoading(kind, unitId));
        Assert.InRange(FailAndTimeTheRetry(game, kind, unitId), 2, 2 + FrameDelta + 1e-6);
    }

    /// <summary>Seconds from the failure's arrival to the next request for the unit.</summary>
    private static double FailAndTimeTheRetry(AdvertisedGame game, AdUnitKind kind, string unitId)
    {
        game.Ads.FailLoad(kind, unitId);
        game.Host.Step();
        // Read after the step because the failure is only queued until then.
        var failedAt = game.Host.Runtime.Time.Time;
        game.RunUntil(() => game.Ads.IsLoading(kind, unitId), $"{unitId} to be asked for again");
        return game.Host.Runtime.Time.Time - failedAt;
    }

    private static void ShowAndClose(AdvertisedGame game, AdUnitKind kind)
    {
        var ads = ADManager.Instance!;
        if (kind == AdUnitKind.Rewarded) ads.ShowNextRewardVedio();
        else Assert.True(AdPlacement.Show(game.Host.Runtime, AdPlacement.Foreground));
        Assert.NotNull(game.Ads.OnScreen);
        game.Ads.Close();
        game.Host.Step();
    }
}
