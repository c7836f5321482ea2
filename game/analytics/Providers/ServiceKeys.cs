using Pawnara;
using Platform;
using Quorvex;

namespace Orrin.Analytics.Providers;

/// <summary>
/// Service keys that the game hands to clients. A key given in the player's settings file wins;
/// otherwise the build's value, where the build's placeholder counts as no key. No key means
/// the client keeps its local log and sends nothing anywhere.
/// </summary>
public static class ServiceKeys
{
    public const string Placeholder = "ADD_YOUR_KEY";

    public static string ProductAnalyticsApiKey => FromSettingOrBuild(ServiceSettings.ProductAnalyticsKey, QVConstants.PRODUCT_ANALYTICS_API_KEY);

    public static string SocialAppId => FromSettingOrBuild(ServiceSettings.SocialAppId, QVConstants.SOCIAL_APP_ID);

    public static string LinkAttributionKey => FromSettingOrBuild(ServiceSettings.LinkAttributionKey, BuildSettings.Get("LinkAttributionKey", ""));

    /// <summary>The setting of this name from the player's settings file, else the build's value.</summary>
    public static string FromSettingOrBuild(string settingName, string buildValue)
    {
        var setting = ServiceSettings.Get(settingName);
        if (setting.Length > 0)
            return setting;
        return buildValue == Placeholder ? "" : buildValue;
    }
}
