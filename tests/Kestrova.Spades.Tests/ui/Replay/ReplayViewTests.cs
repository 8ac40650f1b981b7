/*
 * Drives the replay scene with keys and simulated time, and reads the outcome from the
 * DealReplay's position and from what the view shows. Open records a solo deal, registers its
 * replay with the runtime and only then loads the scene by name. It also hands back the store
 * given to the platform, so a test can check that watching leaves nothing behind.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;
using Kestrova.Spades.Tests.Table.History;

namespace Kestrova.Spades.Tests.UI.Replay;

/// <summary>The replay scene: a card at a time by itself, confirm pauses, the arrows step, back leaves; no record is opened.</summary>
public sealed class ReplayViewTests
{
    private static (TestHost Host, DealReplay Replay, MemoryKeyValueStore Store) Open()
    {
        var record = RecordedGames.Play(teamMode: false, seed: 4)[0];
        var replay = DealReplay.Open(record, out _)!;
        var store = new MemoryKeyValueStore();
        var host = new TestHost(Platform.Headless() with { Store = store });
        ReplayScene.Register(host.Runtime, replay);
        host.Runtime.Scenes.Load(ReplayScene.Name);
        host.Step(2);
        return (host, replay, store);
    }

    private static ReplayView View(TestHost host) => host.Runtime.FindBehaviour<ReplayView>()!;

    [Fact]
    public void Cards_come_by_themselves_until_confirm_pauses_and_the_arrows_step_one_card()
    {
        var (host, replay, _) = Open();

        // The extra 0.05 seconds carries the clock past the third step without reaching the
        // fourth.
        host.RunFor(ReplayView.StepSeconds * 3 + 0.05);
        Assert.Equal(3, replay.Position);
        Assert.Equal(3, View(host).trick.Count(c => c.Node.ActiveSelf));

        host.Press(Key.Confirm);
        host.RunFor(ReplayView.StepSeconds * 4);
        Assert.True(View(host).Paused);
        Assert.Equal(3, replay.Position);

        // With the replay paused only the arrows move it: 3 to 4, to 5, then back to 4.
        host.Press(Key.Right);
        host.Press(Key.Right);
        host.Press(Key.Left);
        host.Step();
        Assert.Equal(4, replay.Position);
        // Four of the 52 cards have been played at position 4, which leaves 48 showing in the
        // hands.
        Assert.Equal(48, View(host).hands.Sum(h => h.Count(c => c.Node.ActiveSelf)));

        host.Press(Key.Confirm);
        host.RunFor(ReplayView.StepSeconds + 0.05);
        Assert.Equal(5, replay.Position);
    }

    [Fact]
    public void The_end_shows_the_recorded_result_confirm_plays_it_again_and_back_leaves_without_writing_a_record()
    {
        var (host, replay, store) = Open();

        host.RunUntil(() => replay.AtEnd, what: "the end of the deal");
        host.Step();
        var view = View(host);
        var result = replay.Record.Result;
        for (var seat = 0; seat < 4; seat++)
            Assert.Contains($"{result.Scores![seat]}", view.scoreLines[seat].Value);
        Assert.Contains("End of the deal", view.status!.Value);

        // Confirm at the end plays the deal again from its first card.
        host.Press(Key.Confirm);
        // The position is read before any time runs, because the replay is playing again and the
        // next step would move it to 1.
        Assert.Equal(0, replay.Position);
        host.RunFor(ReplayView.StepSeconds + 0.05);
        Assert.Equal(1, replay.Position);

        host.Press(Key.Back);
        host.Step();
        Assert.True(host.Platform.Application.QuitRequested);
        // The store began empty, so either key being present would mean the replay had saved
        // something.
        Assert.False(store.Has(HTGameData.Key));
        Assert.False(store.Has(CommonSetting.Key));
    }
}
