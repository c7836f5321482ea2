/*
 * Exercises loading skeleton documents by id, from files on disk through the library, and directly
 * through the parser. The constructor writes one good and two bad documents into a temporary
 * folder and starts a host whose resources path is that folder; ids such as Skeleton/good are
 * looked up there without their extension. Faults met by the library come back as null and a log
 * line, while the parser throws. Dispose deletes the folder again.
 */
using System.Collections;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, and the fresh GUID gives each
    /// its own folder, so cases do not see or delete each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "skeleton-tests-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public SkeletonLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Skeleton"));
        File.WriteAllText(Path.Combine(root, "Skeleton", "good.json"), SkeletonFixtures.Document);
        File.WriteAllText(Path.Combine(root, "Skeleton", "broken.json"), "{ \"bones\": [ {\"name\": \"a\", \"parent\": \"zz\"} ], \"slots\": [] }");
        // The document's closing brace is its last character, so this prefix is incomplete JSON.
        File.WriteAllText(Path.Combine(root, "Skeleton", "cut.json"), SkeletonFixtures.Document[..200]);
        host = new HeadlessHost(new WorldOptions { ResourcesPath = root });
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private sealed class Loader : SceneBehaviour
    {
        public List<SkeletonData> Delivered { get; } = new();
        public bool Ended { get; private set; }

        public IEnumerator Run(string path)
        {
            // Yielding the nested routine holds this one back until the load has finished, so
            // Ended marks completion whether or not anything was delivered.
            yield return StartRoutine(SkeletonLibrary.Current.Load(path, Delivered.Add));
            Ended = true;
        }
    }

    [Fact]
    public void A_document_is_loaded_once_and_then_served_from_the_cache()
    {
        var library = SkeletonLibrary.Current;
        var first = library.Get("Skeleton/good");
        Assert.NotNull(first);
        // Same compares references, so an equal document parsed a second time would fail here.
        Assert.Same(first, library.Get("Skeleton/good"));
        Assert.Equal(1, library.Count);
    }

    [Fact]
    public void The_load_routine_delivers_then_ends_a_frame_later()
    {
        var loader = new SceneObject("loader").AddComponent<Loader>();
        loader.StartRoutine(loader.Run("Skeleton/good"));
        // Nothing has stepped the host yet, so the load runs as far as its callback inside
        // StartRoutine, while the outer routine needs a later frame to resume.
        Assert.Single(loader.Delivered);
        Assert.False(loader.Ended);
        host.RunFor(0.1f);
        Assert.True(loader.Ended);
    }

    [Fact]
    public void A_missing_id_gives_none_logs_and_never_calls_back()
    {
        var loader = new SceneObject("loader").AddComponent<Loader>();
        loader.StartRoutine(loader.Run("Skeleton/nobody"));
        host.RunFor(0.1f);
        Assert.True(loader.Ended);
        Assert.Empty(loader.Delivered);
        Assert.True(host.World.LogSink.Contains("No skeleton document at 'Skeleton/nobody'"));
        Assert.False(SkeletonLibrary.Current.IsLoaded("Skeleton/nobody"));
    }

    [Theory]
    [InlineData("Skeleton/broken", "names parent 'zz'")]
    [InlineData("Skeleton/cut", "")]
    public void A_malformed_document_logs_an_error_naming_it_and_is_not_kept(string path, string detail)
    {
        Assert.Null(SkeletonLibrary.Current.Get(path));
        Assert.True(host.World.LogSink.Contains($"Skeleton document '{path}':"));
        Assert.True(host.World.LogSink.Contains(detail));
        Assert.False(SkeletonLibrary.Current.IsLoaded(path));
    }

    /// <summary>
    /// Each document breaks one rule. In the second the key times go from 1 to 0, which the message
    /// has to call backwards; in the last two an empty key has no time to read.
    /// </summary>
    [Theory]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "b"}]}""", "bone 'b'")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [], "animations": {"x": {"bones": {"a": {"angle": [[1, 0], [0, 5]]}}}}}""", "backwards")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [], "animations": {"x": {"bones": {"a": {"spin": [[0, 0]]}}}}}""", "unknown timeline 'spin'")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "a"}], "skins": {"1": {"s": {"q": [{"blob": [1]}]}}}}""", "Attachment 'q'")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "a", "colour": "#12"}]}""", "not a colour")]
    [InlineData("""{"bones": [], "slots": []}""", "at least one bone")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [], "animations": {"x": {"bones": {"a": {"angle": [[0, 0], []]}}}}}""", "starts with its time")]
    [InlineData("""{"bones": [{"name": "a"}], "slots": [{"name": "s", "bone": "a"}], "animations": {"x": {"slots": {"s": {"show": [[0, null], []]}}}}}""", "starts with its time")]
    public void Document_faults_are_named(string json, string detail)
    {
        var e = Assert.Throws<SkeletonDocumentException>(() => SkeletonDocument.Parse(json, "doc"));
        Assert.Contains("Skeleton document 'doc':", e.Message);
        Assert.Contains(detail, e.Message);
    }
}
