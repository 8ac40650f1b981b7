using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>S opens and closes the score sheet at the table, as its button in the header opens it.</summary>
public sealed class ScoreSheetKey : Behaviour
{
    // Keys alone wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.S)) UIManager.Instance?.ToggleScoreSheet();
    }
}
