/*
 * Plays a seeded game with the automatic player in seat 0 until the table offers a claim, then
 * finishes that deal by button, by key or card by card. PlayOut does this and reduces the run to
 * an Outcome, so that two ways of finishing can be compared by value. The other test checks the
 * button against ClaimCheck frame by frame. Both read the game through static instances, so runs
 * go one after the other.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// The claim at the table: its button shows on exactly the human's turns the rules call certain, and a claimed deal
/// is played out to the same cards, scores, counts and saved record as the claim's cards played one by one by hand.
/// </summary>
public sealed class ClaimTests
{
    private const int FrameLimit = 400_000;

    /// <summary>
    /// Record equality would compare the arrays by reference, so the test compares the members one
    /// at a time.
    /// </summary>
    private sealed record Outcome(string SheetRow, int[] Tricks, int[] Counts, string Log);

    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(true, 12, false)]
    public void A_claimed_deal_ends_as_the_same_cards_played_by_hand_with_every_trick_left_to_the_human_side(bool teamMode, int seed, bool byButton)
    {
        var claimed = PlayOut(teamMode, seed, claim: byButton ? Claim.Button : Claim.Key);
        var byHand = PlayOut(teamMode, seed, claim: Claim.ByHand);

        Assert.Equal(byHand.SheetRow, claimed.SheetRow);
        Assert.Equal(byHand.Tricks, claimed.Tricks);
        Assert.Equal(byHand.Counts, claimed.Counts);
        Assert.Contains("Claim played out", claimed.Log);
        Assert.DoesNotContain("Claim:", byHand.Log);
    }

    [Fact]
    public void The_button_shows_on_the_humans_turn_exactly_when_every_trick_left_is_certain()
    {
        var host = Unattended(teamMode: false, seed: 5);
        var (turns, offered) = (0, 0);
        host.RunUntil(() =>
        {
            // A finished game loads the table's scene again: look it up afresh each frame.
            var page = SpadesNewGamePage.Instance;
            var button = ClaimButton(host);
            if (page is null || button is null) return false;
            if (page.HumanMayPlay)
            {
                // Counts frames rather than turns: a turn that lasts several frames is counted on
                // each.
                turns++;
                var certain = ClaimCheck.CardToPlay(page.Rules.View, 0) is not null;
                Assert.Equal(certain, button.ActiveSelf);
                if (certain) offered++;
            }
            else
            {
                Assert.False(button.ActiveSelf, "the claim is shown while the human may not play");
            }
            return offered >= 3;
        }, FrameLimit, "three claims offered");

        // Without a frame on which the button had to stay hidden, a button that is always on would
        // pass.
        Assert.True(turns > offered);
    }

    private enum Claim { Button, Key, ByHand }

    /// <summary>The seed's game with the rules playing seat 0 up to the first claim offered; then that deal played out.</summary>
    private static Outcome PlayOut(bool teamMode, int seed, Claim claim)
    {
        var host = Unattended(teamMode, seed);
        host.RunUntil(() => ClaimButton(host) is { ActiveSelf: true }, FrameLimit, "a claim offered");
        var page = SpadesNewGamePage.Instance!;
        var button = ClaimButton(host)!;
        // Left on, the automatic player would go on playing seat 0 itself, and the ways of
        // finishing could not be told apart.
        host.Runtime.FindBehaviour<AutoPlayer>()!.Enabled = false;
        var deal = page.round;
        // At the human's turn each card held stands for one trick still to come, so 3 tricks taken
        // with 4 cards left must end as 7.
        var left = page.playerOrder[0].hand.Count;
        var sideBefore = SideTricks(page);
        var claimer = host.Runtime.FindBehaviour<TableClaim>()!;

        if (claim == Claim.Button) host.Tap(button);
        else if (claim == Claim.Key) host.Press(Key.C);
        host.RunUntil(() =>
        {
            if (claim == Claim.ByHand && page.HumanMayPlay && ClaimCheck.CardToPlay(page.Rules.View, 0) is { } card)
                page.OnPlayerRelease(page.playerOrder[0].hand.Find(c => c.IsCard && c.Card == card)!);
            // Deals count from 1, so deal 2 is scored once the sheet has two rows; the claim must
            // also have ended.
            return HTGameData.Instance.deal_sheet.Count >= deal && !claimer.Claiming;
        }, FrameLimit, "the deal scored");

        var data = HTGameData.Instance;
        Assert.Equal(1, host.Runtime.Time.TimeScale);
        // Partners sit at seats 0 and 2, so team mode sums the even seats and solo play takes seat
        // 0 alone.
        Assert.Equal(sideBefore + left, data.deal_sheet.Select(SheetRow.Parse).Single(r => r!.Deal == deal)!.Tricks
            .Where((_, seat) => teamMode ? seat % 2 == 0 : seat == 0).Sum());
        var log = string.Join("\n", ((MemoryLog)host.Runtime.Platform.Log).Lines.Select(l => l.Message));
        return new Outcome(data.deal_sheet[deal - 1], [.. page.playerOrder.Select(p => p.score)],
            [data.statistics_trick_get, data.statistics_total_bags, data.statistics_round_played, data.statistics_bid_made, data.GotTricks, data.TotalBags],
            log);
    }

    private static Node? ClaimButton(TestHost host) => host.Runtime.Root.Find("Main/Table/Claim");

    private static int SideTricks(SpadesNewGamePage page) =>
        page.teamMode ? page.playerOrder[0].trick + page.playerOrder[2].trick : page.playerOrder[0].trick;

    private static TestHost Unattended(bool teamMode, int seed)
    {
        // Needed only while the table is opened; the finally clears it even when opening fails, so
        // that no other test inherits it.
        Config.autoPlay = true;
        try
        {
            return MainTable.Open(teamMode, seed, frameDelta: 1f / 10f);
        }
        finally
        {
            Config.autoPlay = false;
        }
    }
}
