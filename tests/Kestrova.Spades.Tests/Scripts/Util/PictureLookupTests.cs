/*
 * Looks pictures up through the static Res, with a PictureShelf that records what it is asked and
 * a MemoryLog in place of the platform's own. The constructor installs both and Dispose puts a
 * plain headless platform back. xUnit builds a new instance for each case, so the shelf's list of
 * questions and the log start empty. The cases separate a missing picture, which is quiet, from an
 * unknown directory key, which is an error.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Scripts.Util;

/// <summary>Pictures by directory key and path, through the current session.</summary>
public sealed class PictureLookupTests : IDisposable
{
    private readonly PictureShelf _shelf = new(
        ("Sprites/cards/0/classic1", "classic1_d3"),
        ("Sprites/cards/3/concise", "concise_d3"),
        ("Sprites/cards/3/concise", "concise_h12"),
        ("Solitaire/Textures/Setting", "title"));
    private readonly MemoryLog _log = new();

    public PictureLookupTests() => Res.Use(Platform.Headless() with { Resources = _shelf, Log = _log });

    public void Dispose() => Res.Use(Platform.Headless());

    public static TheoryData<string, string, string?> Lookups => new()
    {
        // key, name: the folder the picture came from, or none
        { "0", "classic1_d3", "Sprites/cards/0/classic1" },
        { "3", "concise_d3", "Sprites/cards/3/concise" },
        { "3", "concise_h12", "Sprites/cards/3/concise" },
        { "Setting", "title", "Solitaire/Textures/Setting" },
        // A face set 0 name is not in face set 3's folder, nor the other way round.
        { "3", "classic1_d3", null },
        { "0", "concise_d3", null },
        { "3", "", null },
        { "", "concise_d3", null },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_picture_comes_from_the_folder_of_its_key_and_a_missing_one_is_no_error(string key, string name, string? folder)
    {
        var sprite = Res.SpriteGet(key, name);

        Assert.Equal(folder, sprite?.Directory);
        if (sprite is not null) Assert.Equal(name, sprite.Name);
        Assert.DoesNotContain(_log.Lines, line => line.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0, Suit.Diamond, 3, "Sprites/cards/0/classic1", "classic1_d3")]
    [InlineData(3, Suit.Diamond, 3, "Sprites/cards/3/concise", "concise_d3")]
    [InlineData(3, Suit.Heart, 12, "Sprites/cards/3/concise", "concise_h12")]
    public void A_card_face_is_looked_up_by_its_set_and_name(int faceSet, Suit suit, int number, string folder, string name)
    {
        // FaceName gives both the directory key and the picture name: the three of diamonds is
        // classic1_d3 in set 0 and concise_d3 in set 3.
        var (key, picture) = PokerCard.FaceName(faceSet, suit, number);

        var sprite = Res.SpriteGet(key, picture);

        Assert.Equal((folder, name), (sprite?.Directory, sprite?.Name));
    }

    /// <summary>
    /// A key is the short name of a folder, so even the full path of an existing folder is unknown.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("Sprites/cards/3/concise")]
    [InlineData("cards")]
    public void An_unknown_key_is_logged_at_every_lookup_and_gives_no_picture(string key)
    {
        Assert.Null(Res.SpriteGet(key, "concise_d3"));
        Assert.Null(Res.SpriteGet(key, "concise_d3"));

        Assert.Equal(2, _log.Lines.Count(line => line.Level == LogLevel.Error && line.Message == $"reading {key} error"));
        // The lookup fails at the key, before the shelf is asked for anything.
        Assert.Empty(_shelf.Asked);
    }

    [Fact]
    public void A_folder_is_asked_once_for_each_picture()
    {
        Res.SpriteGet("3", "concise_d3");
        Res.SpriteGet("3", "concise_d3");
        Res.SpriteGet("3", "concise_s1");
        Res.SpriteGet("3", "concise_s1");

        // Four lookups lead to two questions. concise_s1 is not on the shelf, so a miss is
        // remembered just as a find is.
        Assert.Equal([("Sprites/cards/3/concise", "concise_d3"), ("Sprites/cards/3/concise", "concise_s1")], _shelf.Asked);
    }
}
