using Orrin;

namespace PawnaraFuzz;

/// <summary>
/// The secured store's file as it lies on disk, read when the store is made. An unreadable file
/// gives an empty store and is kept aside at the first write; either way the first write must
/// leave a file the next run reads, holding what was written.
/// </summary>
public sealed class StoreFileTarget : IFuzzTarget
{
    private const string Product = "fuzz";

    public string Name => "store-file";

    public void Run(byte[] input)
    {
        FuzzWorld.Fresh();
        var file = JSONLocalStorage.FILE_ROOT_PATH + "/" + Product + "/" + JSONLocalStorage.FILENAME;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, input);
        var store = new ROTSecuredLocalStorage(Product);
        StoreChecks.ReadEveryValue(store);
        store.SetString("fuzz_probe", "kept");
        FuzzWorld.Reopen();
        var next = new ROTSecuredLocalStorage(Product);
        if (next.GetString("fuzz_probe") != "kept") throw new FuzzFailure("A value written after reading the file was lost.");
        StoreChecks.RoundTrip(next, new ROTSecuredLocalStorage(Product));
    }
}
