namespace Orrin;

public static partial class Util
{
    /// <summary>The folder, under the cache folder, that downloaded updates go to.</summary>
    public const string UpdateFolderName = "updates";

    /// <summary>Setting: the social network's picture address of an id, "{0}" standing for the id.</summary>
    public const string SocialPictureUrlSetting = "social_picture_url";

    public static float uiScreenHeight => 720f;

    /// <summary>The width of a UI that is 720 units high on this screen.</summary>
    public static float uiScreenWidth => App.ScreenSize.X * 720f / App.ScreenSize.Y;

    public static int GetActualPanelWidth(int width) => (int)(uiScreenWidth - width);

    public static Vector2 GetScale(int panelWidth)
    {
        var a = GetActualPanelWidth(panelWidth);
        return new Vector2(a * 0.00305f, a * 0.00305f);
    }

    /// <summary>Six hexadecimal digits, red, green and blue; the empty text is white.</summary>
    public static Rgba GetColorByCode(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return Rgba.White;
        float Pair(int at) => int.Parse(code.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Pair(0), Pair(2), Pair(4));
    }

    /// <summary>An HTML colour without its "#": RGB, RRGGBB, RGBA or RRGGBBAA; white when it does not parse.</summary>
    public static Rgba GetColor(string? hex)
    {
        if (string.IsNullOrEmpty(hex) || hex.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            return Rgba.White;
        var full = hex.Length <= 4 ? string.Concat(hex.Select(static c => new string(c, 2))) : hex;
        float Pair(int at) => Convert.ToInt32(full.Substring(at, 2), 16) / 255f;
        return new Rgba(Pair(0), Pair(2), Pair(4), full.Length == 8 ? Pair(6) : 1f);
    }

    public static Vector3 UpdateVector3(Vector3 vector, float x, float y, float z) => new(x, y, z);

    public static Vector4 UpdateVector4(Vector4 vector, float x, float y, float z, float w) => new(x, y, z, w);

    /// <summary>The cache folder's file of that name when there is one, else the data folder's; the name is appended as given.</summary>
    public static string GetFilePath(string name)
    {
        var cached = App.CachePath + name;
        return File.Exists(cached) ? cached : App.DataPath + name;
    }

    public static string FileUpdateLocation => App.CachePath + "/" + UpdateFolderName;

    public static bool IsIPhoneX => false;

    public static bool IsIpad => false;

    /// <summary>The social network's square 100 x 100 picture of the id; empty when no picture address is set.</summary>
    public static string GetSocialAvatarURL(string? socialId)
    {
        var template = Platform.ServiceSettings.Get(SocialPictureUrlSetting);
        if (string.IsNullOrEmpty(socialId) || template.Length == 0)
            return "";
        var url = template.Replace("{0}", Uri.EscapeDataString(socialId));
        return url + (url.Contains('?') ? "&" : "?") + "type=square&width=100&height=100";
    }

    public static void SetSpriteWithScale(Sprite sprite, string? spriteName, float scale)
    {
        if (string.IsNullOrEmpty(spriteName))
            return;
        sprite.SpriteName = spriteName;
        sprite.MakePixelPerfect();
        if (scale != 0)
            sprite.Object.LocalScale = new Vector3(scale, scale, sprite.Object.LocalScale.Z);
    }

    public static void SetSpriteWithHeight(Sprite sprite, string? spriteName, int height)
    {
        if (string.IsNullOrEmpty(spriteName))
            return;
        sprite.SpriteName = spriteName;
        sprite.MakePixelPerfect();
        if (height == 0 || sprite.Height == 0)
            return;
        var factor = height / (float)sprite.Height;
        sprite.Object.LocalScale = new Vector3(factor, factor, factor);
    }

    /// <summary>Shows the packaged picture of the address's name, or downloads it with the indicator showing.</summary>
    public static void SetOrDownloadTexture(string url, TextureWidget widget, SceneObject? indicator, Action<bool>? callback)
    {
        if (GetTexture(StripExtensions(url)) is { } packaged)
        {
            widget.Image = packaged;
            callback?.Invoke(true);
            return;
        }
        indicator?.SetActive(true);
        widget.Image = null;
        SocialPictureDownloader.DownloadPictureFromURL(url, texture => ShowDownloaded(texture, widget, indicator, callback));
    }

    public static Job? DownloadTexture(string url, TextureWidget widget, SceneObject? indicator, Action<bool>? callback)
    {
        indicator?.SetActive(false);
        if (GetTexture(StripExtensions(url)) is { } packaged)
        {
            widget.Image = packaged;
            callback?.Invoke(true);
            return null;
        }
        return SocialPictureDownloader.DownloadPictureFromURL(url, texture => ShowDownloaded(texture, widget, indicator, callback));
    }

    private static void ShowDownloaded(ImageHandle? texture, TextureWidget widget, SceneObject? indicator, Action<bool>? callback)
    {
        if (texture != null)
        {
            widget.Image = texture;
            indicator?.SetActive(false);
        }
        callback?.Invoke(texture != null);
    }

    public static float AngleOfProjectile(float vox, float voy) => MathF.Atan(voy / vox);

    public static Vector2 GetTrajectoryCoordinate(float x, float vox, float voy, float g) =>
        new(x, x * voy / vox - g * x * x / (2 * vox * vox));

    public static int GetNumCoins(float vox) => vox >= 26 ? 13 : vox >= 24 ? 11 : 9;

    public static int GetIntervalLength(float vox, float voy, float g)
    {
        var d = vox >= 26 ? 12f : vox >= 24 ? 10f : 8f;
        return (int)MathF.Floor(2 * vox * voy / g / d);
    }
}
