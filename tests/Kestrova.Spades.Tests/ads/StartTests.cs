/*
 * Checks the first frames of a game created with untilReady false, so that switches can still be
 * set before the services start. One test compares the complete list of mediation calls; the other
 * reports a conversion and a failure to the attribution service and looks for them in the log.
 */
using Kestrova.Engine.Ports;
using static Kestrova.Spades.Tests.Ads.AdvertisedGame;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>What the advertising and the install attribution do when the application starts.</summary>
public sealed class StartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ready_service_opens_its_debug_screen_when_asked_then_prepares_interstitials_rewarded_and_banner(bool isTestUrl)
    {
        using var game = new AdvertisedGame(teamMode: false, untilReady: false);
        CommonSetting.Instance.isTestUrl = isTestUrl;

        // Initialize only keeps its callback, and a mediation update calls it afterwards, so the
        // loads need more than the initial call.
        game.Host.Step(3);

        string[] debug = isTestUrl ? ["ShowDebugger"] : [];
        // Comparing the whole list fixes the order and also rules out extra or repeated calls.
        Assert.Equal(
            [$"Initialize {Settings.AdAppKey}", .. debug, $"Load Interstitial {Common}", $"Load Interstitial {Home}", $"Load Rewarded {Reward}", $"Load Banner {Banner}"],
            game.Ads.Calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Attribution_starts_with_its_settings_and_only_logs_what_it_hears(bool isDebug, bool getConversionData)
    {
        using var game = new AdvertisedGame(teamMode: false, untilReady: false);
        // The switches are set before the first step so that they are in place when the service
        // starts.
        var component = game.Host.Runtime.FindBehaviour<InstallAttribution>()!;
        (component.isDebug, component.getConversionData) = (isDebug, getConversionData);

        game.Host.Step();
        game.Attribution.ReportConversion(new Dictionary<string, string> { ["source"] = "organic" });
        game.Attribution.FailConversion("offline");

        Assert.Equal((Settings.AttributionDeveloperKey, Settings.AttributionAppId, isDebug), game.Attribution.Started);
        // With getConversionData off, both reports are still sent but neither may reach the log.
        Assert.Equal(getConversionData, game.Log.Has(LogLevel.Info, "Install conversion data: source=organic"));
        Assert.Equal(getConversionData, game.Log.Has(LogLevel.Info, "Install conversion data failed: offline"));
    }
}
