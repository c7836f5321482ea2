using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Pawnara;

namespace Bench;

/// <summary>
/// Opening the store's coin tab over a catalogue of the given number of products: the popup is
/// built, every card made and the table laid out, one frame runs, and it is all thrown away again.
/// The catalogue comes from a cache override written at setup, so the packaged one is untouched.
/// </summary>
[MemoryDiagnoser]
public class StoreScreenBench
{
    private string root = "";
    private HeadlessHost host = null!;

    [Params(300, 600, 1200, 2400)]
    public int Products { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));
        var cache = Path.Combine(root, "cache");
        Directory.CreateDirectory(Path.Combine(cache, "R_Pawnara"));
        File.WriteAllText(Path.Combine(cache, "R_Pawnara", "Store"), Catalogue(Products));
        host = new HeadlessHost(new WorldOptions { Seed = 1, DataPath = Path.Combine(root, "data"), CachePath = cache });
        PW_StoreManager.ForgetInstance();
        if (PW_StoreManager.CoinItems.Count != Products)
            throw new InvalidOperationException("The catalogue override was not taken: " + string.Join(" / ", host.World.LogSink.Lines.Select(static l => l.Text)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PW_StoreManager.ForgetInstance();
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    /// <summary>Builds and shows the coin tab; returns the number of cards.</summary>
    [Benchmark]
    public int OpenCoinTab()
    {
        var scene = new SceneObject("Scene");
        var store = PW_StoreScreenScript.Build(scene, 10);
        store.m_CoinsContainer.SetActive(true);
        store.DisplayCoinsStore();
        host.Step();
        scene.Destroy();
        host.Step();
        return store.listCoins.Count;
    }

    private static string Catalogue(int products)
    {
        var text = new StringBuilder("{\"Store\":[");
        for (var i = 0; i < products; i++)
        {
            if (i > 0)
                text.Append(',');
            var n = i.ToString(CultureInfo.InvariantCulture);
            var quantity = ((i + 1) * 1000).ToString(CultureInfo.InvariantCulture);
            text.Append(CultureInfo.InvariantCulture, $$"""{"sort":{{n}},"itemType":"coin","id":"C{{n}}","nm":"Coins","pid":"bench.coins.{{n}}","ds":"","cost":10,"qty":{{quantity}},"img":"store_coins_1","isConsumable":true,"isPurchased":false,"isv":true}""");
        }
        return text.Append("]}").ToString();
    }
}
