namespace Orrin;

/// <summary>
/// One picture download, by address or by social id, run as a <see cref="Job"/>. The picture is
/// read from the cache folder when it is there, else fetched and, when it decodes, cached. Only a
/// decoded picture is handed on; a failed fetch or bytes that are no picture give none.
/// </summary>
public sealed class PictureDownloaderJob
{
    /// <summary>Seconds after which a download still going on is killed without a callback.</summary>
    public const float KillAfterSeconds = 100f;

    public string m_SocialID = "";
    public string m_AvatarURL = "";
    public Action<ImageHandle?>? callback;
    private Job? m_Job;

    public PictureDownloaderJob() => World = World.Current;

    public Job? DownloaderJob => m_Job;

    /// <summary>The world the download runs in; a download of an earlier world is over.</summary>
    internal World World { get; }

    /// <summary>The social network's public picture address of the id; empty without an id or an address setting.</summary>
    public static string GetSocialPictureURLFromID(string? socialID)
    {
        if (string.IsNullOrEmpty(socialID))
            return "";
        var template = Platform.ServiceSettings.Get(Util.SocialPictureUrlSetting);
        return template.Length == 0 ? "" : template.Replace("{0}", Uri.EscapeDataString(socialID));
    }

    internal void Start()
    {
        m_Job = new Job(Download());
        m_Job.OnJobComplete += _ => Finish();
        m_Job.Kill(KillAfterSeconds);
    }

    private IEnumerator Download()
    {
        var address = m_AvatarURL.Length > 0 ? m_AvatarURL : GetSocialPictureURLFromID(m_SocialID);
        var cacheFile = SocialPictureDownloader.CacheFileOf(address);
        var texture = ReadCached(cacheFile);
        if (texture == null && address.Length > 0)
        {
            using var request = WebRequest.Get(address);
            yield return request.Wait(Util.WebRequestTimeOut);
            texture = request.Texture;
            if (texture != null)
                Cache(cacheFile, request.Bytes);
        }
        callback?.Invoke(texture);
        Finish();
    }

    // A cached file that no longer decodes is removed and the picture fetched again.
    private static ImageHandle? ReadCached(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            var texture = ImageHandle.FromPictureBytes(File.ReadAllBytes(file), file);
            if (texture == null)
                File.Delete(file);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PictureDownloaderJob] Cached picture not read: {e.Message}");
            return null;
        }
    }

    private static void Cache(string file, byte[] bytes)
    {
        try
        {
            File.WriteAllBytes(file, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PictureDownloaderJob] Picture not cached: {e.Message}");
        }
    }

    private void Finish()
    {
        callback = null;
        SocialPictureDownloader.RemoveDownloadForKey(m_AvatarURL);
        SocialPictureDownloader.RemoveDownloadForKey(m_SocialID);
    }
}
