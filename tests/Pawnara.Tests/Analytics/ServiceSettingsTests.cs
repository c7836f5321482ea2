/*
 * Checks how ServiceSettings reads its JSON file from the data folder of a TestWorld: when the
 * text is parsed again, and what broken or missing files give.
 */
using Platform;

namespace PawnaraTests.Analytics;

public class ServiceSettingsTests
{
    [Fact]
    public void TheFileIsParsedOnceWhileItStaysTheSameAndAgainWhenItChanges()
    {
        using var t = new TestWorld();
        var file = Path.Combine(t.DataPath, ServiceSettings.FileName);
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(file, """{"social_app_id":"first","push_app_id":7}""");
        Assert.Equal("first", ServiceSettings.Get(ServiceSettings.SocialAppId));
        // The file holds push_app_id as the number 7, not as a string, and it reads as empty.
        Assert.Equal("", ServiceSettings.Get(ServiceSettings.PushAppId));

        // The new text has the same length ("first" and "other" are five letters each) and gets
        // the old write time back, so the file looks unchanged and the earlier value must still be
        // served.
        var written = File.GetLastWriteTimeUtc(file);
        File.WriteAllText(file, """{"social_app_id":"other","push_app_id":7}""");
        File.SetLastWriteTimeUtc(file, written);
        Assert.Equal("first", ServiceSettings.Get(ServiceSettings.SocialAppId));

        // This text is shorter and its write time is not put back, so it must be parsed anew.
        File.WriteAllText(file, """{"social_app_id":"second"}""");
        Assert.Equal("second", ServiceSettings.Get(ServiceSettings.SocialAppId));
        File.Delete(file);
        Assert.False(ServiceSettings.Has(ServiceSettings.SocialAppId));
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"social_app_id\":")]
    public void AnUnusableFileGivesNoSettings(string text)
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, ServiceSettings.FileName), text);
        Assert.False(ServiceSettings.Has(ServiceSettings.SocialAppId));
    }
}
