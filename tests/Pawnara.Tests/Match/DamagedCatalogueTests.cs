/*
 * Writes a broken catalogue file into the cache folder while the board is being configured, then
 * checks that play still starts.
 */
using Engine;

namespace Pawnara.Tests.Match;

public class DamagedCatalogueTests
{
    [Theory]
    [InlineData("R_Pawnara/Packs", "\u008f\u0000{")]
    [InlineData("R_Pawnara/Taunts", """{"Taunts":[{"ID":""")]
    [InlineData("R_Pawnara/Avatar", """[{"id":1}]""")]
    [InlineData("R_Pawnara/Packs", """{"Packs":{"ID":"1"}}""")]
    public void ADamagedOverrideInTheCacheFolderStillLetsTheMatchStart(string resource, string text)
    {
        var fixture = new BoardFixture(configure: () =>
        {
            var path = Path.Combine(App.CachePath, resource);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        });

        Assert.NotNull(fixture.StartPlay());
        // The log must name the broken file's path, so the damage is reported and not silently
        // passed over.
        Assert.True(fixture.Host.World.LogSink.Contains(Path.Combine(App.CachePath, resource)));
    }
}
