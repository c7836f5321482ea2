using System.Globalization;
using Engine;
using Orrin;

// Rewrites the game store's file without pause, for the test that kills a process mid-save.
// After the given number of writes it says so on its output and goes on writing, so the kill
// that follows lands at whatever point a write has reached. Each write raises "coins" by one
// and changes the length of "note", so a torn file cannot pass for a whole one.
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var announceAfter))
{
    Console.Error.WriteLine("usage: StoreWriter <data folder> <cache folder> <writes before the announcement>");
    return 2;
}
_ = new HeadlessHost(new WorldOptions { DataPath = args[0], CachePath = args[1], Seed = 1 });
var store = LocalStorage.GetLocalStorage("Pawnara");
var coins = store.GetInt("coins");
for (var written = 0; ; written++)
{
    if (written == announceAfter)
    {
        Console.Out.WriteLine("killing time");
        Console.Out.Flush();
    }
    coins++;
    store.SetString("note", new string('x', coins % 97));
    store.SetInt("coins", coins);
}
