namespace Engine.Tests.Core;

public class PreferenceFileTests
{
    /// <summary>A null where a float's text belongs makes the file unreadable like any other wrong kind: set aside, store empty.</summary>
    [Fact]
    public void ANullFloatSetsTheFileAsideInsteadOfFailingTheRead()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Sub("data"));
        File.WriteAllText(folder.Sub("data/preferences.json"), """{"volume":{"f":null},"name":{"s":"Ravi"}}""");
        var preferences = Host.Make(new WorldOptions { DataPath = folder.Sub("data"), CachePath = folder.Sub("cache") }).World.Preferences;

        Assert.Equal(0.5f, preferences.GetFloat("volume", 0.5f));
        Assert.Equal("", preferences.GetString("name"));
        Assert.Single(Directory.GetFiles(folder.Sub("data"), "preferences.json.unreadable-*"));
    }
}
