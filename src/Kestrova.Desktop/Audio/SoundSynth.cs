/*
 * Turns a sound's name into WAV bytes: the name picks a recipe, the recipe builds a Tape, and
 * WavFile encodes the tape's samples. Nothing is cached here, so each call to Render synthesises
 * the sound anew.
 */
using System.Collections.Concurrent;

namespace Kestrova.Desktop.Audio;

/// <summary>Every sound of the game, synthesised in memory as 16-bit mono WAV files. The same bytes every run.</summary>
public static class SoundSynth
{
    /// <summary>
    /// Holds the recipe functions and not their tapes, so filling the table synthesises nothing; it
    /// is only read afterwards, which lets parallel renders share it without a lock.
    /// </summary>
    private static readonly Dictionary<string, Func<Tape>> Recipes = new()
    {
        [SoundNames.Bgm] = MusicRecipes.Lounge,
        [SoundNames.Main] = MusicRecipes.Menu,
        [SoundNames.ButtonClick] = EffectRecipes.ButtonClick,
        [SoundNames.DealStart] = EffectRecipes.DealStart,
        [SoundNames.Spread] = EffectRecipes.Spread,
        [SoundNames.TapBid] = EffectRecipes.TapBid,
        [SoundNames.PlaceBid] = EffectRecipes.PlaceBid,
        [SoundNames.PlaceCard] = EffectRecipes.PlaceCard,
        [SoundNames.SpadesBroken] = EffectRecipes.SpadesBroken,
        [SoundNames.GetCard] = EffectRecipes.GetCard,
        [SoundNames.GetBag] = EffectRecipes.GetBag,
        [SoundNames.VsRun] = EffectRecipes.VsRun,
        [SoundNames.VsGo] = EffectRecipes.VsGo,
        [SoundNames.Minute] = EffectRecipes.Minute,
        [SoundNames.YouWin] = EffectRecipes.YouWin,
        [SoundNames.OtherWin] = EffectRecipes.OtherWin,
        [SoundNames.EndScore] = EffectRecipes.EndScore,
        [SoundNames.Box] = EffectRecipes.Box,
    };

    /// <summary>One sound as a WAV file.</summary>
    public static byte[] Render(string name) =>
        Recipes.TryGetValue(name, out var recipe)
            ? WavFile.Encode(recipe().Samples)
            : throw new ArgumentException($"No sound is called '{name}'.", nameof(name));

    /// <summary>Every sound of <see cref="SoundNames.All"/>, rendered in parallel.</summary>
    public static IReadOnlyDictionary<string, byte[]> RenderAll()
    {
        // Concurrent because the loop's workers store their results at the same time.
        var sounds = new ConcurrentDictionary<string, byte[]>();
        // Returns only when all renders are done; a recipe that throws surfaces as an
        // AggregateException.
        Parallel.ForEach(SoundNames.All, name => sounds[name] = Render(name));
        return sounds;
    }
}
