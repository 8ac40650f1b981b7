using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// What an advertising provider offers the placements. A provider without some kind of advertisement leaves its
/// operations as they are here: nothing happens and nothing is ever ready.
/// </summary>
public abstract class ADBase : Behaviour
{
    public virtual void LoadBanner() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void LoadInterstitial() { }

    /// <param name="back">The "home" interstitial instead of the "common" one.</param>
    public virtual void ShowInterstitial(bool back) { }

    public virtual bool IsRewardLoaded() => false;

    public virtual void LoadRewardVedio() { }

    public virtual bool IsInterstitialLoaded(bool back) => false;

    public virtual void ShowRewardVedio() { }

    /// <param name="kind">0 the banner, 1 the interstitials, 2 the rewarded advertisement.</param>
    public virtual void RemoveAdByIndex(int kind) { }

    public virtual void DestroyBanner() { }

    public virtual bool IsBannerShown() => false;
}
