using System.Numerics;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Input;
using Kestrova.Desktop.Rendering;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;
using Kestrova.Spades;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Fuzz;

/// <summary>
/// A careless player at a headless game, seeded: taps buttons and anywhere, drags, presses keys a keyboard has,
/// resizes and minimises the window, closes it and starts again over the same records, with frames of uneven
/// length. Every so often it stops fooling about and plays properly, and the table must then move on to a later
/// trick or deal within a bound. The table's rules are checked after every frame.
/// </summary>
internal sealed class FuzzPlayer
{
    /// <summary>Game time within which a properly played table resolves a trick or deals again.</summary>
    public const double CalmBound = 60;

    private const int ReachGrid = 5;
    private const int TargetTries = 8;

    private static readonly KeyboardKey[] Keys =
    [
        KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space,
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right,
        .. Enumerable.Range((int)KeyboardKey.Zero, 10).Select(static k => (KeyboardKey)k),
        .. Enumerable.Range((int)KeyboardKey.A, 26).Select(static k => (KeyboardKey)k),
        KeyboardKey.Tab, KeyboardKey.Backspace, KeyboardKey.F1,
    ];

    private static readonly float[] FrameTimes = [1f / 60, 1f / 60, 1f / 60, 1f / 30, BackgroundSuspension.LongestFrame, 0.25f];

    private readonly Random _random;
    private readonly int _seed;
    private readonly MemoryKeyValueStore _store = new();
    private readonly List<Node> _targets = [];
    private readonly List<PopupScreen> _screens = [];
    private TestHost _host = null!;
    private HeadlessApplication _application = null!;
    private BackgroundSuspension _suspension = null!;
    private TableWatch _watch = null!;
    private CanvasView _view;
    private bool _minimised;
    private int _launches;

