using System.Globalization;

namespace Kestrova.Spades.Rules;

/// <summary>A card as a value: one byte, suit × 13 + number − 2, so the order of the bytes is the sorted hand order.</summary>
public readonly struct Card : IEquatable<Card>
{
    public const int Count = 52;
    public const int PerSuit = 13;

    /// <summary>Each card's text made once, so writing a hand history costs no strings.</summary>
    private static readonly string[] Texts = MakeTexts();

    private const char Separator = '|';

    private readonly byte _index;

    /// <summary>Numbers run 2 to 14 (the Ace); 1 is taken as the Ace too, as the build runs count it.</summary>
    public Card(Suit suit, int number) => _index = (byte)((int)suit * PerSuit + (number == 1 ? 14 : number) - 2);

    private Card(byte index) => _index = index;

    public static Card FromIndex(int index) => new((byte)index);

    /// <summary>0 (Diamond 2) to 51 (Spade Ace).</summary>
    public int Index => _index;

    public Suit CardSuit => (Suit)(_index / PerSuit);

    public int CardNumber => _index % PerSuit + 2;

    public bool Equals(Card other) => other._index == _index;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    public override int GetHashCode() => _index;

    public static bool operator ==(Card a, Card b) => a._index == b._index;

    public static bool operator !=(Card a, Card b) => a._index != b._index;

    /// <summary>The saved and logged form, "Spade|14".</summary>
    public override string ToString() => Texts[_index];

    /// <summary>Reads the form <see cref="ToString"/> writes; only a suit's name and a number from 2 to 14 are cards.</summary>
    public static bool TryParse(string? text, out Card card)
    {
        card = default;
        if (text is null) return false;
        var parts = text.Split(Separator);
        if (parts.Length != 2 || !Enum.GetNames<Suit>().Contains(parts[0]) || !Enum.TryParse(parts[0], out Suit suit)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number is < 2 or > 14) return false;
        card = new Card(suit, number);
        return true;
    }

    private static string[] MakeTexts()
    {
        var texts = new string[Count];
        for (var i = 0; i < Count; i++)
        {
            var card = FromIndex(i);
            texts[i] = string.Create(CultureInfo.InvariantCulture, $"{card.CardSuit}{Separator}{card.CardNumber}");
        }
        return texts;
    }
}
