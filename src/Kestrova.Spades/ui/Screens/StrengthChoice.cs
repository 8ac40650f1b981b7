using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The settings' two buttons for the computer players' strength: the chosen one green, the other grey.</summary>
public sealed class StrengthChoice
{
    public Button? classic;
    public Button? expert;

    public Node[] Buttons => new[] { classic, expert }.Where(b => b is not null).Select(b => b!.Node).ToArray();

    /// <summary>Both buttons show the strength as it is now.</summary>
    public void Refresh()
    {
        var chosen = CommonSetting.Instance.ComputerPlayers;
        Show(classic, chosen == ComputerStrength.Classic);
        Show(expert, chosen == ComputerStrength.Expert);
    }

    private static void Show(Button? button, bool chosen)
    {
        if (button is not null) ScreenBuild.Repaint(button, chosen ? "button_green" : "button_grey");
    }
}