    public FuzzPlayer(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    public int Frames { get; private set; }

    /// <summary>What was shown: scenes, screens, the table's phases in each mode, the result.</summary>
    public HashSet<string> Seen { get; } = [];

    public long StepsOfPlay { get; private set; }

    public void Run(int frames)
    {
        Launch();
        while (Frames < frames)
        {
            try
            {
                Act();
            }
            catch (Exception e) when (e is not FuzzFailure)
            {
                throw new FuzzFailure($"Seed {_seed}, frame {Frames}, launch {_launches}: {e.GetType().Name}: {e.Message} {Describe()}{Environment.NewLine}{e.StackTrace}");
            }
        }
        Close();
    }

    private void Act()
    {
        var roll = _random.Next(100);
        if (roll < 22) TapButton();
        else if (roll < 32) TapAnywhere();
        else if (roll < 40) Drag();
        else if (roll < 55) PressKey();
        else if (roll < 58) Resize();
        else if (roll < 60) MinimiseAndRestore();
        else if (roll < 61) Relaunch();
        else if (roll < 70) PlayProperly(_random.Next(1, 150));
        else Idle(_random.Next(1, 90));
    }

    private void Launch()
    {
        _launches++;
        _application = new HeadlessApplication();
        var platform = Platform.Headless(_seed * 1000 + _launches) with { Store = _store, Application = _application };
        Config.teamMode = _random.Next(2) == 0;
        // A new window opens at a landscape or an upright default size.
        _view = _random.Next(2) == 0 ? CanvasView.Fit(1280, 720) : CanvasView.Fit(720, 1280);
        _host = new TestHost(platform);
        _suspension = new BackgroundSuspension(_host.Runtime, platform.Log);
        _watch = new TableWatch();
        _minimised = false;
        GameScenes.Register(_host.Runtime);
        // Mostly the menu, as a player starts it; sometimes straight into a game, as --scene Main does.
        _host.Runtime.Scenes.Load(_random.Next(4) == 0 ? MainScene.Name : SplashScene.Name);
        Frame();
    }

    /// <summary>The window closes: the game quits and saves, as the host does.</summary>
    private void Close()
    {
        StepsOfPlay += _watch.Steps;
        _host.Runtime.Quit();
        _store.Flush();
    }

    private void Relaunch()
    {
        Close();
        Launch();
    }

    private void Frame()
    {
        var frameTime = FrameTimes[_random.Next(FrameTimes.Length)];
        // As the host does: the canvas takes the window's shape before the frame's input and update.
        _host.Runtime.Resize(_view.WindowSize.X, _view.WindowSize.Y);
        _host.Runtime.ScreenRatio = _view.ScreenRatio;
        if (_suspension.StepFor(_minimised, frameTime) is { } step) _host.Runtime.Step(step);
        Frames++;
        _watch.AfterFrame(_host.Runtime);
        Observe();
        if (_application.QuitRequested) Relaunch();
    }

    private void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>A button or card a tap reaches now, from a few tried at random.</summary>
    private void TapButton()
    {
        _targets.Clear();
        Collect(_host.Runtime.Root);
        for (var tries = 0; tries < TargetTries && _targets.Count > 0; tries++)
        {
            var pick = _random.Next(_targets.Count);
            if (ReachablePoint(_targets[pick]) is { } point)
            {
                Tap(point);
                return;
            }
            _targets.RemoveAt(pick);
        }
        Frame();
    }

    private void TapAnywhere() => Tap(_view.ToCanvas(new Vector2(_random.Next((int)_view.WindowSize.X), _random.Next((int)_view.WindowSize.Y))));

    private void Tap(Vector2 at)
    {
        var input = _host.Runtime.Input;
        input.PointerMove(at);
        input.PointerDown(at);
        // A quick click lands in one frame; a slower one spans a few.
        if (_random.Next(2) == 0) Idle(_random.Next(1, 4));
        input.PointerUp(at);
        Idle(_random.Next(1, 4));
    }

    /// <summary>A press, a wandering move over a few frames, a release: often a card of the human's hand to the table.</summary>
    private void Drag()
    {
        var from = _watch.Page?.playerOrder is [var me, ..] && me.hand.Count > 0 && _random.Next(2) == 0
            ? TestHost.Centre(me.hand[_random.Next(me.hand.Count)].Node)
            : RandomCanvasPoint();
        var to = _random.Next(2) == 0 ? Vector2.Zero : RandomCanvasPoint();
        var input = _host.Runtime.Input;
        input.PointerDown(from);
        var moves = _random.Next(1, 12);
        for (var i = 1; i <= moves; i++)
        {
            input.PointerMove(Vector2.Lerp(from, to, i / (float)moves));
            Frame();
        }
        input.PointerUp(to);
        Frame();
    }

    /// <summary>A key, with Shift held now and then, or a typed "?".</summary>
    private void PressKey()
    {
        var heard = _random.Next(20) == 0
            ? KeyMap.TryMapTyped('?', out var key)
            : KeyMap.TryMap(Keys[_random.Next(Keys.Length)], shift: _random.Next(4) == 0, out key);
        if (heard) _host.Runtime.Input.KeyDown(key);
        Frame();
    }

    private void Resize()
    {
        // From a phone-like portrait to a wide monitor, as a dragged window edge goes.
        _view = CanvasView.Fit(_random.Next(WindowSize.Min.Width / 2, 2600), _random.Next(WindowSize.Min.Height / 2, 1600));
        Frame();
    }

    private void MinimiseAndRestore()
    {
        _minimised = true;
        Idle(_random.Next(1, 30));
        _minimised = false;
        Frame();
    }

    /// <summary>
    /// Plays as a player who wants to go on, for <paramref name="steps"/> steps of play: closes what covers the table,
    /// bids, plays a card, continues. A table played so must take its next step within <see cref="CalmBound"/> seconds.
    /// </summary>
    private void PlayProperly(int steps)
    {
        _minimised = false;
        var (goal, games) = (_watch.Steps + steps, _watch.GamesEnded);
        var (lastSteps, since) = (_watch.Steps, _host.Runtime.Time.RealTime);
        while (_watch.Page is not null && _host.Runtime.FindBehaviour<GameComplete>() is null && _watch.GamesEnded == games && _watch.Steps < goal)
        {
            if (_watch.Steps != lastSteps) (lastSteps, since) = (_watch.Steps, _host.Runtime.Time.RealTime);
            else if (_host.Runtime.Time.RealTime - since > CalmBound)
                throw new FuzzFailure($"Seed {_seed}, frame {Frames}, launch {_launches}: the table did not move on in {CalmBound} s of proper play. {Describe()}");
            PlayOneStep();
        }
    }

    private void PlayOneStep()
    {
        var table = _watch.Page!;
        if (FrontScreen() is { } screen)
        {
            if (screen.Node.Find("Panel/Continue") is { } resume) TapWhenReady(resume);
            else if (!screen.IsClosing) PressBack();
            else Frame();
            return;
        }
        if (table.bidPanel is { ActiveInHierarchy: true } && table.placeBidBtn is { } place && !table.playerOrder[0].chooseBid)
        {
            TapWhenReady(place.Interactable ? place.Node : table.bidMarks[_random.Next(1, 5)].Parent!);
            return;
        }
        if (HTGameData.Instance.state == GameState.Start && table.deckState == SpadesNewGamePage.DeckState.player && table.checkedValid && !table.moveAnima
            && table.playerOrder[0].hand.Find(static c => !c.IsMasked) is { } card)
        {
            TapWhenReady(card.Node);
            return;
        }
        if ((_host.Runtime.FindBehaviour<RoundCompleteView>()?.continueButton ?? table.continu_btn1) is { Interactable: true } next)
        {
            TapWhenReady(next.Node);
            return;
        }
        Frame();
    }

    /// <summary>Back, then the time a screen takes to go before looking again.</summary>
    private void PressBack()
    {
        _host.Runtime.Input.KeyDown(Key.Back);
        var until = _host.Runtime.Time.RealTime + PopupScreen.CloseSeconds * 2;
        while (_host.Runtime.Time.RealTime < until) Frame();
    }

    private void TapWhenReady(Node node)
    {
        if (node.ActiveInHierarchy && ReachablePoint(node) is { } point) Tap(point);
        else Frame();
    }

    /// <summary>A point of the node that a tap would reach, searched over a grid (fanned cards cover most of each other).</summary>
    private Vector2? ReachablePoint(Node node)
    {
        var centre = TestHost.Centre(node);
        if (IsWithin(_host.Runtime.Input.HitTest(centre), node)) return centre;
        var rect = node.LocalRect;
        for (var row = 1; row <= ReachGrid; row++)
        {
            for (var column = 1; column <= ReachGrid; column++)
            {
                var point = node.LocalToWorld(new Vector2(
                    rect.MinX + rect.Width * column / (ReachGrid + 1), rect.MinY + rect.Height * row / (ReachGrid + 1)));
                if (IsWithin(_host.Runtime.Input.HitTest(point), node)) return point;
            }
        }
        return null;
    }

    private PopupScreen? FrontScreen()
    {
        _screens.Clear();
        _host.Runtime.FindBehaviours(_screens);
        PopupScreen? front = null;
        foreach (var screen in _screens)
            if (!screen.Node.IsDestroyed && (front is null || screen.IsInFrontOf(front))) front = screen;
        return front;
    }

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        if (node.GetComponent<Button>() is { Interactable: true } || node.GetComponent<PokerCard>() is not null) _targets.Add(node);
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i));
    }

    private void Observe()
    {
        var root = _host.Runtime.Root;
        foreach (var scene in new[] { SplashScene.Name, MainScene.Name, ProgressionScene.Name })
            if (root.Find(scene) is not null) Seen.Add($"scene {scene}");
        _screens.Clear();
        _host.Runtime.FindBehaviours(_screens);
        foreach (var screen in _screens) Seen.Add($"screen {screen.template}");
        if (_host.Runtime.FindBehaviour<GameComplete>() is not null) Seen.Add("result");
        if (_watch.Table is { } table) Seen.Add($"table {(table.teamMode ? "team" : "solo")} {HTGameData.Instance.state}");
    }

    private string Describe()
    {
        var table = _watch.Page;
        FrontScreen();
        return $"State {HTGameData.Instance.state}, deck {table?.deckState}, deal {table?.round}, cards left {table?.Rules.leftList.Count}, "
            + $"time scale {_host.Runtime.Time.TimeScale}, screens [{string.Join(", ", _screens.Select(static s => $"{s.template}{(s.IsClosing ? " closing" : "")}"))}], "
            + $"theme screen {_host.Runtime.FindBehaviour<ThemeScreen>()?.Node.Name ?? "none"}, "
            + $"scenes [{string.Join(", ", _host.Runtime.Root.Children.Select(static n => n.Name))}].";
    }

    private Vector2 RandomCanvasPoint()
    {
        var half = _view.Canvas / 2;
        return new Vector2(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1) * half;
    }

    private static bool IsWithin(Node? hit, Node node)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }
}
