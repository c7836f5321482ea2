/*
 * Drives the social picture downloader against a local HTTP server and a test world with its own
 * cache folder. A test starts a download, steps the host with Io.StepUntil until the callback has
 * added to a list, then checks that list, the cache file and the requests the server recorded.
 * Further tests cover clearing the cache and building picture addresses from the settings file.
 */
using System.Text;
using Engine;
using Orrin;

namespace PawnaraTests.Framework.Services;

public sealed class PictureDownloaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LocalHttpServer server = new();

    public PictureDownloaderTests()
    {
        // "/error" is served with status 200, so only its body tells that it is no picture. Paths
        // not listed here, such as "/missing", get a 404.
        server.Serve("/a.png", Io.Png(6, 6, static (_, _) => 255), "image/png")
            .Serve("/b.jpg", Io.Jpeg, "image/jpeg")
            .Serve("/error", Encoding.UTF8.GetBytes(LocalHttpServer.HtmlError), "text/html");
    }

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The file name is the hash of the whole address, port included, with no extension. Tests use
    /// it both to look for a cached file and to plant one.
    /// </summary>
    private string CacheFileOf(string url) => Path.Combine(world.CachePath, SocialPictureDownloader.CacheFolder, Orrin.Util.SHA1Encode(url));

    [Theory]
    [InlineData("/a.png", 6, 6)]
    [InlineData("/b.jpg", 5, 4)]
    public void APictureIsFetchedHandedOnAndCachedUnderItsHashedAddress(string path, int width, int height)
    {
        var url = server.Url(path);
        var results = new List<ImageHandle?>();

        var job = SocialPictureDownloader.DownloadPictureFromURL(url, results.Add);

        Assert.NotNull(job);
        Assert.True(Io.StepUntil(world.Host, () => results.Count == 1));
        Assert.Equal((width, height), (results[0]!.Width, results[0]!.Height));
        // The cache holds the served bytes unchanged, not a re-encoded picture. The comparison
        // relies on Io.Png giving the same bytes for the same arguments.
        Assert.Equal(File.ReadAllBytes(CacheFileOf(url)), path.EndsWith(".png") ? Io.Png(6, 6, static (_, _) => 255) : Io.Jpeg);
        Assert.True(SocialPictureDownloader.IsPictureAlreadyDownloaded(url));
        // The callback may run before the job's routine has ended, so the end is waited for
        // separately.
        Assert.True(Io.StepUntil(world.Host, () => !job.IsRunning));
    }

    [Fact]
    public void ASecondRequestWhileTheFirstIsInFlightMakesNoSecondFetchAndTakesOverTheCallback()
    {
        var url = server.Url("/a.png");
        var first = new List<ImageHandle?>();
        var second = new List<ImageHandle?>();

        var job = SocialPictureDownloader.DownloadPictureFromURL(url, first.Add);
        // The host is not stepped between the two calls, so the first download cannot have
        // completed. The second call gets the same job back, and its callback replaces the first
        // one, which is then not called.
        var again = SocialPictureDownloader.DownloadPictureFromURL(url, second.Add);

        Assert.Same(job, again);
        Assert.True(Io.StepUntil(world.Host, () => second.Count == 1));
        Assert.Empty(first);
        Assert.Equal(1, server.CountOf("/a.png"));
    }

    [Fact]
    public void ACachedPictureIsReadFromItsFileWithoutAFetch()
    {
        // The server would answer this address with a 404, so a picture two pixels wide can only
        // come from the planted file.
        var url = server.Url("/never-served.png");
        var cached = Io.Png(2, 2, static (_, _) => 255);
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFileOf(url))!);
        File.WriteAllBytes(CacheFileOf(url), cached);
        var results = new List<ImageHandle?>();

        SocialPictureDownloader.DownloadPictureFromURL(url, results.Add);

        Assert.True(Io.StepUntil(world.Host, () => results.Count == 1));
        Assert.Equal(2, results[0]!.Width);
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("/error")]
    [InlineData("/missing")]
    public void AReplyThatIsNoPictureIsNeitherCachedNorHandedOnAsOne(string path)
    {
        var url = server.Url(path);
        var results = new List<ImageHandle?>();

        SocialPictureDownloader.DownloadPictureFromURL(url, results.Add);

        Assert.True(Io.StepUntil(world.Host, () => results.Count == 1));
        // A failed download still calls back, with null, so a caller waiting for the result is not
        // left hanging.
        Assert.Null(results[0]);
        Assert.False(File.Exists(CacheFileOf(url)));
    }

    [Fact]
    public void ADamagedCachedFileIsRemovedAndThePictureFetchedAgain()
    {
        var url = server.Url("/a.png");
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFileOf(url))!);
        // An HTML page under the picture's cache name plays the damaged file, while the server
        // holds a good picture for the same address.
        File.WriteAllText(CacheFileOf(url), LocalHttpServer.HtmlError);
        var results = new List<ImageHandle?>();

        SocialPictureDownloader.DownloadPictureFromURL(url, results.Add);

        Assert.True(Io.StepUntil(world.Host, () => results.Count == 1));
        Assert.NotNull(results[0]);
        // Shows that the fetched picture has taken the damaged file's place on disk, not just that
        // it reached the callback.
        Assert.True(PictureCodec.IsPng(File.ReadAllBytes(CacheFileOf(url))));
    }

    [Fact]
    public void WithoutTheNetworkTheCallbackHearsNoneAtOnce()
    {
        world.World.App.IsNetworkReachable = false;
        var results = new List<ImageHandle?>();

        // Both calls return no job. The list ends up with one null, so just one of the two calls
        // reaches the callback, and it does so before returning, as the host is not stepped.
        Assert.Null(SocialPictureDownloader.DownloadPictureFromURL(server.Url("/a.png"), results.Add));
        Assert.Null(SocialPictureDownloader.DownloadPictureFromURL("", results.Add));

        Assert.Equal([null], results);
    }

    [Fact]
    public void ClearingTakesOneFolderNameDeletesItsFilesAndNotesTheTime()
    {
        var folder = Path.Combine(world.CachePath, SocialPictureDownloader.CacheFolder);
        // The subfolder and its file show that clearing deletes the files directly in the folder
        // and does not descend.
        Directory.CreateDirectory(Path.Combine(folder, "keep"));
        File.WriteAllText(Path.Combine(folder, "one"), "x");
        File.WriteAllText(Path.Combine(folder, "keep", "two"), "x");
        var outside = Path.Combine(world.DataPath, "precious");
        Directory.CreateDirectory(world.DataPath);
        File.WriteAllText(outside, "x");

        // None of these is a plain folder name: they climb out, hold a separator or are empty.
        // Each must be ignored, which shows in the untouched outside file and in the missing
        // timestamp.
        foreach (var bad in new[] { "../data", "..", "/", "socialcache/keep", "" })
            SocialPictureDownloader.ClearSocialCache(bad);
        Assert.True(File.Exists(outside));
        Assert.False(LocalStorage.GetLocalStorage("Pawnara").HasKey(SocialPictureDownloader.ClearedTimestampKey));

        SocialPictureDownloader.ClearSocialCache(SocialPictureDownloader.CacheFolder);

        Assert.False(File.Exists(Path.Combine(folder, "one")));
        Assert.True(File.Exists(Path.Combine(folder, "keep", "two")));
        Assert.True(LocalStorage.GetLocalStorage("Pawnara").GetInt(SocialPictureDownloader.ClearedTimestampKey) > 0);
    }

    [Fact]
    public void TheSocialPictureAddressComesFromTheSettingAndIsEmptyWithoutIt()
    {
        // Without a settings file both methods give an empty address. The same world must then
        // pick up the file written below, so an earlier empty answer must not stick.
        Assert.Equal("", PictureDownloaderJob.GetSocialPictureURLFromID("42"));
        Assert.Equal("", Orrin.Util.GetSocialAvatarURL("42"));

        Directory.CreateDirectory(world.DataPath);
        File.WriteAllText(Path.Combine(world.DataPath, Platform.ServiceSettings.FileName), "{\"social_picture_url\":\"https://pictures.test/{0}/picture\"}");

        // The id is escaped before it replaces {0}, so "a b" becomes "a%20b". The avatar address
        // adds a query for a square of 100 by 100, and an empty id gives an empty address even
        // with the setting in place.
        Assert.Equal("https://pictures.test/a%20b/picture", PictureDownloaderJob.GetSocialPictureURLFromID("a b"));
        Assert.Equal("https://pictures.test/42/picture?type=square&width=100&height=100", Orrin.Util.GetSocialAvatarURL("42"));
        Assert.Equal("", Orrin.Util.GetSocialAvatarURL(""));
    }
}
