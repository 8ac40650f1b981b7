using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The scene of a deal played back: the four hands face up round the trick, each seat's bid, tricks and score, the
/// deal's progress and the keys. It stands alone: the game's records and statistics are never opened, so watching a
/// deal cannot change them.
/// </summary>
public static class ReplayScene
{
    public const string Name = "Replay";

    private static readonly Vector2 CardSize = new(78, 110);
    private static readonly Vector2 TrickCardSize = new(100, 140);
    private const float RowStep = 40;
    private const float ColumnStep = 32;

    /// <summary>Per seat: where its hand's first card sits and which way the rest run.</summary>
    private static readonly (Vector2 First, Vector2 Step)[] Hands =
    [
        (new(-RowStep * 6, -470), new(RowStep, 0)),
        (new(-300, 190), new(0, -ColumnStep)),
        (new(-RowStep * 6, 400), new(RowStep, 0)),
        (new(300, 190), new(0, -ColumnStep)),
    ];

    /// <summary>Per seat: its two lines of text.</summary>
    private static readonly Vector2[] Labels = [new(0, -350), new(-250, 275), new(0, 505), new(250, 275)];

    private static readonly Vector2[] TrickSlots = [new(0, -150), new(-125, -20), new(0, 110), new(125, -20)];

    /// <summary>Registers what the scene needs, the scene itself and nothing of the game.</summary>
    public static void Register(GameRuntime runtime, DealReplay replay)
    {
        GameSession.Start(runtime, storesRecords: false);
        runtime.Scenes.Register(Name, r => Build(r, replay));
    }

    private static void Build(GameRuntime runtime, DealReplay replay)
    {
        var scene = new Node(runtime, Name) { FitInside = GameRuntime.CanvasSize };
        scene.AddComponent<Theme>();
        ThemeBackgroundBuilder.Build(scene, "Background");
        var viewNode = new Node("View", scene);
        viewNode.SetActive(false);
        var view = viewNode.AddComponent<ReplayView>();
        view.replay = replay;

        var head = UiBuild.Picture(scene, "Header", Res.Ui("panel_dark"), 0, 600, 740, 84, sliced: true).Node;
        view.title = UiBuild.Label(head, "Title", "", 0, 12, 680, 40, Look.Heading, Look.Gold, bold: true);
        view.status = UiBuild.Label(head, "Status", "", 0, -22, 680, 30, Look.Small, Look.Paper);

        view.seatLines = new Text[4];
        view.scoreLines = new Text[4];
        view.hands = new Image[4][];
        view.handRoots = new Node[4];
        view.handSteps = [.. Hands.Select(static h => h.Step)];
        for (var seat = 0; seat < 4; seat++)
        {
            var at = Labels[seat];
            var plate = UiBuild.Picture(scene, $"Seat{seat}", Res.Ui("panel"), at.X, at.Y, 210, 66, Look.Plate, sliced: true).Node;
            view.seatLines[seat] = UiBuild.Label(plate, "Play", "", 0, 13, 196, 28, Look.Small, Look.Paper, bold: true);
            view.scoreLines[seat] = UiBuild.Label(plate, "Score", "", 0, -15, 196, 26, Look.Caption, Look.Paper);
            (view.handRoots[seat], view.hands[seat]) = Hand(scene, seat);
        }

        var trick = UiBuild.Box(scene, "Trick", 0, 60);
        view.trick = new Image[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var slot = TrickSlots[seat];
            UiBuild.Picture(trick, $"Outline{seat}", Res.Ui("card_mask"), slot.X, slot.Y, TrickCardSize.X, TrickCardSize.Y, new Color(1, 1, 1, 0.12f));
            view.trick[seat] = Card(trick, $"Card{seat}", slot, TrickCardSize);
        }

        var foot = UiBuild.Picture(scene, "Keys", Res.Ui("panel_dark"), 0, -606, 740, 68, sliced: true).Node;
        UiBuild.Label(foot, "Caption", Words.ReplayKeys, 0, 0, 680, 34, Look.Small, Look.Paper);
        viewNode.SetActive(true);
    }

    private static (Node Root, Image[] Places) Hand(Node scene, int seat)
    {
        var (first, step) = Hands[seat];
        var hand = UiBuild.Box(scene, $"Hand{seat}", 0, 0);
        var places = new Image[SpadesTable.HandSize];
        for (var i = 0; i < places.Length; i++) places[i] = Card(hand, $"Card{i}", first + step * i, CardSize);
        return (hand, places);
    }

    private static Image Card(Node parent, string name, Vector2 at, Vector2 size)
    {
        var card = UiBuild.Picture(parent, name, null, at.X, at.Y, size.X, size.Y);
        card.Node.SetActive(false);
        return card;
    }
}
