/*
 * Checks how resources are found by a path relative to the resource root, written without an
 * extension. xUnit makes a new instance for each test case, so the constructor lays out fresh
 * files and a host, and Dispose removes the folder. Missing and refused paths both give null, but
 * a refusal is also logged.
 */
namespace Engine.Tests.Core;

public class AssetTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public AssetTests()
    {
        Directory.CreateDirectory(folder.Sub("Resources/R_Pawnara"));
        File.WriteAllText(folder.Sub("Resources/R_Pawnara/Store.json"), "{\"coins\":5}");
        File.WriteAllBytes(folder.Sub("Resources/R_Pawnara/Blob.bytes"), [1, 2, 3]);
        // Lies beside the resource root, so a path that climbed out would reach a real file and
        // the refusal tests could not pass merely because nothing was there.
        File.WriteAllText(folder.Sub("secret.json"), "outside");
        host = Host.Make(new WorldOptions { ResourcesPath = folder.Sub("Resources"), DataPath = folder.Sub("data"), CachePath = folder.Sub("cache") });
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ResourcesLoadByPathWithoutExtension()
    {
        Assert.Equal("{\"coins\":5}", Assets.LoadText("R_Pawnara/Store"));
        Assert.Equal([1, 2, 3], Assets.LoadBytes("R_Pawnara/Blob"));
        Assert.True(Assets.Exists("R_Pawnara/Store"));
    }

    /// <summary>
    /// The last row names a folder that does exist, which must not count as a resource.
    /// </summary>
    [Theory]
    [InlineData("R_Pawnara/Missing")]
    [InlineData("Nowhere/Store")]
    [InlineData("R_Pawnara")]
    public void MissingResourceGivesNull(string path)
    {
        Assert.Null(Assets.LoadText(path));
        Assert.Null(Assets.LoadBytes(path));
        Assert.Null(Assets.LoadClip(path));
        Assert.False(Assets.Exists(path));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("R_Pawnara/../../secret")]
    [InlineData("./R_Pawnara/Store")]
    [InlineData("R_Pawnara\\Store")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void UnsafePathIsRefused(string path)
    {
        Assert.False(AssetStore.IsSafe(path));
        Assert.Null(Assets.LoadText(path));
        Assert.Null(Assets.LoadBytes(path));
        Assert.False(Assets.Exists(path));
        // The log entry tells a refusal from a plain miss, since both return null.
        Assert.True(host.World.LogSink.Contains("refused"));
    }

    [Fact]
    public void RootedPathToARealFileIsRefused()
    {
        // The extension is left off as in any resource path, so this would match secret.json if
        // rooted paths were followed.
        var outside = folder.Sub("secret");
        Assert.Null(Assets.LoadText(outside));
        Assert.Null(host.World.Assets.Resolve(outside));
    }
}
