/*
 * Checks the application's identity, folders, quit flag and seeded random numbers. Most tests make
 * a world through Host.Make over a temporary folder, then read it either from the returned host or
 * through static members such as App and Rng. Those static members answer for the world made last,
 * so the order of Make calls matters within a test.
 */
namespace Engine.Tests.Core;

public class AppTests
{
    [Fact]
    public void DeviceIdIsMadeOnceAndKept()
    {
        using var folder = new TempFolder();
        var options = new WorldOptions { DataPath = folder.Sub("data"), CachePath = folder.Sub("cache") };
        var first = Host.Make(options).World.App.DeviceId;
        // A second world over the same data folder stands for a second run of the program and must
        // read the id back from disk.
        var again = Host.Make(options).World.App.DeviceId;
        var elsewhere = Host.Make(new WorldOptions { DataPath = folder.Sub("other") }).World.App.DeviceId;

        Assert.Equal(32, first.Length);
        Assert.Equal(first, again);
        // The static property follows the newest world, which is the one with the other folder.
        Assert.Equal(elsewhere, App.DeviceId);
        Assert.NotEqual(first, elsewhere);
        Assert.Equal(first, File.ReadAllText(Path.Combine(folder.Sub("data"), "device-id")));
    }

    /// <summary>
    /// The third row starts with 32 valid hex digits, so checking only the beginning of the text
    /// would wrongly accept it. The fourth is long enough but not hex.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("0123456789abcdef0123456789abcdefXYZ")]
    [InlineData("not an id, but long enough to pass a length check")]
    [InlineData(null)]
    public void AKeptIdOfAnotherFormIsReplacedByANewOne(string? kept)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Sub("data"), "device-id");
        Directory.CreateDirectory(folder.Sub("data"));
        // The null row stands for a file far too large to be an id: 4 << 20 bytes, which is 4 MiB
        // of zeros.
        if (kept != null)
            File.WriteAllText(file, kept);
        else
            File.WriteAllBytes(file, new byte[4 << 20]);

        var id = Host.Make(new WorldOptions { DataPath = folder.Sub("data") }).World.App.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The new id must also overwrite the bad file, or the next run would make yet another one.
        Assert.Equal(id, File.ReadAllText(file));
    }

    [Fact]
    public void AKeptIdWithALineEndIsTakenAsItStands()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Sub("data"));
        // An editor or a shell may leave a line feed after the id; it must be dropped without the
        // id being replaced.
        File.WriteAllText(Path.Combine(folder.Sub("data"), "device-id"), "0123456789abcdef0123456789abcdef\n");
        Assert.Equal("0123456789abcdef0123456789abcdef", Host.Make(new WorldOptions { DataPath = folder.Sub("data") }).World.App.DeviceId);
    }

    [SkippableTheory]
    [InlineData("under a file")]
    [InlineData("not permitted")]
    public void UnwritableDataFolderStillGivesAStableIdForTheRun(string why)
    {
        // Linux refuses any new folder in /sys, even to root, which a permission bit would not
        Skip.If(why == "not permitted" && !OperatingSystem.IsLinux(), "Only Linux has a folder that refuses new folders even to root (/sys).");
        using var folder = new TempFolder();
        File.WriteAllText(folder.Sub("file"), "not a folder");
        // A folder cannot be created beneath a regular file on any system, so this case needs no
        // special permissions.
        var dataPath = why == "under a file" ? folder.Sub("file/data") : "/sys/pawnara-test-data";
        var app = Host.Make(new WorldOptions { DataPath = dataPath }).World.App;
        var id = app.DeviceId;
        // Nothing could be written, so the second read can match only if the id is held in memory.
        Assert.Equal(id, app.DeviceId);
        Assert.True(World.Current.LogSink.Contains("Device id not kept"));
    }

    [Fact]
    public void FoldersAreTheOnesGivenAndQuitIsRecorded()
    {
        using var folder = new TempFolder();
        Host.Make(new WorldOptions { DataPath = folder.Sub("data"), CachePath = folder.Sub("cache") });
        Assert.Equal(folder.Sub("data"), App.DataPath);
        Assert.Equal(folder.Sub("cache"), App.CachePath);
        App.KeepScreenAwake = true;
        Assert.True(App.KeepScreenAwake);
        App.Quit();
        // Quit only records the request in the world, which lets the test carry on after calling
        // it.
        Assert.True(World.Current.App.QuitRequested);
    }

    [Fact]
    public void TheNameGivenNamesTheDefaultFolders()
    {
        // Null paths ask for the defaults. The data path is checked exactly, the cache path only
        // for a folder bearing the name.
        var app = new AppEnvironment("SomeApp", null, null);
        Assert.Equal("SomeApp", app.Name);
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "SomeApp"), app.DataPath);
        Assert.Contains("SomeApp", app.CachePath.Split(Path.DirectorySeparatorChar));
    }

    [Fact]
    public void WithoutANameTheProgramNamesItself()
    {
        var app = new AppEnvironment(null, "data", "cache");
        // GetEntryAssembly can return null under some test hosts, hence the same fallback name
        // here.
        Assert.Equal(System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "App", app.Name);
    }

    [Fact]
    public void SeededRandomSourceRepeats()
    {
        int[] Draw()
        {
            // Each draw makes a new world, which restarts the sequence from seed 42. ToArray takes
            // the numbers at once, before the next world replaces this one.
            Host.Make(new WorldOptions { Seed = 42 });
            return Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 100)).ToArray();
        }

        Assert.Equal(Draw(), Draw());
        // With equal bounds there is nothing to choose from, and the bound itself comes back.
        Assert.Equal(3, Rng.Range(3, 3));
    }
}
