using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// Where a line of JSON stops being a deal record, said in the record's own words: the field, what it should hold
/// and what it holds instead, never the serializer's types and paths.
/// </summary>
public static partial class DealJsonProblem
{
    private const string Card = "a card such as \"Spade|14\"";
    private const string Seat = "a seat, a whole number from 0 to 3";
    private const int ShownLength = 32;

    /// <summary>What each field holds, by its place in the record ([] for any item of a list).</summary>
    private static readonly Dictionary<string, string> Expected = new()
    {
        ["game"] = "the game's number, a whole number",
        ["mode"] = "\"solo\" or \"team\"",
        ["deal"] = "the deal's number, a whole number from 1",
        ["leader"] = Seat,
        ["hands"] = "the four hands, each a list of 13 cards",
        ["hands[]"] = "a hand, a list of 13 cards",
        ["hands[][]"] = Card,
        ["bids"] = "the four bids, each a whole number from 0 to 13",
        ["bids[]"] = "a bid, a whole number from 0 to 13",
        ["tricks"] = "the list of the tricks played",
        ["tricks[]"] = "a trick, with its leader, cards, winner and credited seat",
        ["tricks[].leader"] = Seat,
        ["tricks[].winner"] = Seat,
        ["tricks[].credited"] = Seat,
        ["tricks[].cards"] = "the trick's cards, a list of up to 4 cards",
        ["tricks[].cards[]"] = Card,
        ["result"] = "the deal's result, with each seat's tricks and the bags",
        ["result.tricks"] = "each seat's tricks, four whole numbers",
        ["before"] = "the standing the deal started from, with the bags and the scores or points",
    };

    /// <summary>Why <paramref name="line"/> is not a deal record, given what the serializer found.</summary>
    public static string Of(string line, JsonException failure)
    {
        JsonDocument document;
        try
        {
            // Deep enough for any line a record may be: nesting is only judged below, in the record's terms.
            document = JsonDocument.Parse(line, new JsonDocumentOptions { MaxDepth = DealLog.MaxLineLength });
        }
        catch (JsonException broken)
        {
            return $"it is not a deal record: its JSON breaks off or goes wrong at character {(broken.BytePositionInLine ?? 0) + 1}";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return $"it is not a deal record: a record is one JSON object {{…}}, not {Shown(root)}";
            var field = (failure.Path ?? "$").TrimStart('$').TrimStart('.');
            if (field.Length == 0) return "it is not a deal record";
            var value = Find(root, field);
            return $"it is not a deal record: '{field}' should be {ExpectedOf(field)}, not {(value is { } found ? Shown(found) : "missing")}";
        }
    }

    private static string ExpectedOf(string field)
    {
        var place = Index().Replace(field, "[]");
        if (Expected.TryGetValue(place, out var expected)) return expected;
        // The result and the standing before share their lists: points and scores by side, bags, tricks by seat.
        var list = place[(place.IndexOf('.') + 1)..];
        return list switch
        {
            "points" => "the partnerships' points, two whole numbers",
            "scores" => "the seats' scores, four whole numbers",
            "bags" => "the bags of each side, whole numbers",
            "tricks" => "each seat's tricks, four whole numbers",
            _ when list.EndsWith("[]", StringComparison.Ordinal) => "a whole number",
            _ => "something else",
        };
    }

    /// <summary>The value at <paramref name="field"/> ("bids[2]", "result.tricks"), or null when it is not there.</summary>
    private static JsonElement? Find(JsonElement root, string field)
    {
        var at = root;
        foreach (Match step in Step().Matches(field))
        {
            if (step.Groups["name"].Success)
            {
                if (at.ValueKind != JsonValueKind.Object || !at.TryGetProperty(step.Groups["name"].Value, out at)) return null;
            }
            else
            {
                var index = int.Parse(step.Groups["index"].Value, CultureInfo.InvariantCulture);
                if (at.ValueKind != JsonValueKind.Array || index >= at.GetArrayLength()) return null;
                at = at[index];
            }
        }
        return at;
    }

    private static string Shown(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.String => $"the text \"{OutsideText.Shown(value.GetString() ?? "", ShownLength)}\"",
        JsonValueKind.Number => $"the number {OutsideText.Shown(value.GetRawText(), ShownLength)}",
        JsonValueKind.Array => $"a list of {value.GetArrayLength()}",
        _ => "an object {…}",
    };

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Index();

    [GeneratedRegex(@"(?<name>[A-Za-z]+)|\[(?<index>\d+)\]")]
    private static partial Regex Step();
}
