namespace Kestrova.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public enum FontWeight { Regular, Bold }

/// <summary>
/// A text inside its node's rectangle. <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> spans colour parts of it;
/// the spans are parsed when the value changes, never while drawing.
/// </summary>
public sealed class Text : Component
{
    private string _value = "";

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value) return;
            _value = value;
            Runs = TextRun.Parse(value);
            Version++;
        }
    }

    /// <summary>The value split into coloured runs, markup removed.</summary>
    public IReadOnlyList<TextRun> Runs { get; private set; } = [];

    /// <summary>Bumped whenever <see cref="Value"/> changes, so a host can cache what it measured.</summary>
    public int Version { get; private set; }

    public float FontSize { get; set; } = 32;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    /// <summary>The game's choice of typeface; the host maps it to a font.</summary>
    public int Style { get; set; }
    /// <summary>Lines wrap at the rectangle's width when set.</summary>
    public bool Wrap { get; set; }
    /// <summary>When set, the text shrinks to fit its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public Color? ShadowColor { get; set; }
    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(2, -2);
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2;

    /// <summary>Pointer events stop at this text when set.</summary>
    public bool HitTarget { get; set; }
}
