using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// A horizontal scroll view that comes to rest on whole pages. A drag, the buttons, the arrow keys and the wheel
/// each turn it by at most one page; the view then glides to the page's position.
/// </summary>
public sealed class PageView : Behaviour, IDragHandler, IScrollHandler
{
    public ScrollView? rect;
    /// <summary>How far the release is pushed on in the drag's direction, as a share of the drag.</summary>
    public float sensitivity = 1f;
    /// <summary>The glide's speed: the share of the way left covered per second, at most all of it in one frame.</summary>
    public float smooting = 4f;
    /// <summary>Each page's normalised scroll position, first page 0, last page 1.</summary>
    public readonly List<float> posList = [];

    private const float Arrived = 0.0005f;

    private float _target;
    private bool _gliding;
    private float _dragStart;

    public int CurrentPage { get; private set; }

    /// <summary>The page the view now shows or glides to.</summary>
    public event Action<int>? PageChanged;

    public float Position
    {
        get => rect?.NormalizedPosition.X ?? 0;
        private set
        {
            if (rect is not null) rect.NormalizedPosition = new Vector2(value, 0);
        }
    }

    /// <summary>Works the page positions out from the viewport and content widths, and rests on the first page.</summary>
    public void Layout(int pageCount)
    {
        posList.Clear();
        var width = rect?.Node.Size.X ?? 0;
        var contentWidth = rect?.Content?.Size.X ?? 0;
        var range = contentWidth - width;
        for (var i = 0; i < pageCount; i++)
            posList.Add(i == 0 || range <= 0 ? 0 : i == pageCount - 1 ? 1 : width * i / range);
        CurrentPage = 0;
        _gliding = false;
        Position = 0;
    }

    public void PageTo(int page)
    {
        if (posList.Count == 0) return;
        page = Math.Clamp(page, 0, posList.Count - 1);
        _target = posList[page];
        _gliding = true;
        if (page == CurrentPage) return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    public void NextPage() => PageTo(CurrentPage + 1);

    public void PrePage() => PageTo(CurrentPage - 1);

    public void OnBeginDrag(PointerEvent e)
    {
        _gliding = false;
        _dragStart = Position;
        rect?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e) => rect?.OnDrag(e);

    /// <summary>The nearest page to the pushed-on release, but never more than one page from the one shown.</summary>
    public void OnEndDrag(PointerEvent e)
    {
        rect?.OnEndDrag(e);
        var release = Position;
        var pushed = Math.Clamp(release + (release - _dragStart) * sensitivity, 0, 1);
        var nearest = 0;
        for (var i = 1; i < posList.Count; i++)
            if (MathF.Abs(posList[i] - pushed) < MathF.Abs(posList[nearest] - pushed)) nearest = i;
        PageTo(Math.Clamp(nearest, CurrentPage - 1, CurrentPage + 1));
    }

    /// <summary>One page a turn of the wheel: down or right goes on, up or left goes back.</summary>
    public void OnScroll(PointerEvent e)
    {
        var turn = e.Scroll.X - e.Scroll.Y;
        if (turn > 0) NextPage();
        else if (turn < 0) PrePage();
    }

    // Gliding pages move every frame.
    protected override double UpdateDue => _gliding ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        if (!_gliding) return;
        // Real time: the pages turn under a pause screen that froze the table.
        var step = Math.Min(1, smooting * Time.UnscaledDeltaTime);
        var next = Position + (_target - Position) * step;
        if (MathF.Abs(next - _target) < Arrived)
        {
            next = _target;
            _gliding = false;
        }
        Position = next;
    }
}
