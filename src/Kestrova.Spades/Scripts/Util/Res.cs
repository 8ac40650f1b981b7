using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// The game's picture store: pictures by directory key (card faces and the other keyed folders) or by plain
/// directory path (backs, tables, screen pieces), each cached after its first lookup.
/// </summary>
public static class Res
{
    public const string UiDirectory = "UI";
    public const string CardBackDirectory = "Sprites/card_back";
    public const string TableDirectory = "Sprites/game_bg";
    public const string AvatarDirectory = "Avatars";

    /// <summary>Picture directories by key; the card face sets are "0" to "6".</summary>
    public static readonly IReadOnlyDictionary<string, string> TextureDirectName = new Dictionary<string, string>
    {
        ["0"] = "Sprites/cards/0/classic1",
        ["1"] = "Sprites/cards/1/concise",
        ["2"] = "Sprites/cards/2/concise",
        ["3"] = "Sprites/cards/3/concise",
        ["4"] = "Sprites/cards/4/concise",
        ["5"] = "Sprites/cards/5/concise",
        ["6"] = "Sprites/cards/6/concise",
        ["StandardCard"] = "Solitaire/Textures/GameScreen/StandCard",
        ["Moregame"] = "Solitaire/Textures/Moregame",
        ["QuitScreen"] = "Solitaire/Textures/QuitScreen",
        ["Setting"] = "Solitaire/Textures/Setting",
        ["TRoot"] = "Solitaire/Textures/TRoot",
        ["DailyChallenge"] = "Solitaire/Textures/DailyChallenge",
        ["ArchieveBadge"] = "Solitaire/Textures/Archievement",
    };

    /// <summary>The interface language; Chinese pictures carry the suffix "_chn".</summary>
    public static string Language
    {
        get => GameSession.Current.Language;
        set => GameSession.Current.Language = value;
    }

    /// <summary>The language suffix of word resources: "_ch" for Chinese, else "_en".</summary>
    public static string WordsCultureSuffixGet() => Language == "Chinese" ? "_ch" : "_en";

    /// <summary>The language suffix of pictures drawn with words on them: "_chn" for Chinese, else none.</summary>
    public static string SpriteCultureSuffixGet() => Language == "Chinese" ? "_chn" : "";

    /// <summary>Points the store at a runtime's pictures and forgets what the previous one found.</summary>
    public static void Use(Platform platform) => GameSession.Current.UsePictures(platform);

    /// <summary>
    /// A picture of a keyed directory, such as face set "3"'s "concise_d3" from "Sprites/cards/3/concise", cached
    /// under the key; an unknown key is logged at every lookup and gives none, a name not there gives none.
    /// </summary>
    public static Sprite? SpriteGet(string directoryName, string name, bool isCurrentUICulture = false)
    {
        if (string.IsNullOrEmpty(directoryName) || string.IsNullOrEmpty(name)) return null;
        if (isCurrentUICulture) name += SpriteCultureSuffixGet();
        if (!TextureDirectName.TryGetValue(directoryName, out var directory))
        {
            GameSession.Current.PictureLog?.Error($"reading {directoryName} error");
            return null;
        }
        return Cached(directoryName, directory, name);
    }

    /// <summary>A picture by its directory path and name, such as the back "Sprites/card_back" / "3".</summary>
    public static Sprite? Picture(string directory, string name) =>
        string.IsNullOrEmpty(directory) || string.IsNullOrEmpty(name) ? null : Cached(directory, directory, name);

    /// <summary>A piece of the screens' art: panels, buttons, markers.</summary>
    public static Sprite? Ui(string name) => Picture(UiDirectory, name);

    private static Sprite? Cached(string cacheKey, string directory, string name)
    {
        var session = GameSession.Current;
        if (!session.Pictures.TryGetValue(cacheKey, out var pictures))
        {
            pictures = [];
            session.Pictures[cacheKey] = pictures;
        }
        if (!pictures.TryGetValue(name, out var sprite))
        {
            sprite = session.Resources?.FindSprite(directory, name);
            pictures[name] = sprite;
        }
        return sprite;
    }
}
