using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A badge row of the screen's list: its bar's fraction orders the list, and a tap does nothing.</summary>
public sealed class ArchieveAnima : ArchieveBase
{
    public float fill;
    public Button? btn;

    public override void Click() { }
}
