using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The settings' two buttons for one choice, such as the computer players' strength: the chosen one green, the other grey.</summary>
public sealed class ChoicePair
{
    public Button? first;
    public Button? second;

    public Node[] Buttons => new[] { first, second }.Where(b => b is not null).Select(b => b!.Node).ToArray();

    /// <summary>Both buttons show the choice as it is now.</summary>
    public void Refresh(bool firstChosen)
    {
        Show(first, firstChosen);
        Show(second, !firstChosen);
    }

    private static void Show(Button? button, bool chosen)
    {
        if (button is not null) ScreenBuild.Repaint(button, chosen ? "button_green" : "button_grey");
    }
}
