namespace Kestrova.Spades.Tests.UI;

/// <summary>The view between solo deals names the deal just played, however long the game runs.</summary>
public sealed class RoundCompleteTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(23)]
    public void The_view_names_the_deal_without_a_count_of_deals(int round)
    {
        var scene = new TableScene(teamMode: false);
        scene.Page.round = round;

        scene.Host.Runtime.Templates.Instantiate(RoundCompleteView.TemplateName, scene.Host.Runtime.Root);

        Assert.Equal($"ROUND {round}\nCOMPLETE", RoundCompleteView.Instance!.caption!.Value);
    }
}
