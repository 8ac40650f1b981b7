using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The pauses in play where an interstitial may show (<see cref="Config.AdType"/>). A placement shows one only when
/// one is ready and otherwise goes straight on; an advertisement that closes or fails to display continues the game
/// where its placement stopped it.
/// </summary>
public static class AdPlacement
{
    /// <summary>Back to the foreground after a long time away; nothing to continue.</summary>
    public const int Foreground = -1;
    public const int NextRound = 0;
    public const int SubmitResult = 1;
    public const int AbortGame = 2;
    public const int TeamContinue = 3;

    /// <summary>
    /// True when placement <paramref name="adType"/>'s advertisement is showing and its continuation waits for it;
    /// false when nothing is ready and the caller goes on at once.
    /// </summary>
    public static bool Show(GameRuntime runtime, int adType)
    {
        // A manager left behind by another runtime is not this game's.
        if (!Config.AdShown && ADManager.Instance is { } ads && ads.Runtime == runtime && ads.IsInterstitialLoaded(false))
        {
            Config.AdType = adType;
            ads.ShowNextInterstitial(false, 0);
            if (Config.AdShown)
            {
                runtime.Platform.Log.Info($"Advert placement {adType}: shown");
                return true;
            }
        }
        runtime.Platform.Log.Info($"Advert placement {adType}: skipped");
        return false;
    }

    /// <summary>Goes on where placement <paramref name="adType"/> stopped; a screen that has gone meanwhile is left alone.</summary>
    public static void Continue(int adType)
    {
        switch (adType)
        {
            case NextRound:
                RoundCompleteView.Instance?.AD0();
                break;
            case SubmitResult:
                SpadesNewGamePage.Instance?.AD1();
                break;
            case AbortGame:
                SpadesNewGamePage.Instance?.AD2();
                break;
            case TeamContinue:
                SpadesNewGamePage.Instance?.AD3();
                break;
        }
    }
}
