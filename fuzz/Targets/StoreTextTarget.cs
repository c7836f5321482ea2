using Orrin;

namespace PawnaraFuzz;

/// <summary>
/// The secured store's text once decoded: the JSON the game's save file holds. Text that is no JSON
/// object is refused by leaving the map absent; anything it does take must read and write back.
/// </summary>
public sealed class StoreTextTarget : IFuzzTarget
{
    public string Name => "store-text";

    public void Run(byte[] input)
    {
        FuzzWorld.Fresh();
        var store = new ROTSecuredLocalStorage("fuzz");
        store.Deserialize(Util.ROT47Str(System.Text.Encoding.UTF8.GetString(input)));
        if (store.DATA == null) return;
        StoreChecks.ReadEveryValue(store);
        StoreChecks.RoundTrip(store, new ROTSecuredLocalStorage("fuzz"));
    }
}
