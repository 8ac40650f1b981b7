using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The pictures of a reward: its preview in the strip, and the six cards of a face set or a back.</summary>
public static class RewardPictures
{
    /// <summary>The spades shown for a new face set: eight to king.</summary>
    public static readonly IReadOnlyList<int> FaceCards = [8, 9, 10, 11, 12, 13];

    /// <summary>The back itself, the scene's picture, or the ace of spades of the face set; none for an id that is no reward.</summary>
    public static Sprite? Preview(string id)
    {
        var index = RewardLadder.GetItemIndex(id);
        return RewardLadder.KindOf(id) switch
        {
            _ when index == 0 => null,
            RewardKind.Back => Res.Picture(Res.CardBackDirectory, Number(index)),
            RewardKind.Scene => Res.Picture(Res.TableDirectory, Number(index)),
            RewardKind.Face => Face(index, 14),
            _ => null,
        };
    }

    /// <summary>The six cards that show a reward: a face set's spades from eight to king, or six of the back.</summary>
    public static Sprite?[] Cards(string id, Sprite? preview) =>
        RewardLadder.KindOf(id) == RewardKind.Face
            ? FaceCards.Select(n => Res.SpriteGet(Number(RewardLadder.GetItemIndex(id)), string.Format(CultureInfo.InvariantCulture, "{0}_s{1}", "concise", n))).ToArray()
            : Enumerable.Repeat(preview, FaceCards.Count).ToArray();

    private static Sprite? Face(int faceSet, int cardNumber)
    {
        var (directory, name) = PokerCard.FaceName(faceSet, Suit.Spade, cardNumber);
        return Res.SpriteGet(directory, name);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
