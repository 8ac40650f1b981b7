namespace Kestrova.Engine;

/// <summary>The keys the game listens to. Back is Escape on the desktop.</summary>
public enum Key
{
    Back, Confirm,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    /// <summary>Focus moves forward (Tab) or back (Shift+Tab) through the buttons.</summary>
    Next, Previous,
    /// <summary>Asks which keys do what.</summary>
    Help,
    H, N,
    /// <summary>The score sheet's key.</summary>
    S,
    /// <summary>The claim's key.</summary>
    C,
}
