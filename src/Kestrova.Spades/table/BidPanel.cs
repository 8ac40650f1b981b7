using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The human's bid panel: it opens, takes any number of picks, and closes as the picked bid is placed.</summary>
public sealed class BidPanel(SpadesNewGamePage page)
{
    private static readonly string[] ClockStoppingScreens = ["Pause", "Help", "Resume"];

    /// <summary>A bid is picked, so the place-bid button takes it.</summary>
    public bool Ready => page.placeBidBtn is not { Interactable: false };

    /// <summary>Opens the panel with the place-bid button grey until a bid is picked.</summary>
    public void Open()
    {
        if (page.bidPanel is not { } panel || page.placeBidBtn is not { } place) return;
        SetPlaceBid(false);
        place.Node.LocalScale = Vector2.Zero;
        panel.LocalScale = Vector2.Zero;
        panel.SetActive(true);
        panel.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        place.Node.TweenScale(1, 0.3f).SetDelay(0.1f).OnComplete(StartClockAfterPanel);
    }

    /// <summary>Bid <paramref name="index"/> is picked: its mark shows and the button turns green.</summary>
    public void Pick(int index)
    {
        AudioManager.Instance?.PlayOneShot("tap_bid");
        var marks = page.bidMarks;
        for (var i = 0; i < marks.Length; i++) marks[i].SetActive(i == index);
        SetPlaceBid(true);
    }

    /// <summary>The picked bid is placed: the panel closes and its marks go.</summary>
    public void Close()
    {
        AudioManager.Instance?.PlayOneShot("place_bid");
        page.bidPanel?.SetActive(false);
        SetPlaceBid(false);
        foreach (var mark in page.bidMarks) mark.SetActive(false);
    }

    /// <summary>The clock starts once the panel is open, unless a pause screen holds it.</summary>
    private void StartClockAfterPanel()
    {
        var runtime = page.Runtime;
        runtime.Platform.Log.Info("Bid panel open");
        var paused = Array.Exists(ClockStoppingScreens, tag => runtime.FindWithTag(tag) is not null);
        if (!paused || Config.pause_limit == 0)
        {
            HTGameData.Instance.StartCalcTime = true;
            return;
        }
        if (Config.pause_limit > 0) Config.pause_limit--;
    }

    private void SetPlaceBid(bool ready)
    {
        if (page.placeBidBtn is not { } place) return;
        place.Interactable = ready;
        if (page.placeBidImage is { } image) image.Sprite = ready ? page.bidGreen : page.bidGray;
    }
}
