using Kestrova.Engine;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The team result by keyboard.</summary>
public sealed class TeamResultKeysTests
{
    [Fact]
    public void After_a_team_deal_played_by_keys_Confirm_goes_on_to_the_next_deal()
    {
        var scene = new TableScene(teamMode: true, seed: 2);
        scene.PlayByKeysUntil(() => scene.Page.continu_btn1 is { Interactable: true, Node.ActiveInHierarchy: true }, "the team result",
            atHumanTurn: false);

        scene.Host.Press(Key.Confirm);

        // Gone on at the key, long before the bar could fill and go on by itself.
        Assert.False(scene.Page.continu_btn1!.Interactable);
        Assert.True(scene.Page.continu_fill1!.FillAmount < 0.5f);
        scene.Host.RunUntil(() => scene.Page.round == 2 && TableKeys.BidOpen(scene.Page), what: "the second deal's bidding");
    }
}
