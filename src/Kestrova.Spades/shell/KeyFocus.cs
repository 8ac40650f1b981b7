using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Tab and Shift+Tab move a visible focus through the buttons a click could reach now (those of the screen in
/// front, or of the scene when none is open), top to bottom and left to right; Confirm presses the focused one.
/// </summary>
public sealed class KeyFocus : Behaviour
{
    /// <summary>Over every screen, the tutorial's included.</summary>
    private const int DrawOrder = 100;
    private const float Margin = 8;
    /// <summary>Buttons whose centres lie closer than this in height share a row.</summary>
    private const float RowHeight = 24;

    private readonly List<Button> _buttons = [];
    private Button? _focused;
    private Node? _frame;

    public bool HasFocus => _focused is not null;

    public Button? Focused => _focused;

    public static KeyFocus? For(GameRuntime runtime) => runtime.FindBehaviour<KeyFocus>();

    protected override void Awake()
    {
        _frame = new Node(Runtime, "KeyFocus") { SurvivesSceneLoad = true };
        _frame.AddComponent<SortingOverride>().Order = DrawOrder;
        var image = _frame.AddComponent<Image>();
        image.Sprite = Res.Ui("frame");
        image.Kind = ImageKind.Sliced;
        image.Color = Look.Gold;
        _frame.SetActive(false);
    }

    protected override void OnDestroy() => _frame?.Destroy();

    // Keys alone, or a screen opening in a busy frame, wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Next)) Move(+1);
        else if (input.GetKeyDown(Key.Previous)) Move(-1);
        // A screen that opens over the button, or closes under it, takes the focus away.
        if (_focused is { } button && (!Usable(button) || !Reachable(button))) Clear();
        if (_focused is null) return;
        Frame(_focused);
        if (!input.GetKeyDown(Key.Confirm)) return;
        // The press is the button's alone: a button that hands the keyboard on (the hint) must not see it played too.
        input.Consume(Key.Confirm);
        _focused.Press();
    }

    /// <summary>The focus goes; Confirm falls back to the screen's main button.</summary>
    public void Clear()
    {
        _focused = null;
        _frame?.SetActive(false);
    }

    private void Move(int step)
    {
        _buttons.Clear();
        Runtime.Root.GetComponentsInChildren(_buttons);
        _buttons.RemoveAll(button => !Usable(button) || !Reachable(button));
        if (_buttons.Count == 0)
        {
            Clear();
            return;
        }
        _buttons.Sort(ReadingOrder);
        var at = _focused is null ? -1 : _buttons.IndexOf(_focused);
        var next = at < 0 ? (step > 0 ? 0 : _buttons.Count - 1) : (at + step + _buttons.Count) % _buttons.Count;
        _focused = _buttons[next];
        _buttons.Clear();
        Runtime.Platform.Log.Info($"Focus {_focused.Node.Name}");
        _frame?.SetActive(true);
    }

    private static bool Usable(Button button) => !button.Node.IsDestroyed && button.Node.ActiveInHierarchy && button.Interactable;

    /// <summary>A click on the button's middle would reach it: nothing covers it and no group holds it closed.</summary>
    private bool Reachable(Button button)
    {
        for (var hit = Runtime.Input.HitTest(Centre(button.Node)); hit is not null; hit = hit.Parent)
            if (hit == button.Node) return true;
        return false;
    }

    private static int ReadingOrder(Button a, Button b)
    {
        var (ca, cb) = (Centre(a.Node), Centre(b.Node));
        var rows = MathF.Round(-ca.Y / RowHeight).CompareTo(MathF.Round(-cb.Y / RowHeight));
        return rows != 0 ? rows : ca.X.CompareTo(cb.X);
    }

    private static Vector2 Centre(Node node) => node.LocalToWorld(node.LocalRect.Center);

    private void Frame(Button button)
    {
        if (_frame is null) return;
        var node = button.Node;
        _frame.Position = new Vector3(Centre(node), 0);
        _frame.Size = node.Size * node.WorldScale + new Vector2(2 * Margin);
        if (_frame.SiblingIndex != _frame.Parent!.ChildCount - 1) _frame.SetAsLastSibling();
    }
}
