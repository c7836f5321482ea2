/*
 * Tests the pack catalogue together with the taunt sets it refers to. The constructor adds both
 * documents with deliberate gaps: a hidden pack, short or missing lists, and taunt ids that lead
 * nowhere. The tests then read packs and taunts through their managers, and Restart stands for a
 * new launch that has to find stored ownership again.
 */
using Engine;
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class PackCatalogueTests : IDisposable
{
    private readonly TestWorld t = new();

    public PackCatalogueTests()
    {
        // IGH-003 names a taunt set that does not exist and lists only two skins; IGH-004 has
        // nothing but an id and a sort value.
        t.AddResource("R_Pawnara/Packs", """
            {"Packs":[
              {"ID":"IGH-002","sort":2,"TauntId":"TNT-002","Name":"Robots","isv":true,"Skins":"1, 2,3,4","cost":[{"t":"coin","v":500}]},
              {"ID":"IGH-001","sort":1,"TauntId":"TNT-001","Name":"Knights","isv":true,"isPurchased":true,"Skins":"1,2,3,4","SkinsAnim":"a,b,c,d","TimeScale":"1,0.5,1,2"},
              {"ID":"IGH-003","sort":0,"TauntId":"TNT-404","Skins":"1,2","SkinsAnim":"","isv":false},
              {"ID":"IGH-004","sort":3}
            ]}
            """);
        t.AddResource("R_Pawnara/Taunts", """
            {"Taunts":[
              {"ID":"TNT-001","SkinTaunt":[{"SkinID":"1","t_Cut":"Yield!","a_Cut":"Knight_1_Cut"},{"SkinID":"2","a_Home":"../Audio/ButtonTap","a_Idle":"Sub/Clip"}]},
              {"ID":"TNT-002","SkinTaunt":[{"SkinID":"1"}]}
            ]}
            """);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void VisiblePacksLeaveOutHiddenOnesAndFollowTheSortOrder()
    {
        Assert.Equal(["IGH-001", "IGH-002"], PW_PackManager.AllVisiblePacks.Select(static p => p.PackID));
        // The unfiltered list is in document order, hidden packs included.
        Assert.Equal(["IGH-002", "IGH-001", "IGH-003", "IGH-004"], PW_PackManager.AllPacks.Select(static p => p.PackID));
    }

    /// <summary>
    /// Ids are compared as they stand, so different case or a trailing space finds no pack, and
    /// null is allowed.
    /// </summary>
    [Theory]
    [InlineData("IGH-001", true)]
    [InlineData("igh-001", false)]
    [InlineData("IGH-001 ", false)]
    [InlineData(null, false)]
    public void PacksAreFoundByTheirExactId(string? id, bool found) =>
        Assert.Equal(found, PW_PackManager.GetPackById(id) != null);

    [Fact]
    public void SkinListsAreSplitAtEveryCommaWithoutTrimming()
    {
        var robots = PW_PackManager.GetPackById("IGH-002")!;
        // The space after the first comma stays, so the second skin is " 2" and would not match a
        // skin named "2".
        Assert.Equal(["1", " 2", "3", "4"], robots.Skins);
        // The list is split once and kept; repeated reads give the same object.
        Assert.Same(robots.Skins, robots.Skins);
        Assert.Equal(["1", "0.5", "1", "2"], PW_PackManager.GetPackById("IGH-001")!.TimeScale);
    }

    [Fact]
    public void APackWithShortOrMissingListsGetsTheStandardFour()
    {
        var pack = PW_PackManager.GetPackById("IGH-003")!;
        // Two skins are fewer than the four needed, so the whole list is replaced by the standard
        // one, not filled up.
        Assert.Equal(["1", "2", "3", "4"], pack.Skins);
        Assert.Equal(["idle_green", "idle_red", "idle_blue", "idle_yellow"], pack.SkinsAnim);
        Assert.Equal(["1", "1", "1", "1"], PW_PackManager.GetPackById("IGH-004")!.TimeScale);
        // Emptying the returned list does no lasting harm: the next read gives four entries again.
        pack.Skins.Clear();
        Assert.Equal(4, pack.Skins.Count);
    }

    [Fact]
    public void APackWhoseTauntSetIsMissingSpeaksWithTheDefaultPacksSet()
    {
        Assert.Equal("TNT-002", PW_PackManager.GetPackById("IGH-002")!.TauntId);
        var lost = PW_PackManager.GetPackById("IGH-003")!;
        // OwnTauntId keeps what the document says, while TauntId falls back to TNT-001, the set of
        // the default pack, when that set cannot be found. A pack with no taunt id, such as
        // IGH-004, ends up there too.
        Assert.Equal("TNT-404", lost.OwnTauntId);
        Assert.Equal("TNT-001", lost.TauntId);
        Assert.Equal("TNT-001", PW_PackManager.GetPackById("IGH-004")!.TauntId);
        Assert.NotNull(PW_TauntManager.GetTauntById(lost.TauntId)!.GetSkinById("1"));
    }

    [Fact]
    public void OwnershipComesFromTheCatalogueOrTheStoredFlagAndSurvivesARestart()
    {
        // This one is owned through the document's isPurchased; IGH-002 is not, so its ownership
        // can come only from the flag set below.
        Assert.True(PW_PackManager.GetPackById("IGH-001")!.isPurchased);
        var robots = PW_PackManager.GetPackById("IGH-002")!;
        Assert.False(robots.isPurchased);
        robots.isPurchased = true;

        // After the restart the pack is looked up again, so the value must have been stored and
        // not just held by the earlier object. IGH-003 shows that the flag belongs to one pack
        // only.
        t.Restart();
        Assert.True(PW_PackManager.GetPackById("IGH-002")!.isPurchased);
        Assert.False(PW_PackManager.GetPackById("IGH-003")!.isPurchased);
    }

    [Fact]
    public void TauntEntriesAreFoundByExactSkinIdAndUnsafeClipNamesReadAsNone()
    {
        var set = PW_TauntManager.GetTauntById("TNT-001")!;
        Assert.Null(PW_TauntManager.GetTauntById("tnt-001"));
        Assert.Null(set.GetSkinById("3"));
        var first = set.GetSkinById("1")!;
        Assert.Equal(("Yield!", "Knight_1_Cut"), (first.Text_CutSomeone, first.Audio_CutSomeone));
        // A clip the entry does not mention is null.
        Assert.Null(first.Audio_Store);
        var second = set.GetSkinById("2")!;
        // Both clip names contain a slash ("../Audio/ButtonTap" and "Sub/Clip") and read as null,
        // just like a missing clip; the plain name Knight_1_Cut above is kept.
        Assert.Null(second.Audio_ReachHome);
        Assert.Null(second.Audio_Idle);
        Assert.Equal(2, PW_TauntManager.AllTaunts.Count);
    }
}
