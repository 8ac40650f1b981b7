namespace Kestrova.Desktop.Tests.Window;

/// <summary>A table of cases that each open the game's window: skipped, with the reason, as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute(bool needsWindowTools = false) => Skip = DisplayFactAttribute.WhySkip(needsWindowTools: needsWindowTools);
}
