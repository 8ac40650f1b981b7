using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Builds the game table over the whole canvas: the human's fan at the bottom, the partner at the top, the
/// opponents at the sides, the trick in the middle, and the HUD and panels around them, upright or wide as the
/// canvas is (<see cref="TablePlaces"/>).
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>How each seat's fan is turned, so every fan opens towards the table.</summary>
    private static readonly float[] FanRotations = [0, -90, 180, 90];

    /// <summary>Each seat's card on the table, in the trick's own frame.</summary>
    private static readonly Vector2[] Slots = [new(0, -110), new(-135, 0), new(0, 110), new(135, 0)];

    public static void Build(GameRuntime runtime)
    {
        var scene = new Node(runtime, Name) { StretchToParent = true };
        EnsureSound(runtime);
        scene.AddComponent<Theme>();
        scene.AddComponent<VibrateManager>();
        var places = scene.AddComponent<Arrangement>();

        ThemeBackgroundBuilder.Build(scene, "Background");

        var tableNode = new Node("Table", scene) { StretchToParent = true };
        // The table controller and the HUD live on nodes that are filled before they wake.
        var controllerNode = new Node("Controller", scene);
        controllerNode.SetActive(false);
        var page = controllerNode.AddComponent<SpadesNewGamePage>();
        var hudNode = new Node("HUD", scene) { StretchToParent = true };
        hudNode.SetActive(false);
        var hud = hudNode.AddComponent<UIManager>();
        hud.table = tableNode;

        var bars = HudBuilder.Bars(tableNode, hud, places);
        BuildTrick(tableNode, page, hud, places);
        BuildSeats(tableNode, page, places);
        HudBuilder.Build(tableNode, scene, page, hud, bars, places);
        places.Add(BidPanelBuilder.Build(scene, page), TablePlaces.BidPanel);
        TeamPanelBuilder.Build(scene, page);
        page.refusalCaption = RefusalCaption.Build(tableNode, places);
        TableClaim.Build(controllerNode, tableNode, places);
        places.Apply();

        // Screens keep their upright size, shrunk to the height of a wide window, and shade it all.
        var screens = new Node("Screens", scene) { FitInside = GameRuntime.CanvasSize };
        hud.canvas = screens;
        page.cover = UiBuild.Dim(scene, "Cover");
        page.cover.SetActive(false);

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

    private static void BuildTrick(Node tableNode, SpadesNewGamePage page, UIManager hud, Arrangement places)
    {
        var trick = UiBuild.Box(tableNode, "Trick", 0, 0);
        places.Add(trick, TablePlaces.Trick());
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
        page.deckStorage = UiBuild.Box(tableNode, "Deck", 0, 0);
        places.Add(page.deckStorage, TablePlaces.Trick());
        page.dealPoint = UiBuild.Box(tableNode, "DealPoint", 0, 0);
        places.Add(page.dealPoint, TablePlaces.Trick());

        var collect = new Node("Collect", tableNode) { StretchToParent = true };
        hud.collect_pos = new Node[4];
        for (var seat = 0; seat < 4; seat++)
        {
            hud.collect_pos[seat] = UiBuild.Box(collect, $"Collect{seat}", 0, 0);
            places.Add(hud.collect_pos[seat], TablePlaces.Plates[seat]);
        }
    }

    private static void BuildSeats(Node tableNode, SpadesNewGamePage page, Arrangement places)
    {
        for (var seat = 0; seat < 4; seat++)
        {
            var node = UiBuild.Box(tableNode, $"Seat{seat}", 0, 0);
            node.Rotation = FanRotations[seat];
            places.Add(node, TablePlaces.Fans[seat]);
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
