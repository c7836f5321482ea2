/*
 * Tests how PW_PackManager finds a skeleton asset by id, hands it to a callback and caches it in
 * SkeletonSkeletons. A fake reader notes each path in reads, and the callback fills received, so
 * comparing the two lists tells a load from a cache hit. Requests run as routines on a scene
 * object, which needs the TestWorld to exist first.
 */
using System.Collections;
using Engine;
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class SkeletonLoadingTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> reads = new();
    private readonly List<object> received = new();
    private readonly SceneBehaviour host;

    public SkeletonLoadingTests()
    {
        PW_PackManager.SkeletonDataReader = path =>
        {
            reads.Add(path);
            // A path ending in "/missing" plays the absent asset; any other gives a text that
            // shows which path was read.
            return path.EndsWith("/missing", StringComparison.Ordinal) ? null : "asset of " + path;
        };
        host = new SceneObject("Loader").AddComponent<Holder>();
    }

    public void Dispose() => t.Dispose();

    private sealed class Holder : SceneBehaviour;

    /// <summary>
    /// Starting the routine runs it up to its first yield, so tests can check the lists without
    /// stepping a frame.
    /// </summary>
    private Routine Request(string? id) => host.StartRoutine(PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(id, received.Add));

    [Fact]
    public void TheFirstRequestLoadsAtOnceAndLaterOnesComeFromTheCache()
    {
        var first = Request("knight_pack_SkeletonData");
        Assert.Equal(["R_Pawnara/Skeleton/knight_pack_SkeletonData"], reads);
        Assert.Equal(["asset of R_Pawnara/Skeleton/knight_pack_SkeletonData"], received);
        // The asset is delivered before the routine ends; it takes one more frame to finish.
        Assert.True(first.IsRunning);
        t.Host.Step(0.02f);
        Assert.False(first.IsRunning);

        Request("knight_pack_SkeletonData");
        Assert.Single(reads);
        Assert.Equal(2, received.Count);
        // The fake builds a new string on each read, so the same reference proves that the cached
        // object came back.
        Assert.Same(received[0], received[1]);
    }

    [Fact]
    public void AnAssetThatIsNotThereIsNeverHandedOverAndIsTriedAgainNextTime()
    {
        Request("missing");
        Request("missing");
        Assert.Empty(received);
        // A failed load leaves nothing in the cache, so the second request reads again.
        Assert.Equal(2, reads.Count);
        Assert.Empty(PW_PackManager.SkeletonSkeletons);
    }

    [Theory]
    [InlineData("../Packs")]
    [InlineData("..")]
    [InlineData("Sounds/Taunts/Knight_1_Cut")]
    [InlineData("a\\b")]
    [InlineData("")]
    [InlineData(null)]
    public void AnIdThatIsNotOnePlainNameIsRefusedWithoutReading(string? id)
    {
        Request(id);
        // The direct lookup must refuse the id too, not just the routine.
        Assert.Null(PW_PackManager.GetSkeletonDataFromResources(id));
        Assert.Empty(reads);
        Assert.Empty(received);
    }

    [Fact]
    public void ACachedAssetIsReplacedOnlyWhenForced()
    {
        PW_PackManager.AddToSkeletonSkeletons("s", "old", false);
        PW_PackManager.AddToSkeletonSkeletons("s", "new", false);
        Assert.Equal("old", PW_PackManager.SkeletonSkeletons["s"]);
        PW_PackManager.AddToSkeletonSkeletons("s", "new", true);
        Assert.Equal("new", PW_PackManager.SkeletonSkeletons["s"]);
        // An asset put in by hand serves a request like a loaded one, with no read.
        Request("s");
        Assert.Equal(["new"], received);
        Assert.Empty(reads);
    }

    [Fact]
    public void WithoutACallbackTheAssetIsStillCached()
    {
        IEnumerator routine = PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle("s", null);
        host.StartRoutine(routine);
        Assert.True(PW_PackManager.SkeletonSkeletons.ContainsKey("s"));
    }
}
