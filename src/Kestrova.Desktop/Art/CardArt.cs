/*
 * Yields one art piece per face set, suit and rank, lazily, each deferring its painting to
 * CardFacePainter.
 */
using System.Numerics;

namespace Kestrova.Desktop.Art;

/// <summary>The 52 faces of every face set, baked at the size the window draws them.</summary>
internal static class CardArt
{
    public static readonly Vector2 CardSize = new(120, 168);

    public static IEnumerable<ArtPiece> Pieces(ArtKit kit)
    {
        for (var set = 0; set < FaceStyle.All.Count; set++)
        {
            var style = FaceStyle.All[set];
            foreach (var suit in ArtNames.SuitLetters)
                for (var rank = 1; rank <= 13; rank++)
                {
                    // The for loop's rank is one variable shared by all its closures, so a copy is
                    // captured; without it, a callback run later would paint a different rank.
                    var (s, r) = (suit, rank);
                    yield return new ArtPiece(ArtNames.FaceDirectory(set), ArtNames.FaceName(set, suit, rank),
                        CardFacePainter.Width, CardFacePainter.Height, CardSize,
                        canvas => CardFacePainter.Paint(canvas, style, s, r, kit), Matte: style.Edge, SizedToWindow: true);
                }
        }
    }
}
