using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The template "PlayingTutor": a small table over the whole canvas with the four seats, the trick, two trick
/// counters, the captions of both tricks and a close button. Its texts are the "Tutor" group of the language files.
/// </summary>
public static class PlayingTutorTemplate
{
    public const string TextGroup = "Tutor";

    /// <summary>Above the table, its raised header and every screen; only the quit dialog goes higher.</summary>
    private const int DrawOrder = 50;

    private static readonly Vector2 TrickCentre = new(0, -90);

    /// <summary>Each seat's card on the table, in the trick's own frame, apart enough that no card or highlight hides another card.</summary>
    private static readonly Vector2[] Slots = [new(0, -110), new(-160, 0), new(0, 110), new(160, 0)];
    private const float CounterY = 492;
    private const float CounterX = 170;
    private const float CaptionY = 340;
    private const float CaptionRow = 58;

    /// <summary>Where each seat's fan sits and how it is turned, so every fan opens towards the trick.</summary>
    private static readonly (Vector2 At, float Rotation, float Box)[] Seats =
    [
        (new(0, -460), 0, 720), (new(-290, -90), -90, 240), (new(0, 180), 180, 240), (new(290, -90), 90, 240),
    ];

    /// <summary>The row of each caption: the first trick's captions show in the order 0, 2, 1, so 2 sits in the middle.</summary>
    private static readonly int[] FirstTrickRows = [0, 2, 1];
    private static readonly int[] SecondTrickRows = [0, 1, 2];

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(PlayingTutor.TemplateName, Build);

    public static Node Build(Node parent)
    {
        var root = new Node(PlayingTutor.TemplateName, parent) { StretchToParent = true, Tag = PlayingTutor.ScreenTag };
        root.AddComponent<SortingOverride>().Order = DrawOrder;
        var view = root.AddComponent<PlayingTutor>();
        // Nothing under the demonstration can be touched through it.
        var blocker = UiBuild.Picture(root, "Blocker", null, 0, 0, 0, 0, Color.Clear);
        blocker.Node.StretchToParent = true;
        blocker.HitTarget = true;
        ThemeBackgroundBuilder.Build(root, "Background");

        var table = new Node("Table", root) { StretchToParent = true };
        // The cards are only shown; touches fall through them to the background.
        table.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiBuild.Picture(table, "Felt", Res.Ui("panel_dark"), TrickCentre.X, TrickCentre.Y, 470, 440, new Color(1, 1, 1, 0.28f), sliced: true);
        BuildPiles(table, view);
        BuildTrick(table, view);
        BuildSeats(table, view);

        view.round1_tips = Captions(root, "FirstTrick", "Tutor.first", FirstTrickRows);
        view.round2_tips = Captions(root, "SecondTrick", "Tutor.second", SecondTrickRows);
        view.bid = Counter(root, "Ours", "Tutor.ours", -CounterX, Look.Gold);
        view.bid2 = Counter(root, "Theirs", "Tutor.theirs", CounterX, Look.Rival);

        var head = UiBuild.Picture(root, "Header", Res.Ui("panel_dark"), 0, 590, 740, 84, sliced: true).Node;
        UiBuild.Label(head, "Title", Localised("Tutor.title"), -90, 0, 460, 60, Look.Title, Look.Gold, bold: true);
        UiBuild.Button(head, "Close", Localised("Tutor.close"), "button_red", 262, 0, 170, 62, view.ClickClose, Look.Body);
        BuildEnd(root, view);
        return root;
    }

    /// <summary>Over the trick once both are played: play a game now, or watch the two tricks again.</summary>
    private static void BuildEnd(Node root, PlayingTutor view)
    {
        // Between the side seats' fans, clear of them.
        var end = UiBuild.Box(root, "End", TrickCentre.X, TrickCentre.Y, 470, 100);
        UiBuild.Button(end, "PlayNow", Words.TutorPlayNow, "button_green", -118, 0, 224, 84, view.ClickPlayNow, Look.Body);
        UiBuild.Button(end, "WatchAgain", Words.TutorWatchAgain, "button_blue", 118, 0, 224, 84, view.ClickWatchAgain, Look.Body);
        end.SetActive(false);
        view.end_panel = end;
    }

