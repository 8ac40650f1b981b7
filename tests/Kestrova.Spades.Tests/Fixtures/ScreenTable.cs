using Kestrova.Engine;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>The table with its screens, driven through the real taps and keys.</summary>
internal sealed class ScreenTable
{
    /// <summary>Long enough for any screen's pop-in or pop-out.</summary>
    public const double Settle = 1.2;

    public ScreenTable(bool teamMode = false, int seed = 7) => Scene = new TableScene(teamMode, seed);

    public TableScene Scene { get; }
    public Engine.Testing.TestHost Host => Scene.Host;

    public static HTGameData Data => HTGameData.Instance;

    /// <summary>Bids and waits until the human is to play a card: the game in play, its clock running.</summary>
    public ScreenTable AtHumanTurn()
    {
        Scene.BidThroughPanel(3);
        Scene.RunToHumanTurn();
        return this;
    }

    public ScreenTable AtBidPanel()
    {
        Host.RunUntil(() => Scene.Page.bidPanel!.ActiveInHierarchy && Data.state == GameState.Bid, what: "the bid panel");
        return this;
    }

    /// <summary>Taps a header button (the pause or help) and lets its screen pop in.</summary>
    public void TapHeader(string button)
    {
        Host.Tap(Host.Runtime.Root.Find($"{MainScene.Name}/Header/{button}")!);
        Host.RunFor(Settle);
    }

    public T Open<T>() where T : Behaviour =>
        Host.Runtime.FindBehaviour<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is open.");

    public bool IsOpen<T>() where T : Behaviour => Host.Runtime.FindBehaviour<T>() is not null;

    /// <summary>Taps a button of an open screen and lets the screen settle.</summary>
    public void Tap(Behaviour view, string path)
    {
        Host.Tap(view.Node.Find(path) ?? throw new InvalidOperationException($"{view.Node.Name} has no {path}."));
        Host.RunFor(Settle);
    }
}
