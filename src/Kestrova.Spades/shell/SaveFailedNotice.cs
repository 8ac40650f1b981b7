using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>Tells the player that the game cannot be saved, and why.</summary>
public static class SaveFailedNotice
{
    public static Node Show(GameRuntime runtime, SaveFailure failure) =>
        NoticePanel.Show(runtime, nameof(SaveFailedNotice), Words.SaveFailedTitle.Get(),
            Words.SaveFailedMessage.Get(failure.Folder, failure.Reason), Words.SaveFailedPlayOn);
}
