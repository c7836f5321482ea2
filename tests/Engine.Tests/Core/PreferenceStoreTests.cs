/*
 * Checks how preferences.json in the data folder is read back. A malformed file is moved aside
 * under a new name with its text intact, and reads then give defaults; values saved by one world
 * are read by another.
 */
namespace Engine.Tests.Core;

public class PreferenceStoreTests
{
    /// <summary>
    /// The cases cover null values, a float as a bare number instead of text, an integer as text,
    /// one beyond the integer range, a bare value for an entry, an array at the root and truncated
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"k":{"f":null}}""")]
    [InlineData("""{"k":{"s":null}}""")]
    [InlineData("""{"k":{"f":1.5}}""")]
    [InlineData("""{"k":{"i":"7"}}""")]
    [InlineData("""{"k":{"i":1e99}}""")]
    [InlineData("""{"k":3}""")]
    [InlineData("[1]")]
    [InlineData("{\"k\":")]
    public void AFileOfTheWrongShapeIsSetAsideAndEveryReadGivesTheDefault(string text)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Sub("data"), "preferences.json");
        Directory.CreateDirectory(folder.Sub("data"));
        File.WriteAllText(file, text);
        var world = Host.Make(new WorldOptions { DataPath = folder.Sub("data") }).World;

        Assert.Equal(0f, world.Preferences.GetFloat("k"));
        Assert.Equal("", world.Preferences.GetString("k"));
        Assert.False(world.Preferences.HasKey("k"));
        Assert.False(File.Exists(file));
        var aside = Assert.Single(Directory.GetFiles(folder.Sub("data"), "preferences.json.unreadable-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.True(world.LogSink.Contains("Preferences unreadable, set aside"));
    }

    [Fact]
    public void WellFormedValuesSurviveASave()
    {
        using var folder = new TempFolder();
        var options = new WorldOptions { DataPath = folder.Sub("data") };
        var prefs = Host.Make(options).World.Preferences;
        prefs.SetInt("i", 7);
        prefs.SetFloat("f", 1.5f);
        prefs.SetString("s", "word");
        prefs.Save();

        // A second world on the same folder has to load from disk, so the values cannot come from
        // the first store's memory.
        var reread = Host.Make(options).World.Preferences;
        Assert.Equal(7, reread.GetInt("i"));
        Assert.Equal(1.5f, reread.GetFloat("f"));
        Assert.Equal("word", reread.GetString("s"));
    }
}
