using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI;

/// <summary>The table demonstration opened from its template over the menu or over the table, as the screens open it.</summary>
internal sealed class TutorScreen
{
    public static readonly string[] HumanOrder = ["Diamond|4", "Diamond|5", "Diamond|13", "Club|14", "Spade|5", "Spade|13"];

    /// <summary>The computer seats' hands as dealt, seats 1 to 3.</summary>
    public static readonly string[][] OtherOrders =
    [
        ["Diamond|14", .. Enumerable.Repeat("Heart|13", 5)],
        ["Diamond|2", .. Enumerable.Repeat("Heart|5", 5)],
        ["Diamond|3", .. Enumerable.Repeat("Spade|2", 5)],
    ];

    public TutorScreen(Session session, string scene)
    {
        Session = session;
        var canvas = scene == MainScene.Name
            ? UIManager.Instance?.canvas ?? throw new InvalidOperationException("No table HUD.")
            : Host.Runtime.Root.Find(SplashScene.Name) ?? throw new InvalidOperationException("No menu.");
        Root = Host.Runtime.Templates.Instantiate(PlayingTutor.TemplateName, canvas);
        View = Root.GetComponent<PlayingTutor>()!;
        // Its first frame deals the cards, the next lays them out.
        Host.Step(2);
        Root.GetComponentsInChildren(Cards, includeInactive: true);
    }

    public Session Session { get; }
    public Engine.Testing.TestHost Host => Session.Host;
    public Node Root { get; }
    public PlayingTutor View { get; }
    public List<PokerCard> Cards { get; } = [];

    /// <summary>A menu (or a table, when <paramref name="scene"/> is "Main") over <paramref name="store"/>, ready for the screen.</summary>
    public static Session OpenScene(MemoryKeyValueStore store, string scene)
    {
        var session = new Session(store, teamMode: false, seed: 5, scene: scene);
        // The menu's buttons have popped in, the table has dealt.
        session.Host.RunFor(1);
        return session;
    }

    public void RunUntil(Func<bool> condition, string what) => Host.RunUntil(condition, 400, what);

    public static IEnumerable<string> Texts(IEnumerable<PokerCard> cards) => cards.Select(c => c.ToString());

    public Node Highlight(int seat) => View.tableCardPos[seat].GetChild(1);

    public Node Container(int seat) => View.players[seat].Node.GetComponent<HandCard>()!.mCardListTrs;

    public Node CloseButton => Root.Find("Header/Close")!;

    public Node PlayNow => Root.Find("End/PlayNow")!;

    public Node WatchAgain => Root.Find("End/WatchAgain")!;
}
