using Quorvex.Analytics;

namespace Pawnara;

/// <summary>Reports that a screen or popup opened, keeping its kind and name on the profile.</summary>
public static class ScreenReport
{
    public const string Screen = "Screen";
    public const string Popup = "Popup";

    public static void Opened(string uiType, string uiName)
    {
        PlayerProfile.ui_type = uiType;
        PlayerProfile.ui_name = uiName;
        GameAnalyticsEventTracker.LogUIOpen(EventParameterMapping.APP_NAME, PlayerProfile.ui_type, PlayerProfile.ui_name);
    }
}
