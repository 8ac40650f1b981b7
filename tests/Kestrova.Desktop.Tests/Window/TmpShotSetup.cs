/*
 * Calls AlmostFinishedGame.SaveAfter for two fixed folders under /tmp and asserts nothing itself.
 */
namespace Kestrova.Desktop.Tests.Window;
public sealed class TmpShotSetup
{
    [Fact]
    public void Make()
    {
        AlmostFinishedGame.SaveAfter("/tmp/coach-solo", 3, false, 2);
        AlmostFinishedGame.SaveAfter("/tmp/coach-team", 4, true, 2);
    }
}
