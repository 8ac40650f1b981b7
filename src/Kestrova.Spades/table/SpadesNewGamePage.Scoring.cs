namespace Kestrova.Spades;

// A deal's score as the rules give it, shown on the result panels.
public sealed partial class SpadesNewGamePage
{
    private SoloResult? _soloResult;
    private TeamResultPanel? _teamResult;

    private SoloResult Solo => _soloResult ??= new SoloResult(this);

    private TeamResultPanel Team => _teamResult ??= new TeamResultPanel(this);

    /// <summary>Scores the deal just played and shows its parts.</summary>
    public void CaculatePoints()
    {
        Rules.CaculatePoints();
        ShowPoints();
    }

    /// <summary>The last deal's score: each seat's change in solo mode, each partnership's parts in team mode.</summary>
    private void ShowPoints()
    {
        if (teamMode) Team.Fill();
        else Solo.Fill();
    }

    /// <summary>A seat (solo) or a partnership (team) has reached either end of the game's scores.</summary>
    public bool IsGameOver => Core.IsGameOver;

    /// <summary>The human ranks first: solo with the highest score, shared or not; team with the human's side ahead.</summary>
    public bool HumanRanksFirst => teamMode
        ? your_team_points_round1 > opponent_team_points_round1
        : playerOrder.TrueForAll(p => p.score <= playerOrder[0].score);

    /// <summary>Solo: some seat has a full set of bags to pay for.</summary>
    public bool isCalBags() => Core.isCalBags();

    /// <summary>Solo: each full set of bags is paid for with points; the rest stays on the seat.</summary>
    public void CaculateBags()
    {
        Core.CaculateBags();
        Solo.FillBags();
    }

    /// <summary>The next deal (1) or the result screen (2), by a tap or when the bar is full.</summary>
    public void ClickRoundContinue(int index) => Team.ClickRoundContinue(index);

    /// <summary>The team panel shrinks and fades away, then the next deal starts.</summary>
    public void HideTeamPanel() => Team.HideTeamPanel();
}
