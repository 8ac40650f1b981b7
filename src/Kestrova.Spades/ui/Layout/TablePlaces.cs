namespace Kestrova.Spades;

/// <summary>
/// Where the table's elements sit, upright and wide. Upright, the header and the partner hang from the top edge,
/// the human's hand and plate stand on the bottom edge and the opponents keep to the side edges, so a taller window
/// spreads them instead of leaving bands. Wide, the opponents move out to the side edges beside the trick, the
/// partner's plate stands beside its fan and the human's plate and the last trick flank the hand.
/// </summary>
public static class TablePlaces
{
    public static readonly (Place Portrait, Place Landscape) Header = Both(Place.Top(0, -40));
    public static readonly (Place Portrait, Place Landscape) Board = Both(Place.Top(0, -116));
    public static readonly (Place Portrait, Place Landscape) Tips = Both(Place.Top(0, -162));
    public static readonly (Place Portrait, Place Landscape) Rail = Both(Place.Bottom(0, 100));

    /// <summary>
    /// Where each seat's fan is held. The human's sits just high enough for the outer cards of the fixed arc, which
    /// dips at its ends, to clear the bottom edge.
    /// </summary>
    public static readonly (Place Portrait, Place Landscape)[] Fans =
    [
        (Place.Bottom(0, 146), Place.Bottom(0, 146)),
        (Place.Left(42, 90), Place.Left(70, 10)),
        (Place.Top(0, -220), Place.Top(0, -230)),
        (Place.Right(-42, 90), Place.Right(-70, 10)),
    ];

    /// <summary>Each seat's plate with its name and counts; a won trick is swept there.</summary>
    public static readonly (Place Portrait, Place Landscape)[] Plates =
    [
        (Place.Bottom(-252, 288), Place.Bottom(-500, 90)),
        (Place.Left(110, 232), Place.Left(130, 160)),
        (Place.Top(0, -318), Place.Top(210, -230)),
        (Place.Right(-110, 232), Place.Right(-130, 160)),
    ];

    /// <summary>
    /// The bid bubbles of seats 1, 2 and 3, each by its seat's plate with its tail towards it: upright the partner's
    /// hangs below its plate, clear of its fan, wide it stands beside its plate.
    /// </summary>
    public static readonly (Place Portrait, Place Landscape)[] Bubbles =
    [
        (Place.Left(120, 300), Place.Left(130, 270)),
        (Place.Top(0, -403), Place.Top(440, -225)),
        (Place.Right(-120, 300), Place.Right(-130, 270)),
    ];

    /// <summary>
    /// Inside a bubble: its picture, whose tail hangs below, and its text above the tail. A bubble below its seat
    /// turns its picture over, tail up, and its text sits lower.
    /// </summary>
    public static readonly (Place Portrait, Place Landscape)[] BubblePictures =
    [
        Both(Place.Centre(0, 0).Turned(0)),
        (Place.Centre(0, 0).Turned(180), Place.Centre(0, 0).Turned(0)),
        Both(Place.Centre(0, 0).Turned(0)),
    ];

    public static readonly (Place Portrait, Place Landscape)[] BubbleTexts =
    [
        Both(Place.Centre(0, 10)),
        (Place.Centre(0, -10), Place.Centre(0, 10)),
        Both(Place.Centre(0, 10)),
    ];

    /// <summary>The human's bid panel: on the trick wide; upright lower down, between the side plates and the human's.</summary>
    public static readonly (Place Portrait, Place Landscape) BidPanel = (Place.Centre(0, -60), Trick().Landscape);

    /// <summary>The last trick's strip, its right edge where it has always been.</summary>
    public const float LastTrickWidth = 268;

    public static readonly (Place Portrait, Place Landscape) LastTrick = (Place.Bottom(354 - LastTrickWidth / 2, 288), Place.Bottom(626 - LastTrickWidth / 2, 90));

    /// <summary>The "your turn" tag, from the human's plate: towards the last trick upright, above the plate wide.</summary>
    public static readonly (Place Portrait, Place Landscape) TurnTag = (Place.Centre(252, 0), Place.Centre(0, 74));

    /// <summary>Why a card may not be played: over the human's hand, clear of its indices with a card lifted.</summary>
    public static readonly (Place Portrait, Place Landscape) Refusal = (Place.Centre(0, -262), Place.Bottom(0, 330));

    /// <summary>The trick's centre; the bid panel, the banners and the table's effects are centred on it.</summary>
    public static (Place Portrait, Place Landscape) Trick(float above = 0) => (Place.Centre(0, 80 + above), Place.Centre(0, 10 + above));

    private static (Place, Place) Both(Place place) => (place, place);
}
