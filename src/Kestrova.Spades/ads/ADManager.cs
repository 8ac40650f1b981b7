using System.Collections;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The advertising providers by index, one registry per kind of advertisement, and the operations the game asks
/// of whichever provider is current. Every placement goes through here.
/// </summary>
public sealed class ADManager : Behaviour
{
    public static ADManager? Instance => GameSession.Current.Single<ADManager>();

    public readonly Dictionary<int, ADBase> adBannerList = [];
    public readonly Dictionary<int, ADBase> adInterstitialList = [];
    public readonly Dictionary<int, ADBase> adRewardVedioList = [];
    public int curBannerIndex;
    public int curInterstitialIndex;
    public int curRewardVedioIndex;

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    /// <summary>Puts <paramref name="provider"/> under <paramref name="index"/> in all three registries.</summary>
    public void Register(int index, ADBase provider)
    {
        adBannerList[index] = provider;
        adInterstitialList[index] = provider;
        adRewardVedioList[index] = provider;
    }

    /// <summary>After <paramref name="delay"/> seconds, provider 0's interstitial, if it has one ready.</summary>
    public void ShowNextInterstitial(bool back, int delay)
    {
        if (delay > 0)
        {
            StartRoutine(ShowInterstitialAfter(back, delay));
            return;
        }
        if (adInterstitialList.TryGetValue(0, out var provider) && provider.IsInterstitialLoaded(back)) provider.ShowInterstitial(back);
    }

    public bool IsInterstitialLoaded(bool back)
    {
        foreach (var provider in adInterstitialList.Values)
            if (provider.IsInterstitialLoaded(back)) return true;
        return false;
    }

    /// <summary>The current provider's banner; with <paramref name="isShowNext"/> the next provider's, or none after the last.</summary>
    public void ShowNextBanner(bool isShowNext)
    {
        if (isShowNext && ++curBannerIndex >= adBannerList.Count)
        {
            curBannerIndex = 0;
            return;
        }
        adBannerList.GetValueOrDefault(curBannerIndex)?.ShowBanner();
    }

    public void RemoveBanner() => adBannerList.GetValueOrDefault(curBannerIndex)?.HideBanner();

    public bool isBannerShown()
    {
        foreach (var provider in adBannerList.Values)
            if (provider.IsBannerShown()) return true;
        return false;
    }

    public void DestroyBanner() => adBannerList.GetValueOrDefault(curBannerIndex)?.DestroyBanner();

    public void RemoveInterstitial() => adInterstitialList.GetValueOrDefault(curInterstitialIndex)?.RemoveAdByIndex(1);

    public void RemoveRewardVedio() => adRewardVedioList.GetValueOrDefault(curRewardVedioIndex)?.RemoveAdByIndex(2);

    public void ShowNextRewardVedio() => adRewardVedioList.GetValueOrDefault(curRewardVedioIndex)?.ShowRewardVedio();

    public bool IsRewardLoaded() => adRewardVedioList.GetValueOrDefault(curRewardVedioIndex)?.IsRewardLoaded() ?? false;

    private IEnumerator ShowInterstitialAfter(bool back, int delay)
    {
        yield return Wait.Seconds(delay);
        ShowNextInterstitial(back, 0);
    }
}
