namespace Orrin;

/// <summary>
/// Avatar pictures by address or by social id: at most one download per key at a time, cached in
/// the "socialcache" folder of the per-user cache folder under the SHA-1 of the address.
/// </summary>
public static class SocialPictureDownloader
{
    public const string CacheFolder = "socialcache";
    public const string ClearedTimestampKey = "social_cache_cleared_timestamp";

    // The game store is the one named by the product title.
    private const string GameStoreName = "Pawnara";

    private static readonly Dictionary<string, PictureDownloaderJob> m_DownloadsInProgress = new();

    /// <summary>
    /// Starts (or joins) the download of the address. A second request for an address being
    /// downloaded takes over its callback: only the latest caller hears the result.
    /// </summary>
    public static Job? DownloadPictureFromURL(string? avatarURL, Action<ImageHandle?>? callback)
    {
        if (string.IsNullOrEmpty(avatarURL))
            return null;
        return Download(avatarURL, callback, job => job.m_AvatarURL = avatarURL)?.DownloaderJob;
    }

    public static void DownloadPicture(string? socialID, Action<ImageHandle?>? callback)
    {
        if (string.IsNullOrEmpty(socialID))
            return;
        Download(socialID, callback, job => job.m_SocialID = socialID);
    }

    /// <summary>Calls back at once with the packaged face picture of that name, or none.</summary>
    public static void GetLocalPicture(string? picName, Action<ImageHandle?> callback)
    {
        if (string.IsNullOrEmpty(picName))
            return;
        callback(Util.GetTexture($"UIFaces/{picName}"));
    }

    public static bool IsPictureAlreadyDownloaded(string pictureURL) => File.Exists(CacheFileOf(pictureURL));

    public static void RemoveDownloadForKey(string? downloadKey)
    {
        if (!string.IsNullOrEmpty(downloadKey))
            m_DownloadsInProgress.Remove(downloadKey);
    }

    public static void RemoveCallbackForKey(string? downloadKey)
    {
        if (!string.IsNullOrEmpty(downloadKey) && m_DownloadsInProgress.TryGetValue(downloadKey, out var job))
            job.callback = null;
    }

    /// <summary>
    /// Notes the time and deletes the files directly inside the cache folder's sub-folder of that
    /// name. Only a single folder name is taken: a path, "." or ".." deletes nothing.
    /// </summary>
    public static void ClearSocialCache(string folderName)
    {
        if (!IsSingleFolderName(folderName))
        {
            Log.Warning($"[SocialPictureDownloader] '{folderName}' is not a single folder name; nothing cleared.");
            return;
        }
        try
        {
            LocalStorage.GetLocalStorage(GameStoreName).SetInt(ClearedTimestampKey, (int)Util.CurrentUTCTimestamp);
            var folder = Path.Combine(App.CachePath, folderName);
            foreach (var file in Directory.GetFiles(folder))
                File.Delete(file);
        }
        catch (Exception)
        {
            // Clearing is best effort: whatever could not go stays until the next clear.
        }
    }

    internal static string CacheFileOf(string address)
    {
        var folder = Path.Combine(App.CachePath, CacheFolder);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, Util.SHA1Encode(address));
    }

    /// <summary>Forgets the downloads in progress, as a new run would start.</summary>
    internal static void Forget() => m_DownloadsInProgress.Clear();

    private static PictureDownloaderJob? Download(string key, Action<ImageHandle?>? callback, Action<PictureDownloaderJob> name)
    {
        if (!App.IsNetworkReachable)
        {
            callback?.Invoke(null);
            m_DownloadsInProgress.Remove(key);
            return null;
        }
        if (m_DownloadsInProgress.TryGetValue(key, out var running) && running.World == World.Current)
        {
            running.callback = callback;
            return running;
        }
        var job = new PictureDownloaderJob { callback = callback };
        name(job);
        m_DownloadsInProgress[key] = job;
        job.Start();
        return job;
    }

    private static bool IsSingleFolderName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0']) < 0 && !Path.IsPathRooted(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
