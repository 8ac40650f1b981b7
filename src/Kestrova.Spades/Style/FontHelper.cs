using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Gives its node's text the typeface of its style; the host draws <see cref="TextStyle.Title"/> in the bold face.</summary>
public sealed class FontHelper : Behaviour
{
    public TextStyle style;
    public Text? lb;

    protected override void Awake() => Refresh();

    public void Refresh()
    {
        lb ??= Node.GetComponent<Text>();
        if (lb is not null) lb.Style = (int)style;
    }
}
