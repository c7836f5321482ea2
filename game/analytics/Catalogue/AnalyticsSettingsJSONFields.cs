namespace Orrin.Analytics;

/// <summary>Names of the provider settings document.</summary>
public static class AnalyticsSettingsJSONFields
{
    public const string RootKey = "analytics";
    public const string JSONFileName = "jsons/analytics";
}
