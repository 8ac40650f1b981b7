namespace Kestrova.Spades;

/// <summary>
/// Writes and reads back a blank copy of each saved record, and a played deal's record, once, off the window's thread,
/// so the first save of a process neither builds the XML serialisers and the deal record's JSON nor starts the cipher
/// there: for a new player that first save comes as the first bids are placed, and it held that frame for 75 ms.
/// Nothing is stored, and the deal is played on a table of its own with its own seed.
/// </summary>
public static class RecordsWarmup
{
    public static void Run()
    {
        RoundTrip(new HTGameData());
        RoundTrip(new CommonSetting());
        DealLog.Read(DealLog.Write(ClassicDeal.Recorded(teamMode: true, seed: 1)), out _);
    }

    private static void RoundTrip<T>(T record) where T : class =>
        SerializerHelper.Deserialize<T>(Security.Decrypt(Security.Encrypt(SerializerHelper.Serialize(record))));
}
