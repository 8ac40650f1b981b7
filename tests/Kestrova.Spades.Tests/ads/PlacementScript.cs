namespace Kestrova.Spades.Tests.Ads;

/// <summary>How a test reaches one placement in play, sets it off, and sees that the game went on from it.</summary>
/// <param name="Continued">The log line of the step the placement continues with.</param>
/// <param name="AtFrameEnd">The continuation is a scene load, which takes effect at the end of the frame.</param>
internal sealed record PlacementScript(int AdType, bool TeamMode, Func<bool> Reached, string What, Action SetOff, string Continued, bool AtFrameEnd)
{
    private static SpadesNewGamePage Table => AdvertisedGame.Table;

    private static bool InPlay() => SpadesNewGamePage.Instance is not null && HTGameData.Instance.state == GameState.Start;

    public static PlacementScript For(int adType) => adType switch
    {
        AdPlacement.NextRound => new(adType, false, () => RoundCompleteView.Instance is not null, "the round-complete screen",
            () => RoundCompleteView.Instance!.Click(), "StartNextRound", false),
        AdPlacement.SubmitResult => new(adType, false, InPlay, "play", () => Table.OnSubmit(0), "Scene Main", true),
        AdPlacement.AbortGame => new(adType, true, InPlay, "play", () => Table.AbortGame(), "Scene Main", true),
        AdPlacement.TeamContinue => new(adType, true,
            () => SpadesNewGamePage.Instance?.continu_btn1 is { Interactable: true } button && button.Node.ActiveInHierarchy,
            "the team panel's continue", () => Table.ClickRoundContinue(1), "HideTeamPanel", false),
        _ => throw new ArgumentOutOfRangeException(nameof(adType)),
    };

    /// <summary>Plays on until the placement can be set off.</summary>
    public void PlayUpTo(AdvertisedGame game) => game.RunUntil(Reached, What);
}
