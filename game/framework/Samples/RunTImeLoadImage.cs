/*
 * Starts one load through SamplePictures.Load when the object starts, using the picture kept in
 * the data folder if there is one. The other coroutines run only when a caller starts them. Two of
 * them fetch straight into the widget and keep no file.
 */
namespace Orrin;

/// <summary>The sample that loads a picture into a texture widget at run time (the class keeps its old spelling).</summary>
public sealed class RunTImeLoadImage : SceneBehaviour
{
    public TextureWidget? m_Sprite;
    public string url = SamplePictures.FirstAddress;

    protected override void OnStart() =>
        StartRoutine(SamplePictures.Load(App.DataPath + "/android.png", SamplePictures.FirstAddress, m_Sprite, null));

    public IEnumerator DownloadImg()
    {
        var address = SamplePictures.SecondAddress;
        if (address.Length == 0)
            yield break;
        using var request = WebRequest.Get(address);
        yield return request.Wait(Util.WebRequestTimeOut);
        var texture = request.Texture;
        Util.Log(" texture : " + (texture == null ? "none" : "R8G8B8A8"));
        // Assigned even when texture is null, so a reply without a picture replaces the image
        // shown before.
        if (m_Sprite != null)
            m_Sprite.Image = texture;
    }

    public IEnumerator LoadImage1()
    {
        yield return new WaitSeconds(4f);
        if (url.Length == 0)
            yield break;
        using var request = WebRequest.Get(url);
        yield return request.Wait(Util.WebRequestTimeOut);
        if (m_Sprite != null)
            m_Sprite.Image = request.Texture;
    }

    /// <summary>
    /// Without a widget or label, this only fills the cache-folder file.
    /// </summary>
    public IEnumerator LoadJsonFromServer() => SamplePictures.Load(App.CachePath + "/android.png", SamplePictures.FirstAddress, null, null);
}
