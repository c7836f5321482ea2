namespace Pawnara;

/// <summary>The web pages the settings and rate-us popups open; a build may give its own.</summary>
public static class GameLinks
{
    public static readonly string PrivacyPolicy = BuildSettings.Get("PrivacyPolicyUrl", "https://pawnara.example/privacy-policy");
    public static readonly string StorePage = BuildSettings.Get("StorePageUrl", "https://pawnara.example/app");

    /// <summary>Opens the page; whether the device managed to is not checked.</summary>
    public static void Open(string url) => Platform.PlatformServices.UriLauncher.Open(url);
}
