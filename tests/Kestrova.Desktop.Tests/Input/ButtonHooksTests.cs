/*
 * Passes one platform flag at a time to ButtonHooks.For and compares the name of the hook it
 * picks. With no flag set, the answer falls back to PerFrame.
 */
using Kestrova.Desktop.Input;

namespace Kestrova.Desktop.Tests.Input;

/// <summary>Which hook each platform's window hears its buttons through.</summary>
public sealed class ButtonHooksTests
{
    [Theory]
    [InlineData(true, false, false, "WindowProcedure")]
    [InlineData(false, true, false, "GlfwCallback")]
    [InlineData(false, false, true, "GlfwCallback")]
    [InlineData(false, false, false, "PerFrame")]
    public void Each_platform_hears_its_buttons_through_its_own_hook(bool windows, bool macOS, bool linux, string expected) =>
        Assert.Equal(expected, ButtonHooks.For(windows, macOS, linux).ToString());
}
