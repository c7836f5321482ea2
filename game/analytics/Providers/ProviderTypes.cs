namespace Orrin.Analytics.Providers;

/// <summary>Names of the provider types. The registry spells the three it makes itself.</summary>
public static class ProviderTypes
{
    public const string WebAnalytics = "WebAnalytics";
    public const string AdMediation = "AdMediation";
    public const string CrashReporting = "CrashReporting";
    public const string Messaging = "Messaging";
    public const string ProductAnalytics = "ProductAnalytics";
    public const string Social = "Social";
    public const string Attribution = "Attribution";
    public const string LinkAttribution = "LinkAttribution";
}
