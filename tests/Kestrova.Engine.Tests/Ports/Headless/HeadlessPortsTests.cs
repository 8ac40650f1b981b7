/*
 * Checks the scripted HTTP port, the headless ad mediation and the headless resources, which
 * answer from memory. A request or an ad call raises nothing at once; answers and events come out
 * when Update is called, so the tests count updates to fix their order.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Ports.Headless;

public sealed class HeadlessPortsTests
{
    [Fact]
    public void Scripted_answers_arrive_on_the_next_update_by_url_then_in_queue_order()
    {
        var http = new ScriptedHttp();
        http.Script("https://time", HttpResult.Ok("1700000000"));
        http.Enqueue(HttpResult.Ok("first"));
        http.Enqueue(HttpResult.Ok("far too long for the cap"));
        var answers = new List<string>();
        void Record(HttpResult r) => answers.Add(r.IsError ? "error" : r.Body);

        http.Get("https://a", TimeSpan.FromSeconds(1), 100, Record);
        // This callback sends a request from inside Update. Its answer waits for the following
        // update, and as the queue is empty by then it is an error.
        http.Get("https://time", TimeSpan.FromSeconds(1), 100, r => { Record(r); http.Get("https://again", TimeSpan.FromSeconds(1), 100, Record); });
        // This takes the second queued answer, 24 characters against a cap of 5, and so gets an
        // error instead of the body.
        http.Get("https://b", TimeSpan.FromSeconds(1), 5, Record);
        Assert.Empty(answers);

        http.Update();
        Assert.Equal(["first", "1700000000", "error"], answers);
        http.Update();
        Assert.Equal("error", answers[^1]);
        Assert.Equal(4, http.Requests.Count);
    }

    [Fact]
    public void A_rewarded_ad_loads_shows_rewards_and_closes_one_step_per_update()
    {
        var ads = new HeadlessAdMediation();
        var events = new List<string>();
        ads.AdEventRaised += (kind, unit, e) => events.Add($"{kind} {unit} {e}");

        ads.Load(AdUnitKind.Rewarded, "r1");
        Assert.False(ads.IsReady(AdUnitKind.Rewarded, "r1"));
        ads.Update();
        Assert.True(ads.IsReady(AdUnitKind.Rewarded, "r1"));
        ads.Show(AdUnitKind.Rewarded, "r1", muted: true);
        Assert.False(ads.IsReady(AdUnitKind.Rewarded, "r1"));
        // Displayed, Rewarded and Hidden take one update each; the fourth shows that nothing
        // follows.
        for (var i = 0; i < 4; i++)
            ads.Update();

        Assert.Equal(["Rewarded r1 Loaded", "Rewarded r1 Displayed", "Rewarded r1 Rewarded", "Rewarded r1 Hidden"], events);
        Assert.Equal(["Load Rewarded r1", "Show Rewarded r1 muted"], ads.Calls);
    }

    [Theory]
    [InlineData(false, true, "LoadFailed DisplayFailed")]
    [InlineData(true, false, "Loaded DisplayFailed")]
    public void Scripted_failures_are_reported_instead(bool loads, bool shows, string expected)
    {
        var ads = new HeadlessAdMediation { LoadsSucceed = loads, ShowsSucceed = shows };
        var events = new List<AdEvent>();
        ads.AdEventRaised += (_, _, e) => events.Add(e);

        ads.Load(AdUnitKind.Interstitial, "i1");
        ads.Update();
        // Show is called even after the failed load, which must give DisplayFailed and not an
        // exception. The second update after it shows that no Hidden event follows a failed show.
        ads.Show(AdUnitKind.Interstitial, "i1", muted: false);
        ads.Update();
        ads.Update();

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void Headless_resources_give_one_sprite_per_name()
    {
        var resources = new HeadlessResources();
        var card = resources.FindSprite("Cards", "AS");

        // Asking again must give the same object, not merely an equal one.
        Assert.Same(card, resources.FindSprite("Cards", "AS"));
        Assert.NotEqual(card!.Id, resources.FindSprite("Cards", "KS")!.Id);
        Assert.Equal(resources.DefaultSize, card.Size);
    }
}
