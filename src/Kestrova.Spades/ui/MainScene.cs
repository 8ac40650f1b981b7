using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Builds the game table on the 720 x 1280 portrait canvas: the human's fan at the bottom, the partner at the
/// top, the opponents at the sides, the trick in the middle, and the HUD and panels around them.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>
    /// Where each seat's fan sits and how it is turned, so every fan opens towards the table. The human's sits just
    /// high enough for the outer cards of the fixed arc, which dips at its ends, to clear the bottom edge.
    /// </summary>
    private static readonly (Vector2 At, float Rotation)[] Fans =
    [
        (new(0, -494), 0), (new(-318, 90), -90), (new(0, 420), 180), (new(318, 90), 90),
    ];

    /// <summary>Each seat's card on the table, in the trick's own frame.</summary>
    private static readonly Vector2[] Slots = [new(0, -110), new(-135, 0), new(0, 110), new(135, 0)];

    public static readonly Vector2 TrickCentre = new(0, 80);

    public static void Build(GameRuntime runtime)
    {
        var scene = new Node(runtime, Name) { Size = GameRuntime.CanvasSize };
        EnsureSound(runtime);
        scene.AddComponent<Theme>();
        scene.AddComponent<VibrateManager>();

        ThemeBackgroundBuilder.Build(scene, "Background");

        var tableNode = UiBuild.Box(scene, "Table", 0, 0, GameRuntime.CanvasSize.X, GameRuntime.CanvasSize.Y);
        // The table controller and the HUD live on nodes that are filled before they wake.
        var controllerNode = new Node("Controller", scene);
        controllerNode.SetActive(false);
        var page = controllerNode.AddComponent<SpadesNewGamePage>();
        var hudNode = new Node("HUD", scene) { StretchToParent = true };
        hudNode.SetActive(false);
        var hud = hudNode.AddComponent<UIManager>();
        hud.table = tableNode;

        var bars = HudBuilder.Bars(tableNode, hud);
        BuildTrick(tableNode, page, hud);
        BuildSeats(tableNode, page);
        HudBuilder.Build(tableNode, scene, page, hud, bars);
        BidPanelBuilder.Build(scene, page);
        TeamPanelBuilder.Build(scene, page);

        var screens = new Node("Screens", scene) { StretchToParent = true };
        hud.canvas = screens;
        page.cover = UiBuild.Dim(scene, "Cover");
        page.cover.SetActive(false);

        page.refusalCaption = RefusalCaption.Build(tableNode);
        controllerNode.AddComponent<TableKeys>();
        controllerNode.AddComponent<PlayHint>();
        if (Config.autoPlay) controllerNode.AddComponent<AutoPlayer>();
        hudNode.SetActive(true);
        controllerNode.SetActive(true);
    }

    /// <summary>The sound object outlives the scene; the menu normally makes it, so make it here when it is missing.</summary>
    public static void EnsureSound(GameRuntime runtime)
    {
        if (runtime.FindWithTag("Audio") is not null) return;
        var audio = new Node(runtime, "Audio") { Tag = "Audio", SurvivesSceneLoad = true };
        audio.AddComponent<AudioManager>();
    }

    private static void BuildTrick(Node tableNode, SpadesNewGamePage page, UIManager hud)
    {
        var trick = UiBuild.Box(tableNode, "Trick", TrickCentre.X, TrickCentre.Y);
        trick.LocalScale = new Vector2(0.85f);
        page.tableCardPos = new Node[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var slot = UiBuild.Box(trick, $"Slot{seat}", Slots[seat].X, Slots[seat].Y, 144, 202);
            // Two fixed children: a played card is always the slot's third.
            UiBuild.Picture(slot, "Outline", Res.Ui("card_mask"), 0, 0, 144, 202, new Color(1, 1, 1, 0.12f));
            UiBuild.Picture(slot, "Glow", Res.Ui("ring"), 0, 0, 170, 228, Look.Gold.WithAlpha(0.5f)).Node.SetActive(false);
            page.tableCardPos[seat] = slot;
        }
        page.deckStorage = UiBuild.Box(tableNode, "Deck", TrickCentre.X, TrickCentre.Y);
        page.dealPoint = UiBuild.Box(tableNode, "DealPoint", TrickCentre.X, TrickCentre.Y);

        var collect = UiBuild.Box(tableNode, "Collect", 0, 0);
        hud.collect_pos = new Node[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var at = HudBuilder.PlateCentres[seat];
            hud.collect_pos[seat] = UiBuild.Box(collect, $"Collect{seat}", at.X, at.Y);
        }
    }

    private static void BuildSeats(Node tableNode, SpadesNewGamePage page)
    {
        for (var seat = 0; seat < 4; seat++)
        {
            var (at, rotation) = Fans[seat];
            var node = UiBuild.Box(tableNode, $"Seat{seat}", at.X, at.Y);
            node.Rotation = rotation;
            var player = node.AddComponent<Player>();
            player.myIndex = seat;
            var hand = node.AddComponent<HandCard>();
            hand.mCardListTrs = UiBuild.Box(node, "Cards", 0, 0, seat == 0 ? 720 : 300, seat == 0 ? 420 : 300);
            hand.root = node;
            if (seat != 0) hand.mCardListTrs.AddComponent<RectClip>();
            page.playerOrder.Add(player);
        }
    }
}
