/*
 * String keys that tie a request for a sound to its recipe: SoundSynth's table is keyed by these
 * constants, and its RenderAll walks All to decide what to render.
 */
namespace Kestrova.Desktop.Audio;

/// <summary>Every sound the game asks for by name.</summary>
public static class SoundNames
{
    public const string Bgm = "BGM";
    public const string Main = "main";
    public const string ButtonClick = "button_click";
    public const string DealStart = "deal_start";
    public const string Spread = "spread";
    public const string TapBid = "tap_bid";
    public const string PlaceBid = "place_bid";
    public const string PlaceCard = "place_card";
    public const string SpadesBroken = "spades_broken";
    public const string GetCard = "get_card";
    public const string GetBag = "get_bag";
    public const string VsRun = "vs_run";
    public const string VsGo = "vs_go";
    public const string Minute = "minute";
    public const string YouWin = "you_win";
    public const string OtherWin = "other_win";
    public const string EndScore = "end_score";
    public const string Box = "box";

    /// <summary>The seamless loops; everything else is a one-shot effect.</summary>
    public static readonly IReadOnlyList<string> Loops = [Bgm, Main];

    /// <summary>
    /// A name listed here needs a recipe in SoundSynth too, or Render throws during RenderAll; a
    /// name left out is missing from RenderAll's result.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        Bgm, Main, ButtonClick, DealStart, Spread, TapBid, PlaceBid, PlaceCard, SpadesBroken,
        GetCard, GetBag, VsRun, VsGo, Minute, YouWin, OtherWin, EndScore, Box,
    ];
}
