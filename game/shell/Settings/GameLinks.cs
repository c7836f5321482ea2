using Orrin;

namespace Pawnara;

/// <summary>The web pages the settings and rate-us popups open; a build may give its own.</summary>
public static class GameLinks
{
    public const string NotOpenedTitle = "Open Link";
    public const string NotOpenedText = "This page could not be opened here. You can find it at:\n";

    public static readonly string PrivacyPolicy = BuildSettings.Get("PrivacyPolicyUrl", "https://pawnara.example/privacy-policy");
    public static readonly string StorePage = BuildSettings.Get("StorePageUrl", "https://pawnara.example/app");

    /// <summary>
    /// Opens the page. A desktop with nothing to open it would leave the tap without an answer,
    /// so the player is shown the address instead.
    /// </summary>
    public static void Open(string url)
    {
        if (!Platform.PlatformServices.UriLauncher.Open(url))
            NativeDialogs.ShowAlert(NotOpenedTitle, NotOpenedText + url, "OK");
    }
}
