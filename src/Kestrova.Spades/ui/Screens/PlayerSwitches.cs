using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The player's switches of the settings and pause screens: each acts at once and is stored at once.</summary>
public static class PlayerSwitches
{
    /// <summary>Music on or off; the music starts again or stops now.</summary>
    public static void ToggleMusic(GameRuntime runtime)
    {
        Flip(runtime, ref CommonSetting.Instance.IsMusic);
        AudioManager.Instance?.PlayBgMusic();
    }

    /// <summary>Effects on or off; every effect asks the switch as it plays.</summary>
    public static void ToggleSound(GameRuntime runtime) => Flip(runtime, ref CommonSetting.Instance.IsSound);

    /// <summary>Vibration on or off; every vibration asks the switch as it starts.</summary>
    public static void ToggleShake(GameRuntime runtime) => Flip(runtime, ref CommonSetting.Instance.IsShake);

    /// <summary>The human's hand between stretched over the table and fixed in an arc.</summary>
    public static void ToggleLayout(GameRuntime runtime) => Flip(runtime, ref CommonSetting.Instance.AutoCardOFF);

    /// <summary>The computer players' strength; a table plays it from its next deal.</summary>
    public static void ChooseStrength(GameRuntime runtime, ComputerStrength strength)
    {
        CommonSetting.Instance.ComputerPlayers = strength;
        Store(runtime);
    }

    /// <summary>The game speed; the table takes it up with its next wait.</summary>
    public static void ChooseSpeed(GameRuntime runtime, GameSpeed speed)
    {
        CommonSetting.Instance.Speed = speed;
        Store(runtime);
    }

    /// <summary>The language after the current one in the shipped list (English after the last); every text shows it at once.</summary>
    public static void NextLanguage(GameRuntime runtime)
    {
        var names = LanguageService.Instance.LanguageNames;
        var next = names[(names.IndexOf(CurrentLanguage.Language) + 1) % names.Count];
        CommonSetting.Instance.Language = next;
        Store(runtime);
        CurrentLanguage.SetLanguage(runtime, next);
    }

    private static void Flip(GameRuntime runtime, ref bool setting)
    {
        setting = !setting;
        Store(runtime);
    }

    private static void Store(GameRuntime runtime)
    {
        if (runtime.FindBehaviour<GameRoot>() is { } root) root.DataSave(nameof(CommonSetting));
        else CommonSetting.Instance.Save();
    }
}