    private static string Localised(string key) => LanguageService.Instance.GetFromFile(TextGroup, key, "");

    /// <summary>The taken tricks are swept under their taker's counter.</summary>
    private static void BuildPiles(Node table, PlayingTutor view)
    {
        var piles = UiBuild.Box(table, "Piles", 0, 0);
        view.collect_pos = UiBuild.Box(piles, "Ours", -CounterX, CounterY);
        view.collect_pos1 = UiBuild.Box(piles, "Theirs", CounterX, CounterY);
    }

    private static void BuildTrick(Node table, PlayingTutor view)
    {
        var trick = UiBuild.Box(table, "Trick", TrickCentre.X, TrickCentre.Y);
        trick.LocalScale = new Vector2(0.85f);
        view.tableCardPos = new Node[SpadesNewGamePage.SeatCount];
        for (var seat = 0; seat < SpadesNewGamePage.SeatCount; seat++)
        {
            var at = Slots[seat];
            var slot = UiBuild.Box(trick, $"Slot{seat}", at.X, at.Y, 144, 202);
            UiBuild.Picture(slot, "Outline", Res.Ui("card_mask"), 0, 0, 144, 202, new Color(1, 1, 1, 0.12f));
            // The slot's second child: the winner's highlight.
            UiBuild.Picture(slot, "Glow", Res.Ui("ring"), 0, 0, 170, 228, Look.Gold.WithAlpha(0.85f)).Node.SetActive(false);
            view.tableCardPos[seat] = slot;
        }
    }

    private static void BuildSeats(Node table, PlayingTutor view)
    {
        for (var seat = 0; seat < SpadesNewGamePage.SeatCount; seat++)
        {
            var (at, rotation, box) = Seats[seat];
            var node = UiBuild.Box(table, $"Seat{seat}", at.X, at.Y);
            node.Rotation = rotation;
            var player = node.AddComponent<Player>();
            player.myIndex = seat;
            var hand = node.AddComponent<HandCard>();
            hand.mCardListTrs = UiBuild.Box(node, "Cards", 0, 0, box, seat == 0 ? 420 : box);
            hand.root = node;
            // A card coming home from a pile stays hidden until the next layout brings it into the fan.
            hand.mCardListTrs.AddComponent<RectClip>();
            view.players.Add(player);
        }
    }

    /// <summary>One trick's three captions, each hidden in its own fading group until the script shows it.</summary>
    private static CanvasGroup[] Captions(Node root, string name, string keyPrefix, int[] rows)
    {
        var panel = UiBuild.Box(root, name, 0, CaptionY, 680, 190);
        var groups = new CanvasGroup[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var line = UiBuild.Box(panel, $"Caption{i}", 0, CaptionRow * (1 - rows[i]), 660, 56);
            UiBuild.Picture(line, "Plate", Res.Ui("panel_dark"), 0, 0, 660, 56, Look.Plate, sliced: true);
            var text = UiBuild.Label(line, "Text", Localised($"{keyPrefix}{i}"), 0, 0, 630, 52, Look.Small, Look.Paper);
            text.Wrap = true;
            groups[i] = line.AddComponent<CanvasGroup>();
            groups[i].Alpha = 0;
        }
        return groups;
    }

    private static Text Counter(Node root, string name, string labelKey, float x, Color colour)
    {
        var plate = UiBuild.Picture(root, name, Res.Ui("panel"), x, CounterY, 300, 76, Look.Plate, sliced: true).Node;
        UiBuild.Label(plate, "Label", Localised(labelKey), -40, 0, 200, 50, Look.Small, Look.Paper, bold: true);
        return UiBuild.Label(plate, "Count", "0", 105, 0, 60, 56, Look.Heading, colour, bold: true);
    }
}
