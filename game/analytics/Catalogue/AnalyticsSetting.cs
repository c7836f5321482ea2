namespace Orrin.Analytics;

/// <summary>The settings of one provider type: whether it is active, excluded events, event groups.</summary>
public sealed class AnalyticsSetting : BaseModel
{
    private List<string>? excludeEvents;
    private List<AnalyticsGroup>? groupList;

    public AnalyticsSetting(Dictionary<string, object?> record) : base(record)
    {
    }

    public bool IsActive => GetBool("isact");
    public string? ProviderType => GetString("prov");
    public List<string> ExcludeEvents => excludeEvents ??= GetStringList("excl");
    public List<AnalyticsGroup>? GroupList => groupList ??= GetModelListFromArray("grp", static record => new AnalyticsGroup(record));
}
