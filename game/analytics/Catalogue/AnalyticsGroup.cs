namespace Orrin.Analytics;

/// <summary>A named group of events of one provider type; its "id" is the model's <see cref="BaseModel.Id"/>.</summary>
public sealed class AnalyticsGroup : BaseModel
{
    private List<string>? includeEvents;

    public AnalyticsGroup(Dictionary<string, object?> record) : base(record)
    {
    }

    public List<string> IncludeEvents => includeEvents ??= GetStringList("incl");
}
