namespace Kestrova.Spades;

/// <summary>What the player is told about saving: the quit dialog's note and the notice of a save that failed.</summary>
public static class SaveTexts
{
    public const string Saved = "Your game is saved and waits for you.";
    public const string NotSaved = "Your game could not be saved and is lost when you quit.";
    public const string CannotSaveTitle = "YOUR GAME CANNOT BE SAVED";
    /// <summary>{0}: the data folder; {1}: the system's reason.</summary>
    public const string CannotSaveMessage = "Nothing can be written to the folder {0}\n({1}).\nYou can play on, but what you play now is lost when you quit.";
    public const string PlayOn = "PLAY ON";
}
