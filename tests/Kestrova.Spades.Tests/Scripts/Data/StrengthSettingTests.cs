/*
 * Puts a strength element into otherwise valid stored settings, starts a solo session on that
 * store and reads the strength each seat plays with. The rows of StoredValues give the element,
 * the strength expected and whether an error must be logged. A missing element is quiet; one that
 * is present but unreadable is logged.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Scripts.Data;

/// <summary>The stored strength reaches the table's three computer seats; an older or damaged value plays Classic and costs no other setting.</summary>
public sealed class StrengthSettingTests : StoreTests
{
    private const string StoredClassic = "<Strength>Classic</Strength>";

    public static TheoryData<string, string, ComputerStrength, bool> StoredValues => new()
    {
        { "an older record, without the field", "", ComputerStrength.Classic, false },
        { "Expert", "<Strength>Expert</Strength>", ComputerStrength.Expert, false },
        { "an unknown name", "<Strength>Grandmaster</Strength>", ComputerStrength.Classic, true },
        { "the enum's number", "<Strength>1</Strength>", ComputerStrength.Classic, true },
        { "nothing", "<Strength />", ComputerStrength.Classic, true },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void The_stored_strength_plays_in_the_three_computer_seats(string stored, string element, ComputerStrength expected, bool logged)
    {
        // Card back 5 is the witness that a bad strength does not cost the other settings their
        // values.
        var xml = SerializerHelper.Serialize(new CommonSetting { CardBack = 5 });
        // Without this match Replace would change nothing, and the row for the older record would
        // pass without testing anything.
        Assert.Contains(StoredClassic, xml);
        Store.Set(CommonSetting.Key, Security.Encrypt(xml.Replace(StoredClassic, element)));

        var session = new Session(Store, teamMode: false, seed: 3);
        session.PlayUntil((t, _) => t.Rules.playerOrder[1].chooseBid, "the computer seats' bids");

        var players = Session.Table.Players;
        // Seat 0 stays at Classic even when Expert is stored; only seats 1 to 3 take the setting.
        Assert.Equal([ComputerStrength.Classic, expected, expected, expected], Enumerable.Range(0, 4).Select(players.StrengthOf));
        Assert.Equal(5, CommonSetting.Instance.CardBack);
        Assert.True(logged == session.Log.Has(LogLevel.Error, "computer strength"), stored);
        Assert.Equal(expected, CommonSetting.Instance.ComputerPlayers);
        session.PlayUntil((t, _) => t.Rules.playerOrder.Sum(p => p.trick) >= 2, "two tricks played at that strength");
    }
}
