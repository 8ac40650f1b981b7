/*
 * Builds the result page in code under a template name, so the page exists only once Register has
 * run. Build hands the standings label to the view, and Start then fills it from the live table
 * page; with no table or no label it returns early and the text stays empty. The dim layer and the
 * button both lead to ClickNewGame, which sets the state before loading the main scene.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Until the result screen exists: the final standings, and a tap starts a new game.</summary>
public sealed class GameOverView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/GameOver";

    public Text? standings;

    protected override void Start()
    {
        if (SpadesNewGamePage.Instance is not { } table || standings is null) return;
        // Rank sorts ascending and prints as rank + 1, so rank 0 comes first as place 1.
        var lines = Config.teamMode
            ? [Words.GameOverYourTeam.Get(table.your_team_points_round1), Words.GameOverOpponents.Get(table.opponent_team_points_round1)]
            : table.playerOrder.OrderBy(p => p.rank).Select(p => Words.GameOverPlace.Get(p.rank + 1, p.name, p.score)).ToArray();
        standings.Value = string.Join("\n", lines);
        Runtime.Platform.Log.Info("Game over: " + string.Join("; ", lines));
    }

    public void ClickNewGame()
    {
        HTGameData.Instance.state = GameState.LevelClear;
        Runtime.Scenes.Load(MainScene.Name);
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var root = new Node("GameOver", parent) { StretchToParent = true };
        var view = root.AddComponent<GameOverView>();
        UiBuild.Dim(root, "Dim").AddComponent<Button>().Clicked += view.ClickNewGame;
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel"), 0, 60, 580, 560, Look.Paper, sliced: true).Node;
        UiBuild.Label(panel, "Title", Words.GameOverTitle, 0, 220, 500, 70, Look.Title, Look.Ink, style: TextStyle.Title);
        view.standings = UiBuild.Label(panel, "Standings", "", 0, 30, 500, 260, Look.Heading, Look.Ink);
        UiBuild.Button(panel, "NewGame", Words.CommonNewGame, "button_green", 0, -200, 320, 80, view.ClickNewGame, Look.Heading);
        return root;
    }
}
