using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Spades.Rules.Tests;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The hint shows the rules' choice and touches nothing: no pick, no play, no statistic, no random draw.</summary>
public sealed class HintTests
{
    private sealed record Untouched(string[] Record, int Draws, int Told, int Cards, int Trick, double Bid);

    /// <summary>The game record but its clock, which runs on while the hint is asked.</summary>
    private static string[] Record() =>
        [.. RecordFields.Describe(HTGameData.Instance).Where(f => !f.StartsWith("playT", StringComparison.Ordinal))];

    private static Untouched Look(TableScene scene, CountingRandom random, CountedProgress progress) =>
        new(Record(), random.Draws, progress.Told, scene.Seat(0).hand.Count, scene.Page.currentRound.Count, scene.Seat(0).bid);

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 4)]
    public void A_hint_marks_the_rules_bid_then_lifts_the_rules_card_and_changes_nothing_else(bool team, int seed)
    {
        var random = new CountingRandom(seed);
        var scene = new TableScene(team, seed, Platform.Headless(seed) with { Random = new RandomPort(random) });
        var progress = new CountedProgress();
        ProgressService.Use(scene.Host.Runtime, progress);
        scene.RunToBidPanel();
        var before = Look(scene, random, progress);

        scene.Host.Press(Key.H);
        scene.Host.Step();

        var bid = scene.Page.HintBid();
        var mark = scene.Page.bidPanel!.Find($"Bid{bid}/HintMark");
        Assert.True(mark is { ActiveInHierarchy: true }, $"No hint mark on bid {bid}.");
        Assert.False(scene.Page.placeBidBtn!.Interactable);
        Assert.Equal(before, Look(scene, random, progress) with { Record = before.Record });
        Assert.Equal(before.Record, Look(scene, random, progress).Record);

        scene.Host.Press(Key.Digit3);
        scene.Host.Press(Key.Confirm);
        scene.RunToHumanTurn();
        Assert.False(mark.ActiveInHierarchy);
        before = Look(scene, random, progress);
        // A button holding the focus gives it up to the hinted card.
        scene.Host.Press(Key.Next);
        Assert.True(KeyFocus.For(scene.Host.Runtime)!.HasFocus);

        scene.Host.Press(Key.H);
        scene.Host.RunFor(0.2);

        var hinted = scene.Keys().Highlighted;
        Assert.NotNull(hinted);
        Assert.True(hinted.Node.GetComponent<CardHover>()!.IsLifted);
        Assert.Equal(before.Record, Look(scene, random, progress).Record);
        Assert.Equal(before, Look(scene, random, progress) with { Record = before.Record });
        // What the autoplayer would play for the human, asked of the table itself now that nothing more is watched.
        Assert.Same(scene.Page.PlayCard(0) is { IsMasked: false } rules ? rules : scene.Page.GetMinInAll(0, true), hinted);

        scene.Host.Press(Key.Confirm);
        Assert.Contains(hinted, scene.Page.currentRound);
    }

    [Fact]
    public void Enter_on_the_focused_hint_button_raises_the_hinted_card_and_plays_nothing()
    {
        var scene = new TableScene(teamMode: false, seed: 11);
        // As from the menu: the root and its focus live on from the scene before, so they act before the table does.
        scene.Host.Runtime.Scenes.Load(MainScene.Name);
        scene.Host.Step(2);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();
        var focus = KeyFocus.For(scene.Host.Runtime)!;
        for (var tabs = 0; tabs < 40 && focus.Focused?.Node.Name != "Hint"; tabs++) scene.Host.Press(Key.Next);
        Assert.Equal("Hint", focus.Focused?.Node.Name);
        var hand = scene.Seat(0).hand.Count;

        scene.Host.Press(Key.Confirm);
        scene.Host.RunFor(0.5);

        var hinted = scene.Keys().Highlighted;
        Assert.NotNull(hinted);
        Assert.True(hinted.Node.GetComponent<CardHover>()!.IsLifted);
        Assert.Equal(hand, scene.Seat(0).hand.Count);
        Assert.DoesNotContain(hinted, scene.Page.currentRound);
    }
}
