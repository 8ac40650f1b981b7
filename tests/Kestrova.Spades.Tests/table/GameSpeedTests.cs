using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;
using DeckState = Kestrova.Spades.SpadesNewGamePage.DeckState;

namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// The game speed: Fast takes the computer cards, the collection of tricks and the start banner in about a third of
/// Normal's time, is taken up at once, is stored with the settings, and a stored value that is no speed plays Normal.
/// </summary>
public sealed class GameSpeedTests : StoreTests
{
    private const float FrameDelta = 1f / 60f;

    /// <summary>
    /// Simulated seconds of one seeded first deal's steps at a speed, set once the table is open so it is taken up at
    /// once: the start banner, a card's flight, a trick's collection, and the play outside the human's turns.
    /// </summary>
    private sealed record Spans(float Banner, float ComputerCard, float Collection, float Deal);

    private static Spans Measure(GameSpeed speed)
    {
        Config.autoPlay = true;
        try
        {
            var host = MainTable.Open(teamMode: false, seed: 5, FrameDelta);
            CommonSetting.Instance.Speed = speed;
            var hud = UIManager.Instance!;
            var table = SpadesNewGamePage.Instance!;
            float banner = 0, card = 0, collection = 0, deal = 0;
            var cards = 0;
            var collections = 0;
            host.Step();
            for (var frame = 0; HTGameData.Instance.state != GameState.Win; frame++)
            {
                Assert.True(frame < 60 * 600, "the first deal did not end");
                if (hud.game_start!.ActiveSelf) banner += FrameDelta;
                if (HTGameData.Instance.state == GameState.Start)
                {
                    // The human's own time to think is the player's, not the table's.
                    if (table.deckState != DeckState.player) deal += FrameDelta;
                    if (table.moveAnima) card += FrameDelta;
                    if (table.deckState == DeckState.waiting) collection += FrameDelta;
                }
                var wasCollecting = table.deckState == DeckState.waiting;
                var wasMoving = table.moveAnima;
                host.Step();
                if (!wasMoving && table.moveAnima) cards++;
                if (!wasCollecting && table.deckState == DeckState.waiting) collections++;
            }
            return new Spans(banner, card / Math.Max(cards, 1), collection / Math.Max(collections, 1), deal);
        }
        finally
        {
            Config.autoPlay = false;
        }
    }

    [Fact]
    public void Fast_takes_a_third_of_the_time_of_normal_for_the_cards_the_collections_and_the_banner()
    {
        var normal = Measure(GameSpeed.Normal);
        var fast = Measure(GameSpeed.Fast);

        (string What, float Normal, float Fast)[] spans =
        [
            ("the start banner", normal.Banner, fast.Banner),
            ("a computer card", normal.ComputerCard, fast.ComputerCard),
            ("a collection", normal.Collection, fast.Collection),
            ("the deal between the human's turns", normal.Deal, fast.Deal),
        ];
        foreach (var (what, slow, quick) in spans)
        {
            Assert.True(slow > 0, $"{what} took no time");
            Assert.True(quick / slow is > 0.25f and < 0.4f, $"{what}: {quick} s fast against {slow} s normal");
        }
    }

    [Fact]
    public void Normal_keeps_the_tables_own_timings()
    {
        var normal = Measure(GameSpeed.Normal);

        // A card flies for 0.3 s; a trick is shown 1.25 s and collected in 0.45 s.
        Assert.InRange(normal.ComputerCard, 0.3f - FrameDelta, 0.3f + 2 * FrameDelta);
        Assert.InRange(normal.Collection, 1.7f - FrameDelta, 1.7f + 2 * FrameDelta);
    }

    public static TheoryData<string, string, GameSpeed, bool> StoredValues => new()
    {
        { "an older record, without the field", "", GameSpeed.Normal, false },
        { "Fast", "<speed>3</speed>", GameSpeed.Fast, false },
        { "Normal", "<speed>1</speed>", GameSpeed.Normal, false },
        { "a number that is no speed", "<speed>2.5</speed>", GameSpeed.Normal, true },
        { "a negative number", "<speed>-3</speed>", GameSpeed.Normal, true },
        // Numbers that would stop the table or skip every card.
        { "next to nothing", "<speed>1E-30</speed>", GameSpeed.Normal, true },
        { "zero", "<speed>0</speed>", GameSpeed.Normal, true },
        { "not a number", "<speed>NaN</speed>", GameSpeed.Normal, true },
        { "infinite", "<speed>INF</speed>", GameSpeed.Normal, true },
        { "huge", "<speed>100</speed>", GameSpeed.Normal, true },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_speed_that_is_none_plays_normal_and_says_so(string stored, string element, GameSpeed expected, bool logged)
    {
        var xml = SerializerHelper.Serialize(new CommonSetting { CardBack = 5 });
        const string storedNormal = "<speed>1</speed>";
        Assert.Contains(storedNormal, xml);
        Store.Set(CommonSetting.Key, Security.Encrypt(xml.Replace(storedNormal, element)));

        var session = new Session(Store, teamMode: false, seed: 3);

        Assert.Equal(expected, CommonSetting.Instance.Speed);
        Assert.Equal(TablePace.Factor(expected), CommonSetting.Instance.speed);
        Assert.True(logged == session.Log.Has(LogLevel.Error, "game speed"), stored);
        Assert.Equal(5, CommonSetting.Instance.CardBack);
    }

    [Fact]
    public void The_settings_choose_the_speed_and_store_it_at_once()
    {
        var session = new Session(Store, teamMode: false, seed: 3, scene: SplashScene.Name);
        session.Host.RunFor(1);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/Setting")!);
        session.Host.RunFor(ScreenTable.Settle);
        Engine.Node Button(string name) => session.Host.Runtime.Root.Find($"{SplashScene.Name}/SettingView/Panel/{name}")!;

        session.Host.Tap(Button("Fast"));
        Assert.Equal(GameSpeed.Fast, CommonSetting.Instance.Speed);
        Session.ForgetRecords();
        Assert.Equal(GameSpeed.Fast, CommonSetting.Instance.Speed);

        session.Host.Tap(Button("Normal"));
        Session.ForgetRecords();
        Assert.Equal(GameSpeed.Normal, CommonSetting.Instance.Speed);
    }
}
