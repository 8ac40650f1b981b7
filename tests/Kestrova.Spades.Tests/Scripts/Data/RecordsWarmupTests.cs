/*
 * Saves a game in progress, runs the warm-up and compares the stored strings and the serialized
 * records with those taken before it.
 */
namespace Kestrova.Spades.Tests.Scripts.Data;

/// <summary>The warm-up of the records' first save stores nothing and leaves the game's records as they were.</summary>
public sealed class RecordsWarmupTests : StoreTests
{
    [Fact]
    public void A_game_in_progress_and_its_store_are_the_same_after_the_warm_up()
    {
        var session = new Session(Store, teamMode: true, seed: 5);
        session.PlayUntil(static (table, data) => data.state == GameState.Start && table.playNum > 0, "a card on the table");
        session.Host.Runtime.FindBehaviour<GameRoot>()!.DataSave("");
        (string?, string?) Stored() => (Store.Get(HTGameData.Key), Store.Get(CommonSetting.Key));
        // The stored strings are compared still scrambled. Each save draws a fresh key, so even a
        // rewrite of identical contents would show up as a difference.
        var before = (Stored(), SerializerHelper.Serialize(HTGameData.Instance), SerializerHelper.Serialize(CommonSetting.Instance));

        RecordsWarmup.Run();

        Assert.Equal(before, (Stored(), SerializerHelper.Serialize(HTGameData.Instance), SerializerHelper.Serialize(CommonSetting.Instance)));
    }
}
