using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Tells the player, once, that the saved game could not be read and what took its place.</summary>
public static class RecordRecoveryNotice
{
    /// <summary>Shows the notice when the game record was replaced since the last time; null when there is nothing to tell.</summary>
    public static Node? ShowOnce(GameRuntime runtime)
    {
        if (Records.TakeRecovery() is not { } recovery) return null;
        var message = recovery.RestoredFrom is { } savedAt
            ? Words.SaveRestored.Get(savedAt.ToString("g", TextCulture.EnglishUs))
            : Words.SaveRestarted.Get(recovery.KeptAs);
        return NoticePanel.Show(runtime, nameof(RecordRecoveryNotice), Words.SaveDamagedTitle.Get(), message, Words.SaveUnderstood);
    }
}
