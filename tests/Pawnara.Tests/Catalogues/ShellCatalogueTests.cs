/*
 * Covers the store, daily reward and avatar catalogues and what happens when a document is
 * missing. Each test adds the documents it needs before the first read, then checks which entries
 * the filtered lists offer and in what order. Claims and purchases are set through the items and
 * read again after Restart, so they must come from the game's local storage.
 */
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class ShellCatalogueTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void StoreTabsListVisibleProductsOfTheirKindBySortOrder()
    {
        t.AddResource("R_Pawnara/Store", """
            {"Store":[
              {"id":"G2","itemType":"gem","sort":2,"isv":true,"pid":"g.2"},
              {"id":"G1","itemType":"gem","sort":1,"isv":true,"pid":"g.1"},
              {"id":"G0","itemType":"gem","sort":0,"isv":false,"pid":"g.0"},
              {"id":"C1","itemType":"coin","sort":1,"isv":true,"pid":"c.1"},
              {"id":"X1","itemType":"Gem","sort":1,"isv":true,"pid":"x.1"}
            ]}
            """);
        Assert.Equal(["G1", "G2"], PW_StoreManager.GemItems.Select(static i => i.StoreID));
        Assert.Equal(["C1"], PW_StoreManager.CoinItems.Select(static i => i.StoreID));
        // X1 has the type "Gem" with a capital, so neither tab lists it, yet it is visible and
        // counts here with G1, G2 and C1.
        Assert.Equal(4, PW_StoreManager.AllVisibleItems.Count);
        // Lookup by product id ignores visibility, so the hidden G0 is found, but the case must
        // match.
        Assert.Equal("G0", PW_StoreManager.GetStoreItemByIdentifier("g.0")!.StoreID);
        Assert.Null(PW_StoreManager.GetStoreItemByIdentifier("G.0"));
        Assert.Equal("g.1", PW_StoreManager.GetPackById("G1")!.PackageID);
    }

    [Fact]
    public void DailyClaimAndStorePurchaseFlagsAreKeptInTheGameStore()
    {
        t.AddResource("R_Pawnara/DailyReward", """{"DailyReward":[{"id":"DRI-02","sort":2,"isv":true},{"id":"DRI-01","sort":1,"isv":true},{"id":"DRI-09","sort":0}]}""");
        t.AddResource("R_Pawnara/Store", """{"Store":[{"id":"S1"},{"id":"S2","isPurchased":true}]}""");
        Assert.Equal(["DRI-01", "DRI-02"], PW_DailyRewardManager.AllVisibleRewards.Select(static r => r.DailyId));
        // AllRewards is in document order, so index 1 is DRI-01, although it sorts first among the
        // visible ones.
        PW_DailyRewardManager.AllRewards[1].IsClaimed = true;
        PW_StoreManager.AllItems[0].isPurchased = true;

        t.Restart();
        Assert.Equal([false, true, false], PW_DailyRewardManager.AllRewards.Select(static r => r.IsClaimed));
        // The claim is stored under the reward's id followed by "_Claimed".
        Assert.True(Orrin.LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME).GetBool("DRI-01_Claimed"));
        // S1 is owned through the stored flag and S2 through the document.
        Assert.Equal([true, true], PW_StoreManager.AllItems.Select(static i => i.isPurchased));
    }

    [Fact]
    public void AvatarListsSplitVisiblePicturesForPlayersAndBots()
    {
        t.AddResource("R_Pawnara/Avatar", """
            {"avataritems":[
              {"id":"A3","sort":3,"img":"UserIcon_03","isv":true},
              {"id":"A1","sort":1,"img":"UserIcon_01","isv":true,"isai":true},
              {"id":"A2","sort":2,"img":"UserIcon_02"}
            ]}
            """);
        // A2 has no isv and so appears only in the full list, which is not sorted.
        Assert.Equal(["A3", "A1", "A2"], AvatarManager.AllAvatars.Select(static a => a.AvatarId));
        Assert.Equal(["A1", "A3"], AvatarManager.AllVisibleAvatars.Select(static a => a.AvatarId));
        // The isai mark splits the visible pictures: A1 goes to the bots and A3, without it, to
        // the players.
        Assert.Equal(["A3"], AvatarManager.AllVisiblePlayerAvatars.Select(static a => a.AvatarId));
        Assert.Equal(["A1"], AvatarManager.AllVisibleAIAvatars.Select(static a => a.AvatarId));
        // Each read gives a new list, so a caller that changes one does not alter the next.
        Assert.NotSame(AvatarManager.AllAvatars, AvatarManager.AllAvatars);
    }

    /// <summary>
    /// No level document is added here, so the first access has to throw. ThrowsAny also accepts
    /// types derived from InvalidOperationException.
    /// </summary>
    [Fact]
    public void AMissingDocumentFailsTheLoadOfItsCatalogue() =>
        Assert.ThrowsAny<InvalidOperationException>(() => PW_LevelManager.AllAvatars);
}
