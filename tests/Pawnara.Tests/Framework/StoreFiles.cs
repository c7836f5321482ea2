using Orrin;

namespace PawnaraTests.Framework;

/// <summary>Where a product's store file lies under a test world's data folder, and its unscrambled text.</summary>
public static class StoreFiles
{
    public static string FolderOf(TestWorld world, string product) =>
        Path.Combine(world.DataPath, "08b0666c-2dd4-4d47-84d6-4d61af34e9e9", product);

    public static string PathOf(TestWorld world, string product) => Path.Combine(FolderOf(world, product), JSONLocalStorage.FILENAME);

    public static string PlainText(TestWorld world, string product) => Util.ROT47Str(File.ReadAllText(PathOf(world, product)));

    public static void WritePlain(TestWorld world, string product, string json)
    {
        Directory.CreateDirectory(FolderOf(world, product));
        File.WriteAllText(PathOf(world, product), Util.ROT47Str(json));
    }
}
