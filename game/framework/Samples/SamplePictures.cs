namespace Orrin;

/// <summary>
/// The picture routine the samples share: a picture kept in a file is shown from it; else it is
/// fetched from the sample address (a setting: there is no sample site of our own) and, when the
/// reply decodes, shown and kept. A failed fetch is never kept as a picture.
/// </summary>
public static class SamplePictures
{
    public const string FirstAddressSetting = "sample_picture_url";
    public const string SecondAddressSetting = "sample_picture_url_2";

    public static string FirstAddress => Platform.ServiceSettings.Get(FirstAddressSetting);

    public static string SecondAddress => Platform.ServiceSettings.Get(SecondAddressSetting);

    public static IEnumerator Load(string file, string address, TextureWidget? widget, Label? loading)
    {
        yield return null;
        if (File.Exists(file))
        {
            loading?.Object.SetActive(false);
            if (widget != null)
                widget.Image = ImageHandle.FromPictureBytes(File.ReadAllBytes(file), file);
            yield break;
        }
        if (address.Length == 0)
        {
            Log.Warning("[SamplePictures] No sample picture address is set; the picture is unavailable.");
            loading?.Object.SetActive(false);
            yield break;
        }
        Util.Log("LoadImage 1 ");
        using var request = WebRequest.Get(address);
        yield return request.Wait(Util.WebRequestTimeOut);
        Util.Log("LoadImage 2 ");
        loading?.Object.SetActive(false);
        var picture = request.Texture;
        if (widget != null)
            widget.Image = picture;
        Util.Log("LoadImage 3 ");
        if (picture == null)
        {
            Log.Warning($"[SamplePictures] {address} gave no picture: {request.Error ?? "the reply is no picture"}.");
            yield break;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, request.Bytes);
        Util.Log("LoadImage 4 ");
    }
}
