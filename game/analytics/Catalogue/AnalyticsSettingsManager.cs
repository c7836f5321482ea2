/*
 * Answers from the loaded settings records whether a provider type exists, is active, or takes a
 * given event. The static queries go through FirstOf, which scans Instance.Items and treats
 * missing items as an empty list. Their defaults differ: a provider type without a record counts
 * as inactive, yet none of its events is excluded and all are included.
 */
using Quorvex;

namespace Orrin.Analytics;

/// <summary>
/// The provider settings ("Quorvex/jsons/analytics"): which provider types exist and are active.
/// Every query follows the first item of the asked type only.
/// </summary>
public sealed class AnalyticsSettingsManager : BaseConfig<AnalyticsSettingsManager, AnalyticsSetting>
{
    public override string ResourceName => string.Format("{0}/jsons/analytics", QVConstants.PlatformAppName);
    public override string RootKey => "analytics";

    protected override RecordShape Shape { get; } = new RecordShape().Bools("isact");
    public override Func<Dictionary<string, object?>, AnalyticsSetting> ItemConverter => static record => new AnalyticsSetting(record);

    public override void Save() { }

    public static bool IsProviderActive(string providerType) => FirstOf(providerType)?.IsActive ?? false;

    public static bool ProviderExists(string providerType) => FirstOf(providerType) != null;

    public static bool IsEventExcluded(string providerType, string eventname) =>
        FirstOf(providerType)?.ExcludeEvents.Contains(eventname) ?? false;

    public static bool IsEventIncluded(string providerType, string eventName) => IsEventIncluded(providerType, eventName, "");

    public static bool IsEventIncluded(string providerType, string eventname, string grpId)
    {
        // A list restricts events only once its group is found; a missing provider, group list or
        // group id lets the event through, while a found group with an empty list blocks it.
        var group = FirstOf(providerType)?.GroupList?.FirstOrDefault(g => g.Id == grpId);
        return group == null || group.IncludeEvents.Contains(eventname);
    }

    private static AnalyticsSetting? FirstOf(string providerType) =>
        Util.FirstOrDefault(Instance.Items ?? [], item => item.ProviderType == providerType);
}
