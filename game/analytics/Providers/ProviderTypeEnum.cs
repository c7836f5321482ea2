/*
 * Numbers seven provider types explicitly, so reordering the members leaves their values
 * unchanged.
 */
namespace Orrin.Analytics.Providers;

/// <summary>Numbers of the provider types.</summary>
public enum ProviderTypeEnum
{
    WebAnalytics = 0,
    AdMediation = 1,
    CrashReporting = 2,
    ProductAnalytics = 3,
    Social = 4,
    Attribution = 5,
    LinkAttribution = 6,
}
