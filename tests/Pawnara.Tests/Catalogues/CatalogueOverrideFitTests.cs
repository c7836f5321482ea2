using System.Text.Json.Nodes;
using Engine;
using Pawnara;

namespace PawnaraTests.Catalogues;

/// <summary>
/// A cache override whose records hold a field of the wrong kind, or a number past its type, is
/// refused when it is read, with one warning naming the file; the packaged catalogue serves, so
/// no screen meets the broken field later.
/// </summary>
public sealed class CatalogueOverrideFitTests : IDisposable
{
    private readonly TestWorld t = new(gameResources: true);

    public void Dispose() => t.Dispose();

    public static TheoryData<string, string, string, string> Damaged => new()
    {
        { "R_Pawnara/Store", "Store", "isv", "\"yes\"" },
        { "R_Pawnara/Store", "Store", "sort", "\"first\"" },
        { "R_Pawnara/Store", "Store", "qty", "99999999999" },
        { "R_Pawnara/Store", "Store", "isConsumable", "1" },
        { "R_Pawnara/DailyReward", "DailyReward", "sort", "1.5e40" },
        { "R_Pawnara/DailyReward", "DailyReward", "qut", "\"lots\"" },
        { "R_Pawnara/Levels", "Levels", "MaxXp", "3000000000" },
        { "R_Pawnara/Levels", "Levels", "MinXp", "null" },
        { "R_Pawnara/Avatar", "avataritems", "isv", "\"true\"" },
        { "R_Pawnara/Packs", "Packs", "isPurchased", "0" },
        { "R_Pawnara/Packs", "Packs", "cost", "[{\"t\":\"coin\",\"v\":\"many\"}]" },
        { "R_Pawnara/Emoji", "emojiitems", "isv", "\"yes\"" },
        { "R_Pawnara/TextChat", "textChatItems", "w", "\"wide\"" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_override_whose_records_do_not_fit_is_ignored_with_one_warning_naming_it(string resource, string root, string key, string value)
    {
        var document = JsonNode.Parse(File.ReadAllText(Path.Combine(t.ResourcesPath, resource + ".json")))!;
        document[root]![1]![key] = JsonNode.Parse(value);
        t.AddCacheFile(resource, document.ToJsonString());

        ReadEveryList();

        var path = Path.Combine(t.CachePath, resource.Replace('/', Path.DirectorySeparatorChar));
        Assert.Single(t.World.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(path) && l.Text.Contains('\'' + key + '\''));
    }

    [Fact]
    public void An_override_that_fits_is_used()
    {
        var document = JsonNode.Parse(File.ReadAllText(Path.Combine(t.ResourcesPath, "R_Pawnara/Store.json")))!;
        document["Store"]![0]!["qty"] = 2222;
        t.AddCacheFile("R_Pawnara/Store", document.ToJsonString());

        Assert.Equal(2222, PW_StoreManager.CoinItems[0].Quantity);
        Assert.DoesNotContain(t.World.LogSink.Lines, l => l.Level == LogLevel.Warning);
    }

    // What the store, daily, heroes and profile screens, the top bar and the match's chat panels read of their catalogues.
    private static void ReadEveryList()
    {
        Assert.NotEmpty(PW_StoreManager.CoinItems.Concat(PW_StoreManager.GemItems).Select(static i => (i.Quantity, i.Cost, i.IsConsumable)));
        Assert.NotEmpty(PW_DailyRewardManager.AllVisibleRewards.Select(static r => r.Quantity));
        Assert.NotNull(PW_LevelManager.GetCurrLevel());
        Assert.NotEmpty(AvatarManager.AllVisiblePlayerAvatars);
        Assert.NotEmpty(PW_PackManager.AllVisiblePacks.Select(static p => (p.isPurchased, p.CurrValue())));
        Assert.NotEmpty(EmojiManager.AllVisibleAvatars);
        Assert.NotEmpty(TextChatManager.AllVisibleTextChats.Select(static c => (c.Widht, c.Height, c.SpeechWidht)));
    }
}
